/*
 * Checks when routines resume, by noting frame numbers or journal entries as they pass their
 * waits. One host component, made in the constructor, owns most of the routines, and its Update
 * and LateUpdate write to the same journal, so a routine's steps can be ordered against the ticks
 * of the frame. Each test starts a routine, steps whole frames and compares the record with the
 * exact frames expected.
 */
using System.Collections;
using QuizMob.Engine.Core;
using QuizMob.Engine.Timing;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Timing;

public class RoutineTests
{
    private readonly HeadlessGame _game = new();
    private readonly Host _host;
    private readonly List<string> _journal = new();

    public RoutineTests()
    {
        _host = _game.World.CreateObject("host").AddComponent(new Host(_journal));
        // The host lives through one frame first, and the entries of that frame are cleared, so a
        // journal holds only what the test itself caused.
        _game.StepFrames(1);
        _journal.Clear();
    }

    private int Frame => _game.World.Time.FrameCount;

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_then_one_step_per_frame()
    {
        int started = Frame;
        var frames = new List<int>();
        _host.StartRoutine(Steps());

        // No frame has been stepped yet, so this entry can only come from inside StartRoutine.
        Assert.Equal(new[] { started }, frames);
        // Two waits need two frames; the three extra ones show that a finished routine is not run
        // again.
        _game.StepFrames(5);
        Assert.Equal(new[] { started, started + 1, started + 2 }, frames);

        IEnumerator Steps()
        {
            frames.Add(Frame);
            yield return null;
            frames.Add(Frame);
            yield return Wait.NextFrame;
            frames.Add(Frame);
        }
    }

    /// <summary>
    /// A wait of zero still costs one frame. The wait of 0.1 seconds falls exactly on frame 6, so
    /// rounding in the summed frame times must not push it to frame 7.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(0.1f, 6)]
    public void Waiting_seconds_resumes_on_the_first_frame_at_or_after_the_wait(float seconds, int framesLater)
    {
        int started = Frame;
        int resumed = -1;
        _host.StartRoutine(Sleep());
        // The three extra frames let a late routine still record its frame, so a failure shows how
        // late it was and not just -1.
        _game.StepFrames(framesLater + 3);

        Assert.Equal(started + framesLater, resumed);

        IEnumerator Sleep()
        {
            yield return Wait.Seconds(seconds);
            resumed = Frame;
        }
    }

    [Fact]
    public void Waiting_for_the_end_of_the_frame_resumes_after_the_late_ticks_and_drawing()
    {
        _host.StartRoutine(EndOfFrameSteps());
        // The draw callback is handed to the tick, which runs it between the late ticks and the
        // end-of-frame waits. "routine-start" comes first because the routine began before the
        // tick.
        _game.World.Tick(HeadlessGame.FrameTime, () => _journal.Add("draw"));

        Assert.Equal(new[] { "routine-start", "update", "late", "draw", "end-of-frame" }, _journal);

        IEnumerator EndOfFrameSteps()
        {
            _journal.Add("routine-start");
            yield return Wait.EndOfFrame;
            _journal.Add("end-of-frame");
        }
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent_and_a_started_routine_can_be_awaited()
    {
        var order = new List<string>();
        _host.StartRoutine(Parent());
        _game.StepFrames(10);

        Assert.Equal(new[] { "parent", "child-1", "child-2", "after-child", "other-done", "after-other" }, order);

        IEnumerator Parent()
        {
            order.Add("parent");
            // Yielding a bare enumerator runs it as part of this routine, while the StartRoutine
            // call below gives a routine of its own whose handle is waited for. Both hold the
            // parent back until they are done.
            yield return Child();
            order.Add("after-child");
            yield return _host.StartRoutine(Other());
            order.Add("after-other");
        }

        IEnumerator Child()
        {
            order.Add("child-1");
            yield return null;
            order.Add("child-2");
        }

        IEnumerator Other()
        {
            yield return null;
            yield return null;
            order.Add("other-done");
        }
    }

    [Fact]
    public void Routines_end_when_stopped_or_when_their_object_is_deactivated_but_not_when_only_disabled()
    {
        int stoppedTicks = 0;
        int hiddenTicks = 0;
        int disabledTicks = 0;
        var stopped = _host.StartRoutine(Forever(() => stoppedTicks++));
        var other = _game.World.CreateObject("other").AddComponent(new Host(new List<string>()));
        var third = _game.World.CreateObject("third").AddComponent(new Host(new List<string>()));
        other.StartRoutine(Forever(() => hiddenTicks++));
        third.StartRoutine(Forever(() => disabledTicks++));

        _game.StepFrames(2);
        stopped.Stop();
        other.SceneObject.SetActive(false);
        third.Enabled = false;
        _game.StepFrames(5);

        // A tick comes at the start and one in each of the two frames, which makes 3. Stopping and
        // deactivating end it there, while the disabled host goes on for five more frames and
        // reaches 8.
        Assert.Equal(3, stoppedTicks);
        Assert.Equal(3, hiddenTicks);
        Assert.Equal(8, disabledTicks);
        Assert.False(stopped.IsRunning);

        IEnumerator Forever(Action tick)
        {
            while (true)
            {
                tick();
                yield return null;
            }
        }
    }

    private sealed class Host(List<string> journal) : Component
    {
        protected internal override void Update() => journal.Add("update");

        protected internal override void LateUpdate() => journal.Add("late");
    }
}
