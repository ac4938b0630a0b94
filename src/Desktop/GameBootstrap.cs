using Microsoft.Data.Sqlite;
using QuizMob.Engine.Core;
using QuizMob.Engine.Host;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;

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
    /// Creates the world with the desktop's services. It starts with no scene: registering the
    /// game's scenes and loading the first one belongs here.
    /// </summary>
    public static World CreateWorld(Log log, ISettingsStore settings) => new(new WorldServices
    {
        Log = log,
        Settings = settings,
        Host = NoHostActivity.Instance,
    });
}
