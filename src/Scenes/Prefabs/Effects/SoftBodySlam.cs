/*
 * Builds the hammer hit from two emitters: dust on the root object and stars on a child. Each
 * releases its particles in one burst at time 0 and emits nothing after that. Neither plays by
 * itself, as PlayOnAwake is off. No particle lives longer than 0.75 s, which sets the length of
 * the whole effect.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Prefabs.Effects;

/// <summary>The hammer's hit: a ring of dust puffing out along the board and a spray of little stars, gone in 0.8 s.</summary>
public sealed class SoftBodySlam : IPrefab
{
    public const string Path = ResourceManager.HAMMER_EFFECT_PATH;

    public IEnumerable<string> Paths => [Path];

    public SceneObject Build(World world, string path)
    {
        var root = world.CreateObject("SoftBodySlam");
        // Strong drag stops the dust soon after its fast start, and with no gravity set here it
        // spreads rather than arcs. The largest puff grows to 1.7 times 1.4, about 2.4.
        var dust = root.AddComponent(new ParticleEffect
        {
            Duration = 0.1f,
            PlayOnAwake = false,
            Shape = ParticleShape.Hemisphere,
            ShapeRadius = 0.8f,
            StartSpeed = new FloatRange(3f, 6f),
            Drag = 4.5f,
            StartLifetime = new FloatRange(0.5f, 0.75f),
            StartSize = new FloatRange(1f, 1.7f),
            StartRotation = new FloatRange(0f, 360f),
            AngularSpeed = new FloatRange(-90f, 90f),
            StartColor = new Color(0.97f, 0.93f, 0.85f),
            StartColorAlternative = new Color(0.86f, 0.8f, 0.72f),
            SizeOverLifetime = new Curve(new Keyframe(0f, 0.5f), new Keyframe(1f, 1.4f)),
            ColorOverLifetime = EffectMaterials.FadeOut(0.4f),
            RateOverTime = 0f,
            MaxParticles = 18,
            Material = EffectMaterials.Particles(world, "SlamDust", ParticleTextures.PuffPath),
        });
        // All 16 puffs come from here because the rate is 0; MaxParticles of 18 must stay at or
        // above this count.
        dust.Bursts.Add(new ParticleBurst(0f, 16));

        // No drag but 1.4 times gravity, so the stars fly out and fall. They shrink to 0.4 of
        // their size and hold full colour until 70% of their life, about 0.53 s for the longest.
        var stars = world.CreateObject("Stars", root.Transform).AddComponent(new ParticleEffect
        {
            Duration = 0.1f,
            PlayOnAwake = false,
            Shape = ParticleShape.Hemisphere,
            ShapeRadius = 0.3f,
            StartSpeed = new FloatRange(4f, 7.5f),
            GravityModifier = 1.4f,
            StartLifetime = new FloatRange(0.45f, 0.75f),
            StartSize = new FloatRange(0.35f, 0.6f),
            StartRotation = new FloatRange(0f, 360f),
            AngularSpeed = new FloatRange(-400f, 400f),
            StartColor = new Color(1f, 0.92f, 0.3f),
            StartColorAlternative = Color.White,
            SizeOverLifetime = new Curve(new Keyframe(0f, 1f), new Keyframe(1f, 0.4f)),
            ColorOverLifetime = EffectMaterials.FadeOut(0.7f),
            RateOverTime = 0f,
            MaxParticles = 10,
            Material = EffectMaterials.Particles(world, "SlamStars", ParticleTextures.StarPath),
        });
        // Nine stars against a limit of 10, so raising this count by more than one needs a higher
        // MaxParticles.
        stars.Bursts.Add(new ParticleBurst(0f, 9));
        return root;
    }
}
