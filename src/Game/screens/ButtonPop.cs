using System.Numerics;
using QuizMob.Engine.Animation;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;

namespace QuizMob.Game.Screens;

/// <summary>
/// How a screen's button appears: shown at scale 0 with its own press animation (a looping
/// breath) switched off, grown in, and only then breathing again.
/// </summary>
public static class ButtonPop
{
    public const float GrowTime = 0.35f;

    public static void PopIn(Button button, float delay, Action? then)
    {
        button.SceneObject.SetActive(true);
        SwitchPress(button, false);
        var transform = button.Transform;
        transform.KillTweens();
        transform.LocalScale = Vector3.Zero;
        var grow = transform.TweenScale(1f, GrowTime).SetEase(Ease.InQuad).SetDelay(delay);
        if (then != null)
        {
            grow.OnComplete(then);
        }
    }

    /// <summary>Grows the button in, then lets its press animation breathe.</summary>
    public static void PopInBreathing(Button button) => PopIn(button, 0f, () => SwitchPress(button, true));

    public static void SwitchPress(Button button, bool on)
    {
        if (button.GetComponent<Animator>() is { } press)
        {
            press.Enabled = on;
        }
    }
}
