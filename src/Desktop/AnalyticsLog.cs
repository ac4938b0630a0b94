using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using QuizMob.Engine.Logging;

namespace QuizMob.Desktop;

/// <summary>
/// Keeps the game's analytics events as JSON lines, one object per event:
/// {"time": ISO-8601 UTC, "title", "name", "value"}. Each line reaches the file whole, in one
/// write, before <see cref="Append"/> returns, so a crash loses none. A line the disk refuses
/// (full, say) is taken back out of the file and dropped, as the log says: the file never holds
/// part of a line, nor a line written later than its event.
/// </summary>
public sealed class AnalyticsLog : IDisposable
{
    public const string FileName = "analytics.jsonl";

    // Events are read by people as well as tools: keep letters and quotes readable.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Stream? _stream;
    private readonly Log _log;
    private readonly TimeProvider _time;
    private readonly ArrayBufferWriter<byte> _line = new(256);
    private readonly Utf8JsonWriter _writer;

    private AnalyticsLog(Stream? stream, Log log, TimeProvider time, string path)
    {
        _stream = stream;
        _log = log;
        _time = time;
        _writer = new Utf8JsonWriter(_line, WriterOptions);
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>Whether events reach the file; when it could not be opened they go to the log instead.</summary>
    public bool IsSaving => _stream != null;

    /// <summary>Opens (or creates) the file in the data folder and appends to what earlier runs wrote.</summary>
    public static AnalyticsLog Open(string dataDir, Log log, TimeProvider? time = null)
    {
        string path = Path.Combine(dataDir, FileName);
        time ??= TimeProvider.System;
        try
        {
            // Unbuffered: a line the disk refused must not wait in a buffer to be written after later ones.
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);
            log.Info($"Analytics: {path}");
            return new AnalyticsLog(stream, log, time, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Analytics: not saved this run, {path} cannot be opened ({ex.Message}); events go to the log.");
            return new AnalyticsLog(null, log, time, path);
        }
    }

    /// <summary>The log over a stream that stands in for the file, as a test's disk.</summary>
    internal static AnalyticsLog Over(Stream stream, Log log, TimeProvider time) => new(stream, log, time, "the test's file");

    public void Append(string title, string name, string value)
    {
        if (_stream == null)
        {
            _log.Info($"Analytics event: {title} {name} {value}");
            return;
        }

        _line.ResetWrittenCount();
        _writer.Reset(_line);
        _writer.WriteStartObject();
        _writer.WriteString("time", _time.GetUtcNow().UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
        _writer.WriteString("title", title);
        _writer.WriteString("name", name);
        _writer.WriteString("value", value);
        _writer.WriteEndObject();
        _writer.Flush();
        _line.Write("\n"u8);

        long end = _stream.Position;
        try
        {
            _stream.Write(_line.WrittenSpan);
            _stream.Flush();
        }
        catch (IOException ex)
        {
            _log.Error($"Analytics event {title} {name} {value} not saved, dropped: {ex.Message}{TakeBack(end)}");
        }
    }

    public void Dispose()
    {
        _writer.Dispose();
        _stream?.Dispose();
    }

    /// <summary>Cuts off what part of the refused line reached the file; what happened, for the log.</summary>
    private string TakeBack(long end)
    {
        try
        {
            _stream!.SetLength(end);
            return string.Empty;
        }
        catch (IOException ex)
        {
            return $" (and the part of it written could not be taken back: {ex.Message})";
        }
    }
}
