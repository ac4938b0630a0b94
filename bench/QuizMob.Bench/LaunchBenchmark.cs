using System.Diagnostics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Resources;
using QuizMob.Engine.Settings;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;
using QuizMob.Scenes;

namespace QuizMob.Bench;

/// <summary>
/// Launch to interactive: the real boot and main scene, headless, paced at 60 frames a second as
/// the window's vertical sync paces it, from process start to the first frame in which the select
/// view takes input. The game's own share is what is left after the launch's own waits: the two
/// timed delays of the boot scene (0.5 s and 0.1 s), the loading screen's 0.5 s, and one frame
/// for each step of the two bars.
/// </summary>
internal static class LaunchBenchmark
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const double TimedWaits = LoadingScene.HideFakeDelay + LoadingScene.StartLoadDelay + LoadingRoot.StartDelay;
    private const int LoadingScreenSteps = 4;

    public static LaunchFigures Run()
    {
        double sinceProcessStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        var clock = Stopwatch.StartNew();
        var settings = new InMemorySettingsStore();
        settings.SetInt("level_num", 1);
        var world = new World(new WorldServices { Settings = settings, Content = FileContentSource.FindDefault(), LoadPacing = LoadPacing.WallClock });
        SceneCatalog.RegisterAll(world);
        world.LoadScene(0);

        int bootSteps = 0;
        float lastFill = 0f;
        double nextFrame = 0;
        double worst = 0;
        while (!Interactive())
        {
            double wait = nextFrame - clock.Elapsed.TotalSeconds;
            if (wait > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(wait));
            }

            double frameStart = clock.Elapsed.TotalSeconds;
            world.Tick((float)FrameSeconds);
            double work = clock.Elapsed.TotalSeconds - frameStart;
            worst = Math.Max(worst, work);
            nextFrame = Math.Max(nextFrame + FrameSeconds, clock.Elapsed.TotalSeconds);
            var bar = world.FindComponent<LoadingScene>()?.filled_image;
            if (bar != null && bar.FillAmount > lastFill)
            {
                bootSteps++;
                lastFill = bar.FillAmount;
            }

            if (clock.Elapsed.TotalSeconds > 30)
            {
                throw new InvalidOperationException("The game never became interactive.");
            }
        }

        double total = sinceProcessStart + clock.Elapsed.TotalSeconds;
        double waits = TimedWaits + ((bootSteps + LoadingScreenSteps) * FrameSeconds);
        return new LaunchFigures(sinceProcessStart, total, waits, total - waits, worst * 1000);
    }

    private static bool Interactive()
    {
        var screens = UIManager.Instance;
        return screens?.loadingRoot is { SceneObject.ActiveSelf: false } && screens.selectRoot is { SceneObject.ActiveInHierarchy: true };
    }
}

internal sealed record LaunchFigures(double BeforeFirstLine, double TotalSeconds, double WaitSeconds, double OwnSeconds, double WorstFrameMilliseconds);
