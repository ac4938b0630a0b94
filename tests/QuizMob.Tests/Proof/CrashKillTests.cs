using QuizMob.Proof;

namespace QuizMob.Tests.Proof;

/// <summary>
/// The crash-kill loop's short form: the headless game with its bot on a progress file, killed
/// with SIGKILL a few times at random moments and launched again on the same folder. The long
/// form runs the desktop game 100 times (docs/testing.md).
/// </summary>
public sealed class CrashKillTests
{
    /// <summary>
    /// Long enough for the slowest start of a loaded machine: a launch that takes longer is
    /// stuck. The kills fall two to five seconds after each launch became interactive, and the
    /// first launch lives until it has passed three levels, so what the test asks of the game does
    /// not depend on how fast the machine runs it.
    /// </summary>
    private const double StartLimit = 90;

    [Fact]
    public void A_game_killed_at_random_moments_starts_again_each_time_with_its_progress_whole()
    {
        var report = CrashKillRun.Run(new CrashKillOptions(Kills: 4, Seed: 7)
        {
            EarliestKill = 2,
            LatestKill = 5,
            WarmUpLevels = 3,
            StartLimit = StartLimit,
            KillOnceInteractive = true,
        });

        Assert.True(report.Faults.Count == 0, report.ToString());
        Assert.Equal(5, report.Launches);
        Assert.Equal(5, report.Interactive);
        Assert.True(report.LevelsPassed >= 3, report.ToString());
        Assert.True(report.SaveReads > 50, report.ToString());
        Assert.Equal(0, report.ChildErrors + report.ChildWarnings);
    }
}
