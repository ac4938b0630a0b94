/*
 * Steps a headless game session until enough levels have started and gathers the outcome in one
 * SoakReport. Run builds the clock, analytics, video host and store, hands them to the session and
 * lets Play step it frame by frame. Play learns of new levels from the analytics events the host
 * has counted. Afterwards Tally copies the counters, and the audits compare the game's state with
 * the store, first while it is open and then reopened from its file.
 */
using System.Diagnostics;
using QuizMob.Desktop;
using QuizMob.Engine.Settings;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Autoplay;

namespace QuizMob.Proof;

/// <summary>
/// Plays level after level from a fresh save with the player bot, through the real input path,
/// on a real progress file, its analytics in analytics.jsonl beside it: random right and wrong answers, props, videos watched and skipped,
/// upgrades, store visits, the vending machine and the progress unlock as they come up. It
/// measures managed memory at the start of every level and, at the end, checks the pools, the
/// log and the save (the game's fields against its store, and against the file read afresh).
/// </summary>
public static class SoakRun
{
    public static SoakReport Run(SoakOptions options)
    {
        string dataDir = options.DataDir ?? Directory.CreateTempSubdirectory("quizmob-soak-").FullName;
        string file = Path.Combine(dataDir, GameBootstrap.ProgressFileName);
        var report = new SoakReport { HoldMemory = options.HoldMemory };
        var wall = Stopwatch.StartNew();
        var storeLog = new LogTally();
        var storeLogger = new Engine.Logging.Log();
        storeLogger.AddSink(storeLog);
        // One clock serves both the session and the analytics stamps, so the two share simulated
        // time.
        var clock = HeadlessSession.MorningClock();
        var analytics = AnalyticsLog.Open(dataDir, storeLogger, new SessionTime(clock));
        var host = new RandomVideoHost(options.Seed, analytics: analytics);
        var store = new SqliteSettingsStore(file, storeLogger);
        // Has to be written before the session is built on this store, so that the game starts
        // from it.
        options.StartSave?.Invoke(store);
        var session = new HeadlessSession(store, host, clock, options.Seed);
        try
        {
            session.Launch();
            PlayerBot.Start(session.World, options.RightAnswerRate, options.Seed);
            Play(session, options, report);
        }
        catch (Exception error)
        {
            // A crash becomes part of the report, and the tallies and audits below still run on
            // whatever state it left.
            report.Exception = $"{error.GetType().Name} at level {report.LevelsPlayed} on the {Screen()} screen: {error}";
        }

        report.WallSeconds = wall.Elapsed.TotalSeconds;
        report.Frames = session.Frames;
        report.SimulatedMinutes = session.Seconds / 60.0;
        Tally(report, session, host);
        report.PoolOverflows.AddRange(PoolAudit.Overflows(ObjectManager.Instance));
        report.SaveDifferences.AddRange(SaveAudit.Differences(GameData.Instance, store));
        // Closed before the file is opened again, so the second comparison reads what was really
        // stored; GameData still holds the values from play.
        store.Dispose();
        analytics.Dispose();
        using (var reopened = new SqliteSettingsStore(file, storeLogger))
        {
            foreach (var difference in SaveAudit.Differences(GameData.Instance, reopened))
            {
                report.SaveDifferences.Add("read afresh, " + difference);
            }
        }

        // Added only now so that messages logged while reopening the file are counted too.
        report.Log.Add(storeLog);
        report.PeakWorkingSetBytes = Process.GetCurrentProcess().PeakWorkingSet64;
        // Only the temporary folder is removed; one named by the caller stays with its progress
        // file and analytics.
        if (options.DataDir == null)
        {
            Directory.Delete(dataDir, recursive: true);
        }

        return report;
    }

    /// <summary>
    /// A level counts as played when the next one starts. With Levels = 40 the run ends at the 41st
    /// start, which gives 41 memory samples when every start is seen singly.
    /// </summary>
    private static void Play(HeadlessSession session, SoakOptions options, SoakReport report)
    {
        var host = session.Host;
        int started = 0;
        double lastStart = session.Seconds;
        while (true)
        {
            int starts = host.CountOf(FlurryManager.LEVEL, "level_start_sum");
            if (starts > started)
            {
                started = starts;
                lastStart = session.Seconds;
                report.LevelsPlayed = started - 1;
                report.ManagedBytesAtLevelStart.Add(ManagedBytes());
                options.OnLevel?.Invoke(report);
                if (report.LevelsPlayed >= options.Levels)
                {
                    return;
                }
            }

            // Measured in simulated seconds since the last level start, so a slow machine does not
            // make a run look stuck.
            if (session.Seconds - lastStart > options.StuckSeconds)
            {
                report.Stuck = $"no new level for {options.StuckSeconds / 60:F0} simulated minutes after level {report.LevelsPlayed}, on the {Screen()} screen";
                return;
            }

            session.Step();
            // Samples the screen every 30th frame, so one that is up only briefly can be missed.
            if (session.Frames % 30 == 0)
            {
                report.ScreensSeen.Add(Screen());
            }
        }
    }

    private static void Tally(SoakReport report, HeadlessSession session, RandomVideoHost host)
    {
        var data = GameData.Instance;
        report.LevelNum = data.level_num;
        report.LevelsPassed = host.CountOf(FlurryManager.LEVEL, "level_pass");
        report.CrowdsLost = host.CountOf(FlurryManager.LEVEL, "level_fail_sum");
        report.VideosWatched = host.VideosWatched;
        report.VideosSkipped = host.VideosSkipped;
        // Sums the three levels as they stand at the end, not the upgrades gained since the start.
        report.Upgrades = data.agent_num_level + data.agent_value_level + data.idel_reward_level;
        report.StoreVisits = host.CountOfValue(FlurryManager.UI, "shop");
        report.StoreDraws = data.buy_times;
        report.VendingDraws = data.draw_times;
        report.ProgressUnlocks = host.CountOfValue(FlurryManager.ROLE, "unlock_accumulate");
        report.PropsUsed = host.CountOfValue(FlurryManager.UI, "skip") + host.CountOfValue(FlurryManager.UI, "rally") + host.CountOfValue(FlurryManager.UI, "hint");
        report.Log.Add(session.Log);
    }

    /// <summary>
    /// The second collection frees objects whose finalizers ran after the first, so the samples
    /// compare live memory rather than garbage awaiting collection.
    /// </summary>
    private static long ManagedBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>
    /// Gives "no" while there is no UIManager, so that the messages read "on the no screen".
    /// </summary>
    private static string Screen() => UIManager.Instance is { } screens ? ScreenNames.Topmost(screens) : "no";
}
