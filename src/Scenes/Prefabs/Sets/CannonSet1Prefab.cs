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
/// A cannon on a tower beyond the board's end. Its ball waits in the muzzle; the shot's impulse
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

    private static readonly Lazy<Mesh> Tower = Parts.Model("CannonTower", b =>
    {
        b.Color = Parts.Hex(0x7A5C3E);
        b.Box(new Vector3(0f, 2.6f, 0f), new Vector3(2.4f, 5.2f, 2.4f));
        b.Color = Parts.Hex(0x5C6B7A);
        b.RoundedBox(new Vector3(0f, 5.35f, 0f), new Vector3(2.8f, 0.3f, 2.8f), 0.1f);
    });

    private static readonly Lazy<Mesh> Barrel = Parts.Model("CannonBarrel", b =>
    {
        b.Color = Parts.Hex(0x2B2D42);
        b.Placement = Matrix4x4.CreateRotationZ(-MathF.PI / 2f);
        b.Cone(new Vector3(0f, -2.6f, 0f), 0.75f, 0.6f, 3.2f, 10);
        b.Color = Parts.Hex(0xF2C14E);
        b.Cylinder(new Vector3(0f, 0.4f, 0f), 0.68f, 0.25f, 10);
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
        Parts.Show(world, "Tower", root.Transform, Tower.Value, new Vector3(BarrelAt.X - 0.4f, 7f, 0f));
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
