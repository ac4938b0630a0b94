using Microsoft.Xna.Framework;

namespace QuizMob.Desktop;

/// <summary>
/// The window around the portrait game area when its shape differs from the game's: a deep
/// evening gradient with a soft glow along the area's edges, so the game sits in a frame rather
/// than between black bars.
/// </summary>
public static class Letterbox
{
    private const int Bands = 64;
    private static readonly Color Top = new(44, 52, 104);
    private static readonly Color Bottom = new(86, 54, 124);
    private static readonly Color Glow = new Color(255, 255, 255) * 0.06f;

    /// <summary>Draws into the whole back buffer, in a begun batch; nothing when the area fills it.</summary>
    public static void Draw(ShapeDrawer shapes, int surfaceWidth, int surfaceHeight, Rectangle area)
    {
        if (area.Width >= surfaceWidth && area.Height >= surfaceHeight)
        {
            return;
        }

        shapes.FillGradient(new Rectangle(0, 0, surfaceWidth, surfaceHeight), Top, Bottom, Bands);
        var glow = area;
        for (int ring = 1; ring <= 3; ring++)
        {
            glow.Inflate(surfaceWidth / 160 + 1, surfaceHeight / 160 + 1);
            shapes.FillRounded(glow, Math.Max(2, glow.Width / 40), Glow);
        }
    }
}
