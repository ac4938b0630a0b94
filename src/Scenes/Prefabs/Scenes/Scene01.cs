using QuizMob.Engine.Core;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>The first level theme: a wooden stage on a sunny meadow.</summary>
public sealed class Scene01 : IPrefab
{
    public const string Path = "Prefabs/Scenes/Scene01";

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path)
    {
        var palette = ThemePalettes.Meadow;
        var scene = ThemeScaffold.Build(world, "Scene01", palette, new MeadowGround(palette));
        MeadowScenery.Build(world, scene, palette);
        return scene.Root;
    }
}
