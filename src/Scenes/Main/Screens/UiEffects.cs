using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>Particle effects drawn on the UI, in canvas units: one-shot bursts of glowing bits and slow floating sparkles.</summary>
public static class UiEffects
{
    /// <summary>A one-shot burst of bits flying out from a point and falling, fading as they go.</summary>
    public static ParticleEffect Burst(SceneObject parent, string name, Vector2 at, Color color, int count, float speed, float size)
    {
        var effect = Holder(parent, name, at).AddComponent(new ParticleEffect
        {
            Duration = 0.2f,
            StartLifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(speed * 0.4f, speed),
            StartSize = new FloatRange(size * 0.5f, size),
            StartColor = color,
            StartColorAlternative = Color.LerpUnclamped(color, Color.White, 0.6f),
            ColorOverLifetime = ColorGradient.Between(Color.White, Color.White.WithAlpha(0f)),
            SizeOverLifetime = new Curve(new Keyframe(0f, 1f), new Keyframe(1f, 0.3f)),
            GravityModifier = 70f,
            Drag = 1.5f,
            RateOverTime = 0f,
            Shape = ParticleShape.Point,
            MaxParticles = count,
            Material = new Material(name, ShaderKind.Additive),
        });
        effect.UiSpace = true;
        effect.Bursts.Add(new ParticleBurst(0f, count));
        return effect;
    }

    /// <summary>Sparkles that rise slowly through a box, twinkling in and out, for as long as their object is shown.</summary>
    public static ParticleEffect Sparkles(SceneObject parent, string name, Vector2 at, Vector2 box, Color color, float rate, float size)
    {
        var effect = Holder(parent, name, at).AddComponent(new ParticleEffect
        {
            Loop = true,
            PlayOnAwake = true,
            RateOverTime = rate,
            Shape = ParticleShape.Box,
            BoxSize = new Vector3(box.X, box.Y, 0f),
            StartSpeed = new FloatRange(15f, 45f),
            StartLifetime = new FloatRange(1.2f, 2.4f),
            StartSize = new FloatRange(size * 0.4f, size),
            StartColor = color,
            StartColorAlternative = Color.White,
            SizeOverLifetime = new Curve(new Keyframe(0f, 0f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0f)),
            Material = new Material(name, ShaderKind.Additive),
            MaxParticles = (int)MathF.Ceiling(rate * 2.6f),
        });
        effect.UiSpace = true;
        return effect;
    }

    private static SceneObject Holder(SceneObject parent, string name, Vector2 at) =>
        UiKit.Element(parent, name, UiKit.Centre, at, Vector2.Zero);
}
