using QuizMob.Game.State;

namespace QuizMob.Proof;

/// <summary>
/// Every state of the progress file seen over a run of launches and kills, in order. Progress
/// never goes back: the counts of levels, questions, upgrades, draws and unlocked or seen looks
/// only grow, and a flag once set stays set. Money goes down only when an upgrade is bought, gold
/// only when the store draws a look. A purchase is two writes (the price, then what it bought), so
/// a reader may see the first without the second; the second must be there by the next look, and
/// a kill between the two is a purchase lost.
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
    private (SaveSnapshot Before, string When)? _unpaidMoney;
    private (SaveSnapshot Before, string When)? _unpaidGold;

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

        _unpaidMoney = Spent(_unpaidMoney, before, now, when, SettingKeys.MoneyNum, Upgrades, "money", "no upgrade bought");
        _unpaidGold = Spent(_unpaidGold, before, now, when, SettingKeys.GoldNum, static save => save[SettingKeys.BuyTimes], "gold", "no store draw");
    }

    /// <summary>A drop of the currency since the last look waits one more look for what it bought.</summary>
    private (SaveSnapshot, string)? Spent((SaveSnapshot Before, string When)? unpaid, SaveSnapshot before, SaveSnapshot now, string when, string currency, Func<SaveSnapshot, int> bought, string what, string missing)
    {
        if (unpaid is { } open)
        {
            if (bought(now) <= bought(open.Before))
            {
                Fault($"{what} went from {open.Before[currency]} to a lower sum with {missing} ({open.When} to {when})");
            }

            return null;
        }

        return now[currency] < before[currency] && bought(now) <= bought(before) ? (before, _lastWhen) : null;
    }

    private static int Upgrades(SaveSnapshot save) =>
        save[SettingKeys.AgentNumLevel] + save[SettingKeys.AgentValueLevel] + save[SettingKeys.IdelRewardLevel];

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
