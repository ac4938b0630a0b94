using SkiaSharp;
using static QuizMob.ArtGen.Pictures.Style;

namespace QuizMob.ArtGen.Pictures;

/// <summary>Compass faces with an arrow or a marked point, and a globe with its equator.</summary>
internal static class Geography
{
    private const float Cx = 256;
    private const float Cy = 256;

    public static void ArrowEast(Sketch s)
    {
        Face(s, White);
        Arrow(s, 0, Hex("#D62828"));
    }

    public static void ArrowSouthwest(Sketch s)
    {
        Face(s, White);
        Arrow(s, 135, Hex("#D62828"));
    }

    /// <summary>A star exactly to the upper left of the centre, no arrow.</summary>
    public static void StarNorthwest(Sketch s)
    {
        Face(s, White);
        s.Fill(s.Circle(Cx, Cy, 10), Frame);
        var at = Sketch.Polar(Cx, Cy, 140, -135);
        s.Shape(s.Star(at.X, at.Y, 42, 18, 5, -90), Hex("#F2C200"), Frame, 4);
    }

    /// <summary>The equator seen from a little above: the near half of a flat ellipse through the globe's middle.</summary>
    public static void GlobeEquator(Sketch s)
    {
        var globe = s.Circle(Cx, Cy, 200);
        s.Fill(globe, Hex("#3A7BD5"));
        var grid = Faded(White, 0.4f);
        s.Line(Cx, 56, Cx, 456, grid, 3, SKStrokeCap.Butt);
        s.Stroke(s.Ellipse(Cx, Cy, 200, 400), grid, 3);
        s.Stroke(globe, Hex("#1F3F66"), Outline);
        s.Stroke(s.Arc(Cx, Cy, 200, 36, 0, 180), Hex("#E63946"), 10);
    }

    /// <summary>A ship's course on a sea-blue compass, pointing down and to the right.</summary>
    public static void CourseSoutheast(Sketch s)
    {
        Face(s, Hex("#CDE8F6"));
        Arrow(s, 45, Hex("#1B7F3A"));
    }

    /// <summary>A compass dial with its four main and four diagonal ticks and only the letter N.</summary>
    private static void Face(Sketch s, SKColor fill)
    {
        s.Shape(s.Circle(Cx, Cy, 200), fill, Frame);
        for (int i = 0; i < 4; i++)
        {
            s.Ray(Cx, Cy, i * 90, 166, 200, Frame, Outline, SKStrokeCap.Butt);
            s.Ray(Cx, Cy, 45 + i * 90, 180, 200, Hex("#777777"), 4, SKStrokeCap.Butt);
        }

        s.OnBaseline("N", Cx, 160, 64, Frame);
    }

    /// <summary>The east-pointing arrow turned clockwise by <paramref name="degrees"/> about the centre.</summary>
    private static void Arrow(Sketch s, float degrees, SKColor color)
    {
        using (s.Rotated(degrees, Cx, Cy))
        {
            s.Line(Cx, Cy, 396, Cy, color, 16, SKStrokeCap.Butt);
            s.Fill(s.Polygon(new(440, Cy), new(392, 226), new(392, 286)), color);
        }

        s.Fill(s.Circle(Cx, Cy, 12), Frame);
    }
}
