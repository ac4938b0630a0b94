/*
 * Turns a tween's time fraction into progress when the tween has no ease curve. Evaluate picks the
 * formula and hands the longer ones to private helpers. The named formulas run from 0 to 1, up to
 * float rounding, so a tween lands on its end value.
 */
namespace QuizMob.Engine.Tweening;

/// <summary>Easing functions of normalised time; back easings overshoot, so results are not clamped.</summary>
public static class Easing
{
    public const Ease Default = Ease.OutQuad;

    private const float BackOvershoot = 1.70158f;
    private const float BounceFactor = 7.5625f;
    private const float BounceSpan = 2.75f;

    /// <summary>
    /// A value outside the enum eases linearly.
    /// </summary>
    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (2f * (1f - t) * (1f - t)),
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.InBack => t * t * (((BackOvershoot + 1f) * t) - BackOvershoot),
        Ease.OutBack => OutBack(t),
        Ease.OutBounce => OutBounce(t),
        _ => t,
    };

    private static float OutBack(float t)
    {
        // Measured from the end, u runs from -1 to 0.
        float u = t - 1f;
        return (u * u * (((BackOvershoot + 1f) * u) + BackOvershoot)) + 1f;
    }

    private static float OutBounce(float t)
    {
        if (t < 1f / BounceSpan)
        {
            return BounceFactor * t * t;
        }

        if (t < 2f / BounceSpan)
        {
            // Centres the arc on its low point; at t = 2 / 2.75 it gives 0.25 + 0.75 = 1, where
            // the next arc also starts.
            t -= 1.5f / BounceSpan;
            return (BounceFactor * t * t) + 0.75f;
        }

        if (t < 2.5f / BounceSpan)
        {
            t -= 2.25f / BounceSpan;
            return (BounceFactor * t * t) + 0.9375f;
        }

        t -= 2.625f / BounceSpan;
        return (BounceFactor * t * t) + 0.984375f;
    }
}
