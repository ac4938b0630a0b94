using QuizMob.Engine.Core;
using QuizMob.Engine.Randomness;
using QuizMob.Engine.Resources;
using QuizMob.Engine.Settings;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes;
using QuizMob.Scenes.Autoplay;

namespace QuizMob.Bench;

/// <summary>
/// The real game booted to a hammer level with a crowd of the asked size, played by the player
/// bot through the boards: it answers every question right but splits the crowd, so each
/// question has runners struck off a wrong board and survivors paid on the right one.
/// </summary>
internal static class BenchLevel
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Four minutes: a level of 130 runners takes about one.</summary>
    public const int MaxLevelFrames = 60 * 240;

    public static World Start(int runners, int seed = 11)
    {
        var settings = new InMemorySettingsStore();
        settings.SetInt("level_num", 5);
        // The first levels after the tutorial bring the machines in turn; the next one is the hammers.
        settings.SetInt("level_times", 0);
        foreach (var prop in new[] { "prop_skip_num", "prop_rally_num", "prop_hint_num" })
        {
            settings.SetInt(prop, 0);
        }

        var world = new World(new WorldServices { Settings = settings, Random = new GameRandom(seed), Content = FileContentSource.FindDefault() });
        SceneCatalog.RegisterAll(world);
        world.LoadSceneNow(0);

        // The boot bar waits for the load's worker threads, on the clock, however many frames that takes.
        var loading = System.Diagnostics.Stopwatch.StartNew();
        while (UIManager.Instance?.loadingRoot is not { SceneObject.ActiveSelf: false } && loading.Elapsed.TotalSeconds < 60)
        {
            world.Tick(FrameTime);
        }

        // The upgrades stop at 70 runners and the game's pool holds 100: the bench widens both.
        GameData.Instance.agent_num_array = [runners];
        GameData.Instance.agent_num_level = 0;
        var pool = ObjectManager.Instance.characterPool;
        var character = ResourceManager.Instance.character!;
        pool.Reset(_ => world.Instantiate(character), world.Destroy, runners + 10);
        GameManager.Instance!.CreateCharacter();

        var holder = world.CreateObject(PlayerBot.ObjectName);
        var bot = holder.AddComponent(new PlayerBot(seed) { RightAnswerRate = 1f });
        bot.Add(new LevelDriver { SplitRate = 1f, PropRate = 0f });
        UIManager.Instance!.NewLevel();
        return world;
    }

    /// <summary>The next level, of the same machines, over the select view the director builds for it.</summary>
    public static void Next()
    {
        GameData.Instance.level_times = 0;
        GameManager.Instance!.ShowSelectScene();
        UIManager.Instance!.NewLevel();
    }

    /// <summary>The level is over: the finish screen is up.</summary>
    public static bool Finished => UIManager.Instance?.finishRoot is { SceneObject.ActiveSelf: true };
}
