namespace QuizMob.Desktop;

/// <summary>What the window shows once the game has stopped on an error it did not handle.</summary>
public sealed record StopReport(string Reason, string? LogPath)
{
    public string Headline { get; } = "QuizMob stopped: " + Reason;

    public string Details { get; } = LogPath is null
        ? "The details are in the terminal output."
        : "The details are in " + LogPath;

    public static StopReport For(Exception error, string? logPath) => new(error.Message, logPath);
}
