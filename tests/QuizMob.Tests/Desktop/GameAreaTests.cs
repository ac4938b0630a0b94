/*
 * Checks the smallest window size against displays of several sizes, then feeds it to GameArea.Fit
 * to prove that the 9:16 game area fills it without bars. On a display 600 high, 528 is expected,
 * and 528 * 9 / 16 gives the width 297.
 */
using Microsoft.Xna.Framework;
using QuizMob.Desktop;

namespace QuizMob.Tests.Desktop;

public sealed class GameAreaTests
{
    [Theory]
    [InlineData(1920, 1080, 360, 640)]
    [InlineData(1280, 1024, 360, 640)]
    [InlineData(3840, 2160, 360, 640)]
    [InlineData(1024, 600, 297, 528)]
    [InlineData(300, 200, 99, 176)]
    public void The_smallest_window_keeps_a_readable_game_area_or_what_the_display_allows(int displayWidth, int displayHeight, int width, int height)
    {
        var smallest = GameArea.MinimumWindowSize(displayWidth, displayHeight);
        Assert.Equal(new Point(width, height), smallest);
        var area = GameArea.Fit(smallest.X, smallest.Y);
        Assert.Equal(smallest, area.Size);
        Assert.True(smallest.X <= displayWidth && smallest.Y <= displayHeight);
    }
}
