using System.Numerics;
using QuizMob.Engine.Animation;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Physics;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Scenes.Meshes;
using QuizMob.Scenes.Prefabs.Effects;
using QuizMob.Scenes.Prefabs.Kit;

namespace QuizMob.Scenes.Prefabs.Sets;

/// <summary>
/// A cannon on its wheeled carriage, on a stone tower beyond the board's end. Its ball waits in the barrel; the shot's impulse
/// (strength 50 from a point 14–15 units behind and 11 above the machine) throws it in an arc that
/// lands on the board, where the ball's hit volume meets the panel.
/// </summary>
public sealed class CannonSet1Prefab : IPrefab
{
    public const string Path = ResourceManager.CANNON_SET_PATH;
    /// <summary>Where the ball is loaded from: it waits 2.06 behind this point, inside the barrel.</summary>
    public static readonly Vector3 MuzzleAt = new(-9f, 12.5f, 0f);

    /// <summary>The barrel's breech end sits around the waiting ball; its mouth points at the board.</summary>
    public static readonly Vector3 BarrelAt = new(-10.6f, 12.5f, 0f);

    /// <summary>Heavy enough that the shot's impulse carries the ball onto the board and no further.</summary>
    public const float ShellMass = 6f;

    /// <summary>A round stone tower with battlements, and on its top the cannon's carriage: wooden cheeks between two big spoked wheels.</summary>
    private static readonly Lazy<Mesh> Tower = Parts.Model("CannonTower", b =>
    {
        b.Color = Parts.Hex(0x9AA3B5);
        b.Lathe(Vector3.Zero, [new(1.75f, 0f), new(1.6f, 4.2f), new(1.85f, 4.4f), new(1.85f, 4.9f)], 12);
        b.Color = Parts.Hex(0x6E7891);
        b.Cylinder(new Vector3(0f, 1.6f, 0f), 1.72f, 0.25f, 12);
        for (int i = 0; i < 8; i++)
        {
            float angle = (i + 0.5f) * MathF.Tau / 8f;
            b.Color = Parts.Hex(0x9AA3B5);
            b.Box(new Vector3(MathF.Cos(angle) * 1.6f, 5.15f, MathF.Sin(angle) * 1.6f), new Vector3(0.55f, 0.5f, 0.55f));
        }

        b.Color = Parts.Hex(0x8A5A3B);
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(0.4f, 5.3f, side * 0.88f), new Vector3(2.2f, 0.8f, 0.22f));
        }

        for (int side = -1; side <= 1; side += 2)
        {
            b.Placement = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.5f, 5.6f, side * 1.2f);
            b.Color = Parts.Hex(0xC0392B);
            b.Lathe(new Vector3(0f, -0.14f, 0f), [new(0.72f, 0f), new(0.98f, 0.02f), new(0.98f, 0.26f), new(0.72f, 0.28f)], 14, capBottom: false, capTop: false);
            b.Color = Parts.Hex(0x8A5A3B);
            for (int spoke = 0; spoke < 3; spoke++)
            {
                b.Placement = Matrix4x4.CreateRotationY(spoke * MathF.PI / 3f) * Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.5f, 5.6f, side * 1.2f);
                b.Box(Vector3.Zero, new Vector3(1.5f, 0.12f, 0.14f));
            }

            b.Placement = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0.5f, 5.6f, side * 1.2f);
            b.Color = Parts.Hex(0xF2C14E);
            b.Cylinder(new Vector3(0f, -0.2f, 0f), 0.22f, 0.4f, 8);
        }

        b.Placement = Matrix4x4.Identity;
    });

    /// <summary>A fat iron barrel along +x: a ball at the breech, gold bands, a flared muzzle with its dark bore.</summary>
    private static readonly Lazy<Mesh> Barrel = Parts.Model("CannonBarrel", b =>
    {
        b.Placement = Matrix4x4.CreateRotationZ(-MathF.PI / 2f);
        b.Color = Parts.Hex(0x3A3F58);
        b.Lathe(new Vector3(0f, -2.3f, 0f), [new(0.55f, 0f), new(0.88f, 0.25f), new(0.86f, 1.4f), new(0.7f, 3.3f), new(0.68f, 3.75f)], 12, capBottom: false, capTop: false);
        b.Lathe(new Vector3(0f, 1.45f, 0f), [new(0.68f, 0f), new(0.92f, 0.1f), new(0.92f, 0.4f), new(0.55f, 0.42f)], 12, capBottom: false, capTop: false);
        b.Color = Parts.Hex(0x0E0F18);
        b.Cylinder(new Vector3(0f, 1.6f, 0f), 0.56f, 0.2f, 12);
        b.Color = Parts.Hex(0x3A3F58);
        b.Sphere(new Vector3(0f, -2.5f, 0f), 0.62f, 10, 5);
        b.Sphere(new Vector3(0f, -3.15f, 0f), 0.28f, 6, 4);
        b.Color = Parts.Hex(0xF2C14E);
        b.Cylinder(new Vector3(0f, -1.5f, 0f), 0.9f, 0.22f, 12);
        b.Cylinder(new Vector3(0f, 0.3f, 0f), 0.8f, 0.2f, 12);
        b.Cylinder(new Vector3(0f, 1.85f, 0f), 0.94f, 0.08f, 12);
        b.Placement = Matrix4x4.Identity;
    });

    private static readonly Lazy<Mesh> Ball = Parts.Model("CannonBall", b =>
    {
        b.Color = Parts.Hex(0x1B1F3B);
        b.Sphere(Vector3.Zero, 0.55f, 8, 6);
    });

    private static AnimatorController BuildRecoil()
    {
        var controller = new AnimatorController(CannonSet1.BarrelRestState);
        controller.Add(CannonSet1.BarrelRestState, new AnimationClip(CannonSet1.BarrelRestState, 0.1f, loop: true)
            .Add(new TransformTrack("Barrel", TransformChannel.Position, Curve.Constant(BarrelAt.X), Curve.Constant(BarrelAt.Y), Curve.Constant(0f))));
        controller.Add(CannonSet1.BarrelFireState, new AnimationClip(CannonSet1.BarrelFireState, 0.6f)
            .Add(new TransformTrack(
                "Barrel",
                TransformChannel.Position,
                new Curve(new Keyframe(0f, BarrelAt.X), new Keyframe(0.25f, BarrelAt.X + 0.3f), new Keyframe(0.35f, BarrelAt.X - 0.8f), new Keyframe(0.6f, BarrelAt.X)),
                Curve.Constant(BarrelAt.Y),
                Curve.Constant(0f))));
        return controller;
    }

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path)
    {
        var root = world.CreateObject("CannonSet1");
        var set = root.AddComponent<CannonSet1>();
        Parts.Show(world, "Tower", root.Transform, Tower.Value, new Vector3(BarrelAt.X - 0.4f, 6.8f, 0f));
        var barrelHolder = Parts.Show(world, "Barrel", root.Transform, Barrel.Value, BarrelAt);
        barrelHolder.Transform.LocalEulerAngles = new Vector3(0f, 0f, 18f);
        set.barrel = root.AddComponent(new Animator { Controller = world.Singletons.Get(static _ => new Recoil(BuildRecoil())).Controller });

        var loader = Parts.Pivot(world, "Loader", root.Transform, MuzzleAt);
        var shell = Parts.Show(world, "Shell", loader.Transform, Ball.Value, new Vector3(-2.06f, 0.02f, 0f));
        shell.AddComponent(new SphereCollider { Radius = 0.6f, IsTrigger = true });
        set.shell = shell.AddComponent(new PhysicsBody { IsKinematic = true, Mass = ShellMass });
        set.cannonCollider = shell.AddComponent<CannonCollider>();
        set.fireEffect = EffectKit.Burst(world, "Fire", root.Transform, BarrelAt + new Vector3(1.2f, 0.4f, 0f), Color.FromBytes(0xFF, 0x9F, 0x1C), 24, 6f, 0.5f, lifetime: 0.5f);
        return root;
    }

    /// <summary>The barrel's animations, one set per world.</summary>
    private sealed record Recoil(AnimatorController Controller);
}
