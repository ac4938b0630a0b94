/*
 * Checks how SqliteSettingsStore treats its file in ordinary use: when changes are stored, how
 * missing folders and empty files are handled, and what still works after Dispose. Most tests
 * write through one store and read through a second one on the same path, because the first could
 * answer from memory.
 */
using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;

namespace QuizMob.Tests.Engine.Settings;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly CapturingLogSink _sink = new();
    private readonly Log _log = new();

    public SqliteSettingsStoreTests() => _log.AddSink(_sink);

    [Fact]
    public void A_change_is_in_the_file_as_soon_as_the_call_returns()
    {
        var path = _folder.File("settings.db");
        // This store stays open while the reader looks, so the changes cannot have reached the
        // file only by closing it.
        using var store = new SqliteSettingsStore(path, _log);
        store.SetInt("level", 4);
        store.SetFloat("volume", 0.25f);
        store.SetInt("gone", 1);
        store.DeleteKey("gone");

        // A second store on the same file reads only what has been committed.
        using var reader = new SqliteSettingsStore(path, _log);
        Assert.Equal(4, reader.GetInt("level"));
        Assert.Equal(0.25f, reader.GetFloat("volume"));
        Assert.False(reader.HasKey("gone"));
    }

    [Fact]
    public void Missing_folders_are_created()
    {
        var path = Path.Combine(_folder.Path, "QuizMob", "profiles", "settings.db");
        using (var store = new SqliteSettingsStore(path, _log))
        {
            store.SetInt("level", 2);
        }

        using var reopened = new SqliteSettingsStore(path, _log);
        Assert.Equal(2, reopened.GetInt("level"));
    }

    [Fact]
    public void An_empty_file_is_an_empty_store_not_a_damaged_one()
    {
        var path = _folder.File("settings.db");
        // SQLite accepts a file of zero bytes as an empty database, so this must not take the path
        // for damaged files.
        File.WriteAllBytes(path, []);

        using (var store = new SqliteSettingsStore(path, _log))
        {
            Assert.False(store.HasKey("level"));
            store.SetInt("level", 9);
        }

        using (var reopened = new SqliteSettingsStore(path, _log))
        {
            Assert.Equal(9, reopened.GetInt("level"));
        }

        Assert.Empty(_sink.Entries);
        // With only this path left, no file was moved aside and no journal remains after closing.
        Assert.Equal([path], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void After_dispose_reads_still_answer_and_changes_are_refused()
    {
        var store = new SqliteSettingsStore(_folder.File("settings.db"), _log);
        store.SetInt("level", 3);
        store.Dispose();

        // The file is closed by now, so the answer has to come from values held in memory.
        Assert.Equal(3, store.GetInt("level"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("level", 4));
        Assert.Throws<ObjectDisposedException>(() => store.SetFloat("volume", 1f));
        Assert.Throws<ObjectDisposedException>(() => store.DeleteKey("level"));
        // A second Dispose must do nothing rather than throw.
        store.Dispose();
    }

    public void Dispose() => _folder.Dispose();
}
