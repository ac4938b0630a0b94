/*
 * Checks that the counters GameData keeps stop at int.MaxValue instead of wrapping to a negative
 * number. The theory runs once per key of AddTo: it stores a nearly full value, restarts the game
 * so that the data loads it, adds three times, then compares both the store and the field in
 * memory.
 */
using QuizMob.Game.State;

namespace QuizMob.Tests.Game.State;

/// <summary>Amounts and counts at the top of their 32 bits: the game adds to them and they stay there, never negative.</summary>
public sealed class SaturatingCountTests
{
    /// <summary>
    /// Each key doubles as settings key and public GameData field name, which reflection looks up
    /// below.
    /// </summary>
    private static readonly Dictionary<string, Action<GameData>> AddTo = new()
    {
        ["money_num"] = data => data.AddMoneyNum(500),
        ["gold_num"] = data => data.AddGoldNum(500),
        ["prop_skip_num"] = data => data.AddPropSkipNum(2),
        ["prop_rally_num"] = data => data.AddPropRallyNum(2),
        ["prop_hint_num"] = data => data.AddPropHintNum(2),
        ["coin_num"] = data => data.AddCoinNum(),
        ["draw_times"] = data => data.AddDrawTimes(),
        ["unlocked_index"] = data => data.AddUnlockedIndex(),
        ["buy_times"] = data => data.AddBuyTimes(),
        ["level_times"] = data => data.AddLevelTimes(),
        ["redpoint_times"] = data => data.AddRedpointTimes(),
    };

    public static TheoryData<string> Keys => new(AddTo.Keys);

    [Theory]
    [MemberData(nameof(Keys))]
    public void An_amount_at_its_limit_that_the_game_adds_to_stays_at_its_limit(string key)
    {
        var fixture = new GameFixture();
        // Adding 1 reaches the limit first, and the next add would wrap.
        fixture.Store.SetInt(key, int.MaxValue - 1);
        var data = fixture.Restart();

        for (int i = 0; i < 3; i++)
        {
            AddTo[key](data);
        }

        Assert.Equal(int.MaxValue, fixture.Store.GetInt(key));
        Assert.Equal(int.MaxValue, typeof(GameData).GetField(key)!.GetValue(data));
    }
}
