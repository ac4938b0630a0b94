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

    /// <summary>
    /// Why the game cannot keep its data in <paramref name="folder"/>, or null when it can: the
    /// path, or a folder on the way to it, is a file.
    /// </summary>
    public static string? Problem(string folder)
    {
        for (string? path = Path.GetFullPath(folder); path != null; path = Path.GetDirectoryName(path))
        {
            if (Directory.Exists(path))
            {
                return null;
            }

            if (File.Exists(path))
            {
                return path == Path.GetFullPath(folder)
                    ? $"QuizMob cannot keep its data in {folder}: it is a file, not a folder."
                    : $"QuizMob cannot keep its data in {folder}: {path} is a file, not a folder.";
            }
        }

        return null;
    }
}
