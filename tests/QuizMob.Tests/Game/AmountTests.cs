/*
 * Pins how Amount.Short abbreviates numbers for display, one input and expected text per case.
 * Digits are cut and never rounded up, so a player is not shown more than is held.
 */
using QuizMob.Game.Screens;

namespace QuizMob.Tests.Game;

public sealed class AmountTests
{
    /// <summary>
    /// Shortening begins at 10,000. 59,950 is 59.95 thousand and is cut to 59.9K, and 999,999 stays
    /// 999K.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(9_999L, "9999")]
    [InlineData(10_000L, "10K")]
    [InlineData(12_345L, "12.3K")]
    [InlineData(59_950L, "59.9K")]
    [InlineData(999_999L, "999K")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(4_774_746L, "4.77M")]
    [InlineData(5_000_000L, "5M")]
    [InlineData(10_000_000L, "10M")]
    [InlineData(123_456_789L, "123M")]
    [InlineData(int.MaxValue, "2.14B")]
    [InlineData(-15_000L, "-15K")]
    public void Amounts_read_short_with_at_most_three_figures_and_never_more_than_there_is(long value, string shown)
    {
        Assert.Equal(shown, Amount.Short(value));
    }
}
