using Microsoft.Data.Sqlite;

namespace QuizMob.Engine.Settings;

/// <summary>Why the disk refused the progress file, in words a player can act on.</summary>
internal static class SaveRefusal
{
    /// <summary>The failures that mean the disk would not take the write, rather than a fault of the game.</summary>
    public static bool IsRefusal(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;

    public static string Describe(Exception e, string folder) => e switch
    {
        SqliteException { SqliteErrorCode: SqliteErrors.Full } => $"the disk holding {folder} is full.",
        SqliteException { SqliteErrorCode: SqliteErrors.ReadOnly or SqliteErrors.CantOpen or SqliteErrors.Auth } => $"{folder} is read-only.",
        SqliteException { SqliteErrorCode: SqliteErrors.Busy or SqliteErrors.Locked } => $"another program is holding the progress file in {folder}.",
        UnauthorizedAccessException => $"{folder} is read-only.",
        SqliteException sqlite => $"{folder} gave a disk error (SQLite error {sqlite.SqliteErrorCode}).",
        _ => $"{folder} gave a disk error ({e.Message.TrimEnd('.')}).",
    };

    /// <summary>The failure as the log should keep it.</summary>
    public static string ForLog(Exception e)
    {
        if (e is not SqliteException sqlite)
        {
            return $"{e.GetType().Name}: {e.Message}";
        }

        // SQLite's own messages already begin with their code.
        string prefix = $"SQLite Error {sqlite.SqliteErrorCode}: ";
        string message = sqlite.Message.StartsWith(prefix, StringComparison.Ordinal) ? sqlite.Message[prefix.Length..] : sqlite.Message;
        return $"SQLite error {sqlite.SqliteErrorCode}: {message}";
    }
}
