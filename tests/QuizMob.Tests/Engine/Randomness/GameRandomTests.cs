/*
 * Checks GameRandom: integer ranges include both ends, real ranges can reach theirs, and a seed
 * fixes the sequence. Seeds are constant, so the sampling tests give the same outcome on every
 * run.
 */
using QuizMob.Engine.Randomness;

namespace QuizMob.Tests.Engine.Randomness;

public class GameRandomTests
{
    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 1)]
    [InlineData(-8, -6)]
    [InlineData(5, 5)]
    public void Integer_ranges_reach_both_ends_and_nothing_outside(int min, int max)
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            seen.Add(random.Range(min, max));
        }

        // Comparing sets catches both a missing end and a stray value. With at most three possible
        // values, 2000 draws leave practically no chance of missing one; for (5, 5) the set is
        // just 5.
        Assert.Equal(Enumerable.Range(min, max - min + 1).ToHashSet(), seen);
    }

    [Fact]
    public void Integer_ranges_with_swapped_or_extreme_bounds_stay_inside()
    {
        var random = new GameRandom(3);
        for (int i = 0; i < 500; i++)
        {
            Assert.InRange(random.Range(4, 1), 1, 4);
            // Because the upper end is included, computing max + 1 as an int would overflow here.
            Assert.InRange(random.Range(int.MaxValue - 1, int.MaxValue), int.MaxValue - 1, int.MaxValue);
        }
    }

    [Fact]
    public void Real_ranges_map_the_lowest_and_highest_draw_exactly_onto_their_ends()
    {
        Assert.Equal(-8f, GameRandom.UnitToRange(0, -8f, 8f));
        Assert.Equal(8f, GameRandom.UnitToRange(GameRandom.UnitSteps, -8f, 8f));
        // The middle step has to land on exactly 0, so the mapping is checked for evenness as well
        // as at its ends.
        Assert.Equal(0f, GameRandom.UnitToRange(GameRandom.UnitSteps / 2, -8f, 8f));

        var random = new GameRandom(11);
        float low = float.MaxValue;
        float high = float.MinValue;
        for (int i = 0; i < 20000; i++)
        {
            float value = random.Range(-4f, 4f);
            low = Math.Min(low, value);
            high = Math.Max(high, value);
        }

        // Each band of 0.01 is 1/800 of the range of 8, so about 25 of the 20000 draws should fall
        // into it.
        Assert.InRange(low, -4f, -3.99f);
        Assert.InRange(high, 3.99f, 4f);
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)), Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
    }
}
