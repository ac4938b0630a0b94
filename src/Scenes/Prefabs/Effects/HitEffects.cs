using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Prefabs.Effects;

/// <summary>
/// The effects of a trap reaching its board, each a few one-shot bursts played together. The
/// hammer's (SoftBodySlam): a ring of dust puffing out along the board and a spray of little
/// stars, gone in 0.8 s. The cannon ball's (CannonEffect): a cloud of dark smoke that rolls out
/// and thins, a flash and a spray of sparks.
/// </summary>
public sealed class HitEffects : IPrefab
{
    private static readonly Dictionary<string, Burst[]> BurstsByPath = new()
    {
        [ResourceManager.HAMMER_EFFECT_PATH] =
        [
            new("SlamDust", 16, new(ParticleShape.Hemisphere, 0.8f, new(3f, 6f), Drag: 4.5f, Spin: 90f), new(ParticleTextures.PuffPath, new Color(0.97f, 0.93f, 0.85f), new Color(0.86f, 0.8f, 0.72f), new(0.5f, 0.75f), new(1f, 1.7f), 0.5f, 1.4f, 0.4f)),
            new("SlamStars", 9, new(ParticleShape.Hemisphere, 0.3f, new(4f, 7.5f), Gravity: 1.4f, Spin: 400f), new(ParticleTextures.StarPath, new Color(1f, 0.92f, 0.3f), Color.White, new(0.45f, 0.75f), new(0.35f, 0.6f), 1f, 0.4f, 0.7f)),
        ],
        [ResourceManager.CANNON_EFFECT_PATH] =
        [
            new("CannonSmoke", 16, new(ParticleShape.Sphere, 0.6f, new(1.5f, 4.5f), Drag: 2.5f, Gravity: -0.08f, Spin: 60f), new(ParticleTextures.PuffPath, new Color(0.38f, 0.37f, 0.4f), new Color(0.68f, 0.67f, 0.7f), new(0.8f, 1.3f), new(1.3f, 2.3f), 0.55f, 1.6f, 0.35f)),
            new("CannonFlash", 1, new(ParticleShape.Point, 0f, new(0f, 0f)), new(ParticleTextures.SparkPath, new Color(1f, 0.75f, 0.35f), new Color(1f, 0.9f, 0.6f), new(0.12f, 0.16f), new(3.6f, 4.2f), 0.6f, 1.2f, 0.3f, ShaderKind.Additive)),
            new("CannonSparks", 24, new(ParticleShape.Sphere, 0.3f, new(6f, 12f), Drag: 1.2f, Gravity: 1.5f), new(ParticleTextures.SparkPath, new Color(1f, 0.62f, 0.18f), new Color(1f, 0.9f, 0.5f), new(0.3f, 0.6f), new(0.25f, 0.45f), 1f, 0.3f, 0.6f, ShaderKind.Additive)),
        ],
    };

    public IEnumerable<string> Paths => BurstsByPath.Keys;

    /// <summary>The first burst plays on the effect's own object, the others on children of it.</summary>
    public SceneObject Build(World world, string path)
    {
        var root = world.CreateObject(path[(path.LastIndexOf('/') + 1)..]);
        var bursts = BurstsByPath[path];
        for (int i = 0; i < bursts.Length; i++)
        {
            var (name, count, motion, look) = bursts[i];
            var holder = i == 0 ? root : world.CreateObject(name, root.Transform);
            EffectKit.OneShot(holder, name, count, motion, look);
        }

        return root;
    }

    private readonly record struct Burst(string Name, int Count, BurstMotion Motion, BurstLook Look);
}
