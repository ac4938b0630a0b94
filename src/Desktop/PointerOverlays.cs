using System.Numerics;

namespace QuizMob.Desktop;

/// <summary>Overlays stacked over the game, topmost first: a press goes to the first that takes it, and its release to the same one.</summary>
public sealed class PointerOverlays : IPointerOverlay
{
    private readonly IPointerOverlay[] _overlays;
    private IPointerOverlay? _pressed;

    public PointerOverlays(params IPointerOverlay[] overlays)
    {
        _overlays = overlays;
    }

    public bool BlocksInput
    {
        get
        {
            foreach (var overlay in _overlays)
            {
                if (overlay.BlocksInput)
                {
                    return true;
                }
            }

            return false;
        }
    }

    public bool HandlePointerDown(Vector2 point)
    {
        foreach (var overlay in _overlays)
        {
            if (overlay.HandlePointerDown(point))
            {
                _pressed = overlay;
                return true;
            }
        }

        return false;
    }

    public bool HandlePointerUp(Vector2 point)
    {
        var pressed = _pressed;
        _pressed = null;
        return pressed?.HandlePointerUp(point) ?? false;
    }
}
