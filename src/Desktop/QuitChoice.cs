namespace QuizMob.Desktop;

/// <summary>The buttons of the prompt that holds a quit which would lose progress.</summary>
public enum QuitChoice
{
    None,
    KeepPlaying,
    QuitAnyway,
}
