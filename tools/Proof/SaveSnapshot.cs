using Microsoft.Data.Sqlite;

namespace QuizMob.Proof;

/// <summary>
/// The progress file as another reader sees it, read without writing, even while the game runs:
/// every row, and whether the file's structure and rows are sound. A file that is not there yet
/// reads as empty.
/// </summary>
public sealed class SaveSnapshot
{
    private readonly Dictionary<string, long> _values;

    private SaveSnapshot(Dictionary<string, long> values, string? problem)
    {
        _values = values;
        Problem = problem;
    }

    /// <summary>What is wrong with the file, or null when it is sound.</summary>
    public string? Problem { get; }

    public IReadOnlyDictionary<string, long> Values => _values;

    public int this[string key, int fallback = 0] => _values.TryGetValue(key, out long value) ? (int)value : fallback;

    /// <summary>Reads the file; a file busy with a write is asked again a few times before it counts as unreadable.</summary>
    public static SaveSnapshot Read(string path)
    {
        if (!File.Exists(path))
        {
            return new SaveSnapshot(new Dictionary<string, long>(), null);
        }

        for (int attempt = 0; ; attempt++)
        {
            try
            {
                return ReadOnce(path);
            }
            catch (SqliteException busy) when (busy.SqliteErrorCode is 5 or 6 && attempt < 5)
            {
                Thread.Sleep(20);
            }
            catch (SqliteException e)
            {
                return new SaveSnapshot(new Dictionary<string, long>(), $"SQLite error {e.SqliteErrorCode}: {e.Message}");
            }
        }
    }

    private static SaveSnapshot ReadOnce(string path)
    {
        var source = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = 1 };
        using var connection = new SqliteConnection(source.ToString());
        connection.Open();
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check;";
            string verdict = (string)check.ExecuteScalar()!;
            if (verdict != "ok")
            {
                return new SaveSnapshot(new Dictionary<string, long>(), "quick check: " + verdict);
            }
        }

        var values = new Dictionary<string, long>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name = 'settings';";
        if (command.ExecuteScalar() == null)
        {
            return new SaveSnapshot(values, null);
        }

        command.CommandText = "SELECT key, kind, typeof(value), value FROM settings;";
        using var reader = command.ExecuteReader();
        string? problem = null;
        while (reader.Read())
        {
            string key = reader.GetString(0);
            long kind = reader.GetInt64(1);
            string type = reader.GetString(2);
            if (kind is not (0 or 1) || type != "integer" || reader.GetInt64(3) is < int.MinValue or > int.MaxValue)
            {
                problem ??= $"row '{key}' holds no setting (kind {kind}, {type})";
                continue;
            }

            values[key] = reader.GetInt64(3);
        }

        return new SaveSnapshot(values, problem);
    }
}
