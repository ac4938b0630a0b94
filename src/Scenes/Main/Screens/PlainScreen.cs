using QuizMob.Engine.Core;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>A screen that fills the UI root: the frame each screen's layout builds its content in.</summary>
public static class PlainScreen
{
    public static T Build<T>(SceneObject uiRoot, string name)
        where T : BaseRoot, new()
    {
        var node = UiKit.Stretch(uiRoot, name);
        return node.AddComponent<T>();
    }
}
