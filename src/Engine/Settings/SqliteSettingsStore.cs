using Microsoft.Data.Sqlite;
using QuizMob.Engine.Logging;

namespace QuizMob.Engine.Settings;

/// <summary>
/// The player's settings in a SQLite file, one row per key. Everything is read into memory at open,
/// so reads never touch the disk; every change is committed and synced before the call returns, or,
/// inside a transaction, with the others of its group when the group commits.
/// When the disk refuses (full, read-only, locked), the store says so in <see cref="Health"/> and
/// logs it once, keeps every change in memory, and tries again with a growing pause, through
/// <see cref="RetryIfDue"/> and later changes, until the disk takes them all. Use from one thread
/// at a time.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    internal const int WriteAttempts = 3;
    internal static readonly TimeSpan FirstRetryPause = TimeSpan.FromSeconds(0.5);
    internal static readonly TimeSpan LongestRetryPause = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan AttemptPause = TimeSpan.FromMilliseconds(5);

    private readonly InMemorySettingsStore _values = new();
    // Changes not yet on disk, oldest first; a null setting is a deletion.
    private readonly OrderedDictionary<string, StoredSetting?> _pending = new(StringComparer.Ordinal);
    // Changes of the open transaction, in the same form; they join the waiting ones when it commits.
    private readonly OrderedDictionary<string, StoredSetting?> _held = new(StringComparer.Ordinal);
    private TransactionDepth _transaction;
    private readonly Log _log;
    private readonly TimeProvider _time;
    private readonly string _folder;
    // Null while the file cannot be opened for writing.
    private SettingsWriter? _writer;
    private TimeSpan _retryPause;
    private DateTimeOffset _nextRetry;
    private DateTimeOffset _refusedSince;
    private bool _disposed;

    /// <summary>
    /// Opens or creates the settings file, and its folder. A damaged file is moved aside (the log
    /// says where) and the store starts empty. A file the disk will not let be written is read all
    /// the same, and the store starts with <see cref="Health"/> reporting the refusal.
    /// </summary>
    public SqliteSettingsStore(string path, Log log, TimeProvider? time = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _time = time ?? TimeProvider.System;
        FilePath = Path.GetFullPath(path);
        _folder = Path.GetDirectoryName(FilePath)!;
        _writer = SettingsDatabase.Open(FilePath, log, _values, out var refusal);
        if (refusal is not null)
        {
            Refuse(refusal);
        }
    }

    public string FilePath { get; }

    public SaveHealth Health { get; } = new();

    /// <summary>Runs before every attempt to write a setting to the file; tests throw from it to make writes fail.</summary>
    internal Action? BeforeWriteAttempt { get; set; }

    public bool HasKey(string key) => _values.HasKey(key);

    public IReadOnlyList<string> Keys() => _values.Keys();

    public SettingKind? KindOf(string key) => _values.KindOf(key);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public void SetInt(string key, int value) => Change(key, StoredSetting.FromInt(value));

    public void SetFloat(string key, float value) => Change(key, StoredSetting.FromFloat(value));

    public void DeleteKey(string key) => Change(key, null);

    public void BeginTransaction()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _transaction.Begin();
    }

    public void CommitTransaction()
    {
        if (!_transaction.Commit())
        {
            return;
        }

        foreach (var (key, setting) in _held)
        {
            _pending.Remove(key);
            _pending.Add(key, setting);
        }

        _held.Clear();
        Save();
    }

    /// <summary>
    /// While the disk refuses, tries the waiting changes again once the pause since the last try
    /// has passed. Until then it costs a clock read, and nothing while saves reach the disk, so a
    /// host can call it every frame.
    /// </summary>
    public void RetryIfDue()
    {
        if (!Health.IsSaving && !_disposed && _time.GetUtcNow() >= _nextRetry)
        {
            Flush(1);
        }
    }

    /// <summary>Tries the waiting changes at once, as before quitting; true when none is left unsaved.</summary>
    public bool TrySaveNow()
    {
        if (_pending.Count > 0 && !_disposed)
        {
            Flush(1);
        }

        return _pending.Count == 0;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        if (_pending.Count > 0)
        {
            Flush(WriteAttempts);
        }

        _disposed = true;
        if (_held.Count > 0)
        {
            _log.Warning($"Closing settings file '{FilePath}' in the middle of an action; its {_held.Count} change(s) are not saved, so the save keeps none of it: {string.Join(", ", _held.Keys)}.");
        }

        if (_pending.Count > 0)
        {
            _log.Error($"Closing settings file '{FilePath}' with {_pending.Count} unsaved change(s), lost: {string.Join(", ", _pending.Keys)}.");
        }

        _writer?.Dispose();
        _writer = null;
    }

    private void Change(string key, StoredSetting? setting)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Reads may outlive the store during shutdown, but a change now could never reach the disk.
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_pending.ContainsKey(key) && !_held.ContainsKey(key) && StoredSetting.Of(_values, key) == setting)
        {
            // The file already holds exactly this, so there is nothing to save or to lose.
            return;
        }

        if (setting is { } value)
        {
            value.ApplyTo(_values, key);
        }
        else
        {
            _values.DeleteKey(key);
        }

        // A change still waiting for the same key is replaced, never written after the newer one.
        var changes = _transaction.IsOpen ? _held : _pending;
        changes.Remove(key);
        changes.Add(key, setting);
        if (!_transaction.IsOpen)
        {
            Save();
        }
    }

    private void Save()
    {
        if (Health.IsSaving)
        {
            Flush(WriteAttempts);
        }
        else
        {
            Health.UnsavedChanges = _pending.Count;
            RetryIfDue();
        }
    }

    /// <summary>Writes the waiting changes, all in one transaction.</summary>
    private void Flush(int attempts)
    {
        try
        {
            _writer ??= SettingsDatabase.Reopen(FilePath, _log);
            if (_pending.Count > 0)
            {
                WriteAll(attempts);
                _pending.Clear();
            }
        }
        catch (Exception e) when (SaveRefusal.IsRefusal(e))
        {
            Refuse(e);
            return;
        }
        finally
        {
            Health.UnsavedChanges = _pending.Count;
        }

        if (!Health.IsSaving)
        {
            Recover();
        }
    }

    private void WriteAll(int attempts)
    {
        SqliteException? lastFailure = null;
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                _writer!.WriteAll(_pending, BeforeWriteAttempt);
                if (lastFailure is not null)
                {
                    _log.Warning($"Saved setting(s) '{string.Join("', '", _pending.Keys)}' on attempt {attempt}, after {SaveRefusal.ForLog(lastFailure)}");
                }

                return;
            }
            catch (SqliteException e) when (attempt < attempts)
            {
                lastFailure = e;
                Thread.Sleep(AttemptPause * attempt);
            }
        }
    }

    private void Refuse(Exception refusal)
    {
        // Opened again for the next try: a connection that found the file read-only stays read-only.
        _writer?.Dispose();
        _writer = null;
        var now = _time.GetUtcNow();
        if (Health.IsSaving)
        {
            _refusedSince = now;
            _retryPause = FirstRetryPause;
            _log.Error($"Progress can't be saved to '{FilePath}' ({SaveRefusal.ForLog(refusal)}); changes are kept in memory and tried again until the disk takes them.");
        }
        else
        {
            _retryPause = TimeSpan.FromTicks(Math.Min(_retryPause.Ticks * 2, LongestRetryPause.Ticks));
        }

        _nextRetry = now + _retryPause;
        Health.Refuse(SaveRefusal.Describe(refusal, _folder));
    }

    private void Recover()
    {
        var refusedFor = _time.GetUtcNow() - _refusedSince;
        _log.Info($"Progress is saved to '{FilePath}' again, after {refusedFor.TotalSeconds:0.#} s of refused writes.");
        Health.Recover();
    }
}
