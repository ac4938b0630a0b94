namespace QuizMob.Desktop;

/// <summary>The "Did you know?" break on show: its kind, its fact, how long it has run and which of its buttons work now.</summary>
public sealed class FactBreak
{
    public const float VideoCountdown = 5f;
    public const float InterstitialCountdown = 3f;

    public BreakKind Kind { get; private set; }

    public float Elapsed { get; private set; }

    /// <summary>The fact the card tells; null when the question bank could not be read.</summary>
    public FactCard? Fact { get; private set; }

    public bool IsShowing => Kind != BreakKind.None;

    public float Countdown => Kind == BreakKind.Video ? VideoCountdown : InterstitialCountdown;

    public bool CountdownOver => IsShowing && Elapsed >= Countdown;

    /// <summary>Whole seconds left on the countdown, as shown: 5 right at the start, 1 in its last second.</summary>
    public int SecondsLeft => CountdownOver ? 0 : (int)MathF.Ceiling(Countdown - Elapsed);

    public bool CanSkip => Kind == BreakKind.Video && !CountdownOver;

    public bool CanClose => CountdownOver;

    public void Begin(BreakKind kind, FactCard? fact)
    {
        Kind = kind;
        Fact = fact;
        Elapsed = 0f;
    }

    public void Update(float seconds)
    {
        if (IsShowing)
        {
            Elapsed += seconds;
        }
    }

    public void End() => Kind = BreakKind.None;

    /// <summary>The working button at a point in normalised game-area coordinates.</summary>
    public HostButton ButtonAt(System.Numerics.Vector2 point)
    {
        if (CanSkip && HostLayout.SkipButton.Contains(point.X, point.Y))
        {
            return HostButton.Skip;
        }

        if (CanClose && HostLayout.CloseButton.Contains(point.X, point.Y))
        {
            return HostButton.Close;
        }

        return HostButton.None;
    }
}
