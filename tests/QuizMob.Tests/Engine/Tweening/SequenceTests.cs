/*
 * Checks how sequences lay tweens, intervals and callbacks on one timeline and play them, once or
 * in loops. Tests build a sequence on the world's tweens, step frames and compare the frames at
 * which callbacks fired or the values that the nested tweens had reached. Times are chosen to fall
 * on whole frames at 60 a second, except in the test that feeds uneven steps to the world itself.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Tweening;

public class SequenceTests
{
    private readonly HeadlessGame _game = new();
    private readonly Transform _box;

    public SequenceTests()
    {
        _box = _game.World.CreateObject("box").Transform;
        _game.StepFrames(1);
    }

    private int Frame => _game.World.Time.FrameCount;

    [Fact]
    public void Append_join_insert_intervals_and_callbacks_land_on_their_frames()
    {
        int start = Frame;
        var log = new List<(string What, int Frame)>();
        var a = _game.World.CreateObject("a").Transform;
        var b = _game.World.CreateObject("b").Transform;
        var c = _game.World.CreateObject("c").Transform;
        var d = _game.World.CreateObject("d").Transform;
        // In seconds, a runs from 0 to 0.5 and b from 0.5 to 1. Join starts c together with b, so
        // it ends at 0.75, and Insert counts from the start of the sequence, so d runs from 0.25
        // to 0.5. The interval ends at 1.5, which puts the callback on frame 90.
        _game.World.Tweens.Sequence()
            .Append(a.TweenLocalX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add(("a", Frame))))
            .Append(b.TweenLocalX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add(("b", Frame))))
            .Join(c.TweenLocalX(1f, 0.25f).SetEase(Ease.Linear).OnComplete(() => log.Add(("c", Frame))))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add(("callback", Frame)))
            .Insert(0.25f, d.TweenLocalX(1f, 0.25f).SetEase(Ease.Linear).OnComplete(() => log.Add(("d", Frame))))
            .OnComplete(() => log.Add(("sequence", Frame)));

        _game.StepFrames(45);
        Assert.Equal(1f, a.LocalPosition.X, 4);
        Assert.Equal(0.5f, b.LocalPosition.X, 3);
        Assert.Equal(1f, c.LocalPosition.X, 4);
        _game.StepFrames(60);

        Assert.Equal(
            new[] { ("a", start + 30), ("d", start + 30), ("c", start + 45), ("b", start + 60), ("callback", start + 90), ("sequence", start + 90) },
            log);
    }

    [Fact]
    public void A_nested_tween_reads_its_start_value_when_the_playhead_reaches_it()
    {
        _game.World.Tweens.Sequence()
            .AppendInterval(1f)
            .Append(_box.TweenLocalX(10f, 1f).SetEase(Ease.Linear));

        _game.StepFrames(30);
        // The box moves while the interval still runs. The tween then goes from 5 to 10 and is
        // halfway after 90 frames, at 7.5; a start value read when the sequence was built would
        // give 5.
        _box.LocalPosition = _box.LocalPosition with { X = 5f };
        _game.StepFrames(60);

        Assert.Equal(7.5f, _box.LocalPosition.X, 3);
    }

    [Fact]
    public void An_endless_wait_then_callback_sequence_fires_once_a_second_for_many_loops()
    {
        var frames = new List<int>();
        int start = Frame;
        _game.World.Tweens.Sequence().AppendInterval(1f).AppendCallback(() => frames.Add(Frame)).SetLoops(-1);

        _game.StepFrames(60 * 100);

        // Each of the 100 firings must hit its exact frame, so even a small error repeated in each
        // loop would show.
        Assert.Equal(Enumerable.Range(1, 100).Select(k => start + (60 * k)), frames);
    }

    [Fact]
    public void An_endless_sequence_keeps_its_timing_with_uneven_frames()
    {
        int fired = 0;
        _game.World.Tweens.Sequence().AppendInterval(0.3f).AppendCallback(() => fired++).AppendInterval(0.2f).SetLoops(-1);

        double played = 0;
        // No step is above 0.1, the cap on frame time, so the sum kept here matches the time the
        // world really plays.
        var steps = new[] { 0.016f, 0.033f, 0.07f, 0.1f, 0.005f };
        for (int i = 0; i < 2000; i++)
        {
            float step = steps[i % steps.Length];
            _game.World.Tick(step);
            played += step;
        }

        // The callback comes 0.3 seconds into each loop of 0.5. The steps add up to about 89.6
        // seconds, so 178 whole loops follow the first firing and 179 are expected; one fewer is
        // allowed for a firing at the very edge.
        int expected = (int)Math.Floor((played - 0.3) / 0.5) + 1;
        Assert.InRange(fired, expected - 1, expected);
    }

    [Fact]
    public void A_looping_shake_rewinds_each_loop_to_where_it_started()
    {
        _box.LocalEulerAngles = System.Numerics.Vector3.Zero;
        var samples = new List<float>();
        _game.World.Tweens.Sequence(_box)
            .AppendInterval(0.5f)
            .Append(_box.TweenLocalRotation(new System.Numerics.Vector3(0f, 0f, 10f), 0.1f))
            .Append(_box.TweenLocalRotation(new System.Numerics.Vector3(0f, 0f, -10f), 0.2f))
            .Append(_box.TweenLocalRotation(System.Numerics.Vector3.Zero, 0.1f))
            .AppendInterval(1f)
            .SetLoops(-1);

        for (int loop = 0; loop < 5; loop++)
        {
            // A loop lasts 1.9 seconds or 114 frames, split here into 36 and 78. Frame 36 is the
            // moment the first turn reaches 10 degrees, so each sample is taken at the same point
            // of its loop.
            _game.StepFrames(36);
            samples.Add(_box.LocalEulerAngles.Z);
            _game.StepFrames(78);
        }

        Assert.All(samples, z => Assert.True(MathF.Abs(QuizMob.Engine.Maths.Euler.DeltaAngle(0f, z) - 10f) < 0.5f, $"z = {z}"));
        // The sequence counts as one; its nested tweens are not counted beside it.
        Assert.Equal(1, _box.KillTweens());
    }

    [Fact]
    public void An_endless_tween_cannot_be_nested()
    {
        // An endless tween has no end time, so nothing could be placed after it on a timeline.
        var endless = _box.TweenLocalX(1f, 1f).SetLoops(-1);
        Assert.Throws<ArgumentException>(() => _game.World.Tweens.Sequence().Append(endless));
    }
}
