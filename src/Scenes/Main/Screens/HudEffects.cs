/*
 * Configures two one-shot particle effects on a node the caller supplies and hands back the
 * component. Both emit nothing over time and rely on a single burst at time 0, so each play gives
 * one puff. Positions and sizes are in canvas units because UiSpace is set.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>The HUD's particle effects, in canvas units: the burst on a star and the ripple under the guide's finger.</summary>
public static class HudEffects
{
    /// <summary>Gold sparks that fly out of a star and fade.</summary>
    public static ParticleEffect StarBurst(SceneObject node)
    {
        var effect = node.AddComponent<ParticleEffect>();
        effect.UiSpace = true;
        effect.Duration = 0.6f;
        effect.RateOverTime = 0f;
        effect.Bursts.Add(new ParticleBurst(0f, 26));
        effect.Shape = ParticleShape.Sphere;
        // Sparks start within 12 units of the centre, so they seem to leave the star itself; the
        // drag then slows them as they fly.
        effect.ShapeRadius = 12f;
        effect.StartSpeed = new FloatRange(90f, 260f);
        effect.StartLifetime = new FloatRange(0.45f, 0.8f);
        effect.StartSize = new FloatRange(12f, 26f);
        effect.StartColor = new Color(1f, 0.9f, 0.35f);
        effect.StartColorAlternative = new Color(1f, 1f, 0.85f);
        effect.Drag = 2.5f;
        // A spark of size 20 starts at 12, reaches 20 a quarter of the way through its life and
        // shrinks to nothing.
        effect.SizeOverLifetime = new Curve(new Keyframe(0f, 0.6f), new Keyframe(0.25f, 1f), new Keyframe(1f, 0f));
        effect.Material = new Material("HUD sparkle", ShaderKind.Additive);
        // Room for one full burst of 26, but not for two at once, which would need 52.
        effect.MaxParticles = 32;
        return effect;
    }

    /// <summary>One soft ring that swells and fades where the finger taps.</summary>
    public static ParticleEffect FingerRipple(SceneObject node)
    {
        var effect = node.AddComponent<ParticleEffect>();
        effect.UiSpace = true;
        effect.Duration = 0.5f;
        effect.RateOverTime = 0f;
        effect.Bursts.Add(new ParticleBurst(0f, 1));
        effect.ShapeRadius = 0f;
        // No speed and no radius keep the ring centred on the node, so only its size changes.
        effect.StartSpeed = 0f;
        effect.StartLifetime = 0.55f;
        effect.StartSize = 90f;
        effect.StartColor = new Color(1f, 1f, 1f, 0.85f);
        // Both colours are the same, so rings do not vary in tint.
        effect.StartColorAlternative = effect.StartColor;
        // The ring grows from 27 to 144 units, as 90 is scaled by 0.3 and then by 1.6.
        effect.SizeOverLifetime = new Curve(new Keyframe(0f, 0.3f), new Keyframe(1f, 1.6f));
        effect.ColorOverLifetime = new ColorGradient((0f, Color.White), (1f, Color.White.WithAlpha(0f)));
        effect.Material = new Material("HUD ripple", ShaderKind.Transparent);
        effect.MaxParticles = 4;
        return effect;
    }
}
