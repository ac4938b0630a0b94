/*
 * Builds a mallet whose arm and head hang under one pivot, so turning that pivot swings both,
 * beside a post that stays still. HammerSet receives the pivot's transform to swing and the
 * HammerCollider on the head, which shares its object with the trigger box. The pivot height, arm
 * length and head size together decide where the blow lands, so a change to one has to be checked
 * against the others.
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

/// <summary>
/// A giant mallet on a post at the board's far end. Raised, it stands nearly upright; swung to
/// −85° about its pivot its head lies across the board and its underside dips just into the
/// panel, which is the strike.
/// </summary>
public sealed class HammerSetPrefab : IPrefab
{
    public const string Path = ResourceManager.HAMMER_SET_PATH;
    public static readonly Vector3 PivotAt = new(-8.6f, 7.6f, 0f);
    public const float ArmLength = 7f;
    public static readonly Vector3 HeadSize = new(2.6f, 2.2f, 2.6f);

    private static readonly Lazy<Mesh> Post = Parts.Model("HammerPost", b =>
    {
        b.Color = Parts.Hex(0x5C6B7A);
        b.RoundedBox(new Vector3(0f, 0.45f, 0f), new Vector3(1.4f, 0.9f, 1.4f), 0.2f);
        b.Color = Parts.Hex(0xF2C14E);
        b.Cylinder(new Vector3(0f, 0.9f, 0f), 0.35f, 0.25f, 8);
    });

    private static readonly Lazy<Mesh> Arm = Parts.Model("HammerArm", b =>
    {
        b.Color = Parts.Hex(0x9C6B3F);
        // Starts at the local origin rather than being centred on it, so the arm turns about its
        // lower end.
        b.Box(new Vector3(0f, ArmLength / 2f, 0f), new Vector3(0.42f, ArmLength, 0.42f));
    });

    private static readonly Lazy<Mesh> Head = Parts.Model("HammerHead", b =>
    {
        b.Color = Parts.Hex(0xE63946);
        b.RoundedBox(Vector3.Zero, HeadSize, 0.35f);
        b.Color = Parts.Hex(0xFFF1C2);
        // This plate sits on the -X face, which is on top once the hammer is down; the +X face is
        // the one that strikes.
        b.Box(new Vector3(-HeadSize.X / 2f, 0f, 0f), new Vector3(0.12f, HeadSize.Y * 0.8f, HeadSize.Z * 0.8f));
    });

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path)
    {
        var root = world.CreateObject("HammerSet");
        var set = root.AddComponent<HammerSet>();
        Parts.Show(world, "Post", root.Transform, Post.Value, new Vector3(PivotAt.X, 7f, 0f));

        var hammer = Parts.Pivot(world, "Hammer", root.Transform, PivotAt);
        // A positive turn about Z leans the hammer away from the board: the head's centre rests
        // near x -10.2, y 14.4. At -85° it is near x -1.6, y 8.2.
        hammer.Transform.LocalEulerAngles = new Vector3(0f, 0f, 13f);
        Parts.Show(world, "Arm", hammer.Transform, Arm.Value, Vector3.Zero);
        var head = Parts.Show(world, "Head", hammer.Transform, Head.Value, new Vector3(0f, ArmLength, 0f));
        // Uses the same HeadSize as the mesh, so the hit volume follows the visible head.
        head.AddComponent(new BoxCollider { Size = HeadSize, IsTrigger = true });
        set.hammer = hammer.Transform;
        set.hammerCollider = head.AddComponent<HammerCollider>();
        return root;
    }
}
