using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;

namespace QuizMob.Tests.Engine.Settings;

/// <summary>
/// A <see cref="SqliteSettingsStore"/> that is closed and opened again before every read, so each
/// answer comes from the file rather than from what the store kept in memory.
/// </summary>
internal sealed class ReopeningSettingsStore(string path, Log log) : ISettingsStore, IDisposable
{
    private SqliteSettingsStore _store = new(path, log);

    public bool HasKey(string key) => Reopened().HasKey(key);

    public IReadOnlyList<string> Keys() => Reopened().Keys();

    public SettingKind? KindOf(string key) => Reopened().KindOf(key);

    public int GetInt(string key, int defaultValue = 0) => Reopened().GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Reopened().GetFloat(key, defaultValue);

    public void SetInt(string key, int value) => _store.SetInt(key, value);

    public void SetFloat(string key, float value) => _store.SetFloat(key, value);

    public void DeleteKey(string key) => _store.DeleteKey(key);

    public void BeginTransaction() => _store.BeginTransaction();

    public void CommitTransaction() => _store.CommitTransaction();

    public void Dispose() => _store.Dispose();

    private SqliteSettingsStore Reopened()
    {
        _store.Dispose();
        _store = new SqliteSettingsStore(path, log);
        return _store;
    }
}
