namespace QuizMob.Game.State;

/// <summary>Currencies, props, counters and switches. A refused spend changes nothing and writes nothing.</summary>
public sealed partial class GameData
{
    public int GetPropSkipNum() => prop_skip_num;

    public int GetPropRallyNum() => prop_rally_num;

    public int GetPropHintNum() => prop_hint_num;

    public bool UsePropSkip() => Use(ref prop_skip_num, 1, "prop_skip_num");

    public bool UsePropRally() => Use(ref prop_rally_num, 1, "prop_rally_num");

    public bool UsePropHint() => Use(ref prop_hint_num, 1, "prop_hint_num");

    public void AddPropSkipNum(int num) => SaveInt("prop_skip_num", prop_skip_num += num);

    public void AddPropRallyNum(int num) => SaveInt("prop_rally_num", prop_rally_num += num);

    public void AddPropHintNum(int num) => SaveInt("prop_hint_num", prop_hint_num += num);

    public int GetCoinNum() => coin_num;

    public void AddCoinNum() => SaveInt("coin_num", ++coin_num);

    /// <summary>Spends a token without a check; its caller only spends while tokens remain.</summary>
    public void UseCoinNum() => SaveInt("coin_num", --coin_num);

    public int GetMoneyNum() => money_num;

    public void AddMoneyNum(int num) => SaveInt("money_num", money_num += num);

    public bool UseMoneyNum(int num) => Use(ref money_num, num, "money_num");

    public int GetGoldNum() => gold_num;

    public void AddGoldNum(int num) => SaveInt("gold_num", gold_num += num);

    public bool UseGoldNum(int num) => Use(ref gold_num, num, "gold_num");

    public int GetDrawTimes() => draw_times;

    public void AddDrawTimes() => SaveInt("draw_times", ++draw_times);

    public int GetUnlockedIndex() => unlocked_index;

    public void AddUnlockedIndex() => SaveInt("unlocked_index", ++unlocked_index);

    public int GetBuyTimes() => buy_times;

    public void AddBuyTimes() => SaveInt("buy_times", ++buy_times);

    public int GetLevelTimes() => level_times;

    public void AddLevelTimes() => SaveInt("level_times", ++level_times);

    public int GetRedpointTimes() => redpoint_times;

    public void AddRedpointTimes() => SaveInt("redpoint_times", ++redpoint_times);

    public void ResetRedpointTimes() => SaveInt("redpoint_times", redpoint_times = 0);

    public float GetUnlockProgress() => unlock_progress;

    public void SetUnlockProgress(float progress)
    {
        unlock_progress = progress;
        _store.SetFloat("unlock_progress", progress);
    }

    public int GetProgressUnlockIndex() => progress_unlock_index;

    public void SetProgressUnlockIndex(int index) => SaveInt("progress_unlock_index", progress_unlock_index = index);

    public bool GetAdsState() => ads_state;

    public void SetAdsState(bool state) => SaveBool("ads_state", ads_state = state);

    public bool GetVibrateSwitch() => vibrate_switch;

    public void changeVibrateSwitch() => SaveBool("vibrate_switch", vibrate_switch = !vibrate_switch);

    public bool GetSoundSwitch() => sound_switch;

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
