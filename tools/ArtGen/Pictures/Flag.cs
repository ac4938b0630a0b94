using SkiaSharp;
using static QuizMob.ArtGen.Pictures.Style;

namespace QuizMob.ArtGen.Pictures;

/// <summary>Flag building blocks: a flag rectangle in its true proportions, bands, Nordic crosses, a frame.</summary>
internal static class Flag
{
    /// <summary>Proportions 2:3, 3:5, 1:2 and 5:8, each as wide as the picture allows.</summary>
    public static readonly SKRect TwoByThree = new(16, 96, 496, 416);
    public static readonly SKRect ThreeByFive = new(16, 112, 496, 400);
    public static readonly SKRect OneByTwo = new(16, 136, 496, 376);
    public static readonly SKRect FiveByEight = new(16, 106, 496, 406);

    /// <summary>Draws a flag: <paramref name="paint"/> fills the rectangle, then the frame goes round it.</summary>
    public static void Draw(Sketch s, SKRect flag, Action<SKRect> paint)
    {
        using (s.ClipTo(s.Rect(flag.Left, flag.Top, flag.Right, flag.Bottom)))
        {
            paint(flag);
        }

        s.Stroke(s.Rect(flag.Left, flag.Top, flag.Right, flag.Bottom), Frame, Outline, SKStrokeCap.Butt);
    }

    /// <summary>Equal vertical bands from the hoist (left) to the fly.</summary>
    public static void Vertical(Sketch s, SKRect flag, params SKColor[] bands) => Draw(s, flag, f =>
    {
        float width = f.Width / bands.Length;
        for (int i = 0; i < bands.Length; i++)
        {
            s.Fill(s.Rect(f.Left + i * width, f.Top, f.Left + (i + 1) * width, f.Bottom), bands[i]);
        }
    });

    /// <summary>Equal horizontal bands from the top.</summary>
    public static void Horizontal(Sketch s, SKRect flag, params SKColor[] bands)
    {
        var weights = new float[bands.Length];
        Array.Fill(weights, 1f);
        Horizontal(s, flag, weights, bands);
    }

    /// <summary>Horizontal bands from the top with heights in the given ratio.</summary>
    public static void Horizontal(Sketch s, SKRect flag, float[] weights, SKColor[] bands) => Draw(s, flag, f =>
    {
        float unit = f.Height / weights.Sum();
        float top = f.Top;
        for (int i = 0; i < bands.Length; i++)
        {
            float bottom = top + weights[i] * unit;
            s.Fill(s.Rect(f.Left, top, f.Right, bottom), bands[i]);
            top = bottom;
        }
    });

    /// <summary>
    /// A Nordic cross on a field, measured in grid units from the flag's top-left corner: the
    /// vertical bar starts <paramref name="left"/> units in, the horizontal bar <paramref name="top"/>
    /// units down, each bar <paramref name="thickness"/> units thick and running edge to edge.
    /// </summary>
    public static void Cross(Sketch s, SKRect flag, float unit, float left, float top, float thickness, SKColor color)
    {
        s.Fill(s.Rect(flag.Left + left * unit, flag.Top, flag.Left + (left + thickness) * unit, flag.Bottom), color);
        s.Fill(s.Rect(flag.Left, flag.Top + top * unit, flag.Right, flag.Top + (top + thickness) * unit), color);
    }
}
