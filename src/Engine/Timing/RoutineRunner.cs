/*
 * Holds waiting routines and steps each one when its wait is over. Start runs a body up to its
 * first wait at once and lists it only if it has not ended. Resume makes one pass for end-of-frame
 * waits and another for the other kinds, with IsDue picking the routines. Stopped routines stay
 * listed until a pass ends and removes them.
 */
using System.Collections;
using QuizMob.Engine.Core;

namespace QuizMob.Engine.Timing;

/// <summary>
/// Resumes routines at their frame points: waits for a frame or seconds in the routine stage
/// after the per-frame ticks, waits for the end of the frame after drawing.
/// </summary>
public sealed class RoutineRunner
{
    private const double Tolerance = 1e-6;

    private readonly GameTime _time;
    private readonly List<Routine> _routines = new();

    internal RoutineRunner(GameTime time)
    {
        _time = time;
    }

    public int RunningCount => _routines.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsActiveAndEnabled)
        {
            // A routine cannot start on an inactive object; it is simply never run.
            routine.Stop();
            return routine;
        }

        if (routine.Step(_time))
        {
            _routines.Add(routine);
        }

        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var routine in _routines)
        {
            if (routine.Owner == owner)
            {
                // Only the flag changes; removing entries would shift the indexes of a Resume pass
                // whose routine called this.
                routine.Stop();
            }
        }
    }

    internal void ResumeFrameWaits() => Resume(endOfFrame: false);

    internal void ResumeEndOfFrameWaits() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        int frame = _time.FrameCount;
        // Routines started by a resumed body land beyond this count; Start has already run them to
        // their first wait.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && IsDue(routine, frame, endOfFrame) && !routine.Step(_time))
            {
                routine.Stop();
            }
        }

        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private bool IsDue(Routine routine, int frame, bool endOfFrame)
    {
        if (routine.Owner.IsDestroyed)
        {
            routine.Stop();
            return false;
        }

        // A wait for another routine has no frame bound: if that one ends earlier in this pass,
        // the waiter resumes in the same pass.
        return routine.WaitKind switch
        {
            RoutineWaitKind.EndOfFrame => endOfFrame && routine.ResumeFrame <= frame,
            RoutineWaitKind.NextFrame => !endOfFrame && routine.ResumeFrame <= frame,
            RoutineWaitKind.Seconds => !endOfFrame && routine.ResumeFrame <= frame && routine.ResumeTime <= _time.Time + Tolerance,
            RoutineWaitKind.Routine => !endOfFrame && !routine.WaitingFor!.IsRunning,
            _ => false,
        };
    }
}
