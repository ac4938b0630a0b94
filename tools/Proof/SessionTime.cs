using QuizMob.Engine.Timing;

namespace QuizMob.Proof;

/// <summary>The session's clock as a time provider, so what a run stamps (its analytics lines) moves with its frames, not with the machine.</summary>
public sealed class SessionTime(IClock clock) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => new(clock.NowTicks, TimeSpan.Zero);
}
