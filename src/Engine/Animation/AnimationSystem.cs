/*
 * Keeps a world's animators in one list and updates them in the order they were added. Animators
 * join through Of and Add when they awake, and destroyed ones are dropped by the next Step that
 * meets them.
 */
using QuizMob.Engine.Core;

namespace QuizMob.Engine.Animation;

/// <summary>Steps every enabled animation player of a world in the frame's animation stage.</summary>
public sealed class AnimationSystem : IFrameSystem
{
    private readonly List<Animator> _animators = new();

    private AnimationSystem()
    {
    }

    public static AnimationSystem Of(World world) => world.Singletons.Get(static w =>
    {
        var system = new AnimationSystem();
        w.AddSystem(FrameStage.Animation, system);
        return system;
    });

    public void Step(float deltaTime)
    {
        // Fixing the count makes animators added during this pass wait for the next one.
        int count = _animators.Count;
        bool anyGone = false;
        for (int i = 0; i < count; i++)
        {
            var animator = _animators[i];
            if (animator.IsDestroyed)
            {
                anyGone = true;
            }
            else if (animator.IsActiveAndEnabled)
            {
                animator.Update(deltaTime);
            }
        }

        if (anyGone)
        {
            // Removal waits until the loop ends so that no index shifts during it.
            _animators.RemoveAll(static a => a.IsDestroyed);
        }
    }

    internal void Add(Animator animator) => _animators.Add(animator);
}
