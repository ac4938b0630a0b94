/*
 * Checks the shape of the economy numbers in the main shipped tables: the four upgrade curves and
 * the extra reward of each level. The tests read one GameData shared through ShippedTables, so
 * they must not change it.
 */
using QuizMob.Game.State;

namespace QuizMob.Tests.Content;

public class EconomyTableTests
{
    private static GameData Data => ShippedTables.Main;

    [Fact]
    public void Crowd_sizes_stay_between_ten_and_seventy_so_three_rallies_fit_the_agent_pool()
    {
        Assert.NotEmpty(Data.agent_num_array);
        Assert.Equal(10, Data.agent_num_array[0]);
        Assert.All(Data.agent_num_array, n => Assert.InRange(n, 10, 70));
        // At the top of the allowed range this is exact: 70 + 30 = 100.
        Assert.True(Data.agent_num_array.Max() + 30 <= 100);
    }

    [Theory]
    [InlineData(nameof(GameData.agent_num_array))]
    [InlineData(nameof(GameData.agent_value_array))]
    [InlineData(nameof(GameData.idel_reward_array))]
    [InlineData(nameof(GameData.upgrade_cost_array))]
    public void Every_curve_is_positive_and_never_goes_down(string curve)
    {
        // A new curve needs its own arm, since any name not listed reads the upgrade prices.
        var column = curve switch
        {
            nameof(GameData.agent_num_array) => Data.agent_num_array,
            nameof(GameData.agent_value_array) => Data.agent_value_array,
            nameof(GameData.idel_reward_array) => Data.idel_reward_array,
            _ => Data.upgrade_cost_array,
        };

        Assert.NotEmpty(column);
        Assert.All(column, v => Assert.True(v > 0));
        // Pairs each value with the next, so 10, 10, 12 passes and a single value has nothing to
        // compare.
        Assert.True(column.Zip(column.Skip(1)).All(p => p.Second >= p.First), $"{curve} goes down");
    }

    [Fact]
    public void Every_upgrade_level_has_a_price()
    {
        // The curves may differ in length; with 30, 40 and 25 entries, 40 prices are required.
        int longest = new[] { Data.agent_num_array.Length, Data.agent_value_array.Length, Data.idel_reward_array.Length }.Max();
        Assert.Equal(longest, Data.upgrade_cost_array.Length);
    }

    [Fact]
    public void There_is_one_extra_reward_per_level_and_all_six_kinds_appear_with_sensible_amounts()
    {
        Assert.Equal(GameData.TOTAL_LEVEL, Data.extraTypes.Length);
        Assert.Equal(Enumerable.Range(0, 6), Data.extraTypes.Distinct().Order());
        for (int level = 0; level < Data.extraTypes.Length; level++)
        {
            int amount = Data.extraNums[level];
            // Type 0 must carry amount 0, and every other type a positive one.
            if (Data.extraTypes[level] == 0)
            {
                Assert.Equal(0, amount);
            }
            else
            {
                Assert.True(amount > 0, $"level {level + 1} offers nothing");
            }
        }
    }
}
