using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Services;
using QuizMob.Scenes.Meshes;
using QuizMob.Scenes.Prefabs.Scenes;

namespace QuizMob.Scenes.Prefabs;

/// <summary>
/// The "wrong" sign laid over a board the hint has taken away: a big red cross on a thin
/// see-through white disc, face up, one unit across (the game scales it up to the board).
/// </summary>
public sealed class FalsePlane : IPrefab
{
    public const string Path = ResourceManager.FALSE_PLANE_PATH;
    public const float Radius = 0.5f;

    private static readonly Color CrossRed = new(0.9f, 0.16f, 0.2f);

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path)
    {
        var root = world.CreateObject("FalsePlane");

        var disc = new MeshBuilder { Color = Color.White };
        disc.Cylinder(Vector3.Zero, Radius, 0.02f, 20);
        var discMaterial = new Material("FalsePlaneDisc", ShaderKind.Transparent) { Color = Color.White.WithAlpha(0.55f) };
        SceneryObjects.AddMesh(world, root.Transform, "Disc", disc.ToMesh("FalsePlaneDisc"), discMaterial);

        var cross = new MeshBuilder { Color = CrossRed };
        foreach (float turn in (ReadOnlySpan<float>)[MathF.PI / 4f, -MathF.PI / 4f])
        {
            cross.Placement = Matrix4x4.CreateRotationY(turn);
            cross.Box(new Vector3(0f, 0.045f, 0f), new Vector3(Radius * 1.7f, 0.05f, 0.17f));
        }

        SceneryObjects.AddMesh(world, root.Transform, "Cross", cross.ToMesh("FalsePlaneCross"), new Material("FalsePlaneCross", ShaderKind.Unlit));
        return root;
    }
}
