using Microsoft.Xna.Framework.Input;
using QuizMob.Engine.Input;

namespace QuizMob.Desktop;

/// <summary>
/// Reads the mouse and keyboard once per frame: the mouse is the pointer, routed to the game or
/// the host's overlay by <see cref="PointerRouter"/>, its button's presses and releases taken
/// as they came (so a click between two frames is a tap), its place as it is now; Esc and
/// Backspace are the back key; F11 toggles full screen; the letters, digits, Space, Enter, Tab and
/// the arrows go to the game as keyboard keys, the Left and Right keys also as page turns, and the
/// wheel too; a gamepad's buttons come through <see cref="GamepadInput"/>. While the overlay holds
/// the input the game hears no key go down, but a key held before still comes up.
/// </summary>
public sealed class DesktopInput
{
    /// <summary>MonoGame counts 120 per wheel notch.</summary>
    private const float WheelUnitsPerNotch = 120f;

    private static readonly (Keys Key, KeyboardKey GameKey)[] KeyboardKeys = MapKeys();

    private readonly InputState _input;
    private readonly IPointerOverlay _overlay;
    private readonly PointerRouter _router;
    private readonly MouseButtonEvents? _buttons;
    private readonly GamepadInput _pad;
    private KeyboardState _previousKeys;
    private int _previousWheel;

    /// <param name="buttons">The button's every press and release as they came; null to poll the button once a frame.</param>
    public DesktopInput(InputState input, IPointerOverlay overlay, IBreakButtons? breaks, MouseButtonEvents? buttons)
    {
        _input = input;
        _overlay = overlay;
        _buttons = buttons;
        _router = new PointerRouter(input, overlay);
        _pad = new GamepadInput(input, _router, breaks);
        _previousWheel = Mouse.GetState().ScrollWheelValue;
    }

    /// <summary>Whether F11 went down during the last <see cref="Poll"/>.</summary>
    public bool FullScreenToggled { get; private set; }

    /// <param name="gameArea">The game area in window pixels.</param>
    public void Poll(Microsoft.Xna.Framework.Rectangle gameArea)
    {
        var keys = Keyboard.GetState();
        if (WentDown(keys, Keys.Escape) || WentDown(keys, Keys.Back))
        {
            _router.Back();
        }

        FullScreenToggled = WentDown(keys, Keys.F11);
        foreach (var (key, gameKey) in KeyboardKeys)
        {
            if (WentDown(keys, key) && !_overlay.BlocksInput)
            {
                _input.ReportKeyDown(gameKey);
            }
            else if (keys.IsKeyUp(key) && _previousKeys.IsKeyDown(key))
            {
                _input.ReportKeyUp(gameKey);
            }
        }

        var mouse = Mouse.GetState();
        ReportArrowsAndWheel(keys, mouse);
        _previousKeys = keys;
        if (_buttons == null)
        {
            _router.Update(mouse.Position, mouse.LeftButton == ButtonState.Pressed, gameArea);
        }
        else
        {
            while (_buttons.TryTake(out var change))
            {
                _router.Button(change.Down, change.Position, gameArea);
            }

            _router.Move(mouse.Position, gameArea);
        }

        _pad.Apply(FirstConnectedPad());
    }

    /// <summary>The first pad plugged in now, so a pad plugged in or out during play is taken up or let go of at once.</summary>
    private static GamePadState FirstConnectedPad()
    {
        for (int i = 0; i < GamePad.MaximumGamePadCount; i++)
        {
            var state = GamePad.GetState(i);
            if (state.IsConnected)
            {
                return state;
            }
        }

        return GamePadState.Default;
    }

    private void ReportArrowsAndWheel(KeyboardState keys, MouseState mouse)
    {
        int wheel = mouse.ScrollWheelValue - _previousWheel;
        _previousWheel = mouse.ScrollWheelValue;
        if (_overlay.BlocksInput)
        {
            return;
        }

        if (WentDown(keys, Keys.Left))
        {
            _input.ReportLeft();
        }

        if (WentDown(keys, Keys.Right))
        {
            _input.ReportRight();
        }

        if (wheel != 0)
        {
            _input.ReportWheel(wheel / WheelUnitsPerNotch);
        }
    }

    /// <summary>Every key the game may ask about: the letters, the digits of the row and of the pad, Space, Enter, Tab and the arrows.</summary>
    private static (Keys, KeyboardKey)[] MapKeys()
    {
        var map = new List<(Keys, KeyboardKey)>();
        for (int letter = 0; letter < 26; letter++)
        {
            map.Add((Keys.A + letter, KeyboardKey.A + letter));
        }

        for (int digit = 0; digit < 10; digit++)
        {
            map.Add((Keys.D0 + digit, KeyboardKey.Digit0 + digit));
            map.Add((Keys.NumPad0 + digit, KeyboardKey.Digit0 + digit));
        }

        map.AddRange([
            (Keys.Space, KeyboardKey.Space), (Keys.Enter, KeyboardKey.Enter), (Keys.Tab, KeyboardKey.Tab),
            (Keys.Up, KeyboardKey.Up), (Keys.Down, KeyboardKey.Down), (Keys.Left, KeyboardKey.Left), (Keys.Right, KeyboardKey.Right),
        ]);
        return map.ToArray();
    }

    private bool WentDown(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !_previousKeys.IsKeyDown(key);
}
