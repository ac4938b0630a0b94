using System.Globalization;
using Microsoft.Data.Sqlite;
using QuizMob.Engine.Logging;

namespace QuizMob.Engine.Settings;

/// <summary>
/// Opens the settings file for <see cref="SqliteSettingsStore"/>: checks it, sets it up for durable
/// writes and reads every row. A file that is damaged or not a database at all is moved aside and
/// replaced with an empty one, so a bad file costs the player their settings, not the game.
/// </summary>
internal static class SettingsDatabase
{
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private const string CreateTable = """
        CREATE TABLE IF NOT EXISTS settings (
            key TEXT NOT NULL PRIMARY KEY,
            kind INTEGER NOT NULL CHECK (kind IN (0, 1)),
            value INTEGER NOT NULL
        ) WITHOUT ROWID;
        """;

    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    public static SqliteConnection Open(string path, Log log, InMemorySettingsStore values)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var connection = TryOpen(path, values, out var problem);
        if (connection is not null)
        {
            return connection;
        }

        var aside = MoveAside(path);
        log.Warning($"Settings file '{path}' is damaged ({problem}); moved it to '{aside}' and started with fresh settings.");
        return TryOpen(path, values, out problem)
            ?? throw new IOException($"Fresh settings file '{path}' could not be opened ({problem}).");
    }

    /// <summary>Answers null, with the reason in <paramref name="problem"/>, when the file is damaged.</summary>
    private static SqliteConnection? TryOpen(string path, InMemorySettingsStore values, out string problem)
    {
        var connection = new SqliteConnection(ConnectionString(path));
        var opened = false;
        try
        {
            connection.Open();
            // Checked before anything writes to the file, so a damaged file is moved aside as it was.
            var check = QueryText(connection, "PRAGMA quick_check;");
            if (check != "ok")
            {
                problem = $"integrity check: {check}";
                return null;
            }

            Execute(connection, "PRAGMA journal_mode = WAL;");
            // Not stored in the file: every connection has to ask for it again.
            Execute(connection, "PRAGMA synchronous = FULL;");
            Execute(connection, CreateTable);
            var rows = ReadAll(connection);
            foreach (var (key, setting) in rows)
            {
                setting.ApplyTo(values, key);
            }

            problem = string.Empty;
            opened = true;
            return connection;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            problem = $"SQLite error {e.SqliteErrorCode}: {e.Message}";
            return null;
        }
        finally
        {
            if (!opened)
            {
                connection.Dispose();
            }
        }
    }

    private static string ConnectionString(string path) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        // A pooled connection keeps the file open after Dispose, which would stop a damaged
        // file from being moved aside.
        Pooling = false,
        // A locked file should fail into the retry path within a second rather than stall the
        // game for the default 30.
        DefaultTimeout = 1,
    }.ToString();

    private static List<(string Key, StoredSetting Setting)> ReadAll(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM settings;";
        using var reader = command.ExecuteReader();
        var rows = new List<(string, StoredSetting)>();
        while (reader.Read())
        {
            rows.Add((reader.GetString(0), new StoredSetting((SettingKind)reader.GetInt32(1), reader.GetInt32(2))));
        }

        return rows;
    }

    private static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = $"{path}.corrupt-{stamp}-{n}";
        }

        File.Move(path, aside);
        foreach (var suffix in CompanionSuffixes)
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, aside + suffix);
            }
        }

        return aside;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static string? QueryText(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar() as string;
    }
}
