/*
 * Gathers the figures of one monkey run and turns them into a text and a list of faults. MonkeyRun
 * sets the counters while it plays and the totals once play has ended. A fault is a non-null
 * string in one of four properties or an error line kept in Log; Program prints the text and takes
 * its exit code from Faults, so a new kind of fault counts only once Faults yields it.
 */
using System.Text;

namespace QuizMob.Proof;

/// <summary>What the monkey did, where, and every fault it found.</summary>
public sealed class MonkeyReport
{
    public double SimulatedMinutes { get; set; }

    public double MonkeyMinutes { get; set; }

    public double WallSeconds { get; set; }

    public long Frames { get; set; }

    public int LevelsStarted { get; set; }

    public int Relaunches { get; set; }

    public int Recoveries { get; set; }

    public double LongestRecoverySeconds { get; set; }

    public long InvariantChecks { get; set; }

    public string? InvariantBroken { get; set; }

    public string? Unreachable { get; set; }

    public string? Blank { get; set; }

    public string? Exception { get; set; }

    public LogSummary Log { get; } = new();

    public int[] Gestures { get; set; } = [];

    /// <summary>Monkey gestures begun on each screen.</summary>
    public SortedDictionary<string, int> GesturesByScreen { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Yields the four single faults first, then one for each error line kept in Log; warnings are
    /// printed but do not make the run faulty.
    /// </summary>
    public IEnumerable<string> Faults()
    {
        foreach (var fault in new[] { Exception, InvariantBroken, Unreachable, Blank })
        {
            if (fault != null)
            {
                yield return fault;
            }
        }

        foreach (var fault in Log.Faults())
        {
            yield return fault;
        }
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        text.AppendLine($"monkey: {SimulatedMinutes:F1} simulated minutes ({MonkeyMinutes:F1} of them the monkey's), {Frames} frames, {WallSeconds:F1} s of wall time; {LevelsStarted} levels started, {Relaunches} relaunches after a quit");
        var kinds = Enum.GetNames<MonkeyHands.Gesture>();
        // Gestures is indexed by the enum's value, and GetNames lists the names in that same
        // order; a kind beyond the end of the array prints as 0.
        text.AppendLine("  gestures: " + string.Join(", ", kinds.Select((name, i) => $"{name} {Gestures.ElementAtOrDefault(i)}")));
        text.AppendLine("  by screen: " + string.Join(", ", GesturesByScreen.Select(p => $"{p.Key} {p.Value}")));
        text.AppendLine($"  crowd checked in {InvariantChecks} frames of betting; back to a level {Recoveries} times, the longest in {LongestRecoverySeconds:F0} s");
        Log.AppendTo(text);

        var faults = Faults().ToList();
        text.Append(faults.Count == 0 ? "  no faults" : "  FAULTS:\n    " + string.Join("\n    ", faults));
        return text.ToString();
    }
}
