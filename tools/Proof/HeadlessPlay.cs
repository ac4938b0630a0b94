using QuizMob.Desktop;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;
using QuizMob.Engine.Timing;
using QuizMob.Scenes.Autoplay;

namespace QuizMob.Proof;

/// <summary>
/// The headless game with its bot on the progress file of a data folder, as the desktop keeps it:
/// its log in quizmob.log (warnings and errors also on the terminal), its analytics in
/// analytics.jsonl. Its clock resumes where the save last stamped its offline income and moves
/// with the frames, so the save and the seed decide the play, not the machine. It plays as fast
/// as it can until it is killed or politely stopped (SIGTERM), or gives up after a while so that
/// a child whose parent died does not run on.
/// </summary>
public static class HeadlessPlay
{
    public static readonly TimeSpan GiveUpAfter = TimeSpan.FromMinutes(5);

    public static int Run(string dataDir, int seed)
    {
        Directory.CreateDirectory(dataDir);
        var log = new Log();
        var sinks = new Sinks(new FileLogSink(Path.Combine(dataDir, Desktop.Program.LogFileName)));
        log.AddSink(sinks);
        using var store = new SqliteSettingsStore(Path.Combine(dataDir, GameBootstrap.ProgressFileName), log);
        var clock = HeadlessSession.ResumeClock(store);
        using var analytics = AnalyticsLog.Open(dataDir, log, new SessionTime(clock));
        using var politeStop = new PoliteStop();
        using var stopping = new CancellationTokenSource(GiveUpAfter);
        politeStop.AskThrough(stopping.Cancel);
        var session = new HeadlessSession(store, new RandomVideoHost(seed, analytics: analytics), clock, seed, sinks);
        session.Launch();
        PlayerBot.Start(session.World, 0.75f, seed);
        while (!stopping.IsCancellationRequested)
        {
            session.Step();
        }

        log.Info("Headless play stopped; closing the progress file.");
        store.Dispose();
        sinks.File.Dispose();
        return 0;
    }

    /// <summary>Every line to the file, warnings and errors to the terminal too.</summary>
    private sealed class Sinks(FileLogSink file) : ILogSink
    {
        private readonly ConsoleLogSink _console = new();

        public FileLogSink File => file;

        public void Write(in LogEntry entry)
        {
            file.Write(entry);
            if (entry.Level != LogLevel.Info)
            {
                _console.Write(entry);
            }
        }
    }
}
