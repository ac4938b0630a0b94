using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Director;
using QuizMob.Scenes.Prefabs.Effects;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>
/// The burst of confetti over the board row that a perfect answer sets off: a layer of strips
/// over the whole row that pops up and flutters down, one effect per colour, the first carrying
/// the others so that playing it plays them all.
/// </summary>
public static class CelebrationConfetti
{
    public const float Height = 16f;

    public static ParticleEffect Build(World world, Transform parent, IReadOnlyList<Color> colors)
    {
        var root = world.CreateObject("CelebrationEffect", parent);
        root.Transform.LocalPosition = new Vector3(0f, Height, GameManager.BOARD_Z_CENTRE);
        var material = EffectMaterials.Particles(world, "Confetti", ParticleTextures.ConfettiPath);
        var first = root.AddComponent(Strips(colors[0], material));
        for (int i = 1; i < colors.Count; i++)
        {
            var extra = world.CreateObject("Confetti" + i, root.Transform);
            extra.AddComponent(Strips(colors[i], material));
        }

        return first;
    }

    private static ParticleEffect Strips(Color color, Material material)
    {
        var effect = new ParticleEffect
        {
            Duration = 0.6f,
            PlayOnAwake = false,
            Shape = ParticleShape.Box,
            BoxSize = new Vector3(GameManager.BOARD_LENGTH + 4f, 1f, GameManager.BoardRowLength + 2f),
            StartSpeed = new FloatRange(2f, 6f),
            StartLifetime = new FloatRange(3.2f, 4.4f),
            StartSize = new FloatRange(0.35f, 0.6f),
            StartRotation = new FloatRange(0f, 360f),
            AngularSpeed = new FloatRange(-420f, 420f),
            StartColor = color,
            StartColorAlternative = color,
            GravityModifier = 0.3f,
            Drag = 0.7f,
            RateOverTime = 0f,
            MaxParticles = 60,
            ColorOverLifetime = EffectMaterials.FadeOut(0.85f),
            SizeOverLifetime = new Curve(new Keyframe(0f, 0.6f), new Keyframe(0.1f, 1f), new Keyframe(1f, 0.9f)),
            Material = material,
        };
        effect.Bursts.Add(new ParticleBurst(0f, 34));
        effect.Bursts.Add(new ParticleBurst(0.3f, 22));
        return effect;
    }
}
