/*
 * Checks the easing functions and keyframed curves as pure functions of time, without a game.
 * Named easings are compared with values worked out from their formulas and then at both ends, and
 * curves are sampled at, between and beyond their keys.
 */
using QuizMob.Engine.Tweening;

namespace QuizMob.Tests.Engine.Tweening;

public class EasingTests
{
    /// <summary>
    /// OutQuad at 0.25 is 1 - 0.75² = 0.4375. The four OutBounce points each fall in a different
    /// one of its four arcs, so every branch is tried, and the Back values show that results may
    /// leave the range 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.OutQuad, 0.75f, 0.9375f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.25f, 0.8174140f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBack, 0.75f, 1.0641366f)]
    [InlineData(Ease.OutBounce, 0.25f, 0.47265625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutBounce, 0.75f, 0.97265625f)]
    [InlineData(Ease.OutBounce, 0.95f, 0.98453125f)]
    public void Named_easings_match_their_formulas_at_known_points(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 5);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.InBack)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    public void Every_easing_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void Out_quad_is_the_default()
    {
        Assert.Equal(Ease.OutQuad, Easing.Default);
    }

    [Fact]
    public void Keyframed_curves_pass_through_their_keys_and_follow_hermite_slopes_between()
    {
        // Keys without slopes are flat, so this curve is 3t² - 2t³ and gives 0.1875 - 0.03125 =
        // 0.15625 at 0.25, where a straight line would give 0.25.
        var flat = new Curve(new Keyframe(0f, 0f), new Keyframe(1f, 1f));
        var hump = new Curve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(0.5f, 1f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));

        Assert.Equal(0.5f, flat.Evaluate(0.5f), 5);
        Assert.Equal(0.15625f, flat.Evaluate(0.25f), 5);
        Assert.Equal(0.5f, Curve.Linear().Evaluate(0.5f), 5);
        Assert.Equal(0.3f, Curve.Linear().Evaluate(0.3f), 5);
        Assert.Equal(1f, hump.Evaluate(0.5f), 5);
        Assert.Equal(0.5f, hump.Evaluate(0.25f), 5);
        // Outside the keys a curve holds the value of its nearest key and does not run on along
        // the slope.
        Assert.Equal(0f, hump.Evaluate(1.5f), 5);
        Assert.Equal(0f, hump.Evaluate(-1f), 5);
    }
}
