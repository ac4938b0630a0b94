/*
 * Holds what LevelBenchmark measured over one level, for the report and the targets.
 */
namespace QuizMob.Bench;

internal sealed record LevelFigures(
    int Runners,
    int Level,
    int Frames,
    bool Finished,
    double MedianMicroseconds,
    double P99Microseconds,
    int SteadyFrames,
    long SteadyBytes,
    long AllBytes)
{
    /// <summary>
    /// Without steady frames it is 0 rather than NaN.
    /// </summary>
    public double BytesPerSteadyFrame => SteadyFrames == 0 ? 0 : SteadyBytes / (double)SteadyFrames;
}
