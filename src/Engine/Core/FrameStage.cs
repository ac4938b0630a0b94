namespace QuizMob.Engine.Core;

/// <summary>Where a frame system runs, after the tweens and before the late ticks, in this order.</summary>
public enum FrameStage
{
    Physics,
    Navigation,
    Animation,
}
