namespace QuizMob.Engine.Timing;

/// <summary>
/// What a routine can yield. Yielding null (or <see cref="NextFrame"/>) resumes it in the next
/// frame; <see cref="EndOfFrame"/> after this frame has been drawn; <see cref="Seconds"/> in the
/// first frame at least that much later; another <see cref="Routine"/> or an IEnumerator once
/// that one has finished.
/// </summary>
public abstract class Wait
{
    public static readonly Wait NextFrame = new NextFrameWait();

    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    public static WaitSeconds Seconds(float seconds) => new(seconds);

    private sealed class NextFrameWait : Wait
    {
    }

    private sealed class EndOfFrameWait : Wait
    {
    }
}
