using QuizMob.Engine.Logging;

namespace QuizMob.Proof;

/// <summary>
/// Counts the game's log lines by level and keeps the first warnings and errors word for word.
/// A long run writes millions of lines; keeping them all would be the run's own leak.
/// </summary>
public sealed class LogTally : ILogSink
{
    public const int KeptLines = 20;

    private readonly Lock _gate = new();
    private readonly List<string> _warnings = new();
    private readonly List<string> _errors = new();

    public long Infos { get; private set; }

    public long Warnings { get; private set; }

    public long Errors { get; private set; }

    public IReadOnlyList<string> FirstWarnings
    {
        get
        {
            lock (_gate)
            {
                return _warnings.ToArray();
            }
        }
    }

    public IReadOnlyList<string> FirstErrors
    {
        get
        {
            lock (_gate)
            {
                return _errors.ToArray();
            }
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (_gate)
        {
            switch (entry.Level)
            {
                case LogLevel.Error:
                    Errors++;
                    Keep(_errors, entry.Message);
                    break;
                case LogLevel.Warning:
                    Warnings++;
                    Keep(_warnings, entry.Message);
                    break;
                default:
                    Infos++;
                    break;
            }
        }
    }

    private static void Keep(List<string> lines, string message)
    {
        if (lines.Count < KeptLines)
        {
            lines.Add(message);
        }
    }
}
