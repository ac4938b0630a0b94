using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using QuizMob.Engine.Logging;

namespace QuizMob.Desktop;

/// <summary>
/// Keeps the game's analytics events as JSON lines, one object per event:
/// {"time": ISO-8601 UTC, "title", "name", "value"}. Each line reaches the file before
/// <see cref="Append"/> returns, so a crash loses none.
/// </summary>
public sealed class AnalyticsLog : IDisposable
{
    public const string FileName = "analytics.jsonl";

    // Events are read by people as well as tools: keep letters and quotes readable.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly FileStream? _stream;
    private readonly Log _log;
    private readonly TimeProvider _time;

    private AnalyticsLog(FileStream? stream, Log log, TimeProvider time, string path)
    {
        _stream = stream;
        _log = log;
        _time = time;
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
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            log.Info($"Analytics: {path}");
            return new AnalyticsLog(stream, log, time, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"Analytics: not saved this run, {path} cannot be opened ({ex.Message}); events go to the log.");
            return new AnalyticsLog(null, log, time, path);
        }
    }

    public void Append(string title, string name, string value)
    {
        if (_stream == null)
        {
            _log.Info($"Analytics event: {title} {name} {value}");
            return;
        }

        try
        {
            using (var writer = new Utf8JsonWriter(_stream, WriterOptions))
            {
                writer.WriteStartObject();
                writer.WriteString("time", _time.GetUtcNow().UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
                writer.WriteString("title", title);
                writer.WriteString("name", name);
                writer.WriteString("value", value);
                writer.WriteEndObject();
            }

            _stream.WriteByte((byte)'\n');
            _stream.Flush();
        }
        catch (IOException ex)
        {
            _log.Error($"Analytics event {title} {name} {value} not saved: {ex.Message}");
        }
    }

    public void Dispose() => _stream?.Dispose();
}
