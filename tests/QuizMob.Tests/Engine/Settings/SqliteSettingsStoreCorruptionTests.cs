/*
 * Checks how SqliteSettingsStore opens a file that is damaged or holds a row it cannot use. A file
 * that cannot be read as a database is moved to a name starting with settings.db.corrupt- and a
 * fresh one takes its place, while a readable file with one bad row stays where it is and keeps
 * the others. Each test first puts bytes, journals or a row on disk, then opens a store on _path
 * and looks at its answers, the files in the folder or the entries in _sink. Stores that only
 * prepare a file get a Log of their own, so their entries stay out of _sink.
 */
using Microsoft.Data.Sqlite;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;

namespace QuizMob.Tests.Engine.Settings;

public sealed class SqliteSettingsStoreCorruptionTests : IDisposable
{
    private const int PageSize = 4096;

    private readonly TempFolder _folder = new();
    private readonly CapturingLogSink _sink = new();
    private readonly Log _log = new();
    private readonly string _path;

    public SqliteSettingsStoreCorruptionTests()
    {
        _log.AddSink(_sink);
        _path = _folder.File("settings.db");
    }

    /// <summary>
    /// The last kind keeps a valid first page, so its damage lies beyond the header and schema and
    /// is not met by a look at the start of the file.
    /// </summary>
    public static TheoryData<string> Damage => ["text", "random bytes", "damaged pages"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_moved_aside_and_a_fresh_store_takes_its_place(string damage)
    {
        // The bytes are taken before the store opens, so the file moved aside can be shown to be
        // unchanged.
        var damagedBytes = WriteDamagedFile(damage);

        using (var store = new SqliteSettingsStore(_path, _log))
        {
            Assert.False(store.HasKey("key0"));
            store.SetInt("level", 5);
        }

        var aside = Assert.Single(AsideFiles());
        Assert.Equal(damagedBytes, File.ReadAllBytes(aside));
        Assert.StartsWith(_path + ".corrupt-", aside, StringComparison.Ordinal);
        var warning = Assert.Single(_sink.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains($"'{_path}'", warning.Message, StringComparison.Ordinal);
        Assert.Contains($"'{aside}'", warning.Message, StringComparison.Ordinal);

        // Clearing the sink lets the second open be judged alone: it must find a sound file and
        // log nothing.
        _sink.Clear();
        using var reopened = new SqliteSettingsStore(_path, _log);
        Assert.Equal(5, reopened.GetInt("level"));
        Assert.Empty(_sink.Entries);
    }

    /// <summary>
    /// The first string is pasted into the INSERT as kind and value, the second is the wording the
    /// warning must use. An int ends at 2147483647 and starts at -2147483648, so 99999999999 is too
    /// large and -2147483649 is one too small. Binary data is described by its length, so x'00ff'
    /// becomes 2 bytes.
    /// </summary>
    public static TheoryData<string, string> UnusableRows => new()
    {
        { "0, 99999999999", "kind 0, value 99999999999" },
        { "0, -2147483649", "kind 0, value -2147483649" },
        { "0, 'lots'", "kind 0, value 'lots'" },
        { "1, 2.5", "kind 1, value 2.5" },
        { "0, x'00ff'", "kind 0, value 2 bytes of binary data" },
        { "7, 3", "kind 7, value 3" },
        { "'int', 3", "kind 'int', value 3" },
    };

    [Theory]
    [MemberData(nameof(UnusableRows))]
    public void A_row_no_setting_can_hold_is_dropped_with_a_warning_naming_it_and_the_rest_is_kept(string kindAndValue, string described)
    {
        // This store creates the settings table that the INSERT below needs, and is closed before
        // the editor opens the file.
        using (var store = new SqliteSettingsStore(_path, new Log()))
        {
            store.SetInt("level_num", 12);
            store.SetFloat("unlock_progress", 0.5f);
        }

        // Without pooling, disposing the connection really closes the file instead of keeping it
        // open for reuse.
        using (var editor = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = _path, Pooling = false }.ToString()))
        {
            editor.Open();
            using var command = editor.CreateCommand();
            // As a save editor that ignores the file's own rules would write it.
            command.CommandText = $"PRAGMA ignore_check_constraints = ON; INSERT INTO settings (key, kind, value) VALUES ('money_num', {kindAndValue});";
            command.ExecuteNonQuery();
        }

        using (var store = new SqliteSettingsStore(_path, _log))
        {
            Assert.False(store.HasKey("money_num"));
            Assert.Equal(12, store.GetInt("level_num"));
            Assert.Equal(0.5f, store.GetFloat("unlock_progress"));
            Assert.True(store.Health.IsSaving);
        }

        var warning = Assert.Single(_sink.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        // The comma after the description marks where the value ends, so "value 3" could not match
        // a longer number such as 35.
        Assert.Contains($"'money_num' holds {described},", warning.Message, StringComparison.Ordinal);
        Assert.Empty(AsideFiles());

        _sink.Clear();
        // A silent second open shows that the bad row has left the file. Had it only been skipped
        // in memory, the warning would come again.
        using var reopened = new SqliteSettingsStore(_path, _log);
        Assert.Equal(12, reopened.GetInt("level_num"));
        Assert.Empty(_sink.Entries);
    }

    /// <summary>
    /// SQLite finds a journal by the name of its database, so an old -wal left in place would sit
    /// beside the fresh file as if it belonged to it.
    /// </summary>
    [Fact]
    public void Journal_files_left_beside_a_damaged_file_do_not_reach_the_fresh_store()
    {
        WriteDamagedFileWithJournals();

        using (var store = new SqliteSettingsStore(_path, _log))
        {
            store.SetInt("level", 6);
        }

        _sink.Clear();
        using var reopened = new SqliteSettingsStore(_path, _log);
        Assert.Equal(6, reopened.GetInt("level"));
        Assert.Empty(_sink.Entries);
    }

    [Fact]
    public void Journal_files_held_open_by_another_copy_of_the_game_move_aside_with_the_damaged_file()
    {
        WriteDamagedFileWithJournals();
        // SQLite removes the journals of a file it cannot read when its last connection closes,
        // so they are still there to move only while someone else has the file open.
        using var otherCopy = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = _path, Pooling = false }.ToString());
        otherCopy.Open();
        using (var command = otherCopy.CreateCommand())
        {
            // SQLite does not read a file until a statement needs it, so this check is what makes
            // the other connection meet the damage.
            command.CommandText = "PRAGMA quick_check;";
            Assert.Throws<SqliteException>(() => command.ExecuteScalar());
        }

        using (var store = new SqliteSettingsStore(_path, _log))
        {
            store.SetInt("level", 6);
        }

        var aside = Assert.Single(AsideFiles());
        Assert.Equal("not a database", File.ReadAllText(aside));
        // The -wal must arrive with its text intact, while for the -shm only its presence is
        // checked, since SQLite rewrites that file as a working index.
        Assert.Equal("old wal", File.ReadAllText(aside + "-wal"));
        Assert.True(File.Exists(aside + "-shm"));
    }

    [Fact]
    public void A_second_damaged_file_does_not_replace_the_first_one_moved_aside()
    {
        File.WriteAllText(_path, "first damage");
        new SqliteSettingsStore(_path, _log).Dispose();
        // This overwrites the fresh database the first store made, so the second open meets damage
        // again and needs an aside name that is still free, even moments later.
        File.WriteAllText(_path, "second damage");
        new SqliteSettingsStore(_path, _log).Dispose();

        // Sorted because the order in which the folder lists its files is not fixed.
        var contents = AsideFiles().Select(File.ReadAllText).Order(StringComparer.Ordinal);
        Assert.Equal(["first damage", "second damage"], contents);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The pattern also matches journals moved along with a damaged file, so they are left out and
    /// each damaged file counts once.
    /// </summary>
    private string[] AsideFiles() =>
        Directory.GetFiles(_folder.Path, "settings.db.corrupt-*")
            .Where(f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal))
            .ToArray();

    private void WriteDamagedFileWithJournals()
    {
        File.WriteAllText(_path, "not a database");
        File.WriteAllText(_path + "-wal", "old wal");
        File.WriteAllText(_path + "-shm", "old shm");
    }

    private byte[] WriteDamagedFile(string damage)
    {
        switch (damage)
        {
            case "text":
                File.WriteAllText(_path, "volume=0.8\nlevel=3\n");
                break;
            case "random bytes":
                var bytes = new byte[3 * PageSize];
                // The fixed seed gives the same bytes on each run, so a failure can be repeated.
                new Random(1234).NextBytes(bytes);
                File.WriteAllBytes(_path, bytes);
                break;
            case "damaged pages":
                WriteFileWithDamagedPages();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }

        return File.ReadAllBytes(_path);
    }

    /// <summary>A real settings file whose first page, with the header and schema, is intact and every other page is overwritten.</summary>
    private void WriteFileWithDamagedPages()
    {
        using (var store = new SqliteSettingsStore(_path, new Log()))
        {
            // The 300 key names alone take about 16,000 bytes, which with the rest of the file
            // passes the four pages asked for below.
            for (var i = 0; i < 300; i++)
            {
                store.SetInt($"key{i}.with-a-long-name-so-the-rows-fill-several-pages", i);
            }
        }

        // A journal left behind could still hold good copies of the pages, and overwriting the
        // main file would then not damage what SQLite reads.
        Assert.False(File.Exists(_path + "-wal"), "closing the store should fold its journal into the file");
        var bytes = File.ReadAllBytes(_path);
        Assert.True(bytes.Length >= 4 * PageSize, $"expected several pages, found {bytes.Length} bytes");
        // Bytes 16 and 17 of a SQLite header hold the page size, high byte first: 0x10 and 0x00
        // give 4096. The loop below relies on it to start exactly at the second page.
        Assert.Equal(PageSize, (bytes[16] << 8) | bytes[17]);
        for (var i = PageSize; i < bytes.Length; i++)
        {
            // The cast keeps the low eight bits, giving a repeatable pattern: 0 at offset 4096,
            // then 37, then 74.
            bytes[i] = (byte)(i * 37);
        }

        File.WriteAllBytes(_path, bytes);
    }
}
