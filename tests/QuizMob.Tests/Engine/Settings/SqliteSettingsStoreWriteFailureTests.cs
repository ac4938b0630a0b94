/*
 * Checks what SqliteSettingsStore does when writes fail: short failures are retried within the
 * call, while longer ones leave changes waiting in memory, raise a notice in Health and are tried
 * again later. _faults runs before each write attempt and fails it while FailuresLeft lasts, and
 * _time is a clock the tests move by hand. Waiting changes are then saved through RetryIfDue,
 * TrySaveNow or Dispose. ReadFromDisk opens another store on the file, since _store answers from
 * memory whether or not a change was saved.
 */
using Microsoft.Data.Sqlite;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Settings;

public sealed class SqliteSettingsStoreWriteFailureTests : IDisposable
{
    /// <summary>
    /// The tries one call makes before it gives up. Setting FailuresLeft to this number makes one
    /// call fail completely, and one less lets its last try succeed.
    /// </summary>
    private const int Attempts = SqliteSettingsStore.WriteAttempts;

    private readonly TempFolder _folder = new();
    private readonly CapturingLogSink _sink = new();
    private readonly Log _log = new();
    private readonly WriteFaults _faults = new();
    private readonly ManualTimeProvider _time = new(new DateTimeOffset(2026, 12, 23, 9, 30, 0, TimeSpan.Zero));
    private readonly SqliteSettingsStore _store;
    private readonly List<SqliteSettingsStore> _readers = [];

    public SqliteSettingsStoreWriteFailureTests()
    {
        _log.AddSink(_sink);
        // The hook is set by the initializer, which runs after the constructor, so opening the
        // file is not subject to the faults.
        _store = new SqliteSettingsStore(_folder.File("settings.db"), _log, _time) { BeforeWriteAttempt = _faults.BeforeAttempt };
    }

    private string FullDiskNotice => $"Progress can't be saved: the disk holding {_folder.Path} is full.";

    [Fact]
    public void A_write_that_fails_briefly_is_retried_and_on_disk_when_the_call_returns()
    {
        _faults.FailuresLeft = Attempts - 1;

        _store.SetInt("volume", 3);

        Assert.Equal(Attempts, _faults.Attempts);
        Assert.Equal(3, ReadFromDisk().GetInt("volume", -1));
        Assert.True(_store.Health.IsSaving);
        Assert.True(_sink.Contains(LogLevel.Warning, "'volume'"));
        // A failure that was overcome within the call may leave a warning but no error.
        Assert.DoesNotContain(_sink.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_full_disk_raises_the_notice_keeps_every_change_and_saves_them_all_once_it_takes_writes_again()
    {
        // So many failures cannot run out during the test, so the disk refuses until this is set
        // back to 0.
        _faults.FailuresLeft = int.MaxValue;
        for (int i = 0; i < 63; i++)
        {
            _store.SetInt($"key{i}", i);
        }

        _store.SetFloat("volume", 0.25f);

        Assert.False(_store.Health.IsSaving);
        Assert.Equal(FullDiskNotice, _store.Health.Notice);
        // 63 ints and one float, each under its own key, make 64 waiting changes.
        Assert.Equal(64, _store.Health.UnsavedChanges);
        Assert.Equal(62, _store.GetInt("key62"));
        Assert.Equal(0.25f, _store.GetFloat("volume"));
        // One error stands for the whole outage, not one for each of the 64 changes. SQLite's code
        // 13 means that the disk is full.
        var refusal = Assert.Single(_sink.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("SQLite error 13", refusal.Message, StringComparison.Ordinal);
        Assert.False(ReadFromDisk().HasKey("key0"));

        _faults.FailuresLeft = 0;
        // Exactly the first pause has to pass before a retry is due, and that single retry must
        // save all the waiting changes.
        _time.Advance(SqliteSettingsStore.FirstRetryPause);
        _store.RetryIfDue();

        Assert.True(_store.Health.IsSaving);
        Assert.Null(_store.Health.Notice);
        Assert.Equal(0, _store.Health.UnsavedChanges);
        Assert.True(_sink.Contains(LogLevel.Info, "saved to"));
        var disk = ReadFromDisk();
        for (int i = 0; i < 63; i++)
        {
            Assert.Equal(i, disk.GetInt($"key{i}", -1));
        }

        Assert.Equal(0.25f, disk.GetFloat("volume", -1f));
    }

    [Fact]
    public void While_the_disk_refuses_it_is_tried_again_after_pauses_that_double_up_to_a_limit_and_changes_meanwhile_wait()
    {
        _faults.FailuresLeft = int.MaxValue;
        _store.SetInt("volume", 3);
        var tries = new List<double>();
        var lastTry = _time.Now;
        // 400 steps of 0.1 seconds cover 40 seconds, enough for the try at 39.5 but not for the
        // next one at 47.5.
        for (int step = 0; step < 400; step++)
        {
            _time.Advance(TimeSpan.FromSeconds(0.1));
            int before = _faults.Attempts;
            // Changing a setting at each step shows that new changes during an outage wait for the
            // pause and do not bring extra tries.
            _store.SetInt("music", step);
            _store.RetryIfDue();
            if (_faults.Attempts > before)
            {
                // During an outage a retry makes a single attempt, not the full series that the
                // first failing call makes.
                Assert.Equal(before + 1, _faults.Attempts);
                tries.Add(Math.Round((_time.Now - lastTry).TotalSeconds, 1));
                lastTry = _time.Now;
            }
        }

        // Counted from the first failure, the tries fall at 0.5, 1.5, 3.5, 7.5, 15.5, 23.5, 31.5
        // and 39.5 seconds.
        Assert.Equal([0.5, 1, 2, 4, 8, 8, 8, 8], tries);
        Assert.Single(_sink.Entries, e => e.Level == LogLevel.Error);
        // Only "volume" and "music" wait: the 400 changes to "music" replace one another.
        Assert.Equal(2, _store.Health.UnsavedChanges);
    }

    [Fact]
    public void A_waiting_change_is_replaced_by_a_newer_change_to_the_same_key()
    {
        // The first call uses up all the failures. The second change still waits, because the
        // clock has not moved and no retry is due.
        _faults.FailuresLeft = Attempts;
        _store.SetInt("volume", 3);
        _store.SetInt("volume", 4);
        Assert.Equal(1, _store.Health.UnsavedChanges);

        Assert.True(_store.TrySaveNow());

        Assert.Equal(4, ReadFromDisk().GetInt("volume", -1));
    }

    [Fact]
    public void A_waiting_deletion_reaches_the_file_once_it_takes_writes_again()
    {
        _store.SetInt("volume", 3);
        _faults.FailuresLeft = Attempts;
        _store.DeleteKey("volume");
        // Until the retry, file and memory differ: the file still has the key, while the store
        // already answers that it is gone.
        Assert.True(ReadFromDisk().HasKey("volume"));
        Assert.False(_store.HasKey("volume"));

        _time.Advance(SqliteSettingsStore.FirstRetryPause);
        _store.RetryIfDue();

        Assert.False(ReadFromDisk().HasKey("volume"));
        Assert.True(_store.Health.IsSaving);
    }

    [Fact]
    public void Saving_at_once_answers_whether_anything_is_left_unsaved()
    {
        _faults.FailuresLeft = int.MaxValue;
        _store.SetInt("volume", 3);

        Assert.False(_store.TrySaveNow());
        Assert.Equal(FullDiskNotice, _store.Health.Notice);

        _faults.FailuresLeft = 0;
        // The clock has not moved, so this also shows that TrySaveNow does not wait for the pause
        // to end.
        Assert.True(_store.TrySaveNow());
        Assert.True(_store.Health.IsSaving);
        Assert.Equal(3, ReadFromDisk().GetInt("volume", -1));
    }

    [Fact]
    public void A_waiting_change_is_saved_on_dispose()
    {
        // The failures are spent by the call below, so the save made on closing goes through.
        _faults.FailuresLeft = Attempts;
        _store.SetFloat("sensitivity", 0.75f);

        _store.Dispose();

        Assert.Equal(0.75f, ReadFromDisk().GetFloat("sensitivity", -1f));
    }

    [Fact]
    public void A_change_that_cannot_be_saved_even_on_dispose_is_reported_lost()
    {
        _faults.FailuresLeft = int.MaxValue;
        _store.SetInt("volume", 3);
        // Removes the error from the first refusal, so the checks below can be met only by what
        // Dispose reports.
        _sink.Clear();

        _store.Dispose();

        Assert.True(_sink.Contains(LogLevel.Error, "volume"));
        Assert.True(_sink.Contains(LogLevel.Error, "lost"));
        Assert.False(ReadFromDisk().HasKey("volume"));
    }

    [Fact]
    public void A_write_blocked_by_another_program_is_reported_and_saved_once_the_file_is_free()
    {
        var path = _folder.File("settings.db");
        using (var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
        {
            other.Open();
            // A transaction that is not deferred takes the write lock at once, so the store is
            // refused by a real lock and not by _faults.
            using var transaction = other.BeginTransaction(deferred: false);

            _store.SetInt("volume", 3);

            // SQLite's code 5 means that another connection holds the database.
            Assert.True(_sink.Contains(LogLevel.Error, "SQLite error 5"));
            Assert.Equal($"Progress can't be saved: another program is holding the progress file in {_folder.Path}.", _store.Health.Notice);
            Assert.Equal(3, _store.GetInt("volume"));
        }

        // The other connection and its transaction are disposed by now, which frees the file
        // before the retry.
        _time.Advance(SqliteSettingsStore.FirstRetryPause);
        _store.RetryIfDue();

        Assert.True(_store.Health.IsSaving);
        Assert.Equal(3, ReadFromDisk().GetInt("volume", -1));
    }

    public void Dispose()
    {
        foreach (var reader in _readers)
        {
            reader.Dispose();
        }

        // Some tests have already disposed the store, so this relies on a second Dispose being
        // harmless. It comes before the folder, whose files it may still write.
        _store.Dispose();
        _folder.Dispose();
    }

    /// <summary>What another run of the game would find in the file now.</summary>
    private SqliteSettingsStore ReadFromDisk()
    {
        // The new Log keeps the reader's entries out of _sink, where they would upset the counts.
        // The reader stays open until the test ends.
        var reader = new SqliteSettingsStore(_store.FilePath, new Log());
        _readers.Add(reader);
        return reader;
    }
}
