using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Physics;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Resources;
using QuizMob.Scenes.Prefabs;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Scenes;

/// <summary>A world with the game's templates and content, and geometry questions about what a template shows.</summary>
internal sealed class SceneryProbe
{
    public static readonly Vector3 LevelEye = new(0f, 47.16f, 51.62f);
    public static readonly Vector3 LevelEyeAngles = new(38.316f, 180f, 0f);
    public static readonly Vector3 SelectEye = new(0f, 36.9f, 34.1f);

    public HeadlessGame Game { get; } = new(register: PrefabCatalog.RegisterAll, content: FileContentSource.FindDefault());

    public World World => Game.World;

    /// <summary>Instantiates a template under a "GameScene" object at the origin, as the game does.</summary>
    public SceneObject Instantiate(string path)
    {
        var level = World.FindObject("GameScene") ?? World.CreateObject("GameScene");
        return World.Instantiate(path, level.Transform);
    }

    public static int Triangles(SceneObject root) => root.GetComponentsInChildren<MeshRenderer>().Sum(r => r.Mesh!.Triangles.Length / 3);

    /// <summary>The renderer whose triangles the segment from <paramref name="from"/> to <paramref name="to"/> passes through first, if any.</summary>
    public static MeshRenderer? FirstBlocker(SceneObject root, Vector3 from, Vector3 to)
    {
        var direction = to - from;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            var mesh = renderer.Mesh!;
            var matrix = renderer.Transform.LocalToWorldMatrix;
            var vertices = mesh.Vertices;
            var triangles = mesh.Triangles;
            for (int i = 0; i < triangles.Length; i += 3)
            {
                var a = Vector3.Transform(vertices[triangles[i]], matrix);
                var b = Vector3.Transform(vertices[triangles[i + 1]], matrix);
                var c = Vector3.Transform(vertices[triangles[i + 2]], matrix);
                if (Crosses(from, direction, a, b, c))
                {
                    return renderer;
                }
            }
        }

        return null;
    }

    /// <summary>Whether the segment origin + t·direction, 0 &lt; t &lt; 1, meets the triangle.</summary>
    private static bool Crosses(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c) =>
        RayTriangle.Intersect(origin, direction, a, b, c, out float t) && t > 1e-4f && t < 1f - 1e-4f;
}
