using Microsoft.Xna.Framework;

namespace QuizMob.Desktop;

/// <summary>
/// Where a remembered window goes back to: its saved place and size when it still lies on a
/// display, else moved (and if need be shrunk) onto the display it overlaps most, or the first.
/// </summary>
public static class WindowPlacement
{
    /// <summary>The least of a window that must show on a display for it to count as reachable there.</summary>
    public const int GripPixels = 64;

    public static Rectangle Fit(Rectangle saved, IReadOnlyList<Rectangle> displays)
    {
        if (displays.Count == 0)
        {
            return saved;
        }

        var display = displays[0];
        int best = -1;
        foreach (var candidate in displays)
        {
            var overlap = Rectangle.Intersect(saved, candidate);
            int area = overlap.Width * overlap.Height;
            if (area > best)
            {
                best = area;
                display = candidate;
            }
        }

        // A title bar above the top of a display cannot be grabbed, so the top edge stays on it.
        var shown = Rectangle.Intersect(saved, display);
        if (shown.Width >= Math.Min(GripPixels, saved.Width) && shown.Height >= Math.Min(GripPixels, saved.Height)
            && saved.Y >= display.Y && saved.Width <= display.Width && saved.Height <= display.Height)
        {
            return saved;
        }

        int width = Math.Min(saved.Width, display.Width);
        int height = Math.Min(saved.Height, display.Height);
        int x = Math.Clamp(saved.X, display.X, display.Right - width);
        int y = Math.Clamp(saved.Y, display.Y, display.Bottom - height);
        return new Rectangle(x, y, width, height);
    }
}
