using Microsoft.Xna.Framework.Input;
using QuizMob.Engine.Input;

namespace QuizMob.Desktop;

/// <summary>
/// Reads the mouse and keyboard once per frame: the mouse is the pointer, routed to the game or
/// the host's overlay by <see cref="PointerRouter"/>; Esc and Backspace are the back key; F11
/// toggles full screen.
/// </summary>
public sealed class DesktopInput
{
    private readonly PointerRouter _router;
    private KeyboardState _previousKeys;

    public DesktopInput(InputState input, IPointerOverlay overlay)
    {
        _router = new PointerRouter(input, overlay);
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
        _previousKeys = keys;

        var mouse = Mouse.GetState();
        _router.Update(mouse.Position, mouse.LeftButton == ButtonState.Pressed, gameArea);
    }

    private bool WentDown(KeyboardState keys, Keys key) => keys.IsKeyDown(key) && !_previousKeys.IsKeyDown(key);
}
