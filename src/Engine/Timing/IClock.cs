namespace QuizMob.Engine.Timing;

/// <summary>The wall clock: local time in 100-nanosecond ticks since 0001-01-01.</summary>
public interface IClock
{
    long NowTicks { get; }
}
