/*
 * Keeps the player's balances, counters and switches in fields, with each change here written to
 * the settings store in the same call. Init fills the saved fields at start-up and has to run
 * first, since the getters read the field and never the store. Additions go through Saturated and
 * checked spends through Use, whose result tells the caller whether the price was paid. A caller
 * that pays and grants in one purchase wraps both calls in BeginAction and EndAction, so they
 * reach the save together.
 */
namespace QuizMob.Game.State;

/// <summary>
/// Currencies, props, counters and switches. A refused spend changes nothing and writes nothing;
/// an addition beyond the 32-bit range stops at its top rather than wrapping negative.
/// </summary>
public sealed partial class GameData
{
    public int GetPropSkipNum() => prop_skip_num;

    public int GetPropRallyNum() => prop_rally_num;

    public int GetPropHintNum() => prop_hint_num;

    public bool UsePropSkip() => Use(ref prop_skip_num, 1, SettingKeys.PropSkipNum);

    public bool UsePropRally() => Use(ref prop_rally_num, 1, SettingKeys.PropRallyNum);

    public bool UsePropHint() => Use(ref prop_hint_num, 1, SettingKeys.PropHintNum);

    /// <summary>
    /// The inner assignment updates the field and yields the capped sum, so memory and save receive
    /// the same number.
    /// </summary>
    public void AddPropSkipNum(int num) => SaveInt(SettingKeys.PropSkipNum, prop_skip_num = Saturated(prop_skip_num, num));

    public void AddPropRallyNum(int num) => SaveInt(SettingKeys.PropRallyNum, prop_rally_num = Saturated(prop_rally_num, num));

    public void AddPropHintNum(int num) => SaveInt(SettingKeys.PropHintNum, prop_hint_num = Saturated(prop_hint_num, num));

    public int GetCoinNum() => coin_num;

    public void AddCoinNum() => SaveInt(SettingKeys.CoinNum, coin_num = Saturated(coin_num, 1));

    /// <summary>Spends a token without a check; its caller only spends while tokens remain.</summary>
    public void UseCoinNum() => SaveInt(SettingKeys.CoinNum, --coin_num);

    public int GetMoneyNum() => money_num;

    public void AddMoneyNum(int num) => SaveInt(SettingKeys.MoneyNum, money_num = Saturated(money_num, num));

    public bool UseMoneyNum(int num) => Use(ref money_num, num, SettingKeys.MoneyNum);

    public int GetGoldNum() => gold_num;

    public void AddGoldNum(int num) => SaveInt(SettingKeys.GoldNum, gold_num = Saturated(gold_num, num));

    public bool UseGoldNum(int num) => Use(ref gold_num, num, SettingKeys.GoldNum);

    public int GetDrawTimes() => draw_times;

    public void AddDrawTimes() => SaveInt(SettingKeys.DrawTimes, draw_times = Saturated(draw_times, 1));

    public int GetUnlockedIndex() => unlocked_index;

    public void AddUnlockedIndex() => SaveInt(SettingKeys.UnlockedIndex, unlocked_index = Saturated(unlocked_index, 1));

    public int GetBuyTimes() => buy_times;

    public void AddBuyTimes() => SaveInt(SettingKeys.BuyTimes, buy_times = Saturated(buy_times, 1));

    public int GetLevelTimes() => level_times;

    public void AddLevelTimes() => SaveInt(SettingKeys.LevelTimes, level_times = Saturated(level_times, 1));

    public int GetRedpointTimes() => redpoint_times;

    public void AddRedpointTimes() => SaveInt(SettingKeys.RedpointTimes, redpoint_times = Saturated(redpoint_times, 1));

    public void ResetRedpointTimes() => SaveInt(SettingKeys.RedpointTimes, redpoint_times = 0);

    public float GetUnlockProgress() => unlock_progress;

    /// <summary>
    /// Written as a float because ReadFraction resets a whole number found under this key; it also
    /// resets a value outside 0 to 1 at the next start.
    /// </summary>
    public void SetUnlockProgress(float progress)
    {
        unlock_progress = progress;
        _store.SetFloat(SettingKeys.UnlockProgress, progress);
    }

    public int GetProgressUnlockIndex() => progress_unlock_index;

    /// <summary>
    /// Init accepts 0 to CHARACTER_COUNT inclusive, so 18 survives a restart while 19 comes back as
    /// 1.
    /// </summary>
    public void SetProgressUnlockIndex(int index) => SaveInt(SettingKeys.ProgressUnlockIndex, progress_unlock_index = index);

    public bool GetAdsState() => ads_state;

    public void SetAdsState(bool state) => SaveBool(SettingKeys.AdsState, ads_state = state);

    public bool GetVibrateSwitch() => vibrate_switch;

    public void changeVibrateSwitch() => SaveBool(SettingKeys.VibrateSwitch, vibrate_switch = !vibrate_switch);

    public bool GetSoundSwitch() => sound_switch;

    /// <summary>
    /// Widening to long before adding keeps the true sum for the clamp: 2147483647 + 1 gives
    /// 2147483648, which is cut back to 2147483647.
    /// </summary>
    private static int Saturated(int value, int num) => (int)Math.Clamp((long)value + num, int.MinValue, int.MaxValue);

    /// <summary>
    /// Takes the balance by reference so the subtraction lands in the caller's field. An exact
    /// payment passes: 3 owned and 3 asked leaves 0 and returns true, while 2 owned returns false.
    /// </summary>
    private bool Use(ref int owned, int num, string key)
    {
        if (owned < num)
        {
            return false;
        }

        owned -= num;
        SaveInt(key, owned);
        return true;
    }
}
