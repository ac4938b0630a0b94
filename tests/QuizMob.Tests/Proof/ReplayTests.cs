using QuizMob.Desktop;
using QuizMob.Proof;

namespace QuizMob.Tests.Proof;

/// <summary>
/// A seed gives one run: the same short soak played twice at once, once in this process and once
/// in a process of its own, while a third process keeps the machine busy playing the game as fast
/// as it can, leaves the same analytics, event for event and stamp for stamp.
/// </summary>
public sealed class ReplayTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quizmob-replay-").FullName;

    [Fact]
    public async Task One_seeded_short_soak_played_twice_beside_a_busy_process_leaves_the_same_analytics()
    {
        string here = Folder("here");
        string apart = Folder("apart");
        using var busy = ProofCommand.Start("play", "--data-dir", Folder("busy"), "--seed", "11");
        _ = busy.StandardOutput.ReadToEndAsync();
        _ = busy.StandardError.ReadToEndAsync();
        try
        {
            var other = Task.Run(() => ProofCommand.Run("soak", "--levels", "3", "--seed", "7", "--data-dir", apart));
            var report = SoakRun.Run(new SoakOptions(Levels: 3, Seed: 7) { DataDir = here, HoldMemory = false });
            var (exitCode, output) = await other;

            Assert.False(busy.HasExited, "the busy process ended before the runs did");
            Assert.True(!report.Faults().Any(), report.ToString());
            Assert.True(exitCode == 0, output);
            var first = File.ReadAllLines(Path.Combine(here, AnalyticsLog.FileName));
            var second = File.ReadAllLines(Path.Combine(apart, AnalyticsLog.FileName));
            Assert.Equal(3, report.LevelsPlayed);
            Assert.True(first.Count(line => line.Contains("\"name\":\"level_start_sum\"", StringComparison.Ordinal)) > 3, "the soak played fewer than three levels");
            Assert.Equal(first, second);
        }
        finally
        {
            busy.Kill(entireProcessTree: true);
            busy.WaitForExit();
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(_folder, name)).FullName;
}
