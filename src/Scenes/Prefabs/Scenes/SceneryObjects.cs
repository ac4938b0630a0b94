using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>Scene objects that show a vertex-coloured mesh: the scenery of the level themes, its fillers and signs.</summary>
public static class SceneryObjects
{
    /// <summary>A lit material that shows the mesh's vertex colours as they are.</summary>
    public static Material VertexLit(string name) => new(name, ShaderKind.Lit);

    /// <summary>An object under <paramref name="parent"/> drawing <paramref name="mesh"/>; scenery is big and still, so it leaves no blob shadow.</summary>
    public static MeshRenderer AddMesh(World world, Transform parent, string name, Mesh mesh, Material material)
    {
        var target = world.CreateObject(name, parent);
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastsBlobShadow = false;
        return renderer;
    }
}
