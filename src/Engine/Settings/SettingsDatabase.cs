using System.Globalization;
using Microsoft.Data.Sqlite;
using QuizMob.Engine.Logging;

namespace QuizMob.Engine.Settings;

/// <summary>
/// Opens the settings file for <see cref="SqliteSettingsStore"/>: checks it, sets it up for durable
/// writes and reads every row. A file that is damaged or not a database at all is moved aside and
/// replaced with an empty one, so a bad file costs the player their settings, not the game. A row
/// that no setting can hold is dropped with a warning naming its key; the other rows are kept.
/// When the disk will not let the file be written, its rows are still read without writing.
/// </summary>
internal static class SettingsDatabase
{
    private const string CreateTable = """
        CREATE TABLE IF NOT EXISTS settings (
            key TEXT NOT NULL PRIMARY KEY,
            kind INTEGER NOT NULL CHECK (kind IN (0, 1)),
            value INTEGER NOT NULL
        ) WITHOUT ROWID;
        """;

    private static readonly string[] CompanionSuffixes = ["-wal", "-shm"];

    /// <summary>
    /// Opens the file for writing and reads its rows into <paramref name="values"/>. When the disk
    /// refuses, reads the rows without writing and answers null, with the reason in
    /// <paramref name="refusal"/>.
    /// </summary>
    public static SettingsWriter? Open(string path, Log log, InMemorySettingsStore values, out Exception? refusal)
    {
        try
        {
            refusal = null;
            return OpenForWriting(path, log, values);
        }
        catch (Exception e) when (SaveRefusal.IsRefusal(e))
        {
            refusal = e;
            ReadWithoutWriting(path, log, values);
            return null;
        }
    }

    /// <summary>Opens the file for writing again after a refusal. Nothing is read: the values in memory are newer.</summary>
    public static SettingsWriter Reopen(string path, Log log) => OpenForWriting(path, log, values: null);

    private static SettingsWriter OpenForWriting(string path, Log log, InMemorySettingsStore? values)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var writer = TryOpen(path, log, values, out var problem);
        if (writer is not null)
        {
            return writer;
        }

        var aside = MoveAside(path);
        log.Warning($"Settings file '{path}' is damaged ({problem}); moved it to '{aside}' and started with fresh settings.");
        return TryOpen(path, log, values, out problem)
            ?? throw new IOException($"Fresh settings file '{path}' could not be opened ({problem}).");
    }

    /// <summary>Answers null, with the reason in <paramref name="problem"/>, when the file is damaged.</summary>
    private static SettingsWriter? TryOpen(string path, Log log, InMemorySettingsStore? values, out string problem)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        var opened = false;
        try
        {
            connection.Open();
            // Checked before anything writes to the file, so a damaged file is moved aside as it was.
            if (StructuralDamage(connection) is { } damage)
            {
                problem = $"integrity check: {damage}";
                return null;
            }

            Execute(connection, "PRAGMA journal_mode = WAL;");
            // Not stored in the file: every connection has to ask for it again.
            Execute(connection, "PRAGMA synchronous = FULL;");
            Execute(connection, CreateTable);
            // SQLite opens a file it may not write read-only without a word; a change rolled back
            // finds that out now rather than at the player's first change.
            Execute(connection, "BEGIN IMMEDIATE; CREATE TABLE write_probe (x); ROLLBACK;");
            if (values is not null)
            {
                var rows = ReadRows(connection, log, out var unusable);
                foreach (var key in unusable)
                {
                    DeleteRow(connection, key);
                }

                Apply(rows, values);
            }

            var writer = new SettingsWriter(connection);
            problem = string.Empty;
            opened = true;
            return writer;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SqliteErrors.Corrupt or SqliteErrors.NotADatabase)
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

    /// <summary>
    /// The first fault of the file's structure that the quick check finds, or null. A row that
    /// breaks the table's own rules is not one: reading the rows drops it and keeps the others.
    /// </summary>
    private static string? StructuralDamage(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var line = reader.GetString(0);
            bool rowRule = line.StartsWith("CHECK constraint failed in ", StringComparison.Ordinal)
                || line.StartsWith("NULL value in ", StringComparison.Ordinal);
            if (line != "ok" && !rowRule)
            {
                return line;
            }
        }

        return null;
    }

    private static void ReadWithoutWriting(string path, Log log, InMemorySettingsStore values)
    {
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            int count;
            try
            {
                count = ReadOnly(path, log, values, asItStands: false);
            }
            catch (SqliteException e) when (e.SqliteErrorCode is SqliteErrors.ReadOnly or SqliteErrors.CantOpen)
            {
                // A file in write-ahead-log mode needs a shared-memory file beside it to be read, which a
                // read-only folder cannot take. With no log file left over, the main file is the whole save.
                count = ReadOnly(path, log, values, asItStands: true);
            }

            log.Info($"Settings file '{path}' read without writing: {count} setting(s).");
        }
        catch (Exception e) when (SaveRefusal.IsRefusal(e))
        {
            log.Warning($"Settings file '{path}' could not be read either ({SaveRefusal.ForLog(e)}); the game starts from fresh settings.");
        }
    }

    private static int ReadOnly(string path, Log log, InMemorySettingsStore values, bool asItStands)
    {
        string source = asItStands ? new Uri(path).AbsoluteUri + "?immutable=1" : path;
        using var connection = new SqliteConnection(ConnectionString(source, SqliteOpenMode.ReadOnly));
        connection.Open();
        if (QueryText(connection, "SELECT name FROM sqlite_master WHERE type = 'table' AND name = 'settings';") is null)
        {
            return 0;
        }

        var rows = ReadRows(connection, log, out _);
        Apply(rows, values);
        return rows.Count;
    }

    private static string ConnectionString(string source, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = source,
        Mode = mode,
        // A pooled connection keeps the file open after Dispose, which would stop a damaged
        // file from being moved aside.
        Pooling = false,
        // A locked file should fail into the retry path within a second rather than stall the
        // game for the default 30.
        DefaultTimeout = 1,
    }.ToString();

    private static List<(string Key, StoredSetting Setting)> ReadRows(SqliteConnection connection, Log log, out List<string> unusable)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM settings;";
        using var reader = command.ExecuteReader();
        var rows = new List<(string, StoredSetting)>();
        unusable = [];
        while (reader.Read())
        {
            var key = reader.GetString(0);
            object kind = reader.GetValue(1);
            object value = reader.GetValue(2);
            if (StoredSetting.TryRead(kind, value, out var setting))
            {
                rows.Add((key, setting));
            }
            else
            {
                unusable.Add(key);
                log.Warning($"Setting '{key}' holds kind {Cell(kind)}, value {Cell(value)}, which is not a 32-bit whole number or float; it is dropped and starts from its default.");
            }
        }

        return rows;
    }

    private static string Cell(object cell) => cell switch
    {
        long number => number.ToString(CultureInfo.InvariantCulture),
        double real => real.ToString("R", CultureInfo.InvariantCulture),
        string text => $"'{text}'",
        byte[] blob => $"{blob.Length} bytes of binary data",
        _ => "nothing",
    };

    private static void Apply(List<(string Key, StoredSetting Setting)> rows, InMemorySettingsStore values)
    {
        foreach (var (key, setting) in rows)
        {
            setting.ApplyTo(values, key);
        }
    }

    private static void DeleteRow(SqliteConnection connection, string key)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "DELETE FROM settings WHERE key = $key;";
        command.Parameters.AddWithValue("$key", key);
        command.ExecuteNonQuery();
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
