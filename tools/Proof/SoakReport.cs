/*
 * Collects the results of one soak run and turns them into a list of faults and a printable
 * summary. SoakRun fills in the level count, memory samples and screens while the game plays, and
 * figures such as videos and upgrades once play has ended, so a per-level callback still sees
 * those at zero. Faults and ToString work from the current values at each call and store nothing.
 * The memory figures rely on the sample list being indexed by the number of levels finished.
 */
using System.Text;

namespace QuizMob.Proof;

/// <summary>What a soak run saw: its length, what the game did, and every fault found.</summary>
public sealed class SoakReport
{
    public int LevelsPlayed { get; set; }

    public int LevelsPassed { get; set; }

    /// <summary>Questions that left no runner standing (each opens the revive offer).</summary>
    public int CrowdsLost { get; set; }

    public int LevelNum { get; set; }

    public long Frames { get; set; }

    public double SimulatedMinutes { get; set; }

    public double WallSeconds { get; set; }

    public int VideosWatched { get; set; }

    public int VideosSkipped { get; set; }

    public int Upgrades { get; set; }

    public int StoreVisits { get; set; }

    public int StoreDraws { get; set; }

    public int VendingDraws { get; set; }

    public int ProgressUnlocks { get; set; }

    public int PropsUsed { get; set; }

    public LogSummary Log { get; } = new();

    public string? Exception { get; set; }

    /// <summary>
    /// Null unless play stopped for want of a new level; the run then ends short of the levels
    /// asked for.
    /// </summary>
    public string? Stuck { get; set; }

    public List<string> PoolOverflows { get; } = new();

    public List<string> SaveDifferences { get; } = new();

    /// <summary>Managed bytes after a full collection, at the start of each level (index 0 is the first level's start).</summary>
    public List<long> ManagedBytesAtLevelStart { get; } = new();

    public long PeakWorkingSetBytes { get; set; }

    /// <summary>Whether memory growth counts as a fault.</summary>
    public bool HoldMemory { get; set; } = true;

    public SortedSet<string> ScreensSeen { get; } = new(StringComparer.Ordinal);

    /// <summary>Managed memory after the last level against after the tenth of the run; 0 when not measured.</summary>
    public double MemoryGrowth
    {
        get
        {
            int early = LevelsPlayed / 10;
            // Sample n is taken after n finished levels, so the list must be longer than
            // LevelsPlayed for the last index to exist. Integer division makes early 0 below ten
            // levels, and such a run counts as not measured.
            if (ManagedBytesAtLevelStart.Count <= LevelsPlayed || early == 0)
            {
                return 0;
            }

            // After 200 levels this sets sample 200 against sample 20: 53 MB against 50 MB gives
            // 0.06. The cast matters, as dividing two longs would cut 1.06 down to 1.
            return (ManagedBytesAtLevelStart[LevelsPlayed] / (double)ManagedBytesAtLevelStart[early]) - 1.0;
        }
    }

    public IEnumerable<string> Faults()
    {
        if (Exception != null)
        {
            yield return "exception: " + Exception;
        }

        if (Stuck != null)
        {
            yield return "stuck: " + Stuck;
        }

        foreach (var fault in Log.Faults())
        {
            yield return fault;
        }

        foreach (var overflow in PoolOverflows)
        {
            yield return "pool: " + overflow;
        }

        foreach (var difference in SaveDifferences)
        {
            yield return "save: " + difference;
        }

        // Shrinking by more than 5 % is reported as well as growing, and an unmeasured run passes
        // because its growth is 0.
        if (HoldMemory && Math.Abs(MemoryGrowth) > 0.05)
        {
            yield return $"managed memory changed {MemoryGrowth:+0.0%;-0.0%;0.0%} from level {LevelsPlayed / 10} to level {LevelsPlayed}";
        }
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine($"soak: {LevelsPlayed} levels ({LevelsPassed} passed, the crowd lost {CrowdsLost} times; level_num {LevelNum}) in {SimulatedMinutes:F1} simulated minutes, {Frames} frames, {WallSeconds:F1} s of wall time");
        text.AppendLine($"  videos watched {VideosWatched}, skipped {VideosSkipped}; upgrades {Upgrades}; props used {PropsUsed}; store visits {StoreVisits}, store draws {StoreDraws}; vending draws {VendingDraws}; progress unlocks {ProgressUnlocks}");
        text.AppendLine($"  screens: {string.Join(", ", ScreensSeen)}");
        Log.AppendTo(text);

        int early = LevelsPlayed / 10;
        // The same condition as in MemoryGrowth; it keeps both indexes in range and Max away from
        // an empty list.
        if (ManagedBytesAtLevelStart.Count > LevelsPlayed && early > 0)
        {
            text.AppendLine($"  managed memory after level {early}: {ManagedBytesAtLevelStart[early] / 1048576.0:F1} MB, after level {LevelsPlayed}: {ManagedBytesAtLevelStart[LevelsPlayed] / 1048576.0:F1} MB ({MemoryGrowth:+0.0%;-0.0%;0.0%}), most {ManagedBytesAtLevelStart.Max() / 1048576.0:F1} MB");
        }

        text.AppendLine($"  peak working set: {PeakWorkingSetBytes / 1048576.0:F0} MB");
        var faults = Faults().ToList();
        text.Append(faults.Count == 0 ? "  no faults" : "  FAULTS:\n    " + string.Join("\n    ", faults));
        return text.ToString();
    }
}
