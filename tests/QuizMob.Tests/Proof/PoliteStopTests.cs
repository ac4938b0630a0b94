/*
 * Starts the game as a child process on a temporary folder, waits until it has written analytics,
 * sends it SIGTERM and then inspects what it left behind. A clean stop shows in three places: the
 * exit code, the missing write-ahead log and the closing line in the log file. These are read only
 * after the process has ended, and the folder is deleted whatever the outcome.
 */
using System.Diagnostics;
using QuizMob.Desktop;

namespace QuizMob.Tests.Proof;

/// <summary>A game asked to stop by the system (SIGTERM) closes as a quit does: its progress file is closed whole before the process ends.</summary>
public sealed class PoliteStopTests
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(90);

    [Fact]
    public void A_game_sent_SIGTERM_closes_its_save_and_ends_with_exit_code_0()
    {
        string dataDir = Directory.CreateTempSubdirectory("quizmob-term-").FullName;
        try
        {
            using var game = Start(dataDir);
            var clock = Stopwatch.StartNew();
            string analytics = Path.Combine(dataDir, AnalyticsLog.FileName);
            // A non-empty analytics file shows that play has begun, so the signal does not land
            // during start-up. An early exit also ends the wait, and the next assert reports it.
            while (!(File.Exists(analytics) && new FileInfo(analytics).Length > 0) && clock.Elapsed < StartLimit && !game.HasExited)
            {
                Thread.Sleep(100);
            }

            Assert.False(game.HasExited, "the game ended by itself");
            SendTerm(game.Id);
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not end after SIGTERM");

            Assert.Equal(0, game.ExitCode);
            // The write-ahead log is folded into the file and removed only when the last connection closes.
            Assert.False(File.Exists(Path.Combine(dataDir, GameBootstrap.ProgressFileName + "-wal")), "the progress file was not closed");
            Assert.Contains("Headless play stopped", File.ReadAllText(Path.Combine(dataDir, Program.LogFileName)), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static Process Start(string dataDir)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { UseShellExecute = false };
        // The dotnet host takes the assembly path first; what follows are the game's own
        // arguments.
        start.ArgumentList.Add(typeof(QuizMob.Proof.ChildGame).Assembly.Location);
        start.ArgumentList.Add("play");
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);
        return Process.Start(start) ?? throw new InvalidOperationException("The game could not be started.");
    }

    private static void SendTerm(int pid)
    {
        // Process.Kill would send SIGKILL on Unix, which a process cannot handle, so the kill
        // command delivers SIGTERM.
        using var kill = Process.Start("kill", ["-TERM", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }
}
