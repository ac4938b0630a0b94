using QuizMob.Game.State;

namespace QuizMob.Proof;

/// <summary>
/// Every state of the progress file seen over a run of launches and kills, in order. Progress
/// never goes back: the counts of levels, questions, upgrades, draws and unlocked or seen looks
/// only grow, and a flag once set stays set. Money goes down only when an upgrade is bought, gold
/// only when the store draws a look.
/// </summary>
public sealed class ProgressLedger
{
    public const int KeptFaults = 20;

    private static readonly string[] Counters =
    [
        SettingKeys.LevelNum, SettingKeys.QuestionIndex, SettingKeys.LevelTimes, SettingKeys.AgentNumLevel,
        SettingKeys.AgentValueLevel, SettingKeys.IdelRewardLevel, SettingKeys.DrawTimes, SettingKeys.BuyTimes,
        SettingKeys.UnlockedIndex,
    ];

    private static readonly string[] FlagPrefixes =
    [
        SettingKeys.CharacterUnlockedPrefix, SettingKeys.CharacterLookedPrefix, SettingKeys.GuideStart, SettingKeys.GuideSelect,
        SettingKeys.Rate, "flurry_",
    ];

    private SaveSnapshot? _last;
    private string _lastWhen = "the start";

    public int Observations { get; private set; }

    /// <summary>The first faults, word for word.</summary>
    public List<string> Faults { get; } = new();

    public int FaultCount { get; private set; }

    public SaveSnapshot? Last => _last;

    public void Observe(SaveSnapshot now, string when)
    {
        Observations++;
        if (now.Problem != null)
        {
            Fault($"{when}: the save cannot be read: {now.Problem}");
            return;
        }

        if (_last != null)
        {
            Compare(_last, now, when);
        }

        _last = now;
        _lastWhen = when;
    }

    private void Compare(SaveSnapshot before, SaveSnapshot now, string when)
    {
        foreach (var key in Counters)
        {
            if (now[key] < before[key])
            {
                Fault($"{key} went back from {before[key]} ({_lastWhen}) to {now[key]} ({when})");
            }
        }

        foreach (var (key, value) in before.Values)
        {
            if (value == 1 && IsFlag(key) && now[key] != 1)
            {
                Fault($"{key} was set ({_lastWhen}) and is {now[key]} ({when})");
            }
        }

        bool upgraded = now[SettingKeys.AgentNumLevel] + now[SettingKeys.AgentValueLevel] + now[SettingKeys.IdelRewardLevel]
            > before[SettingKeys.AgentNumLevel] + before[SettingKeys.AgentValueLevel] + before[SettingKeys.IdelRewardLevel];
        if (now[SettingKeys.MoneyNum] < before[SettingKeys.MoneyNum] && !upgraded)
        {
            Fault($"money went from {before[SettingKeys.MoneyNum]} to {now[SettingKeys.MoneyNum]} with no upgrade bought ({_lastWhen} to {when})");
        }

        if (now[SettingKeys.GoldNum] < before[SettingKeys.GoldNum] && now[SettingKeys.BuyTimes] <= before[SettingKeys.BuyTimes])
        {
            Fault($"gold went from {before[SettingKeys.GoldNum]} to {now[SettingKeys.GoldNum]} with no store draw ({_lastWhen} to {when})");
        }
    }

    private static bool IsFlag(string key)
    {
        foreach (var prefix in FlagPrefixes)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    private void Fault(string fault)
    {
        FaultCount++;
        if (Faults.Count < KeptFaults)
        {
            Faults.Add(fault);
        }
    }
}
