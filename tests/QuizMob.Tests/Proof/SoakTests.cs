using QuizMob.Proof;

namespace QuizMob.Tests.Proof;

/// <summary>
/// The soak's short forms: the player bot plays level after level through the real input path on
/// a real progress file, with videos watched and skipped at random. The long form is
/// `dotnet run -c Release --project tools/Proof -- soak` (docs/testing.md).
/// </summary>
public sealed class SoakTests
{
    [Fact]
    public void Fifty_levels_from_a_fresh_save_throw_nothing_log_no_error_keep_the_pools_and_the_save_and_pass_every_screen()
    {
        var report = SoakRun.Run(new SoakOptions(Levels: 50, Seed: 3) { HoldMemory = false });

        Assert.True(!report.Faults().Any(), report.ToString());
        Assert.Equal(50, report.LevelsPlayed);
        Assert.Equal(0, report.Log.Warnings);
        foreach (var screen in new[] { "level", "finish", "select", "store", "vending", "progress unlock" })
        {
            Assert.True(report.ScreensSeen.Contains(screen), $"the soak never reached the {screen} screen\n{report}");
        }

        // The rating invitation opens only from the pre-rating question, which a quick answer may close between two looks.
        Assert.True(report.ScreensSeen.Contains("pre-rate") || report.ScreensSeen.Contains("rate"), $"the soak never reached the rating questions\n{report}");

        Assert.True(report.LevelsPassed > 0 && report.CrowdsLost > 0, report.ToString());
        Assert.True(report.VideosWatched > 0 && report.VideosSkipped > 0, report.ToString());
        Assert.True(report.Upgrades > 0 && report.PropsUsed > 0 && report.StoreVisits > 0 && report.VendingDraws > 0 && report.ProgressUnlocks > 0, report.ToString());
    }

    /// <summary>
    /// Managed memory belongs to the whole process, which other tests share; this soak runs in a
    /// process of its own (the tool's command), which fails when memory grew by more than 5 %.
    /// </summary>
    [Fact]
    public void Forty_levels_from_a_save_that_has_everything_keep_managed_memory_flat()
    {
        var (exitCode, output) = ProofCommand.Run("soak", "--levels", "40", "--seed", "5", "--seasoned");

        Assert.True(exitCode == 0, output);
        Assert.Contains("soak: 40 levels", output, StringComparison.Ordinal);
        Assert.Contains("no faults", output, StringComparison.Ordinal);
    }
}
