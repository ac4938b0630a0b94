/*
 * Appends lines to a list in arrival order. One lock guards adding, searching, copying and
 * clearing, so a test may read while other threads write. Nothing trims the list; it grows until
 * Clear.
 */
namespace QuizMob.Engine.Logging;

/// <summary>Keeps every line in memory, for tests and the in-game diagnostics.</summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = new();
    private readonly Lock _gate = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
            {
                // Returns a copy, so a caller can walk it while Write goes on adding.
                return _entries.ToArray();
            }
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (_gate)
        {
            _entries.Add(entry);
        }
    }

    public bool Contains(LogLevel level, string fragment)
    {
        lock (_gate)
        {
            foreach (var entry in _entries)
            {
                if (entry.Level == level && entry.Message.Contains(fragment, StringComparison.Ordinal))
                {
                    return true;
                }
            }
        }

        return false;
    }

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
        }
    }
}
