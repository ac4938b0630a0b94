using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Select;
using QuizMob.Game.Services;
using QuizMob.Scenes.Meshes;
using QuizMob.Scenes.Prefabs.Kit;
using QuizMob.Scenes.Prefabs.Scenes;

namespace QuizMob.Scenes.Prefabs.Select;

/// <summary>
/// The road of the select world, one piece a stretch: a sandy lane with kerbs and stepping
/// stones. The start piece runs back under the camera to a welcome arch; the end piece finishes
/// at a castle gate. Pieces stand 1.35 to the right of the world's middle, so the lane is drawn
/// that far to the left of its own origin, under the level sites.
/// </summary>
public sealed class RoadPrefab : IPrefab
{
    public const float Width = 9f;
    private const float Half = CameraController.STRETCH / 2f;

    private static readonly Lazy<Mesh> Middle = Parts.Model("RoadMiddle", b => Lane(b, Half, -Half));

    private static readonly Lazy<Mesh> Start = Parts.Model("RoadStart", b =>
    {
        Lane(b, Half + 30f, -Half);
        Arch(b, new Vector3(-CameraController.ROAD_X, 0f, Half + 18f));
    });

    private static readonly Lazy<Mesh> End = Parts.Model("RoadEnd", b =>
    {
        Lane(b, Half, -Half - 10f);
        Castle(b, new Vector3(-CameraController.ROAD_X, 0f, -Half - 16f));
    });

    public IEnumerable<string> Paths => [ResourceManager.ROAD01_PATH, ResourceManager.ROAD02_PATH, ResourceManager.ROAD03_PATH];

    public SceneObject Build(World world, string path)
    {
        var (name, mesh) = path switch
        {
            ResourceManager.ROAD01_PATH => ("Road01", Start.Value),
            ResourceManager.ROAD03_PATH => ("Road03", End.Value),
            _ => ("Road02", Middle.Value),
        };

        var root = world.CreateObject(name);
        SceneryObjects.AddMesh(world, root.Transform, "Lane", mesh, Parts.Painted);
        return root;
    }

    /// <summary>A lane from <paramref name="near"/> to <paramref name="far"/> along z, kerbed, with stones in a row.</summary>
    private static void Lane(MeshBuilder b, float near, float far)
    {
        float x = -CameraController.ROAD_X;
        float length = near - far;
        float centre = (near + far) / 2f;
        b.Color = SelectPalette.Road;
        b.Box(new Vector3(x, -0.05f, centre), new Vector3(Width, 0.1f, length));
        b.Color = SelectPalette.RoadEdge;
        b.Box(new Vector3(x - (Width / 2f), 0.05f, centre), new Vector3(0.5f, 0.3f, length));
        b.Box(new Vector3(x + (Width / 2f), 0.05f, centre), new Vector3(0.5f, 0.3f, length));
        b.Color = SelectPalette.Stone;
        for (float z = near - 1.5f; z > far; z -= 3f)
        {
            b.Cylinder(new Vector3(x - 3.3f, 0f, z), 0.35f, 0.08f, 6);
            b.Cylinder(new Vector3(x + 3.3f, 0f, z - 1.5f), 0.35f, 0.08f, 6);
        }
    }

    private static void Arch(MeshBuilder b, Vector3 at)
    {
        b.Color = SelectPalette.Trunk;
        b.Box(at + new Vector3(-5.2f, 2.5f, 0f), new Vector3(0.7f, 5f, 0.7f));
        b.Box(at + new Vector3(5.2f, 2.5f, 0f), new Vector3(0.7f, 5f, 0.7f));
        b.Color = SelectPalette.Roofs[0];
        b.Box(at + new Vector3(0f, 5.2f, 0f), new Vector3(11.6f, 1.1f, 0.9f));
        b.Color = SelectPalette.Cup;
        b.Box(at + new Vector3(0f, 5.2f, -0.3f), new Vector3(6f, 0.6f, 0.5f));
    }

    private static void Castle(MeshBuilder b, Vector3 at)
    {
        b.Color = SelectPalette.Wall;
        b.Box(at + new Vector3(0f, 3f, 0f), new Vector3(14f, 6f, 3f));
        foreach (float side in (ReadOnlySpan<float>)[-7f, 7f])
        {
            b.Color = SelectPalette.Wall;
            b.Cylinder(at + new Vector3(side, 0f, 0f), 2f, 9f, 10);
            b.Color = SelectPalette.Roofs[1];
            b.Cone(at + new Vector3(side, 9f, 0f), 2.5f, 0f, 4f, 10);
        }

        b.Color = SelectPalette.Trunk;
        b.Box(at + new Vector3(0f, 2f, 1.55f), new Vector3(4f, 4f, 0.2f));
        b.Color = SelectPalette.Cup;
        b.Box(at + new Vector3(0f, 7.2f, 1.6f), new Vector3(5f, 1.2f, 0.2f));
    }
}
