using System.Numerics;

namespace QuizMob.Engine.UI;

/// <summary>
/// The screen the game is shown on, as the host describes it: its size in pixels, its density and
/// the part of it that no notch or rounded corner hides. Screen points have their origin at the
/// lower left corner and y up; the host's window pixels (<see cref="Input.InputState"/>) have
/// theirs at the top left. Headless worlds have a 720 × 1280 screen at 160 dpi.
/// </summary>
public sealed class ScreenInfo
{
    public const int DefaultWidth = 720;
    public const int DefaultHeight = 1280;
    public const float DefaultDpi = 160f;

    public ScreenInfo()
    {
        Set(DefaultWidth, DefaultHeight, DefaultDpi);
    }

    /// <summary>Raised after every <see cref="Set"/>; canvases rescale themselves.</summary>
    public event Action? Changed;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public float Dpi { get; private set; }

    /// <summary>The safe area in screen points; the whole screen unless the host says otherwise.</summary>
    public Rect SafeArea { get; private set; }

    public void Set(int width, int height, float dpi, Rect? safeArea = null)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A screen of {width} × {height} pixels cannot be shown.");
        }

        Width = width;
        Height = height;
        Dpi = dpi;
        SafeArea = safeArea ?? new Rect(0f, 0f, width, height);
        Changed?.Invoke();
    }

    /// <summary>A new size at the same density; the safe area becomes the whole screen.</summary>
    public void Resize(int width, int height) => Set(width, height, Dpi);

    /// <summary>Turns a window pixel (origin top left, y down) into a screen point (origin lower left, y up).</summary>
    public Vector2 WindowToScreen(Vector2 windowPoint) => new(windowPoint.X, Height - windowPoint.Y);

    public Vector2 ScreenToWindow(Vector2 screenPoint) => new(screenPoint.X, Height - screenPoint.Y);
}
