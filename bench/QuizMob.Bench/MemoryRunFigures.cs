/*
 * Holds one desktop memory run's readings and derives growth per level: 300 MB rising to 310 over
 * 50 levels gives 0.2.
 */
namespace QuizMob.Bench;

internal sealed record MemoryRunFigures(
    int FirstLevel,
    int LastLevel,
    double FirstResidentMegabytes,
    double LastResidentMegabytes,
    double PeakResidentMegabytes,
    double GlyphAtlasPages,
    double GlyphSizes,
    double Minutes)
{
    public double SlopeMegabytesPerLevel => (LastResidentMegabytes - FirstResidentMegabytes) / (LastLevel - FirstLevel);
}
