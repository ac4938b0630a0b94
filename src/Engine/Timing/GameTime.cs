namespace QuizMob.Engine.Timing;

/// <summary>
/// The frame clock. Each frame's time is the real time since the last one, capped at
/// <see cref="MaxDeltaTime"/> so a stall never turns into a jump.
/// </summary>
public sealed class GameTime
{
    public const float MaxDeltaTime = 0.1f;

    /// <summary>Seconds between the start of the last frame and this one, capped; 0 while <see cref="Paused"/>.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>The same frame time whether paused or not, for what goes on during a pause (the hands that end it).</summary>
    public float UnpausedDeltaTime { get; private set; }

    /// <summary>Seconds of game time at the start of this frame: the sum of all capped frame times.</summary>
    public double Time { get; private set; }

    /// <summary>Frames started so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>
    /// While set, frames still run (input, updates, drawing) but no game time passes: every timed
    /// call, routine, tween and frame system waits where it is.
    /// </summary>
    public bool Paused { get; set; }

    internal void BeginFrame(float realDelta)
    {
        UnpausedDeltaTime = Math.Clamp(float.IsFinite(realDelta) ? realDelta : 0f, 0f, MaxDeltaTime);
        DeltaTime = Paused ? 0f : UnpausedDeltaTime;
        Time += DeltaTime;
        FrameCount++;
    }
}
