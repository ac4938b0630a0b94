using System.Diagnostics;
using QuizMob.Desktop;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Proof;

/// <summary>
/// Launches the game with its bot on one data folder, kills it with SIGKILL at a random moment,
/// and launches it again, over and over. Between kills it reads the progress file as another
/// reader would. Every launch that lives long enough must become interactive; the file must stay
/// readable and never be moved aside; progress never goes back; and what each launch logged to
/// analytics (levels passed, upgrades, looks unlocked) must be in the save it left behind.
/// </summary>
public static class CrashKillRun
{
    private const double PollSeconds = 0.1;
    private const double WarmUpLimit = 600;

    public static CrashKillReport Run(CrashKillOptions options)
    {
        string dataDir = options.DataDir ?? Directory.CreateTempSubdirectory("quizmob-crash-").FullName;
        Directory.CreateDirectory(dataDir);
        string save = Path.Combine(dataDir, GameBootstrap.ProgressFileName);
        string analytics = Path.Combine(dataDir, AnalyticsLog.FileName);
        var report = new CrashKillReport { Game = options.DesktopGame == null ? "headless game" : "desktop game" };
        var ledger = new ProgressLedger();
        var random = new Random(options.Seed);
        var wall = Stopwatch.StartNew();
        for (int launch = 1; launch <= options.Kills + 1; launch++)
        {
            bool last = launch > options.Kills;
            bool warmUp = launch == 1 && options.WarmUpLevels > 0;
            var before = SaveSnapshot.Read(save);
            ledger.Observe(before, $"before launch {launch}");
            long offset = AnalyticsTally.Length(analytics);
            double killAt = last ? options.StartLimit * 3
                : warmUp ? WarmUpLimit
                : options.EarliestKill + (random.NextDouble() * (options.LatestKill - options.EarliestKill));
            var child = ChildGame.Start(options, dataDir, options.Seed + launch, launch, report);
            report.Launches++;
            int warmLevels = warmUp ? options.WarmUpLevels : int.MaxValue;
            double? interactive = Watch(child, killAt, options, last, warmLevels, analytics, offset, save, ledger, launch, report);
            child.Kill();
            if (!last)
            {
                report.Kills++;
            }

            Account(report, options, launch, interactive, child.KilledAfter);
            var after = SaveSnapshot.Read(save);
            ledger.Observe(after, $"after kill {launch}");
            Agree(report, before, after, AnalyticsTally.Read(analytics, offset), launch);
            if (warmUp && after[SettingKeys.LevelNum] < options.WarmUpLevels)
            {
                report.Faults.Add($"the first launch passed only {after[SettingKeys.LevelNum]} of {options.WarmUpLevels} levels in {WarmUpLimit / 60:F0} minutes");
            }
            foreach (var aside in Directory.GetFiles(dataDir, GameBootstrap.ProgressFileName + ".corrupt-*"))
            {
                report.Faults.Add($"after launch {launch} the save was moved aside as damaged: {Path.GetFileName(aside)}");
                File.Delete(aside);
            }

            options.OnKill?.Invoke($"launch {launch}: {(interactive is { } s ? $"interactive after {s:F1} s" : "not interactive")}, killed at {child.KilledAfter:F1} s; level_num {after[SettingKeys.LevelNum]}, money {after[SettingKeys.MoneyNum]}");
        }

        var final = SaveSnapshot.Read(save);
        report.LevelNum = final[SettingKeys.LevelNum];
        report.Money = final[SettingKeys.MoneyNum];
        report.Upgrades = final[SettingKeys.AgentNumLevel] + final[SettingKeys.AgentValueLevel] + final[SettingKeys.IdelRewardLevel];
        report.LevelsPassed = AnalyticsTally.Read(analytics, 0).Passes;
        report.SaveReads = ledger.Observations;
        report.Faults.AddRange(ledger.Faults);
        if (ledger.FaultCount > ledger.Faults.Count)
        {
            report.Faults.Add($"... and {ledger.FaultCount - ledger.Faults.Count} more progress faults");
        }

        report.WallSeconds = wall.Elapsed.TotalSeconds;
        if (options.DataDir == null)
        {
            Directory.Delete(dataDir, recursive: true);
        }

        return report;
    }

    /// <summary>
    /// Lets the game run to its kill moment (the last launch until it is interactive, a warm-up
    /// until the save holds that many levels, any launch that is not interactive in time until
    /// then), reading the save meanwhile; the moment it became interactive.
    /// </summary>
    private static double? Watch(ChildGame child, double killAt, CrashKillOptions options, bool last, int warmLevels, string analytics, long offset, string save, ProgressLedger ledger, int launch, CrashKillReport report)
    {
        double? interactive = null;
        while (child.Seconds < KillMoment(options, killAt, interactive))
        {
            if (child.HasExited)
            {
                report.Faults.Add($"launch {launch} stopped by itself after {child.Seconds:F1} s with exit code {child.ExitCode}");
                break;
            }

            if (interactive == null && AnalyticsTally.Length(analytics) > offset)
            {
                interactive = child.Seconds;
                if (last)
                {
                    break;
                }
            }

            Thread.Sleep(TimeSpan.FromSeconds(PollSeconds));
            var now = SaveSnapshot.Read(save);
            ledger.Observe(now, $"launch {launch} at {child.Seconds:F1} s");
            if (now[SettingKeys.LevelNum] >= warmLevels)
            {
                break;
            }
        }

        return interactive;
    }

    private static double KillMoment(CrashKillOptions options, double killAt, double? interactive) =>
        !options.KillOnceInteractive ? killAt
        : interactive is { } since ? since + killAt
        : options.StartLimit;

    private static void Account(CrashKillReport report, CrashKillOptions options, int launch, double? interactive, double killedAfter)
    {
        if (interactive is { } seconds)
        {
            report.Interactive++;
            report.FirstEventFastest = Math.Min(report.FirstEventFastest, seconds);
            report.FirstEventSlowest = Math.Max(report.FirstEventSlowest, seconds);
        }
        else if (killedAfter < options.StartLimit)
        {
            report.KilledWhileStarting++;
        }
        else
        {
            report.Faults.Add($"launch {launch} was not interactive within {options.StartLimit:F0} s");
        }
    }

    /// <summary>What the launch logged it did is in the save it left, but for one event whose save the kill may have cut off.</summary>
    private static void Agree(CrashKillReport report, SaveSnapshot before, SaveSnapshot after, AnalyticsTally events, int launch)
    {
        report.TornAnalyticsLines += events.TornLines;
        int expected = Math.Min(GameData.TOTAL_LEVEL, before[SettingKeys.LevelNum] + events.Passes);
        int levels = after[SettingKeys.LevelNum];
        if (levels == expected - 1 && events.Last == FlurryManager.LEVEL + "/" + AnalyticsTally.LevelPass)
        {
            report.InFlight++;
            report.Faults.Add($"launch {launch}: the kill came after level {expected} was logged as passed and before the save took it");
        }
        else if (levels != expected)
        {
            report.Faults.Add($"launch {launch}: logged {events.Passes} level(s) passed from level_num {before[SettingKeys.LevelNum]}, but the save holds level_num {levels}");
        }

        Saved(report, launch, "crowd upgrades", before[SettingKeys.AgentNumLevel], after[SettingKeys.AgentNumLevel], events.CrowdUpgrades);
        Saved(report, launch, "value upgrades", before[SettingKeys.AgentValueLevel], after[SettingKeys.AgentValueLevel], events.ValueUpgrades);
        Saved(report, launch, "offline upgrades", before[SettingKeys.IdelRewardLevel], after[SettingKeys.IdelRewardLevel], events.OfflineUpgrades);
        Saved(report, launch, "looks unlocked", ProgressLedger.Unlocked(before), ProgressLedger.Unlocked(after), events.LooksUnlocked);
    }

    /// <summary>These are saved before their event is logged: the save may be one ahead of the log, never behind it.</summary>
    private static void Saved(CrashKillReport report, int launch, string what, int before, int after, int logged)
    {
        int saved = after - before;
        if (saved == logged + 1)
        {
            report.InFlight++;
        }
        else if (saved != logged)
        {
            report.Faults.Add($"launch {launch}: {logged} {what} logged, {saved} saved");
        }
    }
}
