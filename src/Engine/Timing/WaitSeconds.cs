namespace QuizMob.Engine.Timing;

/// <summary>A wait of game seconds; one instance can be yielded again and again.</summary>
public sealed class WaitSeconds : Wait
{
    public WaitSeconds(float seconds)
    {
        Duration = seconds;
    }

    public float Duration { get; }
}
