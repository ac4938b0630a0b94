/*
 * Builds a wall box, a rod and a glove, and gives the rod and glove transforms to a BoxingSet on
 * the root. Both hang from the "Puncher" pivot, so moving or turning it carries them together,
 * while the box stays fixed to the root. The glove also carries a trigger sphere and a
 * BoxingCollider. The meshes are shared between sets.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Physics;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Scenes.Meshes;
using QuizMob.Scenes.Prefabs.Kit;

namespace QuizMob.Scenes.Prefabs.Sets;

/// <summary>A boxing glove on a telescopic rod that shoots across the board at a runner's height.</summary>
public sealed class BoxingSetPrefab : IPrefab
{
    public const string Path = ResourceManager.BOXING_SET_PATH;
    public const float RodLength = 6f;
    public static readonly Vector3 PuncherAt = new(-5f, 8.2f, 0f);

    private static readonly Lazy<Mesh> Box = Parts.Model("BoxingBox", b =>
    {
        b.Color = Parts.Hex(0x2E86DE);
        b.RoundedBox(new Vector3(0f, 0.9f, 0f), new Vector3(1.8f, 1.8f, 2.2f), 0.25f);
        b.Color = Parts.Hex(0xFFC83D);
        b.Box(new Vector3(0.92f, 1.2f, 0f), new Vector3(0.1f, 0.7f, 0.7f));
    });

    private static readonly Lazy<Mesh> Rod = Parts.Model("BoxingRod", b =>
    {
        b.Color = Parts.Hex(0xB8C2CC);
        // Starts at x 0 instead of being centred, so scaling x lengthens the rod from its fixed
        // left end.
        b.Box(new Vector3(RodLength / 2f, 0f, 0f), new Vector3(RodLength, 0.3f, 0.3f));
    });

    private static readonly Lazy<Mesh> Glove = Parts.Model("BoxingGlove", b =>
    {
        b.Color = Parts.Hex(0xE63946);
        b.Sphere(new Vector3(0.2f, 0f, 0f), 0.95f, 10, 7);
        b.Sphere(new Vector3(0.1f, 0.2f, 0.75f), 0.42f, 7, 5);
        b.Color = Parts.Hex(0xFFFFFF);
        b.Cylinder(new Vector3(-0.7f, 0f, 0f), 0.6f, 0.5f, 9);
    });

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path)
    {
        var root = world.CreateObject("BoxingSet");
        var set = root.AddComponent<BoxingSet>();
        Parts.Show(world, "Box", root.Transform, Box.Value, new Vector3(-11.2f, 7.3f, 0f));
        var puncher = Parts.Pivot(world, "Puncher", root.Transform, PuncherAt);
        // With the pivot at x -5 the rod begins at -10.4, just inside the box, whose face is at
        // -10.3; both are centred at height 8.2.
        var rod = Parts.Show(world, "Rod", puncher.Transform, Rod.Value, new Vector3(-5.4f, 0f, 0f));
        // Drawn in to 0.35 of its 6 units, the rod is 2.1 long and ends inside the glove.
        rod.Transform.LocalScale = new Vector3(0.35f, 1f, 1f);
        var gloves = Parts.Show(world, "Gloves", puncher.Transform, Glove.Value, new Vector3(-4.4f, 0f, 0f));
        // A trigger reports overlaps without pushing bodies; its radius reaches a little past the
        // glove's 0.95 ball.
        gloves.AddComponent(new SphereCollider { Radius = 1.1f, IsTrigger = true });
        gloves.AddComponent<BoxingCollider>();
        set.rod = rod.Transform;
        set.gloves = gloves.Transform;
        return root;
    }
}
