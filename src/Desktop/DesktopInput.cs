using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using QuizMob.Engine.Input;

namespace QuizMob.Desktop;

/// <summary>
/// Turns the mouse and keyboard into the world's input. The mouse is the pointer, reported in
/// pixels of the game area: window pixels minus the letterbox offset, so (0, 0) is the area's top
/// left corner at any window size. A press in the black bars is ignored; a release is always
/// reported so a drag that leaves the area still ends. Esc and Backspace are the back key.
/// </summary>
public sealed class DesktopInput
{
    private readonly InputState _input;
    private KeyboardState _previousKeys;
    private Point _previousMouse = new(int.MinValue, int.MinValue);
    private bool _buttonHeld;
    private bool _pointerDown;

    public DesktopInput(InputState input)
    {
        _input = input;
    }

    /// <summary>Whether F11 went down during the last <see cref="Poll"/>.</summary>
    public bool FullScreenToggled { get; private set; }

    /// <param name="gameArea">The game area in window pixels.</param>
    public void Poll(Rectangle gameArea)
    {
        var keys = Keyboard.GetState();
        if (WentDown(keys, Keys.Escape) || WentDown(keys, Keys.Back))
        {
            _input.ReportBack();
        }

        FullScreenToggled = WentDown(keys, Keys.F11);
        _previousKeys = keys;

        var mouse = Mouse.GetState();
        var position = mouse.Position;
        var inArea = new System.Numerics.Vector2(position.X - gameArea.X, position.Y - gameArea.Y);
        if (position != _previousMouse)
        {
            _input.ReportPointerMove(inArea);
            _previousMouse = position;
        }

        bool held = mouse.LeftButton == ButtonState.Pressed;
        if (held && !_buttonHeld && gameArea.Contains(position))
        {
            _pointerDown = true;
            _input.ReportPointerDown(inArea);
        }
        else if (!held && _pointerDown)
        {
            _pointerDown = false;
            _input.ReportPointerUp(inArea);
        }

        _buttonHeld = held;
    }

    private bool WentDown(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !_previousKeys.IsKeyDown(key);
}
