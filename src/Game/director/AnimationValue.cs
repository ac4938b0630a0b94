using QuizMob.Engine.Tweening;
using QuizMob.Game.Services;

namespace QuizMob.Game.Director;

/// <summary>
/// The forces, timings and easing curves of the traps and throws, all set in the scene. The main
/// scene carries one; where a scene has none, the machines that read it stay still.
/// </summary>
public sealed class AnimationValue : MonoSingleton<AnimationValue>
{
    public float clip_time = 0.35f;
    public Curve curve_clip = Curve.Linear();
    public float hammer_force = 8f;
    public float hammer_upward = 4f;
    public float hammer_force_disturbance = 1.5f;
    public float hammer_direction_disturbance = 1f;
    public float hammer_upward_disturbance = 1f;
    public float boxing_time = 0.25f;
    public Curve curve_boxing = Curve.Linear();
    public float spine_time = 0.2f;
    public Curve curve_spine = Curve.Linear();
    public float bounce_force = 6.5f;
    public float bounce_upward = 4f;
    public float bounce_force_disturbance = 1.5f;
    public float bounce_direction_disturbance = 1f;
    public float bounce_upward_disturbance = 1f;

    /// <summary>The badges' bob: out and back, so a loop ends where it started.</summary>
    public Curve curve_float = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f));
    public Curve curve_vending = Curve.Linear();
}
