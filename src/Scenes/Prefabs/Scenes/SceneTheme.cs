using QuizMob.Engine.Core;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>
/// The level themes by scene index: Scene01, a wooden stage on a sunny meadow, and Scene02, a
/// candy arena at sunset. Each is the shared scaffold with the theme's ground and scenery.
/// </summary>
public sealed class SceneTheme : IPrefab
{
    private static readonly (Func<ThemePalette, IGroundPattern> Ground, Action<World, ThemeScaffold, ThemePalette> Scenery)[] Themes =
    [
        (palette => new MeadowGround(palette), MeadowScenery.Build),
        (palette => new CandyGround(palette), CandyScenery.Build),
    ];

    public IEnumerable<string> Paths => ResourceManager.SCENES_PATH;

    public SceneObject Build(World world, string path)
    {
        int theme = Array.IndexOf(ResourceManager.SCENES_PATH, path);
        var palette = ThemePalettes.ByTheme[theme];
        var (ground, scenery) = Themes[theme];
        var scene = ThemeScaffold.Build(world, path[(path.LastIndexOf('/') + 1)..], palette, ground(palette));
        scenery(world, scene, palette);
        return scene.Root;
    }
}
