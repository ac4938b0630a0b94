using System.Numerics;
using QuizMob.Engine.Animation;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>
/// The curtain between a level and the select screen: two sky-blue panels with the title slide
/// together from the top and bottom ("ImageGroup 0") and apart again ("ImageGroup").
/// </summary>
public static class Curtain
{
    private const float Length = 1f;
    private const float PanelHeight = 1300f;

    public static Animator Build(SceneObject uiRoot)
    {
        var node = UiKit.Stretch(uiRoot, "Transition");
        var top = Panel(node, "Top", pivotY: 0f);
        Panel(node, "Bottom", pivotY: 1f);
        var title = UiKit.Element(top, "Title", UiKit.Bottom, new Vector2(0f, 90f), new Vector2(600f, 160f));
        UiKit.Label(title, "Text", "<color=#FFD23F>Quiz</color>Mob", 120f, Color.White);

        var controller = new AnimatorController(UIManager.CoverOpenState);
        controller.Add(UIManager.CoverCloseState, Slide(PanelHeight, 0f));
        controller.Add(UIManager.CoverOpenState, Slide(0f, PanelHeight));
        var animator = node.AddComponent<Animator>();
        animator.Controller = controller;
        node.SetActive(false);
        return animator;
    }

    /// <summary>A panel wider than any window, hinged on the middle of the screen: pivot 0 hangs above it, 1 below.</summary>
    private static SceneObject Panel(SceneObject parent, string name, float pivotY)
    {
        var panel = UiKit.Element(parent, name, new Vector2(-0.5f, 0.5f), new Vector2(1.5f, 0.5f), Vector2.Zero, new Vector2(0f, PanelHeight));
        panel.RectTransform!.Pivot = new Vector2(0.5f, pivotY);
        panel.AddComponent<Image>().Color = Main.LoadingLayout.Sky;
        return panel;
    }

    /// <summary>Both panels move from <paramref name="from"/> to <paramref name="to"/> units away from the middle.</summary>
    private static AnimationClip Slide(float from, float to)
    {
        var curve = new Curve(new Keyframe(0f, from), new Keyframe(Length, to));
        return new AnimationClip("Curtain", Length)
            .Add(new PropertyTrack("Top", curve, static (panel, offset) => panel.RectTransform!.AnchoredPosition = new Vector2(0f, offset)))
            .Add(new PropertyTrack("Bottom", curve, static (panel, offset) => panel.RectTransform!.AnchoredPosition = new Vector2(0f, -offset)));
    }
}
