/*
 * Builds a CannonSet root holding a body mesh and, as that mesh's child, a ball whose physics body
 * is handed to the set as its shell; both meshes are made on first use and shared by later builds.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Physics;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Director;
using QuizMob.Scenes.Meshes;
using QuizMob.Scenes.Prefabs.Kit;

namespace QuizMob.Scenes.Prefabs.Sets;

/// <summary>A low cannon whose ball rolls straight across the board as it fires.</summary>
public sealed class CannonSetPrefab : IPrefab
{
    public const string Path = "Prefabs/Sets/CannonSet";

    private static readonly Lazy<Mesh> Body = Parts.Model("LowCannon", b =>
    {
        b.Color = Parts.Hex(0x2B2D42);
        // The quarter turn sends +Y to +X, so the barrel lies along X and the point (-1.2, -1.6)
        // lands at (-1.6, 1.2).
        b.Placement = System.Numerics.Matrix4x4.CreateRotationZ(-MathF.PI / 2f);
        b.Cylinder(new Vector3(-1.2f, -1.6f, 0f), 0.7f, 3f, 10);
        // Without this reset the box below would be turned along with the barrel.
        b.Placement = System.Numerics.Matrix4x4.Identity;
        b.Color = Parts.Hex(0x9C6B3F);
        b.Box(new Vector3(-1.6f, -0.8f, 0f), new Vector3(2.4f, 0.4f, 1.8f));
    });

    private static readonly Lazy<Mesh> Ball = Parts.Model("LowCannonBall", b =>
    {
        b.Color = Parts.Hex(0x1B1F3B);
        b.Sphere(Vector3.Zero, 0.6f, 8, 6);
    });

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path)
    {
        var root = world.CreateObject("CannonSet");
        var set = root.AddComponent<CannonSet>();
        var muzzle = Parts.Show(world, "Cannon", root.Transform, Body.Value, new Vector3(-9f, 7.2f, 0f));
        // A child of the cannon, so the offsets add up: the ball waits at x -9 - 3.39 = -12.39 and
        // y 7.2 + 1.1 = 8.3 under the root.
        var shell = Parts.Show(world, "Shell", muzzle.Transform, Ball.Value, new Vector3(-3.39f, 1.1f, 0f));
        shell.AddComponent(new SphereCollider { Radius = 0.6f });
        set.shell = shell.AddComponent(new PhysicsBody { IsKinematic = true, Mass = 2f });
        return root;
    }
}
