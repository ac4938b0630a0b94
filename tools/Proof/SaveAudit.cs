/*
 * Compares the progress held in memory with what a settings store gives back, and returns one line
 * of text for each mismatch. Whole numbers and switches go through a local check that reads the
 * key with a default, so a key that was never written counts as that default; the one fractional
 * value is compared on its own at the end. Both sides are only read, and an empty list means they
 * agree. SoakRun calls this twice, on the store the game used and on one reopened from the same
 * file.
 */
using QuizMob.Engine.Settings;
using QuizMob.Game.State;

namespace QuizMob.Proof;

/// <summary>
/// The game's own idea of the player's progress against what the settings store holds: every
/// saved field of <see cref="GameData"/>, read from the store with the defaults the game reads it
/// with. A difference means a change the game made and never wrote, or wrote and then forgot.
/// </summary>
public static class SaveAudit
{
    public static List<string> Differences(GameData data, ISettingsStore store)
    {
        var differences = new List<string>();
        void Check(string key, int held, int defaultValue)
        {
            int saved = store.GetInt(key, defaultValue);
            if (saved != held)
            {
                differences.Add($"{key}: the game holds {held}, the store {saved}");
            }
        }

        Check(SettingKeys.LastColletTime, data.LastColletTime, 0);
        Check(SettingKeys.QuestionIndex, data.question_index, 0);
        Check(SettingKeys.LevelNum, data.level_num, 0);
        Check(SettingKeys.SceneIndex, data.scene_index, 0);
        Check(SettingKeys.CharacterIndex, data.character_index, 0);
        Check(SettingKeys.AgentNumLevel, data.agent_num_level, 0);
        Check(SettingKeys.AgentValueLevel, data.agent_value_level, 0);
        Check(SettingKeys.IdelRewardLevel, data.idel_reward_level, 0);
        // With no key in the store this reads 3, so a held 3 agrees; a default of 0 here would
        // report that same untouched count as a difference.
        Check(SettingKeys.PropSkipNum, data.prop_skip_num, 3);
        Check(SettingKeys.PropRallyNum, data.prop_rally_num, 3);
        Check(SettingKeys.PropHintNum, data.prop_hint_num, 3);
        Check(SettingKeys.CoinNum, data.coin_num, 0);
        Check(SettingKeys.MoneyNum, data.money_num, 0);
        Check(SettingKeys.GoldNum, data.gold_num, 0);
        Check(SettingKeys.DrawTimes, data.draw_times, 0);
        Check(SettingKeys.UnlockedIndex, data.unlocked_index, 0);
        Check(SettingKeys.BuyTimes, data.buy_times, 0);
        Check(SettingKeys.ProgressUnlockIndex, data.progress_unlock_index, 1);
        Check(SettingKeys.VibrateSwitch, data.vibrate_switch ? 1 : 0, 1);
        Check(SettingKeys.RedpointTimes, data.redpoint_times, 0);
        Check(SettingKeys.AdsState, data.ads_state ? 1 : 0, 0);
        Check(SettingKeys.LevelTimes, data.level_times, 0);
        for (int look = 0; look < GameData.CHARACTER_COUNT; look++)
        {
            Check(SettingKeys.CharacterUnlockedPrefix + look, data.character_unlocked[look] ? 1 : 0, 0);
            // A locked look must read 0 even though it is absent from the unseen list, hence both
            // conditions.
            bool seen = data.character_unlocked[look] && !data.unLookedCharacterList.Contains(look);
            Check(SettingKeys.CharacterLookedPrefix + look, seen ? 1 : 0, 0);
        }

        float progress = store.GetFloat(SettingKeys.UnlockProgress, 0f);
        // Comparing bits allows no tolerance, and lets a NaN agree with an identical NaN, which !=
        // would report.
        if (BitConverter.SingleToInt32Bits(progress) != BitConverter.SingleToInt32Bits(data.unlock_progress))
        {
            differences.Add($"{SettingKeys.UnlockProgress}: the game holds {data.unlock_progress}, the store {progress}");
        }

        return differences;
    }
}
