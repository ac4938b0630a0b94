/*
 * Proves that a warmed-up world runs its frames without allocating. Two hundred objects each get a
 * ticking component, two endless tweens and an endless sequence; the game is stepped past its
 * start-up, and then SteadyAllocations.Measure runs single frames, whose reported total must be
 * exactly zero.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Core;

public class SteadyFrameAllocationTests
{
    [Fact]
    public void A_frame_of_ticking_components_timed_calls_and_tweens_allocates_nothing()
    {
        var game = new HeadlessGame();
        for (int i = 0; i < 200; i++)
        {
            var node = game.World.CreateObject($"n{i}");
            node.AddComponent<Spinner>();
            node.Transform.TweenLocalPosition(new Vector3(i, 1f, 0f), 0.7f).SetEase(Ease.OutBack).SetLoops(-1);
            node.Transform.TweenLocalRotateBy(new Vector3(0f, 360f, 0f), 1.3f).SetLoops(-1);
            game.World.Tweens.Sequence(node.Transform)
                .AppendInterval(0.2f)
                .Append(node.Transform.TweenScale(1.2f, 0.1f))
                .Append(node.Transform.TweenScale(1f, 0.1f))
                .SetLoops(-1);
        }

        // The warm-up lets the loops wrap before measuring, so one-time costs of starting tweens
        // stay out of the total.
        game.StepFrames(600);
        long allocated = SteadyAllocations.Measure(() => game.StepFrames(1), 300);

        Assert.Equal(0, allocated);
    }

    private sealed class Spinner : Component
    {
        protected internal override void Update() => Transform.LocalPosition += new Vector3(0f, World.Time.DeltaTime, 0f);
    }
}
