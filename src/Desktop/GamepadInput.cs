using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using QuizMob.Engine.Input;

namespace QuizMob.Desktop;

/// <summary>
/// Turns a gamepad's state, once a frame, into the game's input: every button by its name, the
/// left stick leaning as the D-pad's way, and B as the back key too. Every change is reported as
/// the keyboard's are, so a pad plays through the same input path. A pad plugged out reads as
/// released, so nothing stays held; a pad plugged in is read from its next frame. While the
/// host's break covers the game, the game hears no button go down: A closes the break once it
/// may close and B skips it while it may.
/// </summary>
public sealed class GamepadInput
{
    /// <summary>How far the stick must lean to count as a direction, and how far back to let go.</summary>
    public const float StickPress = 0.5f;
    public const float StickRelease = 0.35f;

    private static readonly (Buttons Button, GamepadButton Name)[] Named =
    [
        (Buttons.A, GamepadButton.A),
        (Buttons.B, GamepadButton.B),
        (Buttons.X, GamepadButton.X),
        (Buttons.Y, GamepadButton.Y),
        (Buttons.LeftShoulder, GamepadButton.LeftShoulder),
        (Buttons.RightShoulder, GamepadButton.RightShoulder),
        (Buttons.Start, GamepadButton.Start),
        (Buttons.Back, GamepadButton.Back),
    ];

    private readonly InputState _input;
    private readonly PointerRouter _router;
    private readonly IBreakButtons? _breaks;
    private readonly bool[] _held = new bool[(int)GamepadButton.DPadRight + 1];

    public GamepadInput(InputState input, PointerRouter router, IBreakButtons? breaks)
    {
        _input = input;
        _router = router;
        _breaks = breaks;
    }

    /// <summary>Reads one frame of the pad; a disconnected state releases everything.</summary>
    public void Apply(GamePadState pad)
    {
        bool connected = pad.IsConnected;
        for (int i = 0; i < Named.Length; i++)
        {
            Set(Named[i].Name, connected && pad.IsButtonDown(Named[i].Button));
        }

        var stick = connected ? pad.ThumbSticks.Left : Vector2.Zero;
        var dpad = pad.DPad;
        Set(GamepadButton.DPadUp, connected && (dpad.Up == ButtonState.Pressed || Leans(stick.Y, GamepadButton.DPadUp)));
        Set(GamepadButton.DPadDown, connected && (dpad.Down == ButtonState.Pressed || Leans(-stick.Y, GamepadButton.DPadDown)));
        Set(GamepadButton.DPadLeft, connected && (dpad.Left == ButtonState.Pressed || Leans(-stick.X, GamepadButton.DPadLeft)));
        Set(GamepadButton.DPadRight, connected && (dpad.Right == ButtonState.Pressed || Leans(stick.X, GamepadButton.DPadRight)));
    }

    private bool Leans(float amount, GamepadButton way) => amount >= (_held[(int)way] ? StickRelease : StickPress);

    private void Set(GamepadButton button, bool down)
    {
        ref bool held = ref _held[(int)button];
        if (down == held)
        {
            return;
        }

        held = down;
        if (!down)
        {
            _input.ReportButtonUp(button);
            return;
        }

        if (_breaks is { BlocksInput: true })
        {
            if (button == GamepadButton.A)
            {
                _breaks.PressClose();
            }
            else if (button == GamepadButton.B)
            {
                _breaks.PressSkip();
            }

            return;
        }

        _input.ReportButtonDown(button);
        if (button == GamepadButton.B)
        {
            _router.Back();
        }
    }
}
