using System.Globalization;
using QuizMob.Engine.Logging;

namespace QuizMob.Desktop;

/// <summary>
/// Appends every log line, with the local time, to a text file. A disk that stops taking lines
/// (full, gone) costs the file its lines, never the game: that is said once on the terminal, and
/// the lines reach the file again once the disk takes them.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;
    private bool _refused;

    public FileLogSink(string path)
    {
        FilePath = path;
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        // Flushing each line keeps the file complete when the process dies mid-frame.
        _writer = new StreamWriter(stream) { AutoFlush = true };
    }

    public string FilePath { get; }

    public void Write(in LogEntry entry)
    {
        try
        {
            _writer.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{entry.Level}] {entry.Message}"));
            _refused = false;
        }
        catch (IOException ex)
        {
            if (!_refused)
            {
                _refused = true;
                Console.Error.WriteLine($"[Warning] The log file {FilePath} takes no more lines ({ex.Message}); the log goes to the terminal only.");
            }
        }
    }

    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (IOException)
        {
            // The last lines were already said to be lost with the disk that refused them.
        }
    }
}
