/*
 * Checks that a save holding unusable values still starts the game, losing only those values. One
 * test plants a single bad value in the fixture's store and restarts twice, to see the value
 * replaced, reported once and then accepted. The other edits a real SQLite file, because its
 * number does not fit the store's own int setter, and follows the start through GameData.Init and
 * ReloadScene.
 */
using Microsoft.Data.Sqlite;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Tests.Engine.Settings;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.State;

/// <summary>Saves that an editor or a damaged disk left with values the game cannot use.</summary>
public class DamagedSaveTests
{
    /// <summary>
    /// Each case gives the key, the stored value and the value expected after the start. A value is
    /// refused for its range or for its type: unlock_progress must be a float, so the int 1 is
    /// reset, and money_num must be an int. The replacement is not always the fresh-install value:
    /// a negative prop_hint_num becomes 0 rather than 3, and a level that is too high becomes
    /// TOTAL_LEVEL.
    /// </summary>
    public static TheoryData<string, object, object> UnusableValues => new()
    {
        { "scene_index", 9, 0 },
        { "scene_index", -1, 0 },
        { "character_index", 18, 0 },
        { "progress_unlock_index", 19, 1 },
        { "level_num", 61, GameData.TOTAL_LEVEL },
        { "level_num", -3, 0 },
        { "question_index", -1, 0 },
        { "prop_hint_num", -2, 0 },
        { "draw_times", int.MinValue, 0 },
        { "money_num", 2.5f, 0 },
        { "unlock_progress", 1, 0f },
        { "unlock_progress", float.NaN, 0f },
        { "unlock_progress", 1.5f, 0f },
        { "vibrate_switch", 1f, true },
        { "character_unlocked_12", 1f, false },
    };

    [Theory]
    [MemberData(nameof(UnusableValues))]
    public void A_value_the_game_cannot_use_is_reset_with_a_warning_naming_it_and_the_rest_is_kept(string key, object stored, object expected)
    {
        var fixture = new GameFixture();
        var store = fixture.Store;
        // Three sound values sit beside the bad one, so the checks below can show that the rest of
        // the save is kept.
        store.SetInt("gold_num", 40);
        store.SetInt("character_unlocked_5", 1);
        store.SetInt("level_times", 7);
        if (stored is float fraction)
        {
            store.SetFloat(key, fraction);
        }
        else
        {
            store.SetInt(key, (int)stored);
        }

        var data = fixture.Restart();

        Assert.Equal(expected, FieldOf(data, key));
        var warning = Assert.Single(fixture.Game.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains($"'{key}'", warning.Message, StringComparison.Ordinal);
        Assert.Equal((40, 7), (data.GetGoldNum(), data.GetLevelTimes()));
        Assert.True(data.isCharacterUnlocked(5));

        // The second start must be silent, which it can be only if the first one left a usable
        // value in the store.
        fixture.Game.Log.Clear();
        Assert.Equal(expected, FieldOf(fixture.Restart(), key));
        Assert.Empty(fixture.Game.Log.Entries);
    }

    [Fact]
    public void A_save_with_a_value_beyond_32_bits_and_a_theme_that_does_not_exist_starts_the_game_with_the_rest_of_it()
    {
        using var folder = new TempFolder();
        var path = folder.File("progress.db");
        using (var store = new SqliteSettingsStore(path, new Log()))
        {
            store.SetInt("level_num", 23);
            store.SetInt("gold_num", 75);
            store.SetInt("scene_index", 9);
        }

        // Without pooling, disposing the connection really closes the file, so the editor does not
        // keep hold of it when the store opens it again.
        using (var editor = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
        {
            editor.Open();
            using var command = editor.CreateCommand();
            // 99999999999 is above int.MaxValue (2147483647), so it has to be written by SQL.
            command.CommandText = "INSERT INTO settings (key, kind, value) VALUES ('money_num', 0, 99999999999);";
            command.ExecuteNonQuery();
        }

        // The store gets its own log because it exists before the game. The oversized number is
        // reported there by the store, while the missing theme is reported in the game's log.
        var storeLog = new CapturingLogSink();
        var log = new Log();
        log.AddSink(storeLog);
        using var settings = new SqliteSettingsStore(path, log);
        var game = new HeadlessGame(settings: settings);
        var data = GameData.Instance;
        data.Init();
        ResourceManager.Instance.ReloadScene();

        Assert.Equal((23, 75, 0, 0), (data.GetLevelNum(), data.GetGoldNum(), data.GetMoneyNum(), data.GetSceneIndex()));
        Assert.True(storeLog.Contains(LogLevel.Warning, "'money_num'"));
        Assert.True(game.Log.Contains(LogLevel.Warning, "'scene_index'"));
        Assert.True(settings.Health.IsSaving);
    }

    /// <summary>
    /// Reads the field by reflection, so a key without a public field of the same name fails here
    /// with a null reference. For a look, the number after the prefix is the index:
    /// "character_unlocked_12" asks for look 12.
    /// </summary>
    private static object FieldOf(GameData data, string key)
    {
        // Every saved field is named after its key; a look's flag lives in its array.
        const string UnlockedPrefix = "character_unlocked_";
        return key.StartsWith(UnlockedPrefix, StringComparison.Ordinal)
            ? data.isCharacterUnlocked(int.Parse(key[UnlockedPrefix.Length..], System.Globalization.CultureInfo.InvariantCulture))
            : typeof(GameData).GetField(key)!.GetValue(data)!;
    }
}
