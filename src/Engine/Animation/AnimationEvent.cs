namespace QuizMob.Engine.Animation;

/// <summary>At <see cref="Time"/> seconds into its clip, calls the named operation on the animated object's components.</summary>
public sealed record AnimationEvent(float Time, string Function, string? Argument = null);
