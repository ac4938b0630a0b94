using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Director;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Prefabs.Effects;

/// <summary>
/// Coins raining onto the right board after a perfect answer, with golden glints over it. The
/// game puts the effect 2 above the board's panel centre; the coins fall from 4.5 higher still
/// and end as they reach the board's top (a little early rather than through it), so the
/// shower takes about 1.5 s.
/// </summary>
public sealed class BoardDropMoney : IPrefab
{
    public const string Path = ResourceManager.BOARD_DROPMONEY_PATH;

    /// <summary>How high over the effect's origin the coins start.</summary>
    public const float CoinHeight = 4.5f;

    /// <summary>From the effect's origin down to the board's top, where the game places it.</summary>
    public const float DropToBoard = 2f - (GameManager.BOARD_HEIGHT * 0.5f);

    private const float FallSpeed = 2.75f;

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path)
    {
        var root = world.CreateObject("BoardDropMoney");
        root.AddComponent(new ParticleEffect
        {
            Duration = 1.1f,
            PlayOnAwake = false,
            Shape = ParticleShape.Box,
            BoxSize = new Vector3(11f, 0.8f, 3.4f),
            StartSpeed = new FloatRange(0.3f, 1.2f),
            StartLifetime = new FloatRange(0.35f, 0.7f),
            StartSize = new FloatRange(0.4f, 0.8f),
            StartRotation = new FloatRange(0f, 90f),
            StartColor = new Color(1f, 0.85f, 0.35f),
            StartColorAlternative = new Color(1f, 0.97f, 0.75f),
            SizeOverLifetime = new Curve(new Keyframe(0f, 0.2f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0f)),
            RateOverTime = 30f,
            MaxParticles = 40,
            Material = EffectMaterials.Particles(world, "MoneyGlints", ParticleTextures.SparkPath, ShaderKind.Additive),
        });

        var coins = world.CreateObject("Coins", root.Transform);
        coins.Transform.LocalPosition = new Vector3(0f, CoinHeight, 0f);
        var shower = coins.AddComponent(new ParticleEffect
        {
            Duration = 0.7f,
            PlayOnAwake = false,
            Shape = ParticleShape.Box,
            BoxSize = new Vector3(11f, 0.1f, 3.4f),

            // Negative: a box emits straight up, and the coins set off downwards.
            StartSpeed = new FloatRange(-FallSpeed - 0.2f, -FallSpeed + 0.2f),
            GravityModifier = 1f,
            StartLifetime = new FloatRange(FallTime() - 0.1f, FallTime() - 0.02f),
            StartSize = new FloatRange(0.45f, 0.62f),
            StartRotation = new FloatRange(0f, 360f),
            AngularSpeed = new FloatRange(-300f, 300f),
            StartColor = Color.White,
            StartColorAlternative = new Color(1f, 0.95f, 0.85f),
            SizeOverLifetime = new Curve(new Keyframe(0f, 1f), new Keyframe(0.85f, 1f), new Keyframe(1f, 0.5f)),
            RateOverTime = 45f,
            MaxParticles = 60,
            Material = EffectMaterials.Particles(world, "MoneyCoins", ParticleTextures.CoinPath),
        });
        shower.Bursts.Add(new ParticleBurst(0f, 10));
        return root;
    }

    /// <summary>Seconds a coin takes from its start to the board's top, setting off downwards at <see cref="FallSpeed"/> under gravity.</summary>
    public static float FallTime()
    {
        const float G = 9.81f;
        float height = CoinHeight + DropToBoard;
        return (-FallSpeed + MathF.Sqrt((FallSpeed * FallSpeed) + (2f * G * height))) / G;
    }
}
