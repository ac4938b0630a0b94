using QuizMob.Engine.Core;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Randomness;
using QuizMob.Engine.Resources;
using QuizMob.Engine.Settings;
using QuizMob.Engine.Timing;
using QuizMob.Game.Screens;
using QuizMob.Game.State;
using QuizMob.Scenes;

namespace QuizMob.Proof;

/// <summary>
/// The real game without a window, from its boot scene, stepped at 1/60 s a frame: the host is
/// advanced before each frame as the desktop advances its own, a manual wall clock moves with the
/// frames, and loads are paced by frames, so a seed gives one run on any machine. While an advert covers the game, the game is paused as a phone pauses it: the host
/// and the clock go on, the game's frames wait. A relaunch builds a fresh world on the same save,
/// host and clock, as the player opening the game again.
/// </summary>
public sealed class HeadlessSession
{
    public const float FrameTime = 1f / 60f;

    /// <summary>A launch takes the same frames every time (its load goes one step a frame, however long the workers take); past these it is stuck.</summary>
    public const int LaunchFrameLimit = 600;

    private readonly IContentSource _content = FileContentSource.FindDefault();
    private readonly int _seed;
    private readonly ILogSink? _logTo;

    /// <param name="logTo">A sink that gets every line of the game's log besides the tally, if any.</param>
    public HeadlessSession(ISettingsStore settings, RandomVideoHost host, IClock clock, int seed, ILogSink? logTo = null)
    {
        _logTo = logTo;
        Settings = settings;
        Host = host;
        Clock = clock;
        _seed = seed;
    }

    public ISettingsStore Settings { get; }

    public RandomVideoHost Host { get; }

    public IClock Clock { get; }

    public LogTally Log { get; } = new();

    public World World { get; private set; } = null!;

    /// <summary>Frames of play, over every launch; the frames of the launches' loading screens are not counted.</summary>
    public long Frames { get; private set; }

    public int Launches { get; private set; }

    /// <summary>A clock that starts on a fixed morning and moves only with the session's frames, so a run repeats.</summary>
    public static ManualClock MorningClock() => new(new DateTime(2026, 12, 25, 9, 0, 0).Ticks);

    /// <summary>
    /// A clock for a launch on a save that was played before: it starts when the save last stamped
    /// its offline income (the fixed morning for a fresh save) and moves with the frames, so the
    /// save decides the launch, not the machine.
    /// </summary>
    public static ManualClock ResumeClock(ISettingsStore save)
    {
        var clock = MorningClock();
        int stamped = save.GetInt(SettingKeys.LastColletTime, 0);
        int since = unchecked(stamped - GameData.WrappedSeconds(clock.NowTicks));
        if (stamped != 0 && since > 0)
        {
            clock.Advance(TimeSpan.FromSeconds(since));
        }

        return clock;
    }

    /// <summary>Simulated seconds of play so far, over every launch.</summary>
    public double Seconds => Frames * (double)FrameTime;

    /// <summary>Builds a fresh world on the save and runs it until the loading screen has gone.</summary>
    public void Launch()
    {
        var log = new Log();
        log.AddSink(Log);
        if (_logTo != null)
        {
            log.AddSink(_logTo);
        }

        World = new World(new WorldServices
        {
            Log = log,
            Settings = Settings,
            Host = Host,
            Clock = Clock,
            Random = new GameRandom(_seed + Launches),
            Content = _content,
        });
        Host.Attach(World);
        SceneCatalog.RegisterAll(World);
        World.LoadSceneNow(0);
        Launches++;
        long played = Frames;
        for (int frame = 0; UIManager.Instance?.loadingRoot is not { SceneObject.ActiveSelf: false }; frame++)
        {
            if (frame == LaunchFrameLimit)
            {
                throw new InvalidOperationException($"Launch {Launches} did not get past the loading screen in {LaunchFrameLimit} frames.");
            }

            Step();
        }

        // The loading screens are no time of play.
        Frames = played;
    }

    public void Step()
    {
        Host.Update(FrameTime);
        if (!Host.Showing)
        {
            World.Tick(FrameTime);
        }

        if (Clock is ManualClock manual)
        {
            manual.Advance(TimeSpan.FromSeconds(FrameTime));
        }

        Frames++;
    }
}
