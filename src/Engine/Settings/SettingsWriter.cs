using Microsoft.Data.Sqlite;

namespace QuizMob.Engine.Settings;

/// <summary>The settings file open for writing, with its two statements prepared once.</summary>
internal sealed class SettingsWriter : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertKind;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;

    public SettingsWriter(SqliteConnection connection)
    {
        _connection = connection;
        _upsert = connection.CreateCommand();
        // A key that already has a row gets its kind and value replaced together, so changing from
        // integer to float leaves one row.
        _upsert.CommandText = """
            INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value)
            ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value;
            """;
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsertKind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _upsertValue = _upsert.Parameters.Add("$value", SqliteType.Integer);
        _upsert.Prepare();

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM settings WHERE key = $key;";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.Prepare();
    }

    /// <summary>
    /// Writes every change in one transaction, so the file takes all of them or, when any write
    /// fails or the process dies first, none. <paramref name="beforeEach"/> runs before each write.
    /// </summary>
    public void WriteAll(OrderedDictionary<string, StoredSetting?> changes, Action? beforeEach)
    {
        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        _delete.Transaction = transaction;
        try
        {
            foreach (var (key, setting) in changes)
            {
                beforeEach?.Invoke();
                Write(key, setting);
            }

            transaction.Commit();
        }
        finally
        {
            _upsert.Transaction = null;
            _delete.Transaction = null;
        }
    }

    /// <summary>Writes one setting, or deletes the key when <paramref name="setting"/> is null.</summary>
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

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _connection.Dispose();
    }
}
