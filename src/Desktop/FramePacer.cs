using System.Diagnostics;

namespace QuizMob.Desktop;

/// <summary>
/// Keeps the window from drawing faster than its display refreshes. Where vertical sync is
/// honoured, presenting a frame already waits for the display and the pacer never has to; where
/// it is not (a virtual display, a driver that ignores it), the pacer sleeps until the next
/// frame is due. Frames are due a little more often than the display refreshes, so that with
/// vertical sync the two never fall out of step and halve the frame rate.
/// </summary>
public sealed class FramePacer
{
    /// <summary>How much faster than the display frames may come: a fiftieth.</summary>
    public const double Slack = 1.02;

    private long _period;
    private long _due;

    public FramePacer(int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
    }

    public int FramesPerSecond
    {
        get;
        set
        {
            field = Math.Max(1, value);
            _period = (long)(Stopwatch.Frequency / (field * Slack));
        }
    }

    /// <summary>Sleeps until the next frame is due. A frame late by more than a whole period does not make the next ones hurry.</summary>
    public void WaitForNextFrame()
    {
        long now = Stopwatch.GetTimestamp();
        if (now - _due > _period)
        {
            _due = now;
        }

        while (now < _due)
        {
            // Whole milliseconds, rounded up: a shorter sleep would only yield, and spin.
            Thread.Sleep((int)Math.Max(1, ((_due - now) * 1000 / Stopwatch.Frequency) + 1));
            now = Stopwatch.GetTimestamp();
        }

        _due += _period;
    }

    /// <summary>Sleeps for a while that a window out of sight need not draw: a tenth of a second.</summary>
    public static void Idle() => Thread.Sleep(100);
}
