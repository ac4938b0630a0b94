using QuizMob.Engine.Core;

namespace QuizMob.Engine.Rendering;

/// <summary>Steps every playing particle effect of a world in the frame's animation stage.</summary>
public sealed class ParticleSimulation : IFrameSystem
{
    private readonly List<ParticleEffect> _effects = new();

    private ParticleSimulation()
    {
    }

    /// <summary>Every particle effect of the world that has not been destroyed, playing or not.</summary>
    public IReadOnlyList<ParticleEffect> Effects => _effects;

    internal EffectRandom Random { get; } = new();

    public static ParticleSimulation Of(World world) => world.Singletons.Get(static w =>
    {
        var simulation = new ParticleSimulation();
        w.AddSystem(FrameStage.Animation, simulation);
        return simulation;
    });

    public void Step(float deltaTime)
    {
        bool anyGone = false;
        for (int i = 0; i < _effects.Count; i++)
        {
            var effect = _effects[i];
            if (effect.IsDestroyed)
            {
                anyGone = true;
            }
            else if (effect.IsPlaying && effect.IsActiveAndEnabled)
            {
                effect.Simulate(deltaTime);
            }
        }

        if (anyGone)
        {
            _effects.RemoveAll(static e => e.IsDestroyed);
        }
    }

    internal void Add(ParticleEffect effect) => _effects.Add(effect);
}
