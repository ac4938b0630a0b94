/*
 * Builds the cannon hit from three particle emitters: smoke on the root object, a flash and sparks
 * on children of it. Each emits nothing over time and releases its particles in a single burst at
 * time 0. PlayOnAwake is off for all three, so the built effect waits to be started. The smoke
 * lives up to 1.3 s and so outlasts the flash (0.16 s) and the sparks (0.6 s).
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Prefabs.Effects;

/// <summary>The cannon ball's hit: a flash, a spray of sparks and a cloud of dark smoke that rolls out and thins.</summary>
public sealed class CannonEffect : IPrefab
{
    public const string Path = ResourceManager.CANNON_EFFECT_PATH;

    public IEnumerable<string> Paths => [Path];

    /// <summary>
    /// The path argument is not read, since Paths offers just one.
    /// </summary>
    public SceneObject Build(World world, string path)
    {
        var root = world.CreateObject("CannonEffect");
        // Drag slows the cloud after its quick start, and the slightly negative gravity lets it
        // drift up. Each puff grows from 0.55 to 1.6 times its size and fades from 35% of its
        // life, so one living 1 s starts to thin at 0.35 s.
        var smoke = root.AddComponent(new ParticleEffect
        {
            Duration = 0.15f,
            PlayOnAwake = false,
            Shape = ParticleShape.Sphere,
            ShapeRadius = 0.6f,
            StartSpeed = new FloatRange(1.5f, 4.5f),
            Drag = 2.5f,
            GravityModifier = -0.08f,
            StartLifetime = new FloatRange(0.8f, 1.3f),
            StartSize = new FloatRange(1.3f, 2.3f),
            StartRotation = new FloatRange(0f, 360f),
            AngularSpeed = new FloatRange(-60f, 60f),
            StartColor = new Color(0.38f, 0.37f, 0.4f),
            StartColorAlternative = new Color(0.68f, 0.67f, 0.7f),
            SizeOverLifetime = new Curve(new Keyframe(0f, 0.55f), new Keyframe(1f, 1.6f)),
            ColorOverLifetime = EffectMaterials.FadeOut(0.35f),
            RateOverTime = 0f,
            MaxParticles = 18,
            Material = EffectMaterials.Particles(world, "CannonSmoke", ParticleTextures.PuffPath),
        });
        // The burst is the sole source of particles, as the rate is 0. Its count must stay within
        // MaxParticles, here 16 of 18.
        smoke.Bursts.Add(new ParticleBurst(0f, 16));

        // One large still glow: a point shape and zero speed keep it at the centre, and additive
        // blending brightens what lies behind it.
        var flash = world.CreateObject("Flash", root.Transform).AddComponent(new ParticleEffect
        {
            Duration = 0.1f,
            PlayOnAwake = false,
            Shape = ParticleShape.Point,
            StartSpeed = 0f,
            StartLifetime = new FloatRange(0.12f, 0.16f),
            StartSize = new FloatRange(3.6f, 4.2f),
            StartColor = new Color(1f, 0.75f, 0.35f),
            StartColorAlternative = new Color(1f, 0.9f, 0.6f),
            SizeOverLifetime = new Curve(new Keyframe(0f, 0.6f), new Keyframe(1f, 1.2f)),
            ColorOverLifetime = EffectMaterials.FadeOut(0.3f),
            RateOverTime = 0f,
            MaxParticles = 2,
            Material = EffectMaterials.Particles(world, "CannonFlash", ParticleTextures.SparkPath, ShaderKind.Additive),
        });
        flash.Bursts.Add(new ParticleBurst(0f, 1));

        // Fast and pulled down at 1.5 times gravity, so the sparks arc and drop while the smoke
        // hangs.
        var sparks = world.CreateObject("Sparks", root.Transform).AddComponent(new ParticleEffect
        {
            Duration = 0.1f,
            PlayOnAwake = false,
            Shape = ParticleShape.Sphere,
            ShapeRadius = 0.3f,
            StartSpeed = new FloatRange(6f, 12f),
            Drag = 1.2f,
            GravityModifier = 1.5f,
            StartLifetime = new FloatRange(0.3f, 0.6f),
            StartSize = new FloatRange(0.25f, 0.45f),
            StartColor = new Color(1f, 0.62f, 0.18f),
            StartColorAlternative = new Color(1f, 0.9f, 0.5f),
            SizeOverLifetime = new Curve(new Keyframe(0f, 1f), new Keyframe(1f, 0.3f)),
            ColorOverLifetime = EffectMaterials.FadeOut(0.6f),
            RateOverTime = 0f,
            MaxParticles = 26,
            Material = EffectMaterials.Particles(world, "CannonSparks", ParticleTextures.SparkPath, ShaderKind.Additive),
        });
        // Raise MaxParticles, now 26, along with this count.
        sparks.Bursts.Add(new ParticleBurst(0f, 24));
        return root;
    }
}
