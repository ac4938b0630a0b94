using Microsoft.Data.Sqlite;
using QuizMob.Engine.Logging;

namespace QuizMob.Engine.Settings;

/// <summary>
/// The player's settings in a SQLite file, one row per key. Everything is read into memory at open,
/// so reads never touch the disk; every change is committed and synced before the call returns.
/// A change the disk refuses is retried, then kept and tried again before each later change and on
/// <see cref="Dispose"/>; the game reads the new value meanwhile. Use from one thread at a time.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    internal const int WriteAttempts = 3;
    private static readonly TimeSpan RetryDelay = TimeSpan.FromMilliseconds(5);

    private readonly InMemorySettingsStore _values = new();
    // Changes not yet on disk, oldest first; a null setting is a deletion.
    private readonly OrderedDictionary<string, StoredSetting?> _pending = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertKind;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private bool _disposed;

    /// <summary>
    /// Opens or creates the settings file, and its folder. A damaged file is moved aside (the log
    /// says where) and the store starts empty.
    /// </summary>
    public SqliteSettingsStore(string path, Log log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        FilePath = Path.GetFullPath(path);
        _connection = SettingsDatabase.Open(FilePath, log, _values);

        _upsert = _connection.CreateCommand();
        _upsert.CommandText = """
            INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value)
            ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value;
            """;
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertKind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _upsertValue = _upsert.Parameters.Add("$value", SqliteType.Integer);
        _upsert.Prepare();

        _delete = _connection.CreateCommand();
        _delete.CommandText = "DELETE FROM settings WHERE key = $key;";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.Prepare();
    }

    public string FilePath { get; }

    /// <summary>Runs before every attempt to write to the file; tests throw from it to make writes fail.</summary>
    internal Action? BeforeWriteAttempt { get; set; }

    public bool HasKey(string key) => _values.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public void SetInt(string key, int value)
    {
        ThrowIfUnusable(key);
        _values.SetInt(key, value);
        Save(key, StoredSetting.FromInt(value));
    }

    public void SetFloat(string key, float value)
    {
        ThrowIfUnusable(key);
        _values.SetFloat(key, value);
        Save(key, StoredSetting.FromFloat(value));
    }

    public void DeleteKey(string key)
    {
        ThrowIfUnusable(key);
        _values.DeleteKey(key);
        Save(key, null);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        SavePending();
        if (_pending.Count > 0)
        {
            _log.Error($"Closing settings file '{FilePath}' with {_pending.Count} unsaved change(s), lost: {string.Join(", ", _pending.Keys)}.");
        }

        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }

    private void ThrowIfUnusable(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Reads may outlive the store during shutdown, but a change now could never reach the disk.
        ObjectDisposedException.ThrowIf(_disposed, this);
    }

    private void Save(string key, StoredSetting? setting)
    {
        // A change still waiting for the same key is replaced, never written after the newer one.
        _pending.Remove(key);
        _pending.Add(key, setting);
        SavePending();
    }

    private void SavePending()
    {
        // Stops at the first change that fails: the ones after it would most likely fail the same way.
        while (_pending.Count > 0)
        {
            var (key, setting) = _pending.GetAt(0);
            if (!TryWrite(key, setting))
            {
                return;
            }

            _pending.RemoveAt(0);
        }
    }

    private bool TryWrite(string key, StoredSetting? setting)
    {
        SqliteException? lastFailure = null;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                BeforeWriteAttempt?.Invoke();
                Write(key, setting);
                if (lastFailure is not null)
                {
                    _log.Warning($"Saved setting '{key}' on attempt {attempt}, after SQLite error {lastFailure.SqliteErrorCode}: {lastFailure.Message}");
                }

                return true;
            }
            catch (SqliteException e) when (attempt < WriteAttempts)
            {
                lastFailure = e;
                Thread.Sleep(RetryDelay * attempt);
            }
            catch (SqliteException e)
            {
                _log.Error($"Could not save setting '{key}' to '{FilePath}' in {WriteAttempts} attempts (SQLite error {e.SqliteErrorCode}: {e.Message}); it will be tried again before the next change and on close.");
                return false;
            }
        }
    }

    private void Write(string key, StoredSetting? setting)
    {
        if (setting is { } value)
        {
            _upsertKey.Value = key;
            _upsertKind.Value = (int)value.Kind;
            _upsertValue.Value = value.Bits;
            _upsert.ExecuteNonQuery();
        }
        else
        {
            _deleteKey.Value = key;
            _delete.ExecuteNonQuery();
        }
    }
}
