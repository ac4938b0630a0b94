namespace QuizMob.Desktop;

/// <summary>The buttons of a "Did you know?" break.</summary>
public enum HostButton
{
    None,
    Skip,
    Close,
}
