/*
 * Holds one run's tick timings in microseconds and averages its allocated bytes per tick.
 */
namespace QuizMob.Bench;

internal sealed record TickFigures(
    int Components,
    int Tweens,
    int Ticks,
    double MeanMicroseconds,
    double MedianMicroseconds,
    double P99Microseconds,
    long TotalBytes)
{
    public double BytesPerTick => TotalBytes / (double)Ticks;
}
