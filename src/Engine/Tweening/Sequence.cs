namespace QuizMob.Engine.Tweening;

/// <summary>
/// Tweens, intervals and callbacks on one linear timeline. Append places an item at the current
/// end, Join at the start of the item added last, Insert at an absolute time; an interval
/// lengthens the timeline and a callback is a zero-length item. A nested tween's delay shifts
/// its place, and it reads its start value when the playhead first reaches it. On each endless
/// or repeated loop the sequence plays out the loop, rewinds its items to their start values and
/// carries the overshoot into the next loop.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    private double _lastAddedStart;

    internal Sequence()
    {
    }

    public Sequence Append(Tween tween) => Place(tween, Duration);

    public Sequence Join(Tween tween) => Place(tween, _lastAddedStart);

    public Sequence Insert(float time, Tween tween) => Place(tween, time);

    public Sequence AppendInterval(float seconds)
    {
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Shifts everything already placed later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        seconds = Math.Max(0f, seconds);
        foreach (var item in _items)
        {
            item.Start += seconds;
        }

        Duration += seconds;
        _lastAddedStart += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(callback, Duration);

    public Sequence InsertCallback(float time, Action callback) => PlaceCallback(callback, time);

    protected override void Begin()
    {
    }

    protected override void Render(double loopTime)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (State != TweenState.Playing)
            {
                return;
            }

            var item = _items[i];
            if (loopTime + Tolerance < item.Start)
            {
                break;
            }

            if (item.Callback != null)
            {
                if (!item.Fired)
                {
                    item.Fired = true;
                    item.Callback();
                }
            }
            else if (!item.Tween!.IsTargetGone)
            {
                item.Tween.PlayTo(loopTime - item.Start);
            }
        }
    }

    protected override void Rewind()
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            if (item.Callback != null)
            {
                item.Fired = false;
            }
            else if (!item.Tween!.IsTargetGone)
            {
                item.Tween.ResetForReplay();
            }
        }
    }

    /// <summary>Rewinding has already put every item back; replaying the start would fire its callbacks.</summary>
    protected override void ShowStart()
    {
    }

    private Sequence Place(Tween tween, double at)
    {
        if (tween.Loops < 0)
        {
            throw new ArgumentException("An endless tween cannot be part of a sequence; loop the sequence instead.", nameof(tween));
        }

        tween.IsNested = true;
        var item = new Item { Start = at + tween.Delay, Tween = tween };
        Add(item, at);
        Duration = (float)Math.Max(Duration, item.Start + tween.PlayLength);
        return this;
    }

    private Sequence PlaceCallback(Action callback, double at)
    {
        var item = new Item { Start = at, Callback = callback };
        Add(item, at);
        Duration = (float)Math.Max(Duration, at);
        return this;
    }

    private void Add(Item item, double placedAt)
    {
        // Keep items ordered by start time, later additions after earlier ones at the same time.
        int index = _items.Count;
        while (index > 0 && _items[index - 1].Start > item.Start)
        {
            index--;
        }

        _items.Insert(index, item);
        _lastAddedStart = placedAt;
    }

    private sealed class Item
    {
        public double Start;
        public Tween? Tween;
        public Action? Callback;
        public bool Fired;
    }
}
