using QuizMob.Game.Services;

namespace QuizMob.Game.State;

/// <summary>
/// The three upgrades and their curves: crowd count, agent value and offline income. Values hold
/// at their last entry once the level passes the end of their column; the price column is shared.
/// </summary>
public sealed partial class GameData
{
    public int GetAgentNumLevel() => agent_num_level;

    public int GetAgentValueLevel() => agent_value_level;

    public int GetIdleRewardLevel() => idel_reward_level;

    public void AgentNumLevelUp() => LevelUp(ref agent_num_level, SettingKeys.AgentNumLevel, agent_num_array, "crowlevel_");

    public void AgentValueLevelUp() => LevelUp(ref agent_value_level, SettingKeys.AgentValueLevel, agent_value_array, "valuelevel_");

    public void IdelRewardLevelUp() => LevelUp(ref idel_reward_level, SettingKeys.IdelRewardLevel, idel_reward_array, "offlinelevel_");

    public int GetAgentNum() => AtLevel(agent_num_array, agent_num_level);

    public int GetAgentValue() => AtLevel(agent_value_array, agent_value_level);

    public int GetIdelReward() => AtLevel(idel_reward_array, idel_reward_level);

    public int GetAgentNumCost() => AtLevel(upgrade_cost_array, agent_num_level);

    public int GetAgentValueCost() => AtLevel(upgrade_cost_array, agent_value_level);

    public int GetIdleRewardCost() => AtLevel(upgrade_cost_array, idel_reward_level);

    public bool IsAgentNumLevelMax() => agent_num_level >= agent_num_array.Length - 1;

    public bool IsAgentValueLevelMax() => agent_value_level >= agent_value_array.Length - 1;

    public bool IsIdelRewardLevelMax() => idel_reward_level >= idel_reward_array.Length - 1;

    /// <summary>The analytics value of an upgrade bought in level L: the band of five levels it falls in.</summary>
    public static string UpgradeBand(int levelNum)
    {
        int bandStart = levelNum - (levelNum % 5);
        return "level" + (bandStart + 1) + "_" + (bandStart + 5);
    }

    private static int AtLevel(int[] column, int level) => column[Math.Min(level, column.Length - 1)];

    private void LevelUp(ref int level, string key, int[] column, string eventPrefix)
    {
        level = Saturated(level, 1);
        SaveInt(key, level);
        if (level >= column.Length)
        {
            return;
        }

        LogEvent(FlurryManager.UPGRADE, eventPrefix + (level + 1), UpgradeBand(level_num));
    }
}
