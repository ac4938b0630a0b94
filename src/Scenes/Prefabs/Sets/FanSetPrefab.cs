/*
 * Builds the fan as three separate children of one root: a fixed housing, a blade wheel and a
 * particle emitter for the wind. The housing and blade meshes are made once and shared, while the
 * objects and the particle effect are new for each build. HubAt ties the parts together, and the
 * FanSet component receives the blade's transform and the effect so that it can drive them.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Scenes.Meshes;
using QuizMob.Scenes.Prefabs.Kit;

namespace QuizMob.Scenes.Prefabs.Sets;

/// <summary>A big fan at the board's end whose blast, shown as a stream of wind streaks, blows the board clear.</summary>
public sealed class FanSetPrefab : IPrefab
{
    public const string Path = ResourceManager.FAN_SET_PATH;
    public static readonly Vector3 HubAt = new(-10.2f, 9.2f, 0f);

    private static readonly Lazy<Mesh> Housing = Parts.Model("FanHousing", b =>
    {
        b.Color = Parts.Hex(0x5C6B7A);
        b.Box(new Vector3(0f, 1f, 0f), new Vector3(1.2f, 2f, 1.2f));
        b.Color = Parts.Hex(0x3CC9A0);
        // Turned first, then lifted: the drum's axis goes from Y to X and its centre line ends up
        // 2.2 above the base. With the housing placed at y 7 that gives 9.2, the height of HubAt,
        // so the two must change together.
        b.Placement = Matrix4x4.CreateRotationZ(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 2.2f, 0f);
        b.Cylinder(new Vector3(0f, -0.4f, 0f), 2.3f, 0.8f, 14);
    });

    private static readonly Lazy<Mesh> Blade = Parts.Model("FanBlade", b =>
    {
        b.Color = Parts.Hex(0xFFFFFF);
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns about X, the wheel's axle, so four copies of one box reaching from 0.1
            // to 1.8 make the cross.
            b.Placement = Matrix4x4.CreateRotationX(i * MathF.PI / 2f);
            b.Box(new Vector3(0f, 0.95f, 0f), new Vector3(0.08f, 1.7f, 0.55f));
        }

        b.Placement = Matrix4x4.CreateRotationZ(-MathF.PI / 2f);
        b.Color = Parts.Hex(0xFFC83D);
        b.Cylinder(new Vector3(0f, -0.15f, 0f), 0.3f, 0.3f, 8);
    });

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path)
    {
        var root = world.CreateObject("FanSet");
        var set = root.AddComponent<FanSet>();
        Parts.Show(world, "Housing", root.Transform, Housing.Value, new Vector3(HubAt.X, 7f, 0f));
        var blade = Parts.Show(world, "Blade", root.Transform, Blade.Value, HubAt + new Vector3(0.5f, 0f, 0f));
        set.blade = blade.Transform;

        var wind = Parts.Pivot(world, "Wind", root.Transform, HubAt + new Vector3(1f, -1f, 0f));
        // At 60 particles a second living 0.8 at most, about 48 are alive at once, below the cap
        // of 90.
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
        // Turns the emitter's local Z axis onto +X, from the hub toward the board.
        wind.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        return root;
    }
}
