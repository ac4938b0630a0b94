using System.Globalization;
using QuizMob.Engine.Logging;

namespace QuizMob.Desktop;

/// <summary>Appends every log line, with the local time, to a text file.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        // Flushing each line keeps the file complete when the process dies mid-frame.
        _writer = new StreamWriter(stream) { AutoFlush = true };
    }

    public void Write(in LogEntry entry)
    {
        _writer.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{entry.Level}] {entry.Message}"));
    }

    public void Dispose() => _writer.Dispose();
}
