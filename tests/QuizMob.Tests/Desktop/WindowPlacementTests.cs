using Microsoft.Xna.Framework;
using QuizMob.Desktop;
using QuizMob.Engine.Settings;

namespace QuizMob.Tests.Desktop;

public sealed class WindowPlacementTests
{
    private static readonly Rectangle Left = new(0, 0, 1920, 1080);
    private static readonly Rectangle Right = new(1920, 0, 1280, 1024);

    public static TheoryData<Rectangle, Rectangle> Cases => new()
    {
        // On a display: kept as it was.
        { new Rectangle(100, 50, 540, 960), new Rectangle(100, 50, 540, 960) },
        { new Rectangle(2000, 20, 540, 960), new Rectangle(2000, 20, 540, 960) },
        // Half over the edge between two displays: kept, it can be grabbed on either.
        { new Rectangle(1700, 40, 540, 960), new Rectangle(1700, 40, 540, 960) },
        // On a display that is gone: moved onto the nearest corner of the first.
        { new Rectangle(5000, 300, 540, 960), new Rectangle(1380, 120, 540, 960) },
        // Title bar above the top: brought down.
        { new Rectangle(300, -200, 540, 960), new Rectangle(300, 0, 540, 960) },
        // Taller than the display it is on: shrunk to fit.
        { new Rectangle(2100, 10, 600, 1200), new Rectangle(2100, 0, 600, 1024) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_saved_window_comes_back_where_it_can_be_seen_and_grabbed(Rectangle saved, Rectangle expected)
    {
        Assert.Equal(expected, WindowPlacement.Fit(saved, [Left, Right]));
    }

    [Fact]
    public void The_window_and_full_screen_are_kept_in_the_save_across_a_restart()
    {
        var store = new InMemorySettingsStore();
        Assert.Null(new WindowMemory(store).Restore([Left]));

        var memory = new WindowMemory(store);
        memory.Save(new Rectangle(120, 80, 450, 800));
        memory.ToggleFullScreen();

        var again = new WindowMemory(store);
        Assert.Equal(new Rectangle(120, 80, 450, 800), again.Restore([Left]));
        Assert.True(again.WantsFullScreen);
    }
}
