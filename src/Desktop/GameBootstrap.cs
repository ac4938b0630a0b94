using Microsoft.Data.Sqlite;
using QuizMob.Engine.Core;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Resources;
using QuizMob.Engine.Settings;
using QuizMob.Game.State;
using QuizMob.Scenes;

namespace QuizMob.Desktop;

/// <summary>Builds the world the desktop window runs, and the progress store it keeps.</summary>
public static class GameBootstrap
{
    /// <summary>
    /// Opens the progress file in the data folder. If it cannot be opened the game still runs,
    /// keeping progress in memory, rather than refusing to start.
    /// </summary>
    public static ISettingsStore OpenSettings(string dataDir, Log log)
    {
        string path = Path.Combine(dataDir, "progress.db");
        try
        {
            var store = new SqliteSettingsStore(path, log);
            log.Info($"Progress: {store.FilePath}");
            return store;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or SqliteException)
        {
            log.Error($"Progress: not saved this run, {path} cannot be opened ({ex.Message}).");
            return new InMemorySettingsStore();
        }
    }

    /// <summary>
    /// Creates the world with the desktop's services and its host activity. It starts with no
    /// scene: registering the game's scenes and loading the first one belongs here.
    /// </summary>
    /// <remarks>
    /// The host answers through the world, so it is made after it, and given to the world before
    /// any scene builds the bridge, which takes the world's host when it is created.
    /// </remarks>
    public static (World World, DesktopHostActivity Host) CreateWorld(Log log, ISettingsStore settings, AdsMode ads, AnalyticsLog analytics, AudioProbe audio)
    {
        var world = new World(new WorldServices
        {
            Log = log,
            Settings = settings,
            Content = FileContentSource.FindDefault(),
        });
        if (audio.SoundAvailable)
        {
            world.Audio = new MonoGameAudioOutput(world.Time, log);
        }

        var host = new DesktopHostActivity(world, ads, analytics);
        world.Host = host;
        return (world, host);
    }

    /// <summary>
    /// Registers the scenes of the build and asks for the one named on the command line, else the
    /// boot scene; false (with the reason logged) when no scene has that name.
    /// </summary>
    public static bool OpenScenes(World world, string? sceneName, Log log)
    {
        SceneCatalog.RegisterAll(world);
        if (sceneName == null)
        {
            world.LoadScene(Scenes.Main.BootScene.BuildIndex);
            return true;
        }

        if (SceneCatalog.TryLoad(world, sceneName))
        {
            return true;
        }

        log.Error($"Cannot start: there is no scene named '{sceneName}'.");
        return false;
    }

    /// <summary>
    /// Checks every shipped table before the window opens: a broken table stops the game with its
    /// file, line and cell rather than letting it run on bad data.
    /// </summary>
    public static bool TablesAreSound(World world, Log log)
    {
        try
        {
            ContentTables.ValidateAll(world.Resources);
            return true;
        }
        catch (TableFormatException broken)
        {
            log.Error($"Cannot start: {broken.Message}");
            return false;
        }
    }
}
