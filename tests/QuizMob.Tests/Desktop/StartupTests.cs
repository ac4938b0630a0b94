/*
 * Tests the start-up steps of GameBootstrap: which settings store a scene gets, whether the
 * content tables and question packs are sound, and what is logged when they are not. Each test
 * works in its own temporary folder, removed by Dispose, and most pass in a log whose entries a
 * capturing sink collects. The table tests copy the shipped tables there and damage one, so that
 * the error found can only come from that change.
 */
using QuizMob.Desktop;
using QuizMob.Engine.Core;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Resources;
using QuizMob.Engine.Settings;
using QuizMob.Game.State;
using QuizMob.Scenes;
using QuizMob.Scenes.Preview;
using QuizMob.Tests.Engine.Settings;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Desktop;

public sealed class StartupTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly CapturingLogSink _sink = new();
    private readonly Log _log = new();

    public StartupTests() => _log.AddSink(_sink);

    [Theory]
    [InlineData(LevelPreviewScene.Name + "-1")]
    [InlineData("level-strike-3")]
    public void A_level_preview_plays_without_touching_the_players_save(string scene)
    {
        var savePath = Path.Combine(_folder.Path, GameBootstrap.ProgressFileName);
        // The store is closed at the end of this block, before the file's bytes are read, so the
        // snapshot is of a finished save.
        using (var save = new SqliteSettingsStore(savePath, new Log()))
        {
            save.SetInt("character_index", 5);
            save.SetInt("level_num", 14);
        }

        var saved = File.ReadAllBytes(savePath);

        var settings = GameBootstrap.OpenSettings(_folder.Path, scene, _log);
        var game = new HeadlessGame(settings: settings, content: FileContentSource.FindDefault());
        Assert.True(GameBootstrap.OpenScenes(game.World, scene, _log));
        // The preview has to run for a while, since it is play that writes progress; the key
        // checked below shows that something was indeed written.
        game.Advance(1f);

        Assert.IsType<InMemorySettingsStore>(settings);
        Assert.True(settings.HasKey(SettingKeys.CharacterUnlockedPrefix + 0), "the preview's progress went to memory");
        Assert.Equal(saved, File.ReadAllBytes(savePath));
        // The save must also still be the only file in the folder, so a second database or a side
        // file left next to it would fail here.
        Assert.Equal([savePath], Directory.GetFiles(_folder.Path));
    }

    public static TheoryData<string, string, string> DamagedInstalls => new()
    {
        { "Questions.csv", "id,stem,right,wrong1,wrong2,wrong3\nQ1,Which? [eighty,A,B,,\n", "Tables/Questions.csv, line 2, cell 1: " },
        { "Questions.csv", "id,stem,right,wrong1,wrong2,wrong3\nQ1,Which? [81,A,B,,\n", "Tables/Questions.csv, line 2, cell 1: " },
        { "QuestionsB.csv", "id,stem,right,wrong1,wrong2,wrong3\nQ1,Which?,A,,,\n", "Tables/QuestionsB.csv, line 2, cell 3: " },
        { "LevelUpgrade.csv", "level,crowd,value,idle,price\n", "Tables/LevelUpgrade.csv, line 2: " },
        { "ExtraRewards.csv", string.Empty, "Tables/ExtraRewards.csv, line 1: " },
    };

    [Theory]
    [MemberData(nameof(DamagedInstalls))]
    public void A_damaged_install_stops_start_up_naming_the_file_line_and_cell(string file, string text, string place)
    {
        var content = Path.Combine(_folder.Path, "content");
        CopyShippedTables(content);
        File.WriteAllText(Path.Combine(content, "Tables", file), text);
        var world = new World(new WorldServices { Log = _log, Content = new FileContentSource(content) });

        Assert.False(GameBootstrap.TablesAreSound(world, _log));

        // Exactly one error is expected, so one damaged table must not set off a string of further
        // messages.
        var error = Assert.Single(_sink.Entries, e => e.Level == LogLevel.Error);
        Assert.StartsWith("Cannot start: " + place, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_table_stops_start_up_naming_its_file()
    {
        var content = Path.Combine(_folder.Path, "content");
        CopyShippedTables(content);
        File.Delete(Path.Combine(content, "Tables", "LevelUpgrade.csv"));
        var world = new World(new WorldServices { Log = _log, Content = new FileContentSource(content) });

        Assert.False(GameBootstrap.TablesAreSound(world, _log));

        Assert.True(_sink.Contains(LogLevel.Error, "Cannot start: Tables/LevelUpgrade.csv: the level-upgrade table is missing"));
    }

    [Fact]
    public void A_broken_pack_given_on_the_command_line_stops_start_up_with_its_fault_and_one_in_the_packs_folder_does_not()
    {
        string packs = Path.Combine(_folder.Path, "packs");
        Directory.CreateDirectory(packs);
        // This pack has its six cells but no wrong answer, while the one given by path below has
        // only four cells.
        File.WriteAllText(Path.Combine(packs, "Folder.csv"), "id,stem,right,wrong1,wrong2,wrong3\nQ1,Which?,A,,,\n");
        string given = Path.Combine(_folder.Path, "Night.csv");
        File.WriteAllText(given, "id,stem,right,wrong1,wrong2,wrong3\nQ1,Which?,A,B\n");
        var world = new World(new WorldServices { Log = _log, Content = FileContentSource.FindDefault() });

        // Without a given pack the broken one in the folder does not stop start-up. This has to be
        // checked before the next call, because the sink keeps its entries and that call logs an
        // error.
        Assert.True(GameBootstrap.PacksAreSound(world, _folder.Path, null, _log));
        Assert.DoesNotContain(_sink.Entries, e => e.Level == LogLevel.Error);
        Assert.False(GameBootstrap.PacksAreSound(world, _folder.Path, given, _log));

        var error = Assert.Single(_sink.Entries, e => e.Level == LogLevel.Error);
        // The row has cells 0 to 3, so the fault is placed at cell 4, the first one missing.
        Assert.Equal("Cannot start: Night.csv, line 2, cell 4: a row of the question pack needs 6 cells, this one has 4", error.Message);
    }

    [Fact]
    public void A_sound_pack_given_on_the_command_line_is_chosen_and_the_shipped_example_is_offered()
    {
        string given = Path.Combine(_folder.Path, "Night.csv");
        // The last two wrong answers are empty but their commas are there, so the row still has
        // its six cells and is playable with one wrong answer.
        File.WriteAllText(given, "id,stem,right,wrong1,wrong2,wrong3\nQ1,Which?,A,B,,\n");
        var world = new World(new WorldServices { Log = _log, Content = FileContentSource.FindDefault() });

        Assert.True(GameBootstrap.PacksAreSound(world, _folder.Path, given, _log));

        // The shelf is looked up from the same world that PacksAreSound was given, which shows
        // that the check also leaves the packs ready for the game. The given pack comes before the
        // shipped one.
        var shelf = QuestionPackShelf.Of(world);
        Assert.Equal("Night", shelf.ChosenName);
        Assert.Equal(["Night", "Animals"], shelf.Packs.Select(p => p.Name));
        Assert.All(shelf.Packs, p => Assert.True(p.IsPlayable, p.Error));
    }

    [Fact]
    public void A_log_file_on_a_full_disk_loses_its_lines_but_never_stops_the_game()
    {
        // On Linux this device can be opened but fails each write as a full disk does. The test
        // has no assertion: it passes if neither the failing write nor the one after it throws.
        using var sink = new FileLogSink("/dev/full");

        sink.Write(new LogEntry(LogLevel.Error, "QuizMob stopped: an example"));
        sink.Write(new LogEntry(LogLevel.Info, "and a line after it"));
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Copies just the tables listed in ContentTables.All from the repository's content folder.
    /// File.Copy refuses to overwrite, so this can run only once for a given folder.
    /// </summary>
    private static void CopyShippedTables(string content)
    {
        var tables = Path.Combine(content, "Tables");
        Directory.CreateDirectory(tables);
        var shipped = Path.Combine(ShippedContent(), "Tables");
        foreach (var path in ContentTables.All)
        {
            var name = Path.GetFileName(path.Path) + ContentTables.FileExtension;
            File.Copy(Path.Combine(shipped, name), Path.Combine(tables, name));
        }
    }

    private static string ShippedContent() => Path.Combine(RepositoryRoot.Find(), FileContentSource.FolderName);
}
