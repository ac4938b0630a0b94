using Microsoft.Xna.Framework;
using QuizMob.Engine.Input;

namespace QuizMob.Desktop;

/// <summary>
/// Sends the mouse to the game or to the host's overlay. The game hears the pointer in pixels of
/// the game area: window pixels minus the letterbox offset, so (0, 0) is the area's top left
/// corner at any window size. A press in the black bars is ignored; a release always goes where
/// its press went, so a drag that leaves the area, or outlasts a break, still ends. While the
/// overlay blocks input, presses go to it, and the game hears neither moves (unless it still
/// holds a press) nor the back key.
/// </summary>
public sealed class PointerRouter
{
    private readonly InputState _input;
    private readonly IPointerOverlay _overlay;
    private Point _previousPosition = new(int.MinValue, int.MinValue);
    private bool _buttonHeld;
    private PressOwner _owner;

    public PointerRouter(InputState input, IPointerOverlay overlay)
    {
        _input = input;
        _overlay = overlay;
    }

    private enum PressOwner
    {
        None,
        Game,
        Overlay,
    }

    public void Back()
    {
        if (!_overlay.BlocksInput)
        {
            _input.ReportBack();
        }
    }

    /// <summary>One frame of a polled mouse: where it is and whether its button is down.</summary>
    /// <param name="position">The mouse in window pixels.</param>
    /// <param name="held">Whether the left button is down.</param>
    /// <param name="gameArea">The game area in window pixels.</param>
    public void Update(Point position, bool held, Rectangle gameArea)
    {
        Move(position, gameArea);
        if (held != _buttonHeld)
        {
            Button(held, position, gameArea);
        }
    }

    /// <summary>The pointer is at a window point.</summary>
    public void Move(Point position, Rectangle gameArea)
    {
        // A blocked game keeps the last position it heard, and hears the real one once the block ends.
        if (position != _previousPosition && (!_overlay.BlocksInput || _owner == PressOwner.Game))
        {
            _input.ReportPointerMove(InArea(position, gameArea));
            _previousPosition = position;
        }
    }

    /// <summary>
    /// The left button went down or up at a window point. Every change counts, however quickly it
    /// follows the last: a press and its release within one frame make a tap.
    /// </summary>
    public void Button(bool down, Point position, Rectangle gameArea)
    {
        var inArea = InArea(position, gameArea);
        if (down && !_buttonHeld && gameArea.Contains(position))
        {
            if (_overlay.HandlePointerDown(Normalised(inArea, gameArea)))
            {
                _owner = PressOwner.Overlay;
            }
            else
            {
                _owner = PressOwner.Game;
                _input.ReportPointerDown(inArea);
            }
        }
        else if (!down && _owner != PressOwner.None)
        {
            if (_owner == PressOwner.Overlay)
            {
                _overlay.HandlePointerUp(Normalised(inArea, gameArea));
            }
            else
            {
                _input.ReportPointerUp(inArea);
            }

            _owner = PressOwner.None;
        }

        _buttonHeld = down;
    }

    private static System.Numerics.Vector2 InArea(Point position, Rectangle gameArea) => new(position.X - gameArea.X, position.Y - gameArea.Y);

    private static System.Numerics.Vector2 Normalised(System.Numerics.Vector2 inArea, Rectangle gameArea) =>
        new(inArea.X / Math.Max(1, gameArea.Width), inArea.Y / Math.Max(1, gameArea.Height));
}
