/*
 * Collects the counters and faults of one crash-kill run and formats them as text. The run loop
 * fills most of it launch by launch and sets the totals from the final save at the end, while the
 * child's output handlers add the log counts and first lines. ToString is meant for a finished
 * run, since the level, money and time figures stay zero until then.
 */
using System.Text;

namespace QuizMob.Proof;

/// <summary>What the crash-kill loop saw over its launches, and every fault it found.</summary>
public sealed class CrashKillReport
{
    public string Game { get; set; } = "";

    public int Kills { get; set; }

    public int Launches { get; set; }

    public int Interactive { get; set; }

    /// <summary>Launches killed before their first analytics event: killed while starting, not faults.</summary>
    public int KilledWhileStarting { get; set; }

    public double FirstEventSlowest { get; set; }

    /// <summary>
    /// Starts at the largest double so that the first Math.Min takes the measured time; ToString
    /// leaves both times out while Interactive is zero.
    /// </summary>
    public double FirstEventFastest { get; set; } = double.MaxValue;

    public double WallSeconds { get; set; }

    /// <summary>
    /// Counted over the whole analytics file, so a reused data folder brings in the passes of
    /// earlier runs.
    /// </summary>
    public int LevelsPassed { get; set; }

    public int LevelNum { get; set; }

    public int Money { get; set; }

    /// <summary>
    /// The sum of the three upgrade levels in the final save, not a count of logged events: levels
    /// 3, 2 and 1 give 6.
    /// </summary>
    public int Upgrades { get; set; }

    public int SaveReads { get; set; }

    /// <summary>Kills that fell between an analytics event and the save it goes with.</summary>
    public int InFlight { get; set; }

    public int TornAnalyticsLines { get; set; }

    public long ChildWarnings { get; set; }

    public long ChildErrors { get; set; }

    public List<string> Faults { get; } = new();

    public List<string> FirstChildLines { get; } = new();

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine($"crash-kill ({Game}): {Kills} kills over {Launches} launches in {WallSeconds:F0} s; {Interactive} launches became interactive{(Interactive > 0 ? $" (first event {FirstEventFastest:F1} to {FirstEventSlowest:F1} s after the launch)" : "")}, {KilledWhileStarting} were killed while starting");
        text.AppendLine($"  progress: {LevelsPassed} levels passed (level_num {LevelNum}), {Upgrades} upgrades, money {Money}; the save read {SaveReads} times, unreadable 0 times unless a fault says so");
        text.AppendLine($"  kills between an event and its save: {InFlight}; torn analytics lines: {TornAnalyticsLines}; the game's log: {ChildErrors} errors, {ChildWarnings} warnings");
        foreach (var line in FirstChildLines)
        {
            text.AppendLine("    " + line);
        }

        text.Append(Faults.Count == 0 ? "  no faults" : "  FAULTS:\n    " + string.Join("\n    ", Faults));
        return text.ToString();
    }
}
