using QuizMob.Engine.Core;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Resources;
using QuizMob.Engine.Settings;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes;

namespace QuizMob.Desktop;

/// <summary>Builds the world the desktop window runs, and the progress store it keeps.</summary>
public static class GameBootstrap
{
    public const string ProgressFileName = "progress.db";

    /// <summary>
    /// The store the run keeps the player's progress in: the progress file of the data folder,
    /// or, for a scene opened by name (a level preview, the gallery), a store in memory, so that a
    /// show-case never changes the player's save. A progress file the disk will not let be written
    /// is still read; its store reports the refusal in its <see cref="SqliteSettingsStore.Health"/>.
    /// </summary>
    public static ISettingsStore OpenSettings(string dataDir, string? sceneName, Log log)
    {
        if (sceneName != null)
        {
            log.Info($"Progress: scene '{sceneName}' keeps it in memory; the save in {dataDir} is left as it is.");
            return new InMemorySettingsStore();
        }

        var store = new SqliteSettingsStore(Path.Combine(dataDir, ProgressFileName), log);
        log.Info($"Progress: {store.FilePath}");
        return store;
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
            LoadPacing = LoadPacing.WallClock,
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
    /// <summary>
    /// Whether the atlases every screen draws from are there and readable; a fault is logged naming
    /// the file. Checked at start-up, so that none is found missing in the middle of play.
    /// </summary>
    public static bool AtlasesAreSound(World world, Log log)
    {
        foreach (var path in (string[])[ResourceManager.UIATLAS_PATH, ResourceManager.STOREATLAS_PATH, ResourceManager.CHARACTERSATLAS_PATH])
        {
            try
            {
                if (world.Resources.Load<SpriteAtlas>(path) == null || world.Resources.Load<Texture>(path) == null)
                {
                    log.Error($"Cannot start: the atlas {path}.json and its picture {path}.png must both be in the content folder.");
                    return false;
                }
            }
            catch (Exception broken) when (broken is InvalidDataException or FileNotFoundException)
            {
                log.Error($"Cannot start: the atlas {path} cannot be read: {broken.Message}");
                return false;
            }
        }

        return true;
    }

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

    /// <summary>
    /// Looks for the question packs of the data folder and takes the one given on the command
    /// line, and offers the example packs shipped in the content folder; a broken given pack stops the game with its file, line and cell. A broken pack of the
    /// folder only shows as broken in the chooser.
    /// </summary>
    public static bool PacksAreSound(World world, string dataDir, string? givenFile, Log log)
    {
        var folders = new List<string> { Path.Combine(dataDir, QuestionPackShelf.FolderName) };
        if (world.Resources.Content is FileContentSource content)
        {
            folders.Add(Path.Combine(content.Root, QuestionPackShelf.ShippedFolderName));
        }

        var given = QuestionPackShelf.Of(world).Configure(folders, givenFile);
        if (given is { Error: { } error })
        {
            log.Error($"Cannot start: {error}");
            return false;
        }

        if (given != null)
        {
            log.Info($"Questions: the pack {given.Name} ({given.Bank!.Stems.Length} questions) from {Path.GetFullPath(given.File)}.");
        }

        return true;
    }
}
