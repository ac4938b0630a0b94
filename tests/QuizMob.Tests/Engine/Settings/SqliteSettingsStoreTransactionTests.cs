/*
 * Checks that settings changed between BeginTransaction and CommitTransaction reach the SQLite
 * file as one unit. Each test saves money as 500, changes money and level inside a group, and
 * compares what the store answers with what ReadFromDisk finds through a second store on the same
 * file. A pair of (500, 0) therefore means that nothing of the group was saved.
 */
using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;

namespace QuizMob.Tests.Engine.Settings;

/// <summary>Groups of changes that reach the file together or not at all.</summary>
public sealed class SqliteSettingsStoreTransactionTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly CapturingLogSink _sink = new();
    private readonly Log _log = new();

    public SqliteSettingsStoreTransactionTests() => _log.AddSink(_sink);

    [Fact]
    public void A_group_is_seen_at_once_and_reaches_the_file_whole_at_its_outermost_commit()
    {
        var path = _folder.File("settings.db");
        using var store = new SqliteSettingsStore(path, _log);
        store.SetInt("money", 500);

        store.BeginTransaction();
        store.SetInt("money", 450);
        store.BeginTransaction();
        store.SetInt("level", 3);
        // This closes only the inner group: the store already answers with the new values, but the
        // file waits for the outer commit.
        store.CommitTransaction();
        Assert.Equal((450, 3), (store.GetInt("money"), store.GetInt("level")));
        Assert.Equal((500, 0), ReadFromDisk(path));

        store.CommitTransaction();
        Assert.Equal((450, 3), ReadFromDisk(path));
        // With no group open, a further commit is refused.
        Assert.Throws<InvalidOperationException>(store.CommitTransaction);
    }

    [Fact]
    public void A_group_cut_off_at_any_write_leaves_the_file_as_it_was()
    {
        var path = _folder.File("settings.db");
        var store = new SqliteSettingsStore(path, _log);
        store.SetInt("money", 500);
        int writes = 0;
        // Set after the first save, so only the group's writes are counted. Throwing at the second
        // attempt stops the commit partway, and none of it may remain.
        store.BeforeWriteAttempt = () =>
        {
            if (++writes == 2)
            {
                throw new OperationCanceledException("the process dies here");
            }
        };

        store.BeginTransaction();
        store.SetInt("money", 450);
        store.SetInt("level", 3);
        // The exception comes out of the commit, not SetInt, because changes in a group are held
        // back until then.
        Assert.Throws<OperationCanceledException>(store.CommitTransaction);

        Assert.Equal((500, 0), ReadFromDisk(path));
        store.BeforeWriteAttempt = null;
        store.Dispose();
    }

    [Fact]
    public void A_group_never_committed_is_not_saved_when_the_store_closes_and_the_log_names_its_keys()
    {
        var path = _folder.File("settings.db");
        using (var store = new SqliteSettingsStore(path, _log))
        {
            store.SetInt("money", 500);
            store.BeginTransaction();
            store.SetInt("money", 450);
            store.SetInt("level", 3);
        }

        Assert.Equal((500, 0), ReadFromDisk(path));
        var warning = Assert.Single(_sink.Entries, e => e.Level == LogLevel.Warning);
        // The keys are listed in the order in which they were changed.
        Assert.Contains("money, level", warning.Message, StringComparison.Ordinal);
    }

    public void Dispose() => _folder.Dispose();

    private (int Money, int Level) ReadFromDisk(string path)
    {
        // Uses a log of its own, so the reader's messages cannot end up in _sink. A key missing
        // from the file reads as 0.
        using var reader = new SqliteSettingsStore(path, new Log());
        return (reader.GetInt("money"), reader.GetInt("level"));
    }
}
