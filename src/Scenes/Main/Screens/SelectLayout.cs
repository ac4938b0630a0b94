using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Game.Screens;
using QuizMob.Game.Select;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>The select screen over the next level's scene: the start control at the bottom.</summary>
public static class SelectLayout
{
    public const string StartButtonName = "StartButton";

    public static SelectRoot Build(SceneObject uiRoot, UiAtlases atlases, UIManager screens)
    {
        var select = PlainScreen.Build<SelectRoot>(uiRoot, "SelectRoot");
        UiKit.Button(select.SceneObject, StartButtonName, atlases.Ui, "ls_start_btn", UiKit.Bottom, new Vector2(0f, 300f), new Vector2(400f, 140f), "Start", screens.NewLevel);
        return select;
    }
}
