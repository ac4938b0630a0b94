/*
 * Starts the game from the command line and turns the outcome into the process exit code. Main
 * parses the options, answers help and version requests, checks the data folder, takes the save
 * lock and opens the log; Run then opens the settings, builds and checks the world and plays until
 * the window closes. Exit code 2 means a refused option, data folder, question pack or scene; 1
 * means a save in use, another failed start check or an escaped exception; otherwise the game
 * supplies the code. Closing order matters: the game goes first, then the settings, and only then
 * is PoliteStop told.
 */
using System.Runtime.InteropServices;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;

namespace QuizMob.Desktop;

public static class Program
{
    public const string LogFileName = "quizmob.log";

    public static int Main(string[] args)
    {
        // Stays first, so that the heap limits are in place before a later call brings in the
        // graphics or sound library.
        NativeHeap.Configure();
        if (!OptionsParser.TryParse(args, out var options, out string? error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(OptionsParser.Usage);
            return 2;
        }

        // Answered before the data folder is looked at, so help and version work even where that
        // folder is unusable. With both flags given, help wins.
        if (options.ShowHelp)
        {
            Console.WriteLine(OptionsParser.Usage);
            return 0;
        }

        if (options.ShowVersion)
        {
            Console.WriteLine($"QuizMob {GameVersion.Text}");
            return 0;
        }

        // Made absolute once, so messages and later file access name the same folder whatever the
        // working directory is.
        string dataDir = Path.GetFullPath(options.DataDir ?? DataDirectory.Default());
        if (DataDirectory.Problem(dataDir) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }

        var log = new Log();
        log.AddSink(new ConsoleLogSink());
        // Taken before anything is written to the folder, so that a second launch changes nothing there.
        using var saveLock = options.Scene == null ? SaveLock.Take(dataDir, log) : null;
        // With --scene no lock is taken, and null does not match this pattern, so such a run goes
        // on even while another launch holds the folder.
        if (saveLock is { InUse: true })
        {
            Console.Error.WriteLine($"{SaveLock.InUseMessage} ({dataDir}); this launch leaves it alone.");
            return 1;
        }

        using var fileSink = OpenFileLog(dataDir, log);
        // Hears exceptions from other threads, which the catch below cannot reach.
        AppDomain.CurrentDomain.UnhandledException += (_, e) => log.Error($"QuizMob stopped: {e.ExceptionObject}");
        try
        {
            return Run(options, dataDir, log, fileSink?.FilePath);
        }
        catch (Exception ex)
        {
            // Whatever went wrong outside the frames the window guards, with its stack, in both logs.
            log.Error($"QuizMob stopped: {ex}");
            return 1;
        }
    }

    /// <summary>
    /// The log file of the data folder; null, with the reason on the terminal, when the folder
    /// takes no file, so that a read-only folder still starts the game with the save it holds.
    /// </summary>
    private static FileLogSink? OpenFileLog(string dataDir, Log log)
    {
        string path = Path.Combine(dataDir, LogFileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            var sink = new FileLogSink(path);
            // Added only once the sink has been built, so after a failure the log still has its
            // console sink, and the warning below goes there.
            log.AddSink(sink);
            return sink;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"No log file this run: {path} cannot be written ({ex.Message}); the log goes to the terminal only.");
            return null;
        }
    }

    /// <summary>The screens tour plays from a save of its own, in memory, so the player's save is never touched.</summary>
    private static ISettingsStore TourSave(QuizMob.Scenes.Tour.TourPlan plan, Log log)
    {
        log.Info($"Progress: the screens tour '{plan.Name}' keeps it in memory.");
        var store = new InMemorySettingsStore();
        // Seeded before it is returned, so the world is built on the plan's starting state.
        plan.Seed(store);
        return store;
    }

    private static int Run(DesktopOptions options, string dataDir, Log log, string? logPath)
    {
        // Checked up front because the picture is saved only at the last frame; a missing folder
        // would otherwise show up after the whole run.
        if (options.ScreenshotPath != null)
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(options.ScreenshotPath));
            if (folder != null && !Directory.Exists(folder))
            {
                log.Error($"Cannot save the screenshot: the folder {folder} does not exist.");
                return 1;
            }
        }

        log.Info($"QuizMob {GameVersion.Text} starting; data folder {dataDir}, adverts {options.Ads}; runtime {RuntimeEnvironment.GetRuntimeDirectory()}.");
        var audio = AudioProbe.Run(log);
        // The parser has already refused unknown names, so null here means that no tour was asked
        // for.
        var tourPlan = options.Tour is { } tourName ? QuizMob.Scenes.Tour.TourPlans.Named(tourName) : null;
        var settings = tourPlan != null ? TourSave(tourPlan, log) : GameBootstrap.OpenSettings(dataDir, options.Scene, log);
        using var analytics = AnalyticsLog.Open(dataDir, log);
        // Listens before the world is built: a stop that arrives during loading is remembered and
        // passed on by AskThrough.
        using var politeStop = new PoliteStop();
        try
        {
            var (world, host) = GameBootstrap.CreateWorld(log, settings, options.Ads, analytics, audio);
            QuizMob.Game.Services.Platform.UseSelectWorld(world, options.SelectWorld || tourPlan?.SelectWorld == true);
            if (!GameBootstrap.TablesAreSound(world, log) || !GameBootstrap.AtlasesAreSound(world, log))
            {
                return 1;
            }

            if (GameFonts.Problem(GameFonts.Folder) is { } fonts)
            {
                log.Error($"Cannot start: {fonts}");
                return 1;
            }

            // A bad pack or scene ends with 2, like a bad option, since both can be named on the
            // command line.
            if (!GameBootstrap.PacksAreSound(world, dataDir, options.QuestionsFile, log))
            {
                return 2;
            }

            if (!GameBootstrap.OpenScenes(world, options.Scene, log))
            {
                return 2;
            }

            if (options.Presses.Count > 0)
            {
                PressScript.Start(world, options.Presses);
            }

            if (options.Autoplay)
            {
                QuizMob.Scenes.Autoplay.PlayerBot.Start(world);
                host.AutoCloseBreaks = true;
            }

            // Declared inside the try, so the game is disposed before the finally block closes the
            // settings. The cast gives null for a store of another kind, such as the tour's
            // in-memory one.
            using var game = new QuizMobGame(world, host, options, log, audio, settings as SqliteSettingsStore, logPath);
            politeStop.AskThrough(game.AskToStop);
            if (tourPlan != null)
            {
                // TourOut is set here, because the parser refuses --tour without --tour-out.
                Directory.CreateDirectory(options.TourOut!);
                game.Tour = new TourCamera(QuizMob.Scenes.Tour.ScreenTour.Start(world, tourPlan), options.TourOut!, log);
                host.AutoCloseBreaks = true;
            }

            game.Run();
            log.Info($"QuizMob stopped with exit code {game.ExitCode}.");
            return game.ExitCode;
        }
        finally
        {
            // After the game's last frame, so every change it made reaches the file.
            (settings as IDisposable)?.Dispose();
            // Comes last, since a waiting SIGTERM handler lets the process end as soon as this is
            // called. Being in the finally block, it also runs after a failed check or an
            // exception.
            politeStop.Closed();
        }
    }
}
