using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using QuizMob.Engine.Input;

namespace QuizMob.Desktop;

/// <summary>
/// Turns a gamepad's state, once a frame, into the game's keys: the D-pad or the left stick are
/// the four directions, A confirms (held, it holds), B is the back key, X, Y and the shoulders are
/// the props' keys (skip, rally, hint, picture) and Start pauses. Every change is reported as the
/// keyboard's are, so a pad plays through the same input path. A pad plugged out reads as
/// released, so nothing stays held; a pad plugged in is read from its next frame. While the
/// host's break covers the game, A closes it once it may close and B skips it while it may.
/// </summary>
public sealed class GamepadInput
{
    /// <summary>How far the stick must lean to count as a direction, and how far back to let go.</summary>
    public const float StickPress = 0.5f;
    public const float StickRelease = 0.35f;

    private static readonly (Buttons Button, GameKey Key)[] ButtonKeys =
    [
        (Buttons.A, GameKey.Confirm),
        (Buttons.X, GameKey.S),
        (Buttons.Y, GameKey.R),
        (Buttons.LeftShoulder, GameKey.H),
        (Buttons.RightShoulder, GameKey.P),
        (Buttons.Start, GameKey.Pause),
    ];

    private static readonly GameKey[] Directions = [GameKey.NavigateUp, GameKey.NavigateDown, GameKey.NavigateLeft, GameKey.NavigateRight];

    private readonly InputState _input;
    private readonly PointerRouter _router;
    private readonly IBreakButtons? _breaks;
    private readonly bool[] _held = new bool[(int)GameKey.NavigateRight + 1];
    private bool _backHeld;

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
        for (int i = 0; i < ButtonKeys.Length; i++)
        {
            Set(ButtonKeys[i].Key, connected && pad.IsButtonDown(ButtonKeys[i].Button));
        }

        var stick = connected ? pad.ThumbSticks.Left : Vector2.Zero;
        var dpad = pad.DPad;
        Set(GameKey.NavigateUp, connected && (dpad.Up == ButtonState.Pressed || Leans(stick.Y, GameKey.NavigateUp)));
        Set(GameKey.NavigateDown, connected && (dpad.Down == ButtonState.Pressed || Leans(-stick.Y, GameKey.NavigateDown)));
        Set(GameKey.NavigateLeft, connected && (dpad.Left == ButtonState.Pressed || Leans(-stick.X, GameKey.NavigateLeft)));
        Set(GameKey.NavigateRight, connected && (dpad.Right == ButtonState.Pressed || Leans(stick.X, GameKey.NavigateRight)));

        bool back = connected && pad.IsButtonDown(Buttons.B);
        if (back && !_backHeld)
        {
            if (_breaks is { BlocksInput: true })
            {
                _breaks.PressSkip();
            }
            else
            {
                _router.Back();
            }
        }

        _backHeld = back;
    }

    /// <summary>Whether a direction is held now; for the tests and the window's own use.</summary>
    public bool IsHeld(GameKey key) => _held[(int)key];

    private bool Leans(float amount, GameKey key) => amount >= (_held[(int)key] ? StickRelease : StickPress);

    private void Set(GameKey key, bool down)
    {
        ref bool held = ref _held[(int)key];
        if (down == held)
        {
            return;
        }

        held = down;
        if (!down)
        {
            _input.ReportKeyUp(key);
            return;
        }

        if (_breaks is { BlocksInput: true })
        {
            if (key == GameKey.Confirm)
            {
                _breaks.PressClose();
            }

            return;
        }

        _input.ReportKeyDown(key);
    }
}
