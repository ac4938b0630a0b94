/*
 * Launches the game once per tour as a child process and turns the results into pictures, one
 * contact sheet and an exit code. Run empties the output folder, then calls Play for several tours
 * at once; Play watches one process and returns its faults as text. Pictures travel only through
 * the folder, so Run collects them after the parallel loop has ended.
 */
using System.Diagnostics;

namespace QuizMob.Proof;

/// <summary>
/// The screens command: every tour of the game (<c>--tour</c>) launched in a window of its own,
/// a few at a time, each writing a PNG of every screen it reaches; then one contact sheet of them
/// all. The report names every picture a tour missed and every error line it logged.
/// </summary>
public static class ScreensRun
{
    /// <summary>
    /// Counted for each tour from its own start, not for the whole batch.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(8);

    public static int Run(string outFolder, string game, IReadOnlyList<string> tours, int atOnce)
    {
        Directory.CreateDirectory(outFolder);
        // Old pictures must go first, or the search by tour name below would take them for new
        // ones.
        foreach (string old in Directory.GetFiles(outFolder, "*.png"))
        {
            File.Delete(old);
        }

        var faults = new List<string>();
        var clock = Stopwatch.StartNew();
        // ParallelOptions throws on 0 and reads -1 as unlimited, so the floor of 1 keeps both out.
        Parallel.ForEach(tours, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, atOnce) }, tour =>
        {
            var lines = Play(game, tour, outFolder);
            lock (faults)
            {
                faults.AddRange(lines);
                Console.WriteLine($"  {tour}: done after {clock.Elapsed.TotalSeconds:F0} s");
            }
        });

        var pictures = new List<string>();
        // Follows the order of the tours given, not the order they finished in; ordinal sorting
        // puts "-10" before "-2".
        foreach (string tour in tours)
        {
            var files = Directory.GetFiles(outFolder, tour + "-*.png");
            Array.Sort(files, StringComparer.Ordinal);
            pictures.AddRange(files);
        }

        string sheet = Path.Combine(outFolder, "contact-sheet.png");
        string font = Path.Combine(Path.GetDirectoryName(game) ?? ".", "content", "Fonts", "Quicksand-Bold.ttf");
        ContactSheet.Write(sheet, pictures, font);
        Console.WriteLine($"{pictures.Count} pictures and {sheet} in {clock.Elapsed.TotalSeconds:F0} s");
        foreach (string fault in faults)
        {
            Console.WriteLine("  " + fault);
        }

        return faults.Count == 0 ? 0 : 1;
    }

    /// <summary>One tour's launch; its missed pictures, error lines and a bad exit come back as faults.</summary>
    private static List<string> Play(string game, string tour, string outFolder)
    {
        var faults = new List<string>();
        string dataDir = Directory.CreateTempSubdirectory("quizmob-screens-").FullName;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { game, "--tour", tour, "--tour-out", outFolder, "--ads", "ready", "--data-dir", dataDir })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(start) ?? throw new InvalidOperationException("The game could not be started.");
        // Runs on background threads for both streams, hence the lock; Data is null once a stream
        // ends.
        DataReceivedEventHandler read = (_, line) =>
        {
            if (line.Data is { } text && (text.StartsWith("[Error]", StringComparison.Ordinal) || text.Contains("did not come", StringComparison.Ordinal)))
            {
                lock (faults)
                {
                    faults.Add($"{tour}: {text}");
                }
            }
        };
        process.OutputDataReceived += read;
        process.ErrorDataReceived += read;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            faults.Add($"{tour}: still running after {Limit.TotalMinutes:F0} minutes; stopped");
        }

        // Unlike the timed wait, this one returns only after both redirected streams are read to
        // their end, so late error lines still reach the list.
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            faults.Add($"{tour}: the game exited with {process.ExitCode}");
        }

        Directory.Delete(dataDir, recursive: true);
        return faults;
    }
}
