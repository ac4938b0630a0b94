using QuizMob.Game.State;

namespace QuizMob.Proof;

/// <summary>
/// Every state of the progress file seen over a run of launches and kills, in order. Progress
/// never goes back: the counts of levels, questions, upgrades, draws and unlocked or seen looks
/// only grow, and a flag once set stays set. Every player action that changes several values is
/// saved as one, so no look at the file may find part of one: money goes down only with an
/// upgrade gained, gold only with a store draw counted and its look unlocked, the vending
/// machine's tokens only with its play counted, and a skip prop only with the question skipped.
/// A fault names the action found split.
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

        if (now[SettingKeys.MoneyNum] < before[SettingKeys.MoneyNum] && Upgrades(now) <= Upgrades(before))
        {
            Split("an upgrade", $"money went from {before[SettingKeys.MoneyNum]} to {now[SettingKeys.MoneyNum]} with no upgrade level gained", when);
        }

        if (now[SettingKeys.GoldNum] < before[SettingKeys.GoldNum] && (now[SettingKeys.BuyTimes] <= before[SettingKeys.BuyTimes] || Unlocked(now) <= Unlocked(before)))
        {
            Split("a store draw", $"gold went from {before[SettingKeys.GoldNum]} to {now[SettingKeys.GoldNum]} with buy_times {before[SettingKeys.BuyTimes]} to {now[SettingKeys.BuyTimes]} and {Unlocked(now) - Unlocked(before)} look(s) unlocked", when);
        }

        if (now[SettingKeys.CoinNum] < before[SettingKeys.CoinNum] && now[SettingKeys.DrawTimes] <= before[SettingKeys.DrawTimes])
        {
            Split("a vending machine play", $"tokens went from {before[SettingKeys.CoinNum]} to {now[SettingKeys.CoinNum]} with no play counted", when);
        }

        if (now[SettingKeys.PropSkipNum, 3] < before[SettingKeys.PropSkipNum, 3] && now[SettingKeys.QuestionIndex] <= before[SettingKeys.QuestionIndex])
        {
            Split("a skip", $"skip props went from {before[SettingKeys.PropSkipNum, 3]} to {now[SettingKeys.PropSkipNum, 3]} with no question skipped", when);
        }
    }

    private void Split(string action, string found, string when) =>
        Fault($"{action} was saved in part: {found} ({_lastWhen} to {when})");

    /// <summary>The looks unlocked beyond the first, which every save has.</summary>
    public static int Unlocked(SaveSnapshot save)
    {
        int count = 0;
        for (int look = 1; look < GameData.CHARACTER_COUNT; look++)
        {
            count += save[SettingKeys.CharacterUnlockedPrefix + look];
        }

        return count;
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
