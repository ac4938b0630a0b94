using QuizMob.Engine.Audio;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Resources;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Prefabs.Effects;

namespace QuizMob.Scenes.Main;

/// <summary>
/// What the boot scene's bar waits for: every file the main scene reads, each read once here
/// (the resources keep them), the atlases decoded and the painted board and particle textures
/// made on worker threads meanwhile (a question's picture is small and decodes when it is first
/// shown), and one
/// copy of each template the first level scene is built from, so the main scene builds from
/// warm code and memory and its first frames do not stall.
/// </summary>
public static class MainSceneLoading
{
    public static IReadOnlyList<Func<World, bool>> Steps()
    {
        var decoding = new List<Task>();
        var steps = new List<Func<World, bool>>
        {
            world => Decode(world, decoding),
        };

        foreach (var (path, _) in ContentTables.All)
        {
            steps.Add(world => Loaded(world.Resources.Load<TextAsset>(path)));
        }

        foreach (var sound in Enum.GetNames<Sound_Type>())
        {
            steps.Add(world => Loaded(world.Resources.Load<AudioClip>(AudioPath(sound))));
        }

        steps.Add(world => Loaded(world.Resources.Load<AudioClip>(AudioPath(nameof(Music_Type.Music_1)))));
        foreach (var template in WarmTemplates)
        {
            steps.Add(world => Warm(world, template));
        }

        steps.Add(_ => decoding.TrueForAll(static task => task.IsCompleted));
        return steps;
    }

    public static string AudioPath(string clip) => "Audio/" + clip;

    /// <summary>The templates the first frames of the main scene instantiate.</summary>
    private static readonly string[] WarmTemplates =
    [
        ResourceManager.SCENES_PATH[0],
        ResourceManager.BOARD_SET_PATH,
        ResourceManager.HAMMER_SET_PATH,
        ResourceManager.TEXT_PATH,
        ResourceManager.MONEY_TEXT_PATH,
        ResourceManager.BOARD_DROPMONEY_PATH,
        ResourceManager.CHARACTER_PATH,
        ResourceManager.AGENTS_PATH[0],
    ];

    /// <summary>Starts decoding the atlases and painting the code-made textures off the main thread; the last step waits for them.</summary>
    private static bool Decode(World world, List<Task> decoding)
    {
        foreach (var atlas in new[] { ResourceManager.UIATLAS_PATH, ResourceManager.STOREATLAS_PATH, ResourceManager.CHARACTERSATLAS_PATH })
        {
            world.Resources.Load<SpriteAtlas>(atlas);
            var page = world.Resources.Load<Texture>(atlas);
            if (page != null)
            {
                // The graphics device keeps the atlas once it has it; memory need not hold it twice.
                page.ReleasePixelsAfterUpload = true;
            }

            DecodeLater(page, decoding);
        }

        PrepareAll(world, decoding, ResourceManager.BOARDS_NORMAL_TEXTURE_PATH, ResourceManager.BOARDS_RIGHT_TEXTURE_PATH, ResourceManager.BOARDS_WRONG_TEXTURE_PATH);
        if (Game.Comforts.PlayerSettings.Instance.ColourBlindPalette)
        {
            // Only a player who chose the palette needs its faces: the others are spared the painting.
            PrepareAll(world, decoding, ResourceManager.BOARDS_SAFE_RIGHT_TEXTURE_PATH, ResourceManager.BOARDS_SAFE_WRONG_TEXTURE_PATH);
        }

        foreach (var path in ParticleTextures.All)
        {
            decoding.Add(world.Resources.Prepare<Texture>(path));
        }

        return true;
    }

    private static void PrepareAll(World world, List<Task> decoding, params string[][] pathSets)
    {
        foreach (var paths in pathSets)
        {
            foreach (var path in paths)
            {
                decoding.Add(world.Resources.Prepare<Texture>(path));
            }
        }
    }

    private static void DecodeLater(Texture? texture, List<Task> decoding)
    {
        if (texture != null)
        {
            decoding.Add(Task.Run(() => _ = texture.Pixels));
        }
    }

    /// <summary>Builds one copy of a template and throws it away at the end of the frame, so its code and shared meshes are ready.</summary>
    private static bool Warm(World world, string path)
    {
        if (world.Templates.Contains(path))
        {
            var copy = world.Instantiate(path);
            copy.SetActive(false);
            world.Destroy(copy);
        }

        return true;
    }

    private static bool Loaded(object? _) => true;
}
