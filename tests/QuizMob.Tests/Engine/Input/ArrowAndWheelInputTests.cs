/*
 * Pins how arrow keys and wheel notches become per-frame state. Reports made between steps are
 * held back, show up in the next stepped frame, and are gone in the one after.
 */
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Input;

public class ArrowAndWheelInputTests
{
    private readonly HeadlessGame _game = new();

    [Fact]
    public void Arrow_keys_and_wheel_notches_reported_between_frames_count_in_the_next_frame_only()
    {
        var input = _game.World.Input;
        input.ReportLeft();
        input.ReportWheel(1f);
        input.ReportWheel(2f);
        Assert.False(input.LeftPressedThisFrame);

        _game.StepFrames(1);
        Assert.True(input.LeftPressedThisFrame);
        Assert.False(input.RightPressedThisFrame);
        // Notches add up within a frame, 1 + 2 = 3, so the later report does not replace the
        // earlier one.
        Assert.Equal(3f, input.WheelThisFrame);

        input.ReportRight();
        _game.StepFrames(1);
        Assert.False(input.LeftPressedThisFrame);
        Assert.True(input.RightPressedThisFrame);
        Assert.Equal(0f, input.WheelThisFrame);

        _game.StepFrames(1);
        Assert.False(input.RightPressedThisFrame);
    }
}
