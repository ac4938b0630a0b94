/*
 * Pins how pointer, back key and quit reports turn into the state that a frame sees. Events
 * reported between steps become visible only once StepFrames runs; pressed and released flags last
 * one frame, while the held state and the quit request persist across frames.
 */
using System.Numerics;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Input;

public class InputStateTests
{
    private readonly HeadlessGame _game = new();

    [Fact]
    public void A_press_and_release_between_two_frames_are_both_seen_in_the_next_frame()
    {
        _game.ClickAt(new Vector2(100f, 200f));
        var input = _game.World.Input;
        // Reporting alone must not change the current frame, or code running in one frame could
        // see different answers.
        Assert.False(input.PointerPressedThisFrame);

        _game.StepFrames(1);
        Assert.True(input.PointerPressedThisFrame);
        Assert.True(input.PointerReleasedThisFrame);
        // Both edges are reported for this frame, yet held already reflects the end state, so a
        // quick tap is visible only through the edge flags.
        Assert.False(input.PointerHeld);
        Assert.Equal(new Vector2(100f, 200f), input.PressPosition);

        _game.StepFrames(1);
        Assert.False(input.PointerPressedThisFrame);
        Assert.False(input.PointerReleasedThisFrame);
    }

    [Fact]
    public void A_held_pointer_follows_moves_until_released()
    {
        var input = _game.World.Input;
        _game.PressAt(new Vector2(10f, 10f));
        _game.StepFrames(1);
        input.ReportPointerMove(new Vector2(30f, 40f));
        _game.StepFrames(1);

        Assert.True(input.PointerHeld);
        Assert.False(input.PointerPressedThisFrame);
        Assert.Equal(new Vector2(30f, 40f), input.PointerPosition);

        _game.ReleaseAt(new Vector2(35f, 45f));
        _game.StepFrames(1);
        Assert.True(input.PointerReleasedThisFrame);
        // The release carries its own position, which differs from the last reported move to (30,
        // 40).
        Assert.Equal(new Vector2(35f, 45f), input.ReleasePosition);
    }

    [Fact]
    public void The_back_key_is_seen_for_one_frame_and_quit_stays_requested()
    {
        var input = _game.World.Input;
        // Two presses before one step still collapse into a single frame's flag; the second is not
        // queued for the frame after.
        _game.PressBack();
        _game.PressBack();
        input.ReportQuit();
        _game.StepFrames(1);
        Assert.True(input.BackPressedThisFrame);
        Assert.True(input.QuitRequested);

        _game.StepFrames(1);
        Assert.False(input.BackPressedThisFrame);
        Assert.True(input.QuitRequested);
    }
}
