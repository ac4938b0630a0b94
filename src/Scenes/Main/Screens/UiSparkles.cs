/*
 * Makes two kinds of glowing particle effect for the UI, both in warm yellows. Twinkle and Burst
 * each start from Holder, which attaches the effect and sets the shared look, and then add their
 * own emission, shape and speed. The caller gets the effect back and controls it from there.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>Glittering particle effects on the screens: a steady twinkle over an area and a one-shot burst of stars.</summary>
public static class UiSparkles
{
    /// <summary>
    /// Size over a particle's life: from a fifth, to full at 30 percent, to nothing. One instance
    /// serves all effects made here, so changing it changes them together.
    /// </summary>
    private static readonly Curve GrowAndFade = new(new Keyframe(0f, 0.2f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0f));

    /// <summary>Sparkles that keep twinkling over an area while the effect plays.</summary>
    public static ParticleEffect Twinkle(SceneObject parent, string name, Vector2 area, Vector2 position)
    {
        var effect = Holder(parent, name, position);
        effect.Loop = true;
        effect.RateOverTime = 16f;
        effect.Shape = ParticleShape.Box;
        effect.BoxSize = new Vector3(area.X, area.Y, 0f);
        effect.StartSpeed = new FloatRange(10f, 40f);
        effect.StartLifetime = new FloatRange(0.5f, 1f);
        effect.StartSize = new FloatRange(8f, 20f);
        // At 16 a second and at most one second of life, about 16 are alive at once, well under
        // this cap.
        effect.MaxParticles = 40;
        return effect;
    }

    /// <summary>One burst of stars flying out from the centre, played when asked.</summary>
    public static ParticleEffect Burst(SceneObject parent, string name, Vector2 position, int count)
    {
        var effect = Holder(parent, name, position);
        effect.Duration = 0.3f;
        effect.RateOverTime = 0f;
        effect.Bursts.Add(new ParticleBurst(0f, count));
        effect.Shape = ParticleShape.Sphere;
        effect.ShapeRadius = 20f;
        effect.StartSpeed = new FloatRange(180f, 420f);
        effect.StartLifetime = new FloatRange(0.4f, 0.8f);
        effect.StartSize = new FloatRange(16f, 34f);
        effect.Drag = 3f;
        // The cap equals the burst, so all of its stars fit; a smaller one would cut it short.
        effect.MaxParticles = count;
        return effect;
    }

    /// <summary>
    /// Colours run between the two start colours, and each effect gets its own additive material,
    /// named after it.
    /// </summary>
    private static ParticleEffect Holder(SceneObject parent, string name, Vector2 position)
    {
        var node = UiKit.Element(parent, name, UiKit.Centre, position, Vector2.Zero);
        var effect = node.AddComponent<ParticleEffect>();
        effect.UiSpace = true;
        effect.StartColor = new Color(1f, 0.98f, 0.75f);
        effect.StartColorAlternative = new Color(1f, 0.8f, 0.3f);
        effect.SizeOverLifetime = GrowAndFade;
        effect.Material = new Material(name, ShaderKind.Additive);
        return effect;
    }
}
