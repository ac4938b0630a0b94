/*
 * Checks who receives the mouse and the back key: the game's input, or the host while a sponsor
 * break is on show. Each Frame call gives the router one mouse state in window pixels and then
 * steps the host and the world. The router turns window pixels into game-area pixels for the game,
 * and a press stays with the side that took it until it is released.
 */
using Microsoft.Xna.Framework;
using QuizMob.Desktop;
using QuizMob.Game.Services;

namespace QuizMob.Tests.Desktop;

public sealed class PointerRouterTests : IDisposable
{
    /// <summary>
    /// The game area starts 100 pixels in from the window's left edge, so a missing offset would
    /// show up in the positions.
    /// </summary>
    private static readonly Rectangle Area = new(100, 0, 720, 1280);

    private readonly HostFixture _fixture = new(AdsMode.Ready);
    private readonly PointerRouter _router;

    public PointerRouterTests()
    {
        _router = new PointerRouter(_fixture.World.Input, _fixture.Host);
        // One frame in Ready mode loads a video, without which ShowVideoAds would open no break.
        _fixture.Step(1f / 60f);
    }

    [Fact]
    public void Without_a_break_the_game_hears_presses_in_game_area_pixels_and_the_back_key()
    {
        Frame(new Point(460, 640), held: true);
        Assert.True(_fixture.World.Input.PointerPressedThisFrame);
        // Window x 460 less the area's left edge at 100 gives 360; y is unchanged because the area
        // starts at 0.
        Assert.Equal(new System.Numerics.Vector2(360, 640), _fixture.World.Input.PressPosition);

        _router.Back();
        Frame(new Point(460, 640), held: false);
        Assert.True(_fixture.World.Input.PointerReleasedThisFrame);
        Assert.True(_fixture.World.Input.BackPressedThisFrame);
    }

    [Fact]
    public void During_a_break_presses_moves_and_back_go_to_the_host_and_its_skip_button_works()
    {
        Platform.ShowVideoAds();
        var skip = HostLayout.SkipButton;
        // Host rectangles are fractions of the area, so the button's middle is scaled by the
        // area's size and then moved right by its offset.
        var onSkip = new Point(Area.X + (int)((skip.X + (skip.Width / 2)) * Area.Width), (int)((skip.Y + (skip.Height / 2)) * Area.Height));

        Frame(new Point(300, 300), held: false);
        Frame(onSkip, held: true);
        _router.Back();
        Assert.False(_fixture.World.Input.PointerPressedThisFrame);
        // The game's pointer must not even move to the button while the host has the mouse.
        Assert.NotEqual(new System.Numerics.Vector2(onSkip.X - Area.X, onSkip.Y), _fixture.World.Input.PointerPosition);

        Frame(onSkip, held: false);
        Assert.False(_fixture.World.Input.PointerReleasedThisFrame);
        Assert.False(_fixture.World.Input.BackPressedThisFrame);
        Assert.False(_fixture.Host.Break.IsShowing);
        Assert.Equal(1, _fixture.Callbacks.CountOf(nameof(Platform.VideoAdsSkippedCallBack)));
    }

    [Fact]
    public void A_press_the_game_took_before_a_break_still_ends_in_the_game()
    {
        Frame(new Point(460, 640), held: true);
        Platform.ShowVideoAds();

        // The break is already up, yet the game still follows the drag: 480 - 100 = 380. Without
        // this it would never see the release of its own press.
        Frame(new Point(480, 660), held: true);
        Assert.Equal(new System.Numerics.Vector2(380, 660), _fixture.World.Input.PointerPosition);
        Frame(new Point(480, 660), held: false);

        Assert.True(_fixture.World.Input.PointerReleasedThisFrame);
        Assert.True(_fixture.Host.Break.IsShowing);
    }

    public void Dispose() => _fixture.Dispose();

    private void Frame(Point mouse, bool held)
    {
        // The router goes first so that its input is in place when the world ticks.
        _router.Update(mouse, held, Area);
        _fixture.Step(1f / 60f);
    }
}
