namespace QuizMob.Engine.Tweening;

/// <summary>
/// A tween of any value reached through a getter and a setter: start + (end - start) * ease(t),
/// with the start read when the tween starts and, when relative, end = start + the given value.
/// </summary>
public sealed class ValueTween<T, TOps> : Tween
    where TOps : struct, ITweenOps<T>
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _endOrOffset;
    private T _start = default!;
    private T _end = default!;

    internal ValueTween(Func<T> getter, Action<T> setter, T endOrOffset, float duration, object? target)
    {
        _getter = getter;
        _setter = setter;
        _endOrOffset = endOrOffset;
        Duration = duration;
        Target = target;
    }

    protected override void Begin()
    {
        _start = _getter();
        _end = IsRelative ? default(TOps).Add(_start, _endOrOffset) : _endOrOffset;
    }

    protected override void Render(double loopTime)
    {
        if (IsTargetGone)
        {
            return;
        }

        float t = Duration <= 0f ? 1f : (float)(loopTime / Duration);
        _setter(default(TOps).Lerp(_start, _end, EaseValue(t)));
    }
}
