using QuizMob.Engine.Animation;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>A button's own press animation: it breathes, swelling a little and back, to say "press me".</summary>
public static class ButtonBreath
{
    public const string State = "Breath";
    private const float Length = 1.2f;
    private const float Swell = 1.06f;

    private static readonly AnimatorController Controller = Build();

    /// <summary>Gives the button its breathing animation player, switched on.</summary>
    public static Button Add(Button button)
    {
        button.SceneObject.AddComponent<Animator>().Controller = Controller;
        return button;
    }

    private static AnimatorController Build()
    {
        var curve = new Curve(new Keyframe(0f, 1f), new Keyframe(Length / 2f, Swell), new Keyframe(Length, 1f));
        var clip = new AnimationClip(State, Length, loop: true)
            .Add(new TransformTrack(string.Empty, TransformChannel.Scale, curve, curve, null));
        var controller = new AnimatorController(State);
        controller.Add(State, clip);
        return controller;
    }
}
