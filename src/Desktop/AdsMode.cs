namespace QuizMob.Desktop;

/// <summary>How the desktop stand-in for the advert service answers the game.</summary>
public enum AdsMode
{
    /// <summary>The default: a rewarded break is ready a few seconds after the last; no interstitial is ever ready.</summary>
    Videos,

    /// <summary>As <see cref="Videos"/>, and an interstitial break is ready now and then (for testing those breaks).</summary>
    Normal,

    /// <summary>Every break is always ready.</summary>
    Ready,

    /// <summary>No break is ever ready.</summary>
    Never,
}
