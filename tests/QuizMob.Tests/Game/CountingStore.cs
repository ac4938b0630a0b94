/*
 * Wraps an in-memory settings store and forwards each call to it, counting typed gets as reads and
 * sets or deletes as writes. Key lookups, kind queries and transaction calls pass through
 * uncounted.
 */
using QuizMob.Engine.Settings;

namespace QuizMob.Tests.Game;

/// <summary>A settings store that counts reads and writes, to show what an operation touched.</summary>
internal sealed class CountingStore : ISettingsStore
{
    private readonly InMemorySettingsStore _inner = new();

    public int Reads { get; private set; }

    public int Writes { get; private set; }

    /// <summary>
    /// Zeroes the counters only; stored values stay. A test can therefore prepare its settings
    /// first and then count just the operation it looks at.
    /// </summary>
    public void ResetCounts()
    {
        Reads = 0;
        Writes = 0;
    }

    public bool HasKey(string key) => _inner.HasKey(key);

    public IReadOnlyList<string> Keys() => _inner.Keys();

    public SettingKind? KindOf(string key) => _inner.KindOf(key);

    public int GetInt(string key, int defaultValue = 0)
    {
        Reads++;
        return _inner.GetInt(key, defaultValue);
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        Reads++;
        return _inner.GetFloat(key, defaultValue);
    }

    public void SetInt(string key, int value)
    {
        Writes++;
        _inner.SetInt(key, value);
    }

    public void SetFloat(string key, float value)
    {
        Writes++;
        _inner.SetFloat(key, value);
    }

    /// <summary>
    /// A delete counts as one write whether or not the key was there, because the count goes up
    /// before the inner store is asked.
    /// </summary>
    public void DeleteKey(string key)
    {
        Writes++;
        _inner.DeleteKey(key);
    }

    public void BeginTransaction() => _inner.BeginTransaction();

    public void CommitTransaction() => _inner.CommitTransaction();
}
