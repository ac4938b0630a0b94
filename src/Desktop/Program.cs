using QuizMob.Engine.Logging;

namespace QuizMob.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        if (!OptionsParser.TryParse(args, out var options, out string? error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(OptionsParser.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(OptionsParser.Usage);
            return 0;
        }

        string dataDir = Path.GetFullPath(options.DataDir ?? DataDirectory.Default());
        string logPath = Path.Combine(dataDir, "quizmob.log");
        FileLogSink fileSink;
        try
        {
            Directory.CreateDirectory(dataDir);
            fileSink = new FileLogSink(logPath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot use the data folder {dataDir}: {ex.Message}");
            return 1;
        }

        using (fileSink)
        {
            return Run(options, dataDir, fileSink);
        }
    }

    private static int Run(DesktopOptions options, string dataDir, FileLogSink fileSink)
    {
        var log = new Log();
        log.AddSink(new ConsoleLogSink());
        log.AddSink(fileSink);

        if (options.ScreenshotPath != null)
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(options.ScreenshotPath));
            if (folder != null && !Directory.Exists(folder))
            {
                log.Error($"Cannot save the screenshot: the folder {folder} does not exist.");
                return 1;
            }
        }

        log.Info($"QuizMob starting; data folder {dataDir}, adverts {options.Ads}.");
        var audio = AudioProbe.Run(log);
        var settings = GameBootstrap.OpenSettings(dataDir, log);
        using var analytics = AnalyticsLog.Open(dataDir, log);
        try
        {
            var (world, host) = GameBootstrap.CreateWorld(log, settings, options.Ads, analytics, audio);
            QuizMob.Game.Services.Platform.UseSelectWorld(world, options.SelectWorld);
            if (!GameBootstrap.TablesAreSound(world, log))
            {
                return 1;
            }

            if (!GameBootstrap.OpenScenes(world, options.Scene, log))
            {
                return 2;
            }

            if (options.Autoplay)
            {
                QuizMob.Scenes.Autoplay.PlayerBot.Start(world);
            }

            using var game = new QuizMobGame(world, host, options, log, audio);
            game.Run();
            log.Info($"QuizMob stopped with exit code {game.ExitCode}.");
            return game.ExitCode;
        }
        finally
        {
            // After the game's last frame, so every change it made reaches the file.
            (settings as IDisposable)?.Dispose();
        }
    }
}
