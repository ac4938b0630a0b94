/*
 * Builds the finish screen's particle effects in code. Confetti, Twinkles and Sparks each get a
 * bare canvas-space effect from the Effect helper, then set its emission, shape, motion and
 * colours and return it for the caller to keep. Confetti and Sparks emit a single burst at time
 * zero with a rate of zero, while Twinkles loops at a steady rate. Twinkles and Sparks share one
 * size curve and use additive materials.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>The finish screen's particle effects on the canvas, in canvas units.</summary>
internal static class FinishEffects
{
    /// <summary>
    /// Size factor over a particle's life: it starts at 0.2, peaks at 30 % and shrinks to nothing,
    /// so particles vanish without a pop. A spark that lives 0.5 s is largest at 0.15 s. Twinkles
    /// and Sparks both read this curve, so a change shows in both.
    /// </summary>
    private static readonly Curve Twinkle = new(new Keyframe(0f, 0.2f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0f));

    /// <summary>Confetti that shoots up from the top of the board and rains down, in two pairs of colours.</summary>
    public static ParticleEffect Confetti(SceneObject parent, Vector2 position)
    {
        var effect = Effect(parent, "FullCompleteEffect", position);
        Configure(effect, new Color(1f, 0.82f, 0.2f), new Color(0.3f, 0.8f, 1f));
        // The second pair of colours needs an effect of its own, since one effect holds just a
        // start colour and its alternative. It is a child at offset zero, so it moves with the
        // first; the caller gets the first effect alone.
        var second = Effect(effect.SceneObject, "MoreConfetti", Vector2.Zero);
        Configure(second, new Color(1f, 0.35f, 0.55f), new Color(0.45f, 0.95f, 0.4f));
        return effect;

        static void Configure(ParticleEffect confetti, Color a, Color b)
        {
            confetti.Duration = 0.3f;
            confetti.RateOverTime = 0f;
            // The burst equals MaxParticles below, so raise the two together or the extra pieces
            // have no room. With both effects, 120 pieces fly.
            confetti.Bursts.Add(new ParticleBurst(0f, 60));
            confetti.Shape = ParticleShape.Box;
            confetti.BoxSize = new Vector3(640f, 20f, 0f);
            confetti.StartSpeed = new FloatRange(250f, 650f);
            confetti.StartLifetime = new FloatRange(1.8f, 2.6f);
            confetti.StartSize = new FloatRange(12f, 22f);
            confetti.StartRotation = new FloatRange(0f, 360f);
            confetti.AngularSpeed = new FloatRange(-360f, 360f);
            confetti.GravityModifier = 60f;
            confetti.Drag = 0.8f;
            confetti.StartColor = a;
            confetti.StartColorAlternative = b;
            // White leaves the start colour as it is; only the alpha changes, and only in the last
            // fifth of life. A piece that lives 2 s begins to fade at 1.6 s.
            confetti.ColorOverLifetime = new ColorGradient((0f, Color.White), (0.8f, Color.White), (1f, Color.White.WithAlpha(0f)));
            confetti.MaxParticles = 60;
        }
    }

    /// <summary>Soft gold twinkles around the reward for as long as it is shown.</summary>
    public static ParticleEffect Twinkles(SceneObject parent, string name, Vector2 position, float radius)
    {
        var effect = Effect(parent, name, position);
        effect.Loop = true;
        // At 10 a second and at most 1.1 s of life, about 11 twinkles are alive at once, well
        // under the cap of 24.
        effect.RateOverTime = 10f;
        effect.Shape = ParticleShape.Sphere;
        effect.ShapeRadius = radius;
        effect.StartSpeed = new FloatRange(5f, 25f);
        effect.StartLifetime = new FloatRange(0.6f, 1.1f);
        effect.StartSize = new FloatRange(14f, 28f);
        effect.StartColor = new Color(1f, 0.95f, 0.6f);
        effect.StartColorAlternative = new Color(1f, 0.8f, 0.3f);
        effect.SizeOverLifetime = Twinkle;
        effect.Material = new Material(name, ShaderKind.Additive);
        effect.MaxParticles = 24;
        return effect;
    }

    /// <summary>A one-shot ring of sparks flying out and slowing down.</summary>
    public static ParticleEffect Sparks(SceneObject parent, string name, Vector2 position, Color a, Color b, int count)
    {
        var effect = Effect(parent, name, position);
        effect.Duration = 0.2f;
        effect.RateOverTime = 0f;
        effect.Bursts.Add(new ParticleBurst(0f, count));
        effect.Shape = ParticleShape.Sphere;
        effect.ShapeRadius = 30f;
        effect.StartSpeed = new FloatRange(220f, 480f);
        effect.StartLifetime = new FloatRange(0.5f, 0.9f);
        effect.StartSize = new FloatRange(14f, 26f);
        effect.Drag = 3f;
        effect.StartColor = a;
        effect.StartColorAlternative = b;
        effect.SizeOverLifetime = Twinkle;
        effect.Material = new Material(name, ShaderKind.Additive);
        // The cap follows the burst size, so a caller can ask for a larger count without part of
        // the burst being cut off.
        effect.MaxParticles = count;
        return effect;
    }

    private static ParticleEffect Effect(SceneObject parent, string name, Vector2 position)
    {
        var node = UiKit.Element(parent, name, UiKit.Centre, position, Vector2.Zero);
        var effect = node.AddComponent<ParticleEffect>();
        // Makes the particles live in canvas units, which the sizes and speeds above rely on; a
        // speed of 480 is far too large for world units.
        effect.UiSpace = true;
        return effect;
    }
}
