using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Scenes.Meshes;
using QuizMob.Scenes.Prefabs.Kit;

namespace QuizMob.Scenes.Prefabs.Sets;

/// <summary>
/// A big standing fan at the board's end, its caged head leaning back to show its blades, whose
/// blast, shown as a stream of wind streaks, blows the board clear.
/// </summary>
public sealed class FanSetPrefab : IPrefab
{
    public const string Path = ResourceManager.FAN_SET_PATH;
    public static readonly Vector3 HubAt = new(-10.2f, 9.2f, 0f);

    /// <summary>How far the fan's head leans back, so the level camera above sees its face.</summary>
    public const float HeadTilt = 28f;

    /// <summary>A sturdy stand: a round foot and a pole up to the head.</summary>
    private static readonly Lazy<Mesh> Stand = Parts.Model("FanStand", b =>
    {
        b.Color = Parts.Hex(0x4A5568);
        b.Lathe(Vector3.Zero, [new(1.5f, 0f), new(1.5f, 0.25f), new(1.1f, 0.45f)], 12);
        b.Color = Parts.Hex(0xD9DEE8);
        b.Cylinder(new Vector3(0f, 0.45f, 0f), 0.28f, HubAt.Y - 7f - 0.45f, 8);
    });

    /// <summary>The head round its axis (+x, towards the board): the motor behind, the teal cage ring and a front grille of spokes.</summary>
    private static readonly Lazy<Mesh> Head = Parts.Model("FanHead", b =>
    {
        b.Placement = Matrix4x4.CreateRotationZ(-MathF.PI / 2f);
        b.Color = Parts.Hex(0xD9DEE8);
        b.Lathe(new Vector3(0f, -1.5f, 0f), [new(0.35f, 0f), new(0.75f, 0.25f), new(0.8f, 0.9f), new(0.45f, 1.2f)], 10);
        b.Color = Parts.Hex(0x3CC9A0);
        b.Lathe(new Vector3(0f, -0.35f, 0f), [new(2.1f, 0f), new(2.35f, 0.05f), new(2.35f, 0.75f), new(2.1f, 0.8f)], 20, capBottom: false, capTop: false);
        b.Lathe(new Vector3(0f, -0.35f, 0f), [new(2.1f, 0.8f), new(2.1f, 0f)], 20, capBottom: false, capTop: false);
        b.Color = Parts.Hex(0xEFF7F4);
        for (int i = 0; i < 8; i++)
        {
            b.Placement = Matrix4x4.CreateRotationX(i * MathF.PI / 8f) * Matrix4x4.CreateTranslation(0.42f, 0f, 0f);
            b.Box(Vector3.Zero, new Vector3(0.06f, 4.3f, 0.06f));
        }

        b.Placement = Matrix4x4.CreateRotationZ(-MathF.PI / 2f);
        b.Color = Parts.Hex(0x3CC9A0);
        b.Cylinder(new Vector3(0f, 0.38f, 0f), 0.38f, 0.1f, 10);
        b.Placement = Matrix4x4.Identity;
    });

    /// <summary>Three broad blades round a gold hub, each turned like a propeller's.</summary>
    private static readonly Lazy<Mesh> Blade = Parts.Model("FanBlade", b =>
    {
        for (int i = 0; i < 3; i++)
        {
            b.Color = Parts.Hex(0xFFFFFF);
            b.Placement = Matrix4x4.CreateScale(0.07f, 0.88f, 0.45f) * Matrix4x4.CreateRotationY(0.45f) * Matrix4x4.CreateTranslation(0f, 1.05f, 0f) * Matrix4x4.CreateRotationX(i * MathF.Tau / 3f);
            b.Sphere(Vector3.Zero, 1f, 8, 4);
        }

        b.Placement = Matrix4x4.CreateRotationZ(-MathF.PI / 2f);
        b.Color = Parts.Hex(0xFFC83D);
        b.Lathe(new Vector3(0f, -0.2f, 0f), [new(0.4f, 0f), new(0.4f, 0.2f), new(0.2f, 0.4f)], 10);
        b.Placement = Matrix4x4.Identity;
    });

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path)
    {
        var root = world.CreateObject("FanSet");
        var set = root.AddComponent<FanSet>();
        Parts.Show(world, "Stand", root.Transform, Stand.Value, new Vector3(HubAt.X - 0.6f, 7f, 0f));
        var head = Parts.Show(world, "Head", root.Transform, Head.Value, HubAt);
        head.Transform.LocalEulerAngles = new Vector3(0f, 0f, HeadTilt);
        var blade = Parts.Show(world, "Blade", head.Transform, Blade.Value, new Vector3(0.05f, 0f, 0f));
        set.blade = blade.Transform;

        var wind = Parts.Pivot(world, "Wind", root.Transform, HubAt + new Vector3(1f, -1f, 0f));
        set.fanEffect = wind.AddComponent(new ParticleEffect
        {
            Duration = 1.4f,
            StartLifetime = new FloatRange(0.5f, 0.8f),
            StartSpeed = new FloatRange(14f, 20f),
            StartSize = new FloatRange(0.15f, 0.3f),
            StartColor = Color.White.WithAlpha(0.8f),
            ColorOverLifetime = ColorGradient.Between(Color.White, Color.White.WithAlpha(0f)),
            RateOverTime = 60f,
            Shape = ParticleShape.Cone,
            ConeAngle = 12f,
            ShapeRadius = 1.6f,
            SimulationSpace = ParticleSpace.World,
            MaxParticles = 90,
            Material = new Material("Wind", ShaderKind.Transparent),
        });
        wind.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        return root;
    }
}
