using System.Diagnostics;
using System.Globalization;
using QuizMob.Desktop;

namespace QuizMob.Bench;

/// <summary>
/// The desktop game itself, from a fresh save, played by its bot fast-forwarded in a real window
/// (renderer, glyphs, textures and all), watched through the memory line it logs at each new
/// level: the resident memory at two levels and the slope between them, the most the process
/// ever held, and the glyph atlas at the last level.
/// </summary>
internal static class MemoryRunBenchmark
{
    public const int Speed = 24;

    private static readonly TimeSpan Longest = TimeSpan.FromMinutes(25);

    public static MemoryRunFigures? Run(int firstLevel, int lastLevel)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "quizmob-bench-memory-" + Environment.ProcessId);
        Directory.CreateDirectory(dataDir);

        string game = Path.Combine(AppContext.BaseDirectory, "QuizMob.dll");
        string host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        string[] arguments = [game, "--data-dir", dataDir, "--autoplay", "--speed", Speed.ToString(CultureInfo.InvariantCulture)];
        using var child = ChildBench.Start(ChildDisplay.Any, host, arguments, redirect: false);
        try
        {
            var lines = new Dictionary<int, string>();
            var started = Stopwatch.StartNew();
            long peakKilobytes = 0;
            while (!lines.ContainsKey(lastLevel) && !child.HasExited && started.Elapsed < Longest)
            {
                Thread.Sleep(1000);
                peakKilobytes = Math.Max(peakKilobytes, PeakResidentKilobytes(GameProcess(child)));
                ReadMemoryLines(Path.Combine(dataDir, QuizMob.Desktop.Program.LogFileName), lines);
            }

            foreach (var (level, line) in lines.OrderBy(static pair => pair.Key))
            {
                Console.WriteLine($"    {line}");
            }

            if (!lines.TryGetValue(firstLevel, out var first) || !lines.TryGetValue(lastLevel, out var last))
            {
                Console.Error.WriteLine($"The fast-forwarded run did not reach level {lastLevel} in {started.Elapsed.TotalMinutes:F0} minutes.");
                return null;
            }

            return new MemoryRunFigures(
                firstLevel,
                lastLevel,
                Figure(first, "resident"),
                Figure(last, "resident"),
                peakKilobytes / 1024.0,
                Figure(last, "glyph atlas"),
                Figure(last, "glyph sizes"),
                started.Elapsed.TotalMinutes);
        }
        finally
        {
            KillTree(child);
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>The game's own process: under a virtual display it is a grandchild, the newest process running the game's file.</summary>
    private static int GameProcess(Process child)
    {
        int newest = child.Id;
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (int.TryParse(Path.GetFileName(folder), out int id) && id > newest && IsGame(folder))
            {
                newest = id;
            }
        }

        return newest;
    }

    private static bool IsGame(string folder)
    {
        try
        {
            string command = File.ReadAllText(Path.Combine(folder, "cmdline"));
            return command.Contains("QuizMob.dll", StringComparison.Ordinal)
                && command.Contains("quizmob-bench-memory-" + Environment.ProcessId, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The most memory the process has held so far (VmHWM), 0 when it cannot be read.</summary>
    private static long PeakResidentKilobytes(int process)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{process}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                {
                    return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                }
            }
        }
        catch (IOException)
        {
        }

        return 0;
    }

    private static void ReadMemoryLines(string logPath, Dictionary<int, string> lines)
    {
        if (!File.Exists(logPath))
        {
            return;
        }

        using var reader = new StreamReader(new FileStream(logPath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        while (reader.ReadLine() is { } line)
        {
            int at = line.IndexOf(MemoryReport.Opening, StringComparison.Ordinal);
            if (at < 0)
            {
                continue;
            }

            var text = line[at..];
            lines[(int)NumberAfter(text, MemoryReport.Opening)] = text;
        }
    }

    private static double Figure(string line, string label) => NumberAfter(line, label + " ");

    /// <summary>The number that follows <paramref name="label"/> in the line; NaN when there is none.</summary>
    private static double NumberAfter(string line, string label)
    {
        int at = line.IndexOf(label, StringComparison.Ordinal);
        if (at < 0)
        {
            return double.NaN;
        }

        int start = at + label.Length;
        int end = start;
        while (end < line.Length && (char.IsDigit(line[end]) || line[end] == '.'))
        {
            end++;
        }

        return double.TryParse(line.AsSpan(start, end - start), NumberStyles.Float, CultureInfo.InvariantCulture, out double value) ? value : double.NaN;
    }

    private static void KillTree(Process child)
    {
        if (!child.HasExited)
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
    }
}
