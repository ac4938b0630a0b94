using System.Diagnostics;
using QuizMob.Desktop.Rendering;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;
using QuizMob.Game.State;

namespace QuizMob.Desktop;

/// <summary>
/// Each time the saved level moves on, the C library's heap is trimmed (see
/// <see cref="NativeHeap"/>) and a log line tells the memory the process holds and what the
/// renderer keeps, so that a long run (the bot fast-forwarded) shows level by level whether the
/// memory levels off, and whether what grows is the collector's or the native side's. The save is looked at once a second, not every frame.
/// </summary>
public sealed class MemoryReport(ISettingsStore settings, Log log)
{
    /// <summary>The line's opening, for tools that read the log.</summary>
    public const string Opening = "Memory at level ";

    private const int FramesBetweenLooks = 60;

    private int _level = -1;
    private int _frames;

    public void Watch(WorldRenderer renderer)
    {
        if (++_frames < FramesBetweenLooks)
        {
            return;
        }

        _frames = 0;
        int level = settings.GetInt(SettingKeys.LevelNum);
        if (level == _level)
        {
            return;
        }

        _level = level;
        NativeHeap.Trim();
        using var process = Process.GetCurrentProcess();
        double resident = process.WorkingSet64 / 1048576.0;
        double managed = GC.GetTotalMemory(forceFullCollection: false) / 1048576.0;
        var collector = GC.GetGCMemoryInfo();
        log.Info(FormattableString.Invariant(
            $"{Opening}{level}: resident {resident:F1} MB, managed {managed:F1} MB, glyph atlas {renderer.GlyphAtlasPages} pages, glyph sizes {renderer.GlyphSizes} (each font at most {GlyphFonts.ScreenSizes.Count} on screen and {GlyphFonts.WorldSizes.Count} in the world), device textures {renderer.Textures.Count}, collector committed {collector.TotalCommittedBytes / 1048576.0:F1} MB after holding {collector.HeapSizeBytes / 1048576.0:F1} MB at its last collection"));
    }
}
