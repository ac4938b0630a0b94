/*
 * Sets up particle bursts that release everything at time 0. Both public methods get a bare
 * emitter from Emitter, which fixes the timing, count and motion, and then add lifetime, size,
 * colours and material. The returned effect has not been started; that is left to the caller.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;

namespace QuizMob.Scenes.Prefabs.Effects;

/// <summary>The one-shot particle bursts the templates share: all their particles leave at once and the effect ends with the last.</summary>
public static class EffectKit
{
    /// <summary>A burst of <paramref name="count"/> particles from <paramref name="holder"/>, drawn with one of the particle pictures.</summary>
    public static ParticleEffect OneShot(SceneObject holder, string name, int count, BurstMotion motion, BurstLook look)
    {
        // Emitter attaches the component before the look is set, which works because PlayOnAwake
        // is off.
        var effect = Emitter(holder, count, motion);
        effect.StartLifetime = look.Lifetime;
        effect.StartSize = look.Size;
        effect.StartColor = look.Color;
        effect.StartColorAlternative = look.Alternative;
        effect.SizeOverLifetime = new Curve(new Keyframe(0f, look.GrowFrom), new Keyframe(1f, look.GrowTo));
        effect.ColorOverLifetime = EffectMaterials.FadeOut(look.FadeFrom);
        // The name goes to the material only; the holder keeps its own.
        effect.Material = EffectMaterials.Particles(holder.World, name, look.Texture, look.Shader);
        return effect;
    }

    /// <summary>A burst of plain coloured bits flying out from a point of <paramref name="parent"/> and falling.</summary>
    public static ParticleEffect Burst(World world, string name, Transform parent, Vector3 at, Color color, int count, float speed, float size, float lifetime = 0.7f)
    {
        var holder = world.CreateObject(name, parent);
        holder.Transform.LocalPosition = at;
        // Speeds run from half to the full value, so a speed of 4 gives 2 to 4.
        var effect = Emitter(holder, count, new BurstMotion(ParticleShape.Sphere, 0.2f, new FloatRange(speed * 0.5f, speed), Gravity: 1f));
        effect.StartLifetime = new FloatRange(lifetime * 0.6f, lifetime);
        effect.StartSize = new FloatRange(size * 0.6f, size);
        effect.StartColor = color;
        // The second colour is the first moved 40% towards white, so the bits vary in shade.
        effect.StartColorAlternative = Color.LerpUnclamped(color, Color.White, 0.4f);
        effect.ColorOverLifetime = ColorGradient.Between(Color.White, Color.White.WithAlpha(0f));
        // Bits already in flight stay on their course when the parent moves.
        effect.SimulationSpace = ParticleSpace.World;
        effect.Material = new Material(name, ShaderKind.Transparent);
        return effect;
    }

    private static ParticleEffect Emitter(SceneObject holder, int count, BurstMotion motion)
    {
        var effect = holder.AddComponent(new ParticleEffect
        {
            Duration = 0.1f,
            PlayOnAwake = false,
            RateOverTime = 0f,
            MaxParticles = count + 2,
            Shape = motion.Shape,
            ShapeRadius = motion.Radius,
            StartSpeed = motion.Speed,
            Drag = motion.Drag,
            GravityModifier = motion.Gravity,
        });
        // With a spin of 0 the rotation settings stay untouched; otherwise the range runs both
        // ways, so 90 gives -90 to 90 degrees a second.
        if (motion.Spin > 0f)
        {
            effect.StartRotation = new FloatRange(0f, 360f);
            effect.AngularSpeed = new FloatRange(-motion.Spin, motion.Spin);
        }

        effect.Bursts.Add(new ParticleBurst(0f, count));
        return effect;
    }
}
