/*
 * Reads local time afresh on each access, so a daylight-saving change can move it backwards.
 */
namespace QuizMob.Engine.Timing;

public sealed class SystemClock : IClock
{
    public long NowTicks => DateTime.Now.Ticks;
}
