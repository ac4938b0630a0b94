namespace QuizMob.Desktop;

/// <summary>Short messages shown one after another, each for <see cref="Duration"/> seconds, fading in and out.</summary>
public sealed class ToastQueue
{
    public const float Duration = 2f;
    private const float Fade = 0.2f;

    private readonly Queue<string> _waiting = new();
    private float _shownFor;

    /// <summary>The toast on show, or null.</summary>
    public string? Current { get; private set; }

    /// <summary>Opacity of <see cref="Current"/>, 0 to 1.</summary>
    public float Opacity => Current == null
        ? 0f
        : Math.Clamp(Math.Min(_shownFor, Duration - _shownFor) / Fade, 0f, 1f);

    public int Waiting => _waiting.Count;

    public void Show(string text)
    {
        if (Current == null)
        {
            Current = text;
            _shownFor = 0f;
        }
        else
        {
            _waiting.Enqueue(text);
        }
    }

    public void Update(float seconds)
    {
        if (Current == null)
        {
            return;
        }

        _shownFor += seconds;
        if (_shownFor < Duration)
        {
            return;
        }

        // The next toast starts fresh rather than inheriting the overshoot of a long frame.
        Current = _waiting.Count > 0 ? _waiting.Dequeue() : null;
        _shownFor = 0f;
    }
}
