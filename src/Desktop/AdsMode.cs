namespace QuizMob.Desktop;

/// <summary>How the desktop stand-in for the advert service answers the game.</summary>
public enum AdsMode
{
    Normal,
    Ready,
    Never,
}
