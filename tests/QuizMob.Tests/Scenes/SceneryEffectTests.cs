/*
 * Instantiates effect templates through a SceneryProbe and steps its game to check their timing
 * and, for the falling coins, their path. Effects must stay still until Play is called on the
 * root's effect, then run and end within given times. The coin test samples each frame and judges
 * the extremes afterwards.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Scenes.Prefabs.Effects;
using QuizMob.Scenes.Prefabs.Sets;

namespace QuizMob.Tests.Scenes;

public class SceneryEffectTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no effect or clock carries
    /// over.
    /// </summary>
    private readonly SceneryProbe _probe = new();

    [Theory]
    [InlineData("Prefabs/Effects/SoftBodySlam", 0.3f, 0.9f)]
    [InlineData("Prefabs/Effects/CannonEffect", 0.5f, 1.5f)]
    [InlineData("Prefabs/Effects/BoardDropMoney", 1.2f, 1.9f)]
    public void An_effect_plays_when_told_and_is_over_in_its_time(string path, float stillPlayingAt, float overBy)
    {
        var root = _probe.Instantiate(path);
        var effect = root.GetComponent<ParticleEffect>();
        Assert.NotNull(effect);
        // Frames pass without Play to show that nothing in the family starts by itself.
        _probe.Game.StepFrames(3);
        var family = root.GetComponentsInChildren<ParticleEffect>();
        Assert.DoesNotContain(family, e => e.IsPlaying);

        effect.Play();
        _probe.Game.Advance(stillPlayingAt);
        Assert.Contains(family, e => e.IsPlaying && e.ParticleCount > 0);

        // Advance takes a span, not a point in time: the slam runs 0.3 and then 0.6 more to reach
        // 0.9.
        _probe.Game.Advance(overBy - stillPlayingAt);
        Assert.DoesNotContain(family, e => e.IsPlaying);
    }

    [Fact]
    public void Coins_rain_down_from_above_and_stop_at_the_board_top()
    {
        var root = _probe.Instantiate(BoardDropMoney.Path);
        root.Transform.Position = new Vector3(0f, BoardSetPrefab.PanelY + 2f, 8f);
        var coins = root.GetComponentsInChildren<ParticleEffect>().Single(e => e.Material?.MainTexture?.Name == "Coin");
        root.GetComponent<ParticleEffect>()!.Play();

        float lowest = float.MaxValue;
        float highest = float.MinValue;
        int seen = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            _probe.Game.StepFrames(1);
            foreach (var coin in coins.Particles)
            {
                // Particle positions are local to the effect, while the limits below are world
                // coordinates around the root at z = 8.
                var at = coins.Transform.TransformPoint(coin.Position);
                lowest = MathF.Min(lowest, at.Y);
                highest = MathF.Max(highest, at.Y);
                Assert.True(coin.Velocity.Y < 0f, "a coin rises");
                Assert.InRange(at.X, -6f, 6f);
                Assert.InRange(at.Z, 8f - 2.4f, 8f + 2.4f);
            }

            // This keeps the largest number alive in one frame, not the total emitted.
            seen = Math.Max(seen, coins.ParticleCount);
        }

        // With no coins the checks inside the loop would pass unseen, so the count is tested
        // first.
        Assert.True(seen >= 20, $"only {seen} coins at once");
        Assert.True(highest > 12f, $"the coins start at {highest}, not from above");
        Assert.InRange(lowest, 6.8f, 7.6f);
    }
}
