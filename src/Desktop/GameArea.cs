using Microsoft.Xna.Framework;

namespace QuizMob.Desktop;

/// <summary>Sizes of the portrait 9:16 area the game is drawn in.</summary>
public static class GameArea
{
    private const int AspectWidth = 9;
    private const int AspectHeight = 16;

    /// <summary>The largest 9:16 rectangle centred in a surface; the rest becomes black bars.</summary>
    public static Rectangle Fit(int surfaceWidth, int surfaceHeight)
    {
        if (surfaceWidth <= 0 || surfaceHeight <= 0)
        {
            return Rectangle.Empty;
        }

        int width = surfaceWidth;
        int height = surfaceHeight;
        if ((long)surfaceWidth * AspectHeight > (long)surfaceHeight * AspectWidth)
        {
            width = Math.Max(1, surfaceHeight * AspectWidth / AspectHeight);
        }
        else
        {
            height = Math.Max(1, surfaceWidth * AspectHeight / AspectWidth);
        }

        return new Rectangle((surfaceWidth - width) / 2, (surfaceHeight - height) / 2, width, height);
    }

    /// <summary>
    /// The starting window: 90% of the display's height, never beyond the display, and a whole
    /// number of 9:16 steps so the area fills it without a one-pixel bar.
    /// </summary>
    public static Point InitialWindowSize(int displayWidth, int displayHeight)
    {
        int steps = Math.Min(displayHeight * 9 / 10 / AspectHeight, displayWidth / AspectWidth);
        steps = Math.Max(1, steps);
        return new Point(steps * AspectWidth, steps * AspectHeight);
    }

    /// <summary>
    /// The smallest window the game keeps readable: a 360 × 640 game area (half the reference
    /// size, where the smallest texts are still about 9 pixels high), or what fits the display
    /// when it is smaller than that.
    /// </summary>
    public static Point MinimumWindowSize(int displayWidth, int displayHeight)
    {
        const int MinimumSteps = 40;
        var start = InitialWindowSize(displayWidth, displayHeight);
        return start.Y >= MinimumSteps * AspectHeight ? new Point(MinimumSteps * AspectWidth, MinimumSteps * AspectHeight) : start;
    }
}
