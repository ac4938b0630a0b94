using QuizMob.Engine.Audio;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Resources;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Scenes.Main;

/// <summary>
/// What the boot scene's bar waits for: every file the main scene reads, each read and decoded
/// once here (the resources keep them), so the main scene builds from memory and its first
/// frames do not stall on the disk.
/// </summary>
public static class MainSceneLoading
{
    public static IReadOnlyList<Action<World>> Steps()
    {
        var steps = new List<Action<World>>();
        foreach (var atlas in new[] { ResourceManager.UIATLAS_PATH, ResourceManager.STOREATLAS_PATH, ResourceManager.CHARACTERSATLAS_PATH })
        {
            steps.Add(world => world.Resources.Load<SpriteAtlas>(atlas));
            steps.Add(world => _ = world.Resources.Load<Texture>(atlas)?.Pixels);
        }

        foreach (var (path, _) in ContentTables.All)
        {
            steps.Add(world => world.Resources.Load<TextAsset>(path));
        }

        foreach (var sound in Enum.GetNames<Sound_Type>())
        {
            steps.Add(world => world.Resources.Load<AudioClip>(AudioPath(sound)));
        }

        steps.Add(world => world.Resources.Load<AudioClip>(AudioPath(nameof(Music_Type.Music_1))));
        foreach (var picture in ResourceManager.PICTURES_PATH)
        {
            steps.Add(world => _ = world.Resources.Load<Texture>(picture)?.Pixels);
        }

        return steps;
    }

    public static string AudioPath(string clip) => "Audio/" + clip;
}
