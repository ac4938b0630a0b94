using QuizMob.Engine.Core;
using QuizMob.Engine.Physics;
using QuizMob.Engine.Rendering;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>
/// What every level theme holds, in the order the game relies on: the ground first (the first
/// collision mesh of the theme, which the game lays its ground tap layer over), then the
/// celebration confetti (the theme's first particle effect), the walkable surface and the sky.
/// The theme's scenery follows under the same root.
/// </summary>
public sealed class ThemeScaffold
{
    private ThemeScaffold(SceneObject root, Material material)
    {
        Root = root;
        Material = material;
    }

    public SceneObject Root { get; }

    /// <summary>The lit vertex-colour material all of the theme's solid scenery shares.</summary>
    public Material Material { get; }

    public static ThemeScaffold Build(World world, string name, ThemePalette palette, IGroundPattern ground)
    {
        var root = world.CreateObject(name);
        var material = SceneryObjects.VertexLit(name + "Scenery");

        var mesh = GroundMesh.Build(name + "Ground", ground);
        var floor = SceneryObjects.AddMesh(world, root.Transform, "Ground", mesh, material);
        floor.SceneObject.AddComponent<MeshCollider>().SetMesh(mesh.Vertices, mesh.Triangles);

        CelebrationConfetti.Build(world, root.Transform, palette.Accents);
        LevelNavigation.AddTo(root);
        root.AddComponent(ThemeAtmosphere.Of(palette));
        return new ThemeScaffold(root, material);
    }

    /// <summary>Adds a finished group of scenery under the root, drawn with the shared material.</summary>
    public void Add(World world, string name, MeshBuilder builder) =>
        SceneryObjects.AddMesh(world, Root.Transform, name, builder.ToMesh(Root.Name + name), Material);

    /// <summary>Adds a group that glows: drawn unlit, so lamps and bulbs keep their colour in any light.</summary>
    public void AddGlow(World world, string name, MeshBuilder builder) =>
        SceneryObjects.AddMesh(world, Root.Transform, name, builder.ToMesh(Root.Name + name), new Material(Root.Name + "Glow", ShaderKind.Unlit));
}
