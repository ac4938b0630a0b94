/*
 * Checks the calls that a component schedules with Invoke: the frame they land on, their order
 * within a frame, how they are cancelled, and that running them allocates nothing. A single caller
 * component serves the tests and the game is stepped in frames of a sixtieth of a second, so a
 * delay turns into a whole number of frames, rounded up. The last test covers the limits on the
 * frame time that these delays are counted in.
 */
using QuizMob.Engine.Core;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Timing;

public class TimedCallTests
{
    private readonly HeadlessGame _game = new();
    private readonly Caller _caller;

    public TimedCallTests()
    {
        _caller = _game.World.CreateObject("caller").AddComponent<Caller>();
        _game.StepFrames(1);
    }

    /// <summary>
    /// Zero and negative delays both mean the next frame. A delay of 0.02 is 1.2 frames and so
    /// lands on the second, while 20 seconds must land on frame 1200 exactly, with no drift from
    /// adding up frame times.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-2f, 1)]
    [InlineData(1f / 60f, 1)]
    [InlineData(0.02f, 2)]
    [InlineData(0.1f, 6)]
    [InlineData(0.5f, 30)]
    [InlineData(2.5f, 150)]
    [InlineData(20f, 1200)]
    public void A_timed_call_lands_on_the_first_frame_at_or_after_its_delay(float delay, int expectedFramesLater)
    {
        int scheduledAt = _game.World.Time.FrameCount;
        int ranAt = -1;
        _caller.Invoke(() => ranAt = _game.World.Time.FrameCount, delay);

        // Even a delay that has already run out must not run inside Invoke itself.
        Assert.Equal(-1, ranAt);
        _game.StepFrames(expectedFramesLater + 2);

        Assert.Equal(scheduledAt + expectedFramesLater, ranAt);
    }

    [Fact]
    public void Calls_due_in_one_frame_run_by_due_time_then_in_the_order_they_were_made()
    {
        var order = new List<string>();
        // Made first but due last: 0.03 seconds are 1.8 frames, so it falls in the second frame.
        // The other three are due within the first, where the two at 0.01 tie and keep the order
        // they were made in.
        _caller.Invoke(() => order.Add("late"), 0.03f);
        _caller.Invoke(() => order.Add("first"), 0.01f);
        _caller.Invoke(() => order.Add("second"), 0.01f);
        _caller.Invoke(() => order.Add("zero"), 0f);

        _game.StepFrames(1);
        Assert.Equal(new[] { "zero", "first", "second" }, order);
        _game.StepFrames(1);
        Assert.Equal(new[] { "zero", "first", "second", "late" }, order);
    }

    [Fact]
    public void A_call_with_no_delay_made_by_a_timed_call_waits_for_the_next_frame()
    {
        var frames = new List<int>();
        _caller.Invoke(
            () =>
            {
                frames.Add(_game.World.Time.FrameCount);
                // Were this run in the same frame, a call that keeps scheduling itself without
                // delay would never let the frame end.
                _caller.Invoke(() => frames.Add(_game.World.Time.FrameCount), 0f);
            },
            0f);

        _game.StepFrames(3);
        Assert.Equal(2, frames.Count);
        Assert.Equal(frames[0] + 1, frames[1]);
    }

    [Fact]
    public void Cancelled_calls_and_calls_of_destroyed_components_never_run()
    {
        int ran = 0;
        // The same delegate is kept for scheduling, asking and cancelling, and one cancel removes
        // both calls made with it.
        Action counted = () => ran++;
        _caller.Invoke(counted, 0.1f);
        _caller.Invoke(counted, 0.2f);
        Assert.True(_caller.IsInvoking(counted));
        _caller.CancelInvoke(counted);
        Assert.False(_caller.IsInvoking(counted));

        var doomed = _game.World.CreateObject("doomed").AddComponent<Caller>();
        // The calls add 1, 10 or 100, so a wrong total tells which kind of call got through.
        doomed.Invoke(() => ran += 100, 0.05f);
        _game.World.Destroy(doomed.SceneObject);

        _caller.Invoke(() => ran += 10, 0.05f);
        _caller.CancelInvoke();
        _game.StepFrames(30);

        Assert.Equal(0, ran);
        Assert.Equal(0, _game.World.TimedCalls.PendingCount);
    }

    /// <summary>A crowd's idle calls land several in one frame: running and ordering them allocates nothing once warm.</summary>
    [Fact]
    public void Calls_due_together_run_without_allocating()
    {
        int ran = 0;
        Action count = () => ran++;
        void ThreeDueTogether()
        {
            // Scheduled first and due last, so the queue has to reorder. Two frames run all three,
            // which leaves nothing pending for the next round.
            _caller.Invoke(count, 0.02f);
            _caller.Invoke(count, 0.01f);
            _caller.Invoke(count, 0.01f);
            _game.StepFrames(2);
        }

        ThreeDueTogether();
        long bytes = SteadyAllocations.Measure(ThreeDueTogether, repetitions: 50);

        Assert.Equal(0, bytes);
        // Three calls for each of 151 rounds: the warm-up above and the 150 that Measure makes for
        // 50 repetitions. A change to how often Measure runs its action changes this number.
        Assert.Equal(3 * 151, ran);
    }

    [Fact]
    public void Frame_time_is_capped_at_a_tenth_of_a_second()
    {
        _game.World.Tick(5f);
        Assert.Equal(0.1f, _game.World.Time.DeltaTime);
        // NaN must become zero, because added to the running time it would turn that into NaN for
        // good.
        _game.World.Tick(float.NaN);
        Assert.Equal(0f, _game.World.Time.DeltaTime);
    }

    private sealed class Caller : Component
    {
    }
}
