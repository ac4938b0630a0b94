namespace QuizMob.Desktop;

/// <summary>What the host is showing over the game.</summary>
public enum BreakKind
{
    None,

    /// <summary>A rewarded video: skippable during its countdown, paid when closed after it.</summary>
    Video,

    /// <summary>An interstitial: closable once its countdown is over, never paid.</summary>
    Interstitial,
}
