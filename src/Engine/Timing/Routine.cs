/*
 * Runs a component's IEnumerator body piece by piece, keeping nested enumerators on a stack so
 * that only the innermost one advances. Step calls MoveNext until ApplyWait turns a yielded value
 * into a wait, recorded in WaitKind and the resume properties. RoutineRunner reads these to decide
 * when to call Step again. Once IsRunning is false, the body is not advanced any more.
 */
using System.Collections;
using QuizMob.Engine.Core;

namespace QuizMob.Engine.Timing;

/// <summary>A running frame-stepped routine of a component. Nested enumerators run on its own stack.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    internal RoutineWaitKind WaitKind { get; set; }

    internal int ResumeFrame { get; set; }

    internal double ResumeTime { get; set; }

    internal Routine? WaitingFor { get; set; }

    public void Stop() => IsRunning = false;

    /// <summary>Runs until the next wait; answers false when the routine has ended.</summary>
    internal bool Step(GameTime time)
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            // A finished enumerator is popped and the loop goes on, so its parent resumes in the
            // same frame.
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }

            if (ApplyWait(top.Current, time))
            {
                return true;
            }
        }

        IsRunning = false;
        return false;
    }

    private bool ApplyWait(object? yielded, GameTime time)
    {
        WaitingFor = null;
        switch (yielded)
        {
            case null:
                WaitKind = RoutineWaitKind.NextFrame;
                ResumeFrame = time.FrameCount + 1;
                return true;
            case WaitSeconds seconds:
                WaitKind = RoutineWaitKind.Seconds;
                // The frame bound makes even a wait of 0 seconds last until the next frame.
                ResumeFrame = time.FrameCount + 1;
                ResumeTime = time.Time + seconds.Duration;
                return true;
            case Routine other:
                WaitKind = RoutineWaitKind.Routine;
                WaitingFor = other;
                return true;
            case IEnumerator nested:
                _stack.Push(nested);
                // False keeps Step looping, so the nested enumerator's first part runs at once.
                return false;
            case Wait wait when ReferenceEquals(wait, Wait.EndOfFrame):
                WaitKind = RoutineWaitKind.EndOfFrame;
                // The current frame number lets this same frame's end-of-frame pass resume it.
                ResumeFrame = time.FrameCount;
                return true;
            default:
                WaitKind = RoutineWaitKind.NextFrame;
                ResumeFrame = time.FrameCount + 1;
                return true;
        }
    }
}
