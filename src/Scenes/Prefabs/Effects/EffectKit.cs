using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;

namespace QuizMob.Scenes.Prefabs.Effects;

/// <summary>Small particle effects the templates share.</summary>
public static class EffectKit
{
    /// <summary>A one-shot burst of coloured bits flying out and falling.</summary>
    public static ParticleEffect Burst(World world, string name, Transform parent, Vector3 at, Color color, int count, float speed, float size, float lifetime = 0.7f)
    {
        var holder = world.CreateObject(name, parent);
        holder.Transform.LocalPosition = at;
        var effect = holder.AddComponent(new ParticleEffect
        {
            Duration = 0.2f,
            StartLifetime = new FloatRange(lifetime * 0.6f, lifetime),
            StartSpeed = new FloatRange(speed * 0.5f, speed),
            StartSize = new FloatRange(size * 0.6f, size),
            StartColor = color,
            StartColorAlternative = Color.LerpUnclamped(color, Color.White, 0.4f),
            ColorOverLifetime = ColorGradient.Between(Color.White, Color.White.WithAlpha(0f)),
            GravityModifier = 1f,
            RateOverTime = 0f,
            Shape = ParticleShape.Sphere,
            ShapeRadius = 0.2f,
            SimulationSpace = ParticleSpace.World,
            MaxParticles = count,
            Material = new Material(name, ShaderKind.Transparent),
        });
        effect.Bursts.Add(new ParticleBurst(0f, count));
        return effect;
    }
}
