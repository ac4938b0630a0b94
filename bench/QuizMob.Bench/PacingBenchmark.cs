using System.Diagnostics;
using QuizMob.Desktop;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;
using QuizMob.Game.State;

namespace QuizMob.Bench;

/// <summary>
/// Frames per second and processor time per wall second of a window left alone: the game on its
/// select screen (a save past the tutorial, so the game opens there) or a bare window paced the
/// same way. Measured between two frame counts, once the window has settled, by a thread that
/// looks at the frame count and the process's processor time every few milliseconds.
/// </summary>
internal static class PacingBenchmark
{
    private const int SettleFrames = 600;
    private const int MeasuredFrames = 600;

    public static int Run(bool bare)
    {
        var log = new Log();
        string dataDir = Path.Combine(Path.GetTempPath(), "quizmob-bench-pacing-" + Environment.ProcessId);
        Directory.CreateDirectory(dataDir);
        try
        {
            var (width, height) = (513, 912);
            if (bare)
            {
                using var window = new BareWindow(width, height, SettleFrames + MeasuredFrames + 30);
                return Report("a bare MonoGame window", Measure(() => window.FramesDrawn, window.Run));
            }

            SeedSave(dataDir, log);
            var settings = GameBootstrap.OpenSettings(dataDir, null, log);
            using var analytics = AnalyticsLog.Open(dataDir, log);
            var audio = AudioProbe.Run(log);
            var (world, host) = GameBootstrap.CreateWorld(log, settings, AdsMode.Never, analytics, audio);
            GameBootstrap.OpenScenes(world, null, log);
            var options = new DesktopOptions { DataDir = dataDir, Frames = SettleFrames + MeasuredFrames + 30, Ads = AdsMode.Never };
            using var game = new QuizMobGame(world, host, options, log, audio, settings as SqliteSettingsStore, null);
            var figures = Measure(() => game.FramesDrawn, game.Run);
            (settings as IDisposable)?.Dispose();
            return Report("the game's still select screen", figures);
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>A player three levels in: the game opens on the select screen, not the tutorial.</summary>
    private static void SeedSave(string dataDir, Log log)
    {
        using var store = new SqliteSettingsStore(Path.Combine(dataDir, GameBootstrap.ProgressFileName), log);
        store.SetInt(SettingKeys.LevelNum, 3);
    }

    private static (double FramesPerSecond, double CpuPerWallSecond)? Measure(Func<int> frames, Action run)
    {
        (long Wall, TimeSpan Cpu)? start = null;
        (double, double)? result = null;
        var watcher = new Thread(() =>
        {
            using var process = Process.GetCurrentProcess();
            while (result == null)
            {
                int drawn = frames();
                if (start == null && drawn >= SettleFrames)
                {
                    process.Refresh();
                    start = (Stopwatch.GetTimestamp(), process.TotalProcessorTime);
                }
                else if (start is { } from && drawn >= SettleFrames + MeasuredFrames)
                {
                    process.Refresh();
                    double wall = Stopwatch.GetElapsedTime(from.Wall).TotalSeconds;
                    result = (MeasuredFrames / wall, (process.TotalProcessorTime - from.Cpu).TotalSeconds / wall);
                }

                Thread.Sleep(2);
            }
        }) { IsBackground = true };
        watcher.Start();
        run();
        watcher.Join(TimeSpan.FromSeconds(1));
        return result;
    }

    private static int Report(string what, (double FramesPerSecond, double CpuPerWallSecond)? figures)
    {
        if (figures is not { } f)
        {
            Console.Error.WriteLine($"The pacing bench of {what} stopped before it had measured anything.");
            return 1;
        }

        Console.WriteLine($"QuizMob pacing ({what}, {MeasuredFrames} frames after {SettleFrames})");
        Console.WriteLine($"  frames per second: {f.FramesPerSecond:F1}");
        Console.WriteLine($"  processor per wall second: {f.CpuPerWallSecond:F3} s ({f.CpuPerWallSecond * 100:F0} % of a core)");
        return 0;
    }
}
