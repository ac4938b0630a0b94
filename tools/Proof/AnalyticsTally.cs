using System.Text.Json;
using QuizMob.Game.Services;

namespace QuizMob.Proof;

/// <summary>
/// The events of the analytics file from a given offset on: the levels passed, the upgrades of
/// each kind and the looks unlocked, which the save must agree with. A line cut short by a kill
/// (and the event appended after it on the same line) is counted, and the event after it still read.
/// </summary>
public sealed class AnalyticsTally
{
    public const string LevelPass = "level_pass";

    public int Events { get; private set; }

    public int Passes { get; private set; }

    public int CrowdUpgrades { get; private set; }

    public int ValueUpgrades { get; private set; }

    public int OfflineUpgrades { get; private set; }

    public int LooksUnlocked { get; private set; }

    public int TornLines { get; private set; }

    /// <summary>The name of the last event read, e.g. "LEVEL/level_pass".</summary>
    public string? Last { get; private set; }

    public static long Length(string path) => File.Exists(path) ? new FileInfo(path).Length : 0;

    public static AnalyticsTally Read(string path, long from)
    {
        var tally = new AnalyticsTally();
        if (!File.Exists(path))
        {
            return tally;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        stream.Seek(from, SeekOrigin.Begin);
        using var reader = new StreamReader(stream);
        while (reader.ReadLine() is { } line)
        {
            tally.Add(line);
        }

        return tally;
    }

    private void Add(string line)
    {
        if (line.Length == 0)
        {
            return;
        }

        if (!TryParse(line, out var title, out var name, out var value))
        {
            TornLines++;
            int last = line.LastIndexOf("{\"time\"", StringComparison.Ordinal);
            if (last <= 0 || !TryParse(line[last..], out title, out name, out value))
            {
                return;
            }
        }

        Events++;
        Last = title + "/" + name;
        switch (title)
        {
            case FlurryManager.LEVEL when name == LevelPass:
                Passes++;
                break;
            case FlurryManager.UPGRADE when name.StartsWith("crowlevel_", StringComparison.Ordinal):
                CrowdUpgrades++;
                break;
            case FlurryManager.UPGRADE when name.StartsWith("valuelevel_", StringComparison.Ordinal):
                ValueUpgrades++;
                break;
            case FlurryManager.UPGRADE when name.StartsWith("offlinelevel_", StringComparison.Ordinal):
                OfflineUpgrades++;
                break;
            case FlurryManager.ROLE when value == "unlock_sum":
                LooksUnlocked++;
                break;
        }
    }

    private static bool TryParse(string line, out string title, out string name, out string value)
    {
        title = name = value = string.Empty;
        try
        {
            using var json = JsonDocument.Parse(line);
            title = json.RootElement.GetProperty("title").GetString() ?? string.Empty;
            name = json.RootElement.GetProperty("name").GetString() ?? string.Empty;
            value = json.RootElement.GetProperty("value").GetString() ?? string.Empty;
            return true;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            return false;
        }
    }
}
