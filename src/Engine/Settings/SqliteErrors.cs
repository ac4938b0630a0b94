namespace QuizMob.Engine.Settings;

/// <summary>The SQLite result codes the settings file tells apart.</summary>
internal static class SqliteErrors
{
    public const int Busy = 5;
    public const int Locked = 6;
    public const int ReadOnly = 8;
    public const int Corrupt = 11;
    public const int Full = 13;
    public const int CantOpen = 14;
    public const int Auth = 23;
    public const int NotADatabase = 26;
}
