/*
 * Converts layout fractions to pixels of whatever area size the caller passes, keeping no state.
 */
using Microsoft.Xna.Framework;

namespace QuizMob.Desktop;

/// <summary>Turns <see cref="HostLayout"/>'s normalised rectangles into game-area pixels.</summary>
public static class LayoutPixels
{
    public static Rectangle Of(System.Drawing.RectangleF area, int width, int height)
    {
        // Edges are rounded, not sizes, so rectangles sharing an edge still meet: at height 1000
        // the banner runs from 922 to 1000.
        int left = (int)MathF.Round(area.Left * width);
        int top = (int)MathF.Round(area.Top * height);
        int right = (int)MathF.Round(area.Right * width);
        int bottom = (int)MathF.Round(area.Bottom * height);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    public static Vector2 Point(float x, float y, int width, int height) => new(x * width, y * height);
}
