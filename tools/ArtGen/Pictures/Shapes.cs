using SkiaSharp;
using static QuizMob.ArtGen.Pictures.Style;

namespace QuizMob.ArtGen.Pictures;

/// <summary>Polygons, a star, a wireframe cube and a marked angle.</summary>
internal static class Shapes
{
    public static void Pentagon(Sketch s) => s.Shape(s.Regular(256, 270, 200, 5, -90), Hex("#4A90E2"), Hex("#1F3A5F"));

    public static void Hexagon(Sketch s) => s.Shape(s.Regular(256, 256, 200, 6, 0), Hex("#F5A623"), Hex("#8A5A00"));

    public static void Octagon(Sketch s) => s.Shape(s.Regular(256, 256, 210, 8, 22.5f), Hex("#7ED321"), Hex("#2E6B00"));

    /// <summary>Inner radius 0.382 of the outer one, so the star is exactly regular.</summary>
    public static void FivePointedStar(Sketch s) => s.Shape(s.Star(256, 270, 220, 84, 5, -90), Hex("#F8D32A"), Hex("#B8860B"));

    /// <summary>The three edges that meet at the hidden back corner are dashed; every corner has a dot so all 12 edges can be counted.</summary>
    public static void Cube(Sketch s)
    {
        var ink = Hex("#1F3A5F");
        SKPoint[] front = [new(140, 200), new(340, 200), new(340, 400), new(140, 400)];
        var back = new SKPoint[4];
        for (int i = 0; i < 4; i++)
        {
            back[i] = front[i] + new SKPoint(90, -90);
        }

        var hidden = back[3];
        float[] dash = [16, 10];
        s.Stroke(s.Polyline(hidden, back[0]), ink, Outline, SKStrokeCap.Butt, dash);
        s.Stroke(s.Polyline(hidden, back[2]), ink, Outline, SKStrokeCap.Butt, dash);
        s.Stroke(s.Polyline(hidden, front[3]), ink, Outline, SKStrokeCap.Butt, dash);
        s.Stroke(s.Polygon(front), ink, Outline);
        s.Stroke(s.Polyline(back[0], back[1], back[2]), ink, Outline);
        for (int i = 0; i < 3; i++)
        {
            s.Line(front[i].X, front[i].Y, back[i].X, back[i].Y, ink, Outline);
        }

        foreach (var corner in front.Concat(back))
        {
            s.Fill(s.Circle(corner.X, corner.Y, 7), ink);
        }
    }

    /// <summary>Two arms meeting at a square corner marker; no number is drawn.</summary>
    public static void RightAngle(Sketch s)
    {
        s.Line(140, 380, 430, 380, Ink, 10);
        s.Line(140, 380, 140, 90, Ink, 10);
        s.Stroke(s.Polyline(new(140, 330), new(190, 330), new(190, 380)), Hex("#C0392B"), Outline, SKStrokeCap.Butt);
    }
}
