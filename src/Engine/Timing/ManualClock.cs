namespace QuizMob.Engine.Timing;

/// <summary>A wall clock that moves only when told to, for tests of offline time.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(long startTicks)
    {
        NowTicks = startTicks;
    }

    public long NowTicks { get; set; }

    public void Advance(TimeSpan span) => NowTicks += span.Ticks;
}
