using QuizMob.Engine.Core;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>The main scene's loading screen, drawn like the boot scene's so the two read as one bar.</summary>
public static class LoadingScreenLayout
{
    public static LoadingRoot Build(SceneObject uiRoot, UiAtlases atlases)
    {
        var node = UiKit.Stretch(uiRoot, "LoadingRoot");
        var bar = LoadingLayout.Build(node, atlases.Ui, "Loading");
        bar.FillAmount = 0.9f;
        return node.AddComponent(new LoadingRoot { filled_image = bar });
    }
}
