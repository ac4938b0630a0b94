/*
 * Starts the game under the dotnet host and wraps the running process for the crash-kill loop,
 * which polls its age and exit state and then calls Kill once. Both output streams are read in the
 * background from the moment of the start, and each line goes through Count into the shared
 * report. Kill also disposes the process, so HasExited and ExitCode are for use before it, while
 * KilledAfter has its value only after it.
 */
using System.Diagnostics;

namespace QuizMob.Proof;

/// <summary>
/// One launch of the game as a child process: the desktop game with its bot, or this tool's
/// headless game. Its warning and error lines are counted into the report (the first few kept
/// word for word); <see cref="Kill"/> sends SIGKILL, which the game cannot catch or delay.
/// </summary>
public sealed class ChildGame
{
    private const int KeptLines = 10;

    private readonly Process _process;
    /// <summary>
    /// Starts when the wrapper is built, just after the process has started, so ages leave out the
    /// time spent starting it.
    /// </summary>
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    private ChildGame(Process process)
    {
        _process = process;
    }

    public double Seconds => _clock.Elapsed.TotalSeconds;

    public double KilledAfter { get; private set; }

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    public static ChildGame Start(CrashKillOptions options, string dataDir, int seed, int launch, CrashKillReport report)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The desktop game gets no seed, so the seed steers only the headless game.
        if (options.DesktopGame is { } game)
        {
            start.ArgumentList.Add(game);
            start.ArgumentList.Add("--autoplay");
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(dataDir);
            start.Environment["ALSOFT_DRIVERS"] = "null";
        }
        else
        {
            start.ArgumentList.Add(typeof(ChildGame).Assembly.Location);
            start.ArgumentList.Add("play");
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(dataDir);
            start.ArgumentList.Add("--seed");
            start.ArgumentList.Add(seed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var process = Process.Start(start) ?? throw new InvalidOperationException("The game could not be started.");
        DataReceivedEventHandler count = (_, line) => Count(report, launch, line.Data);
        process.OutputDataReceived += count;
        process.ErrorDataReceived += count;
        // Both pipes must be drained, or a child that fills one would block on its next write.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new ChildGame(process);
    }

    public void Kill()
    {
        // Taken before the kill, so that waiting for the exit does not add to the age at which the
        // launch is judged.
        KilledAfter = Seconds;
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }

        // Without a time limit this also waits for the redirected output to end, so the launch's
        // last lines are counted before the caller goes on.
        _process.WaitForExit();
        _process.Dispose();
    }

    private static void Count(CrashKillReport report, int launch, string? line)
    {
        // A null line marks the end of a stream.
        if (line == null)
        {
            return;
        }

        bool warning = line.StartsWith("[Warning]", StringComparison.Ordinal);
        // A "[Warning]" line that mentions an Exception counts as both a warning and an error, but
        // is kept once.
        bool error = line.StartsWith("[Error]", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal);
        if (!warning && !error)
        {
            return;
        }

        // The two streams can deliver lines on different threads at once.
        lock (report)
        {
            report.ChildWarnings += warning ? 1 : 0;
            report.ChildErrors += error ? 1 : 0;
            if (report.FirstChildLines.Count < KeptLines)
            {
                report.FirstChildLines.Add($"launch {launch}: {line}");
            }
        }
    }
}
