using QuizMob.Engine.Core;

namespace QuizMob.Engine.Splines;

/// <summary>
/// Moves every enabled <see cref="SplineFollower"/> of a world once a frame, on the main thread,
/// in the navigation stage: after the tweens, before the animation players pose what moved.
/// </summary>
public sealed class SplineSystem : IFrameSystem
{
    private readonly List<SplineFollower> _followers = new();

    private SplineSystem()
    {
    }

    public int FollowerCount => _followers.Count;

    public static SplineSystem Of(World world) => world.Singletons.Get(static w =>
    {
        var system = new SplineSystem();
        w.AddSystem(FrameStage.Navigation, system);
        return system;
    });

    public void Step(float deltaTime)
    {
        for (int i = 0; i < _followers.Count; i++)
        {
            _followers[i].Step(deltaTime);
        }
    }

    internal void Add(SplineFollower follower)
    {
        if (!_followers.Contains(follower))
        {
            _followers.Add(follower);
        }
    }

    internal void Remove(SplineFollower follower) => _followers.Remove(follower);
}
