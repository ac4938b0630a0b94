namespace QuizMob.Engine.Settings;

/// <summary>A settings store that lives only as long as the process, for tests and headless runs.</summary>
public sealed class InMemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private TransactionDepth _transaction;

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key);

    public IReadOnlyList<string> Keys() => [.. _ints.Keys, .. _floats.Keys];

    public SettingKind? KindOf(string key) =>
        _ints.ContainsKey(key) ? SettingKind.Int : _floats.ContainsKey(key) ? SettingKind.Float : null;

    public int GetInt(string key, int defaultValue = 0) => _ints.GetValueOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _floats.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value)
    {
        _floats.Remove(key);
        _ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        // KindOf looks at the integers first, so after SetInt 5 and SetFloat 2.5 a leftover
        // integer would still report Int.
        _ints.Remove(key);
        _floats[key] = value;
    }

    public void DeleteKey(string key)
    {
        _ints.Remove(key);
        _floats.Remove(key);
    }

    /// <summary>Nothing outlives the process, so a group only has to be begun and committed in pairs.</summary>
    public void BeginTransaction() => _transaction.Begin();

    public void CommitTransaction() => _transaction.Commit();
}
