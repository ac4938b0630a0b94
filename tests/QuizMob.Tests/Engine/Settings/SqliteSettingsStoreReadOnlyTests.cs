/*
 * Checks that SqliteSettingsStore still loads a save from a folder that refuses writes, reports
 * the trouble through Health and keeps changes in memory until they can be saved. WriteSave lays
 * down the save while the folder is still writable, then ReadOnlyDisk blocks writes until it is
 * disposed. The store reads the time from _time, so the test moves the clock and calls RetryIfDue
 * instead of waiting.
 */
using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Settings;

/// <summary>A save on a disk that will not take writes, made read-only for real by <see cref="ReadOnlyDisk"/>.</summary>
public sealed class SqliteSettingsStoreReadOnlyTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly CapturingLogSink _sink = new();
    private readonly Log _log = new();
    private readonly ManualTimeProvider _time = new(new DateTimeOffset(2026, 12, 23, 9, 30, 0, TimeSpan.Zero));
    private readonly string _path;

    public SqliteSettingsStoreReadOnlyTests()
    {
        _log.AddSink(_sink);
        _path = _folder.File("progress.db");
    }

    public static TheoryData<string> Saves => ["closed cleanly", "left with its journal by a killed game"];

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_save_in_a_read_only_folder_is_loaded_and_saved_once_the_folder_takes_writes(string save)
    {
        WriteSave(save);
        // Declared outside the block because the same store must live on after the folder takes
        // writes again.
        SqliteSettingsStore store;
        using (var disk = ReadOnlyDisk.For(_folder.Path))
        {
            // Shows that the setup took hold. Without it the test could run against a writable
            // folder and prove nothing.
            Assert.True(disk.RefusesNewFiles());
            store = new SqliteSettingsStore(_path, _log, _time);

            Assert.Equal(7, store.GetInt("level_num"));
            Assert.Equal(0.5f, store.GetFloat("unlock_progress"));
            Assert.Equal(1, store.GetInt("character_unlocked_0"));
            Assert.Equal($"Progress can't be saved: {_folder.Path} is read-only.", store.Health.Notice);

            // Writing what the file already holds loses nothing, so it leaves nothing waiting.
            store.SetInt("character_unlocked_0", 1);
            Assert.Equal(0, store.Health.UnsavedChanges);
            store.SetInt("level_num", 8);
            Assert.Equal(1, store.Health.UnsavedChanges);
            _time.Advance(TimeSpan.FromMinutes(1));
            // The retry comes while the folder still refuses, so the store must stay in its
            // not-saving state.
            store.RetryIfDue();
            Assert.False(store.Health.IsSaving);
        }

        using (store)
        {
            // The current pause depends on how many tries have failed, and moving on by the
            // longest one makes a retry due in any case.
            _time.Advance(SqliteSettingsStore.LongestRetryPause);
            store.RetryIfDue();
            Assert.True(store.Health.IsSaving);
        }

        using var reopened = new SqliteSettingsStore(_path, new Log());
        Assert.Equal(8, reopened.GetInt("level_num"));
        Assert.Equal(0.5f, reopened.GetFloat("unlock_progress"));
        // The whole outage gives one error entry, though the failed retry came on top of the first
        // refusal.
        Assert.Single(_sink.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_fresh_install_in_a_read_only_folder_starts_empty_and_keeps_its_changes()
    {
        using var disk = ReadOnlyDisk.For(_folder.Path);
        Assert.True(disk.RefusesNewFiles());
        // Declared after disk, so it is disposed first and its closing save also meets the
        // read-only folder.
        using var store = new SqliteSettingsStore(_path, _log, _time);

        store.SetInt("level_num", 1);

        Assert.Equal(1, store.GetInt("level_num"));
        Assert.Equal($"Progress can't be saved: {_folder.Path} is read-only.", store.Health.Notice);
        Assert.Equal(1, store.Health.UnsavedChanges);
        Assert.False(store.TrySaveNow());
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Must run before the folder is made read-only. Any name other than "closed cleanly" leaves
    /// the journal files in place.
    /// </summary>
    private void WriteSave(string save)
    {
        var writer = new SqliteSettingsStore(_path, new Log());
        writer.SetInt("level_num", 7);
        writer.SetFloat("unlock_progress", 0.5f);
        writer.SetInt("character_unlocked_0", 1);
        if (save == "closed cleanly")
        {
            writer.Dispose();
            Assert.False(File.Exists(_path + "-wal"));
            return;
        }

        // The files as a kill would leave them: copied while the writer still has them open.
        var copies = Path.Combine(_folder.Path, "copies");
        Directory.CreateDirectory(copies);
        foreach (var suffix in new[] { string.Empty, "-wal", "-shm" })
        {
            File.Copy(_path + suffix, Path.Combine(copies, "progress.db" + suffix));
        }

        // Closing the writer removes its journals, so the copies are taken before this and moved
        // back after it.
        writer.Dispose();
        foreach (var suffix in new[] { string.Empty, "-wal", "-shm" })
        {
            File.Move(Path.Combine(copies, "progress.db" + suffix), _path + suffix, overwrite: true);
        }

        Directory.Delete(copies);
        // Makes sure this case really has a journal with content to load from.
        Assert.True(new FileInfo(_path + "-wal").Length > 0);
    }
}
