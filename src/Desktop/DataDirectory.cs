namespace QuizMob.Desktop;

/// <summary>The folder that holds the player's progress and the log.</summary>
public static class DataDirectory
{
    private const string FolderName = "QuizMob";

    public static string Default() => Default(
        OperatingSystem.IsLinux(),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    /// <summary>The default folder for the given platform facts.</summary>
    /// <remarks>XDG asks that a relative XDG_DATA_HOME be ignored, so only an absolute one counts.</remarks>
    public static string Default(bool isLinux, string? xdgDataHome, string home, string localApplicationData)
    {
        if (!isLinux)
        {
            return Path.Combine(localApplicationData, FolderName);
        }

        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
        {
            return Path.Combine(xdgDataHome, FolderName);
        }

        return Path.Combine(home, ".local", "share", FolderName);
    }
}
