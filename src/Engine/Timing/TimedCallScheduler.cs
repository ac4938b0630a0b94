using QuizMob.Engine.Core;

namespace QuizMob.Engine.Timing;

/// <summary>
/// Pending timed calls. A call runs in the first frame whose time has reached its due time and
/// never in the frame that scheduled it, so a delay of 0 runs in the next frame. Calls due in
/// the same frame run in due-time order, then in the order they were scheduled. A call of a
/// destroyed component is dropped.
/// </summary>
public sealed class TimedCallScheduler
{
    // Frame times are sums of float frame times; the tolerance keeps 30 frames of 1/60 s equal to 0.5 s.
    private const double Tolerance = 1e-6;

    private readonly GameTime _time;
    private readonly List<TimedCall> _pending = new();
    private readonly List<TimedCall> _due = new();
    private readonly Stack<TimedCall> _pool = new();

    // A comparison delegate made once: sorting through an IComparer wraps it in a new delegate at every sort.
    private static readonly Comparison<TimedCall> ByDueTime = static (x, y) =>
    {
        int byTime = x.DueTime.CompareTo(y.DueTime);
        return byTime != 0 ? byTime : x.Sequence.CompareTo(y.Sequence);
    };
    private long _sequence;

    internal TimedCallScheduler(GameTime time)
    {
        _time = time;
    }

    public int PendingCount => _pending.Count;

    public void Schedule(Component owner, Action action, float delay)
    {
        var call = _pool.Count > 0 ? _pool.Pop() : new TimedCall();
        call.Owner = owner;
        call.Action = action;
        call.DueTime = _time.Time + Math.Max(0f, delay);
        call.ScheduledFrame = _time.FrameCount;
        call.Sequence = _sequence++;
        call.Cancelled = false;
        _pending.Add(call);
    }

    /// <summary>Cancels the owner's calls of <paramref name="action"/>, or all its calls when null.</summary>
    public void Cancel(Component owner, Action? action)
    {
        CancelIn(_pending, owner, action);
        CancelIn(_due, owner, action);
    }

    public bool IsPending(Component owner, Action action)
    {
        foreach (var call in _pending)
        {
            if (!call.Cancelled && call.Owner == owner && call.Action == action)
            {
                return true;
            }
        }

        return false;
    }

    internal void RunDue()
    {
        double now = _time.Time + Tolerance;
        int frame = _time.FrameCount;
        int kept = 0;
        for (int i = 0; i < _pending.Count; i++)
        {
            var call = _pending[i];
            if (call.Cancelled)
            {
                Recycle(call);
            }
            else if (call.DueTime <= now && call.ScheduledFrame < frame)
            {
                _due.Add(call);
            }
            else
            {
                _pending[kept++] = call;
            }
        }

        _pending.RemoveRange(kept, _pending.Count - kept);
        if (_due.Count == 0)
        {
            return;
        }

        _due.Sort(ByDueTime);
        for (int i = 0; i < _due.Count; i++)
        {
            var call = _due[i];
            if (!call.Cancelled && !call.Owner!.IsDestroyed)
            {
                call.Cancelled = true;
                call.Action!.Invoke();
            }
        }

        foreach (var call in _due)
        {
            Recycle(call);
        }

        _due.Clear();
    }

    private static void CancelIn(List<TimedCall> calls, Component owner, Action? action)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner && (action == null || call.Action == action))
            {
                call.Cancelled = true;
            }
        }
    }

    private void Recycle(TimedCall call)
    {
        call.Owner = null;
        call.Action = null;
        _pool.Push(call);
    }

    private sealed class TimedCall
    {
        public Component? Owner;
        public Action? Action;
        public double DueTime;
        public int ScheduledFrame;
        public long Sequence;
        public bool Cancelled;
    }
}
