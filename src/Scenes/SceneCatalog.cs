using QuizMob.Engine.Core;
using QuizMob.Scenes.Gallery;
using QuizMob.Scenes.LooksSheet;
using QuizMob.Scenes.Prefabs;
using QuizMob.Scenes.Preview;

namespace QuizMob.Scenes;

/// <summary>Registers the scenes this assembly builds with a world.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(World world)
    {
        PrefabCatalog.RegisterAll(world);
        Main.BootScene.Register(world);
        Main.MainScene.Register(world);
        GalleryScene.Register(world);
        LevelPreviewScene.Register(world);
        LooksSheetScene.Register(world);
    }

    /// <summary>Loads a registered scene by name at the start of the next frame; false when no scene has that name.</summary>
    public static bool TryLoad(World world, string name)
    {
        try
        {
            world.LoadScene(name);
            return true;
        }
        catch (KeyNotFoundException)
        {
            return false;
        }
    }
}
