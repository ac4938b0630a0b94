using Microsoft.Xna.Framework;

namespace QuizMob.Desktop;

/// <summary>
/// The window around the portrait game area when its shape differs from the game's: a deep
/// evening gradient with a soft light along the area's edges, so the game sits in a frame rather
/// than between black bars. Only the bars are painted, after the game has drawn its area.
/// </summary>
public static class Letterbox
{
    private const int Bands = 64;
    private static readonly Color Top = new(44, 52, 104);
    private static readonly Color Bottom = new(86, 54, 124);
    private static readonly Color Edge = new Color(255, 255, 255) * 0.12f;

    /// <summary>Draws into the whole back buffer, in a begun batch; nothing when the area fills it.</summary>
    public static void Draw(ShapeDrawer shapes, int surfaceWidth, int surfaceHeight, Rectangle area)
    {
        bool sideBars = area.Width < surfaceWidth;
        if (!sideBars && area.Height >= surfaceHeight)
        {
            return;
        }

        var first = sideBars ? new Rectangle(0, 0, area.X, surfaceHeight) : new Rectangle(0, 0, surfaceWidth, area.Y);
        var second = sideBars
            ? new Rectangle(area.Right, 0, surfaceWidth - area.Right, surfaceHeight)
            : new Rectangle(0, area.Bottom, surfaceWidth, surfaceHeight - area.Bottom);
        foreach (var bar in (ReadOnlySpan<Rectangle>)[first, second])
        {
            if (bar.Width <= 0 || bar.Height <= 0)
            {
                continue;
            }

            // The gradient runs down the whole window, so both bars match wherever they lie.
            for (int band = 0; band < Bands; band++)
            {
                int top = Math.Max(bar.Top, surfaceHeight * band / Bands);
                int bottom = Math.Min(bar.Bottom, surfaceHeight * (band + 1) / Bands);
                if (bottom > top)
                {
                    shapes.Fill(new Rectangle(bar.X, top, bar.Width, bottom - top), Color.Lerp(Top, Bottom, (band + 0.5f) / Bands));
                }
            }
        }

        int edge = Math.Max(2, surfaceHeight / 300);
        var glow = sideBars
            ? (new Rectangle(area.X - edge, 0, edge, surfaceHeight), new Rectangle(area.Right, 0, edge, surfaceHeight))
            : (new Rectangle(0, area.Y - edge, surfaceWidth, edge), new Rectangle(0, area.Bottom, surfaceWidth, edge));
        shapes.Fill(glow.Item1, Edge);
        shapes.Fill(glow.Item2, Edge);
    }
}
