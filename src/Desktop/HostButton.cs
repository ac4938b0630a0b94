namespace QuizMob.Desktop;

/// <summary>The buttons of a sponsor break.</summary>
public enum HostButton
{
    None,
    Skip,
    Close,
}
