using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Prefabs.Kit;

/// <summary>Helpers that build the visible parts of the level's machines.</summary>
public static class Parts
{
    /// <summary>The one lit, vertex-coloured material the machines share.</summary>
    public static readonly Material Painted = new("Painted");

    /// <summary>An object showing a mesh, placed under a parent.</summary>
    public static SceneObject Show(World world, string name, Transform parent, Mesh mesh, Vector3 at, Material? material = null)
    {
        var part = world.CreateObject(name, parent);
        part.Transform.LocalPosition = at;
        part.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material ?? Painted });
        return part;
    }

    /// <summary>An empty object to turn or slide what hangs below it.</summary>
    public static SceneObject Pivot(World world, string name, Transform parent, Vector3 at)
    {
        var pivot = world.CreateObject(name, parent);
        pivot.Transform.LocalPosition = at;
        return pivot;
    }

    /// <summary>Builds a mesh once from a drawing routine, read-only since every world shows it.</summary>
    public static Lazy<Mesh> Model(string name, Action<MeshBuilder> draw) => new(() =>
    {
        var builder = new MeshBuilder();
        draw(builder);
        return builder.ToMesh(name).MakeReadOnly();
    });

    public static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
