/*
 * Builds the candy level for its single path: the scaffold comes first, made with the palette and
 * ground, because the scenery is then added to it.
 */
using QuizMob.Engine.Core;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>The second level theme: a candy arena at sunset.</summary>
public sealed class Scene02 : IPrefab
{
    public const string Path = "Prefabs/Scenes/Scene02";

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path)
    {
        var palette = ThemePalettes.Candy;
        var scene = ThemeScaffold.Build(world, "Scene02", palette, new CandyGround(palette));
        CandyScenery.Build(world, scene, palette);
        return scene.Root;
    }
}
