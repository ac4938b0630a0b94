using QuizMob.Engine.Device;
using QuizMob.Engine.Resources;
using QuizMob.Engine.Settings;
using QuizMob.Engine.Timing;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;
using QuizMob.Game.State;
using QuizMob.Scenes;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

/// <summary>
/// The real game headless, from its boot scene, as a player would launch it: a scripted host, a
/// settings store the test may fill beforehand, a clock the test may move.
/// </summary>
public sealed class MainSceneGame
{
    /// <summary>
    /// Launch to a screen that takes input: the boot bar, the load (one step a frame, however long
    /// its workers take), the loading screen. It takes the same frames every time; past these it
    /// is stuck.
    /// </summary>
    public const int LaunchFrameLimit = 600;

    public MainSceneGame(ISettingsStore? settings = null, ScriptedHost? host = null, ManualClock? clock = null, IDeviceInfo? device = null, int seed = 12345)
    {
        Settings = settings ?? new InMemorySettingsStore();
        Host = host ?? new ScriptedHost();
        Clock = clock ?? new ManualClock(new DateTime(2026, 12, 25, 12, 0, 0).Ticks);
        Game = new HeadlessGame(SceneCatalog.RegisterAll, Settings, Host, Clock, seed, FileContentSource.FindDefault(), device);
    }

    public HeadlessGame Game { get; }

    public ISettingsStore Settings { get; }

    public ScriptedHost Host { get; }

    public ManualClock Clock { get; }

    public GameManager Director => GameManager.Instance ?? throw new InvalidOperationException("The main scene is not loaded.");

    public UIManager Screens => UIManager.Instance ?? throw new InvalidOperationException("The main scene is not loaded.");

    public GameData Data => GameData.Instance;

    /// <summary>A save that has passed <paramref name="levels"/> levels.</summary>
    public static InMemorySettingsStore SaveWithLevels(int levels)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("level_num", levels);
        return store;
    }

    /// <summary>Boots the game and runs until the loading screen has gone.</summary>
    public MainSceneGame Launch()
    {
        Game.LoadScene(0);
        while (UIManager.Instance?.loadingRoot is not { SceneObject.ActiveSelf: false })
        {
            Game.StepFrames(1);
            if (Game.FramesRun > LaunchFrameLimit)
            {
                throw new InvalidOperationException($"The game did not get past its loading screen in {LaunchFrameLimit} frames.");
            }
        }

        Game.StepFrames(1);
        return this;
    }
}
