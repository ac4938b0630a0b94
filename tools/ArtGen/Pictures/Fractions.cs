/*
 * Pie draws each fraction from a slice count and a shaded count, and the public methods only
 * supply those numbers and a colour.
 */
using SkiaSharp;
using static QuizMob.ArtGen.Pictures.Style;

namespace QuizMob.ArtGen.Pictures;

/// <summary>Circles cut into equal slices with some shaded, clockwise from 12 o'clock.</summary>
internal static class Fractions
{
    public static void OneQuarter(Sketch s) => Pie(s, 4, 1, Hex("#3498DB"));

    public static void ThreeEighths(Sketch s) => Pie(s, 8, 3, Hex("#E67E22"));

    public static void SevenTenths(Sketch s) => Pie(s, 10, 7, Hex("#27AE60"));

    private static void Pie(Sketch s, int slices, int shaded, SKColor fill)
    {
        const float cx = 256, cy = 256, radius = 200;
        float slice = 360f / slices;
        s.Fill(s.Circle(cx, cy, radius), White);
        // Angle 0 points right, so -90 is 12 o'clock; for 3 of 8 the sweep is 3 × 45 = 135
        // degrees.
        s.Fill(s.Wedge(cx, cy, radius, -90, shaded * slice), fill);
        for (int i = 0; i < slices; i++)
        {
            s.Ray(cx, cy, -90 + i * slice, 0, radius, Ink, Outline, SKStrokeCap.Butt);
        }

        // Drawn last to cover the outer ends of the cuts.
        s.Stroke(s.Circle(cx, cy, radius), Ink, Outline);
    }
}
