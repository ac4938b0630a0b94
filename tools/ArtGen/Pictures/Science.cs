using SkiaSharp;
using static QuizMob.ArtGen.Pictures.Style;

namespace QuizMob.ArtGen.Pictures;

/// <summary>Small science and technology diagrams: magnets, a circuit, lungs, binary bulbs, a lever, the power symbol.</summary>
internal static class Science
{
    private static readonly SKColor North = Hex("#D62828");
    private static readonly SKColor South = Hex("#1E5BD8");

    /// <summary>Two bar magnets whose north ends face each other across a gap.</summary>
    public static void MagnetsNorthToNorth(Sketch s)
    {
        Magnet(s, 30, ("S", South), ("N", North));
        Magnet(s, 286, ("N", North), ("S", South));
    }

    /// <summary>A bulb, a cell and an open switch in one loop: the switch lever is lifted clear of its contact.</summary>
    public static void OpenCircuit(Sketch s)
    {
        const float left = 96, top = 136, right = 416, bottom = 396, wire = 6;
        s.Stroke(s.Polyline(new(216, bottom), new(left, bottom), new(left, 280)), Ink, wire);
        s.Stroke(s.Polyline(new(left, 252), new(left, top), new(right, top), new(right, bottom), new(296, bottom)), Ink, wire);

        s.Line(56, 252, 136, 252, Ink, 6, SKStrokeCap.Butt);
        s.Line(74, 280, 118, 280, Ink, 14, SKStrokeCap.Butt);
        s.Line(146, 236, 166, 236, Ink, 4, SKStrokeCap.Butt);
        s.Line(156, 226, 156, 246, Ink, 4, SKStrokeCap.Butt);

        Bulb(s, 256, top, Hex("#F2F2F2"), Ink, Ink, rays: false);

        s.Line(216, bottom, 288, 340, Ink, wire);
        s.Fill(s.Circle(216, bottom, 9), Ink);
        s.Fill(s.Circle(296, bottom, 9), Ink);
    }

    /// <summary>A body outline with a windpipe branching into two pink lungs, the only organs drawn.</summary>
    public static void Lungs(Sketch s)
    {
        var skin = Hex("#FBE3D0");
        var skinLine = Hex("#9E9E9E");
        s.Shape(s.RoundRect(136, 132, 376, 500, 60), skin, skinLine);
        s.Shape(s.Circle(256, 72, 50), skin, skinLine);
        Lung(s, 196, 310, mirrored: false);
        Lung(s, 316, 310, mirrored: true);
        var airway = s.Build(b =>
        {
            b.MoveTo(256, 132);
            b.LineTo(256, 215);
            b.LineTo(205, 245);
            b.MoveTo(256, 215);
            b.LineTo(307, 245);
        });
        s.Stroke(airway, Hex("#888888"), 28, SKStrokeCap.Butt);
        s.Stroke(airway, Hex("#E0E0E0"), 20, SKStrokeCap.Butt);
    }

    /// <summary>Lit, dark, lit, dark, lit: 10101 in binary.</summary>
    public static void BinaryBulbs(Sketch s) => s.OnCard(Hex("#1E2A38"), () =>
    {
        bool[] lit = [true, false, true, false, true];
        const float baseY = 316;
        for (int i = 0; i < lit.Length; i++)
        {
            if (lit[i])
            {
                s.Glow(76 + i * 90, baseY - 64, 80, Faded(Hex("#FFF59D"), 0.6f));
            }
        }

        for (int i = 0; i < lit.Length; i++)
        {
            if (lit[i])
            {
                Bulb(s, 76 + i * 90, baseY, Hex("#FFD600"), Hex("#B39500"), Hex("#FF8F00"), rays: true);
            }
            else
            {
                Bulb(s, 76 + i * 90, baseY, Hex("#4A4A4A"), Hex("#9A9A9A"), Hex("#2A2A2A"), rays: false);
            }
        }
    });

    /// <summary>A plank tilted on a fulcrum, a load on the low end and a push down on the high end.</summary>
    public static void Lever(Sketch s)
    {
        const float ax = 256, ay = 320, tilt = -10.2f;
        s.Line(16, 400, 496, 400, Hex("#555555"), Outline, SKStrokeCap.Butt);
        s.Shape(s.Polygon(new(ax, ay), new(206, 400), new(306, 400)), Hex("#8D6E63"));
        using (s.Rotated(tilt, ax, ay))
        {
            s.Shape(s.RoundRect(ax - 210, ay - 20, ax + 210, ay, 8), Hex("#C68642"), Hex("#7A4A1E"));
            s.Shape(s.RoundRect(ax - 205, ay - 82, ax - 135, ay - 22, 6), Hex("#607D8B"));
        }

        var pushPoint = Turn(new SKPoint(ax + 172, ay - 20), tilt, ax, ay);
        var blue = Hex("#1E88E5");
        float tipY = pushPoint.Y - 8;
        s.Line(pushPoint.X, tipY - 100, pushPoint.X, tipY - 28, blue, 14, SKStrokeCap.Butt);
        s.Shape(s.Polygon(new(pushPoint.X, tipY), new(pushPoint.X - 22, tipY - 32), new(pushPoint.X + 22, tipY - 32)), blue, Darker(blue), 3);
    }

    /// <summary>The power symbol: a ring open at the top with a bar through the gap.</summary>
    public static void PowerSymbol(Sketch s)
    {
        s.Shape(s.Circle(256, 256, 230), Hex("#ECEFF1"), Hex("#B0BEC5"));
        s.Stroke(s.Arc(256, 276, 130, 130, -60, 300), Ink, 34);
        s.Line(256, 100, 256, 270, Ink, 34);
    }

    /// <summary>
    /// A light bulb: a pear of glass with a filament on a screw base whose middle is at
    /// (<paramref name="x"/>, <paramref name="baseY"/>). Unlit it is pale or dark glass; lit it is
    /// yellow with rays above it (its glow is drawn separately, behind every bulb of a row).
    /// </summary>
    private static void Bulb(Sketch s, float x, float baseY, SKColor glassColour, SKColor outline, SKColor filament, bool rays)
    {
        var glass = s.Build(b =>
        {
            b.MoveTo(x - 14, baseY - 10);
            b.CubicTo(x - 18, baseY - 26, x - 40, baseY - 38, x - 40, baseY - 64);
            b.CubicTo(x - 40, baseY - 88, x - 21, baseY - 104, x, baseY - 104);
            b.CubicTo(x + 21, baseY - 104, x + 40, baseY - 88, x + 40, baseY - 64);
            b.CubicTo(x + 40, baseY - 38, x + 18, baseY - 26, x + 14, baseY - 10);
            b.Close();
        });
        if (rays)
        {
            foreach (float angle in (float[])[-90, -45, -135])
            {
                s.Ray(x, baseY - 64, angle, 52, 68, glassColour, 6);
            }
        }

        s.Shape(glass, glassColour, outline);
        s.Stroke(s.Polyline(new(x - 7, baseY - 10), new(x - 11, baseY - 56), new(x - 5, baseY - 68), new(x, baseY - 56), new(x + 5, baseY - 68), new(x + 11, baseY - 56), new(x + 7, baseY - 10)), filament, 4);
        s.Shape(s.RoundRect(x - 20, baseY - 12, x + 20, baseY + 16, 4), Hex("#9E9E9E"), Hex("#3A3A3A"));
        s.Line(x - 20, baseY + 2, x + 20, baseY + 2, Hex("#3A3A3A"), 3, SKStrokeCap.Butt);
    }

    private static void Magnet(Sketch s, float left, (string Letter, SKColor Color) first, (string Letter, SKColor Color) second)
    {
        const float top = 186, bottom = 326, half = 98;
        s.Fill(s.Rect(left, top, left + half, bottom), first.Color);
        s.Fill(s.Rect(left + half, top, left + 2 * half, bottom), second.Color);
        s.Glyph(first.Letter, left + half / 2, 256, 88, White);
        s.Glyph(second.Letter, left + 1.5f * half, 256, 88, White);
        s.Stroke(s.Rect(left, top, left + 2 * half, bottom), Ink, Outline);
    }

    /// <summary>A lung lobe, rounded on the outside and flatter on the side that faces the heart.</summary>
    private static void Lung(Sketch s, float cx, float cy, bool mirrored)
    {
        var lung = s.Build(b =>
        {
            b.MoveTo(10, -100);
            b.CubicTo(-30, -100, -52, -50, -52, 40);
            b.CubicTo(-52, 95, -20, 100, 10, 100);
            b.CubicTo(40, 100, 52, 96, 52, 80);
            b.CubicTo(52, 40, 34, 10, 38, -40);
            b.CubicTo(40, -80, 30, -100, 10, -100);
            b.Close();
        });
        lung.Transform(SKMatrix.CreateScale(mirrored ? -1 : 1, 1).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
        s.Shape(lung, Hex("#F06292"), Hex("#AD1457"));
    }

    private static SKPoint Turn(SKPoint point, float degrees, float px, float py) =>
        SKMatrix.CreateRotationDegrees(degrees, px, py).MapPoint(point);
}
