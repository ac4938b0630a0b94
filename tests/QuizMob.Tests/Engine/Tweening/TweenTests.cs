/*
 * Checks single tweens on a headless game: their value at a given frame, when they read their
 * start, how they end, and how they loop. Tests start tweens on a shared box or on objects of
 * their own, step frames and read the transform back. A tween can end by completing, by being
 * killed or by losing its target, and completion counters tell the first from the other two.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Tweening;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Tweening;

public class TweenTests
{
    private readonly HeadlessGame _game = new();
    private readonly Transform _box;

    public TweenTests()
    {
        _box = _game.World.CreateObject("box").Transform;
        _game.StepFrames(1);
    }

    /// <summary>
    /// The tween lasts 60 frames, so 15 frames of OutQuad give 10 × 0.4375 = 4.375. OutBack passes
    /// its goal on the way and stands at 10.877 halfway, and 120 frames show that a finished tween
    /// stays on its end value.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 15, 2.5f)]
    [InlineData(Ease.Linear, 30, 5f)]
    [InlineData(Ease.OutQuad, 15, 4.375f)]
    [InlineData(Ease.OutBack, 30, 10.876975f)]
    [InlineData(Ease.OutBounce, 45, 9.7265625f)]
    [InlineData(Ease.Linear, 60, 10f)]
    [InlineData(Ease.OutBack, 120, 10f)]
    public void A_move_is_at_start_plus_change_times_ease_at_each_frame(Ease ease, int frames, float expectedX)
    {
        _box.TweenLocalPosition(new Vector3(10f, 0f, 0f), 1f).SetEase(ease);
        Assert.Equal(0f, _box.LocalPosition.X);

        _game.StepFrames(frames);

        Assert.Equal(expectedX, _box.LocalPosition.X, 3);
    }

    [Fact]
    public void The_start_value_is_read_after_the_delay_and_relative_moves_add_to_it()
    {
        _box.TweenLocalMoveBy(new Vector3(0f, -0.5f, 0f), 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        _game.StepFrames(15);
        // Set halfway through the delay, so the tween has to start from 2. It is halfway at frame
        // 45, at 2 - 0.25 = 1.75, and has ended at 1.5 by frame 60.
        _box.LocalPosition = new Vector3(0f, 2f, 0f);
        _game.StepFrames(15);
        Assert.Equal(2f, _box.LocalPosition.Y, 4);

        _game.StepFrames(15);
        Assert.Equal(1.75f, _box.LocalPosition.Y, 3);
        _game.StepFrames(30);
        Assert.Equal(1.5f, _box.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_zero_length_tween_jumps_to_its_end_at_the_next_frame_and_completes_once()
    {
        int completions = 0;
        _box.TweenScale(3f, 0f).OnComplete(() => completions++);
        // Creating the tween changes nothing yet, even with no duration; the value arrives with
        // the next frame.
        Assert.Equal(Vector3.One, _box.LocalScale);

        _game.StepFrames(3);
        Assert.Equal(new Vector3(3f), _box.LocalScale);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Completion_runs_once_at_the_end_and_a_kill_runs_no_completion()
    {
        int finished = 0;
        int killedFinished = 0;
        var other = _game.World.CreateObject("other").Transform;
        _box.TweenLocalX(4f, 0.5f).OnComplete(() => finished++);
        var killed = other.TweenLocalX(4f, 0.5f).OnComplete(() => killedFinished++);

        _game.StepFrames(10);
        killed.Kill();
        // Ten of the tween's 30 frames have been played, so the object is left partway, neither
        // sent back nor moved on to the end.
        float frozenAt = other.LocalPosition.X;
        _game.StepFrames(60);

        Assert.Equal(1, finished);
        Assert.Equal(0, killedFinished);
        Assert.Equal(frozenAt, other.LocalPosition.X);
        Assert.False(killed.IsActive);
        Assert.False(killed.IsComplete);
    }

    [Fact]
    public void Killing_a_targets_tweens_stops_only_that_target_including_its_sequences()
    {
        var label = _game.World.CreateObject("label").Transform;
        var labelColour = new ColourHolder();
        int callbacks = 0;
        label.TweenLocalMoveBy(new Vector3(0f, -0.5f, 0f), 1f);
        _game.World.Tweens.Sequence(label).AppendInterval(0.2f).AppendCallback(() => callbacks++);
        // The last argument is the target that the tween is listed under. It is not the label, so
        // killing the label's tweens must leave this one running to full alpha.
        _game.World.Tweens.To(() => labelColour.Colour, c => labelColour.Colour = c, Color.White, 1f, labelColour);
        _box.TweenLocalX(1f, 1f);

        // The move and the sequence make two. They are killed before any frame, which is why the
        // label is still at zero below.
        Assert.Equal(2, label.KillTweens());
        _game.StepFrames(70);

        Assert.Equal(Vector3.Zero, label.LocalPosition);
        Assert.Equal(0, callbacks);
        Assert.Equal(1f, labelColour.Colour.A, 4);
        Assert.Equal(1f, _box.LocalPosition.X, 4);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_quietly()
    {
        var doomed = _game.World.CreateObject("doomed").Transform;
        int completions = 0;
        var tween = doomed.TweenLocalX(5f, 0.5f).OnComplete(() => completions++);
        _game.StepFrames(5);

        _game.World.Destroy(doomed.SceneObject);
        _game.StepFrames(60);

        Assert.False(tween.IsActive);
        Assert.Equal(0, completions);
        // The tween must also leave the list of playing ones, or tweens of destroyed objects would
        // pile up there.
        Assert.Equal(0, _game.World.Tweens.PlayingCount);
    }

    [Fact]
    public void Rotation_to_an_angle_turns_the_short_way_and_rotation_by_an_angle_turns_all_of_it()
    {
        _box.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        _box.TweenLocalRotation(new Vector3(0f, 10f, 0f), 1f).SetEase(Ease.Linear);
        _game.StepFrames(30);
        // From 350 to 10 the short way is 20 degrees up, so halfway is 360. The difference is
        // compared because that angle may be read back as 0 or as nearly 360.
        Assert.Equal(0f, Euler.DeltaAngle(0f, _box.LocalEulerAngles.Y), 2);
        _game.StepFrames(30);
        Assert.Equal(10f, _box.LocalEulerAngles.Y, 2);

        var spinner = _game.World.CreateObject("spinner").Transform;
        spinner.TweenLocalRotateBy(new Vector3(0f, 0f, 1440f), 2f).SetEase(Ease.Linear);
        float turned = 0f;
        float last = spinner.LocalEulerAngles.Z;
        for (int i = 0; i < 130; i++)
        {
            _game.StepFrames(1);
            float now = spinner.LocalEulerAngles.Z;
            // Read angles wrap at 360, so the turn is summed from frame to frame. 1440 degrees
            // over 120 frames are 12 a frame, far below the 180 at which the direction would be in
            // doubt; the ten extra frames add nothing.
            turned += Euler.DeltaAngle(last, now);
            last = now;
        }

        Assert.Equal(1440f, turned, 1);
    }

    [Fact]
    public void Endless_loops_restart_from_the_start_and_carry_the_overshoot()
    {
        int completions = 0;
        _box.TweenLocalX(1f, 1f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => completions++);

        _game.StepFrames(75);
        Assert.Equal(0.25f, _box.LocalPosition.X, 3);
        // Thirty whole loops later the value must be the same 0.25, which holds only if the time
        // left over at each loop's end is carried into the next.
        _game.StepFrames(60 * 30);
        Assert.Equal(0.25f, _box.LocalPosition.X, 3);
        Assert.Equal(0, completions);

        var counted = _game.World.CreateObject("counted").Transform;
        counted.TweenLocalX(1f, 0.5f).SetEase(Ease.Linear).SetLoops(3).OnComplete(() => completions++);
        // Three loops of half a second end at frame 90. Frame 75 is halfway through the third, and
        // the completion runs once for all the loops, not once for each.
        _game.StepFrames(75);
        Assert.Equal(0.5f, counted.LocalPosition.X, 3);
        _game.StepFrames(20);
        Assert.Equal(1f, counted.LocalPosition.X, 4);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// A plain object as tween target, in place of a transform. It starts with alpha 0, so reaching
    /// 1 proves that its tween ran.
    /// </summary>
    private sealed class ColourHolder
    {
        public Color Colour { get; set; } = Color.White.WithAlpha(0f);
    }
}
