using Microsoft.Data.Sqlite;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;

namespace QuizMob.Tests.Engine.Settings;

public sealed class SqliteSettingsStoreWriteFailureTests : IDisposable
{
    private const int Attempts = SqliteSettingsStore.WriteAttempts;

    private readonly TempFolder _folder = new();
    private readonly CapturingLogSink _sink = new();
    private readonly Log _log = new();
    private readonly WriteFaults _faults = new();
    private readonly SqliteSettingsStore _store;
    private readonly List<SqliteSettingsStore> _readers = [];

    public SqliteSettingsStoreWriteFailureTests()
    {
        _log.AddSink(_sink);
        _store = new SqliteSettingsStore(_folder.File("settings.db"), _log) { BeforeWriteAttempt = _faults.BeforeAttempt };
    }

    [Fact]
    public void A_write_that_fails_briefly_is_retried_and_on_disk_when_the_call_returns()
    {
        _faults.FailuresLeft = Attempts - 1;

        _store.SetInt("volume", 3);

        Assert.Equal(Attempts, _faults.Attempts);
        Assert.Equal(3, ReadFromDisk().GetInt("volume", -1));
        Assert.True(_sink.Contains(LogLevel.Warning, "'volume'"));
        Assert.DoesNotContain(_sink.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_write_that_keeps_failing_is_logged_and_saved_before_the_next_write()
    {
        _faults.FailuresLeft = Attempts;

        _store.SetInt("volume", 3);

        Assert.Equal(3, _store.GetInt("volume"));
        Assert.True(_sink.Contains(LogLevel.Error, "'volume'"));
        Assert.False(ReadFromDisk().HasKey("volume"));

        _store.SetInt("music", 1);

        var disk = ReadFromDisk();
        Assert.Equal(3, disk.GetInt("volume", -1));
        Assert.Equal(1, disk.GetInt("music", -1));
    }

    [Fact]
    public void A_later_write_that_also_fails_keeps_both_changes_waiting()
    {
        _faults.FailuresLeft = 2 * Attempts;
        _store.SetInt("volume", 3);
        _store.SetFloat("sensitivity", 0.5f);

        Assert.Equal(2 * Attempts, _faults.Attempts);
        var before = ReadFromDisk();
        Assert.False(before.HasKey("volume"));
        Assert.False(before.HasKey("sensitivity"));

        _store.DeleteKey("unrelated");

        var disk = ReadFromDisk();
        Assert.Equal(3, disk.GetInt("volume", -1));
        Assert.Equal(0.5f, disk.GetFloat("sensitivity", -1f));
    }

    [Fact]
    public void A_waiting_change_is_replaced_by_a_newer_change_to_the_same_key()
    {
        _faults.FailuresLeft = Attempts;
        _store.SetInt("volume", 3);

        _store.SetInt("volume", 4);

        Assert.Equal(4, ReadFromDisk().GetInt("volume", -1));
    }

    [Fact]
    public void A_waiting_deletion_is_applied_before_the_next_write()
    {
        _store.SetInt("volume", 3);
        _faults.FailuresLeft = Attempts;
        _store.DeleteKey("volume");
        Assert.True(ReadFromDisk().HasKey("volume"));

        _store.SetInt("music", 1);

        Assert.False(ReadFromDisk().HasKey("volume"));
        Assert.False(_store.HasKey("volume"));
    }

    [Fact]
    public void A_waiting_change_is_saved_on_dispose()
    {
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
        _sink.Clear();

        _store.Dispose();

        Assert.True(_sink.Contains(LogLevel.Error, "volume"));
        Assert.True(_sink.Contains(LogLevel.Error, "lost"));
        Assert.False(ReadFromDisk().HasKey("volume"));
    }

    [Fact]
    public void A_write_blocked_by_another_connection_waits_and_is_saved_once_the_file_is_free()
    {
        var path = _folder.File("settings.db");
        using (var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
        {
            other.Open();
            using var transaction = other.BeginTransaction(deferred: false);

            _store.SetInt("volume", 3);

            Assert.True(_sink.Contains(LogLevel.Error, "SQLite error 5"));
            Assert.Equal(3, _store.GetInt("volume"));
        }

        _store.SetInt("music", 1);

        var disk = ReadFromDisk();
        Assert.Equal(3, disk.GetInt("volume", -1));
        Assert.Equal(1, disk.GetInt("music", -1));
    }

    public void Dispose()
    {
        foreach (var reader in _readers)
        {
            reader.Dispose();
        }

        _store.Dispose();
        _folder.Dispose();
    }

    /// <summary>What another run of the game would find in the file now.</summary>
    private SqliteSettingsStore ReadFromDisk()
    {
        var reader = new SqliteSettingsStore(_store.FilePath, new Log());
        _readers.Add(reader);
        return reader;
    }
}
