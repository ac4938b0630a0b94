namespace QuizMob.Engine.Animation;

/// <summary>
/// A way out of a state: when its trigger is set (which the transition then consumes), or, with
/// no trigger, once the state has played to its exit time (normalised, 1 = the clip's end). The
/// change blends over <see cref="Duration"/> seconds.
/// </summary>
public sealed record AnimatorTransition(string To, string? Trigger = null, float ExitTime = 1f, float Duration = 0.1f);
