using SkiaSharp;
using static QuizMob.ArtGen.Pictures.Style;

namespace QuizMob.ArtGen.Pictures;

/// <summary>Colours: a swatch, paint mixes, a colour wheel and rainbows with a band missing.</summary>
internal static class Colours
{
    private static readonly SKColor Red = Hex("#E02020");
    private static readonly SKColor Orange = Hex("#FF8000");
    private static readonly SKColor Yellow = Hex("#FFD700");
    private static readonly SKColor Green = Hex("#2EA043");
    private static readonly SKColor Blue = Hex("#1E50DC");
    private static readonly SKColor Purple = Hex("#8E2DC8");

    public static void OrangeSwatch(Sketch s) => s.Shape(s.RoundRect(64, 64, 448, 448, 40), Orange, Frame);

    public static void BlueAndYellowMix(Sketch s) => PaintMix(s, Blue, Yellow, null);

    public static void MissingRedForOrange(Sketch s) => PaintMix(s, null, Yellow, Orange);

    /// <summary>Six wedges with the one between red and yellow left blank and marked "?".</summary>
    public static void WheelWithoutOrange(Sketch s)
    {
        SKColor[] wedges = [Red, White, Yellow, Green, Blue, Purple];
        for (int i = 0; i < wedges.Length; i++)
        {
            s.Shape(s.Wedge(256, 256, 200, 240 + i * 60, 60), wedges[i], Ink);
        }

        s.Glyph("?", 360, 196, 72, Ink);
        s.Shape(s.Circle(256, 256, 50), White, Ink);
    }

    /// <summary>A rainbow whose yellow band is blank and marked "?" three times along it.</summary>
    public static void RainbowWithoutYellow(Sketch s) => s.OnCard(Hex("#BFE6FF"), () =>
    {
        Rainbow(s, 256, 390, 234, [Red, Orange, White, Green, Blue, Purple], Hex("#BFE6FF"));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(256, 241), (134, 305), (378, 305)])
        {
            s.Glyph("?", x, y, 32, Ink);
        }
    });

    /// <summary>Red, orange, yellow, then straight to blue, indigo and violet: no green band.</summary>
    public static void RainbowWithoutGreen(Sketch s) => s.OnCard(Hex("#DFF3FF"), () =>
        Rainbow(s, 256, 390, 230, [Hex("#E53935"), Hex("#FB8C00"), Hex("#FDD835"), Hex("#1E88E5"), Hex("#3949AB"), Hex("#8E24AA")], Hex("#DFF3FF")));

    /// <summary>Upper half-rings 34 px wide from the outside in, each band outlined so a blank band still reads as a band.</summary>
    private static void Rainbow(Sketch s, float cx, float cy, float outer, SKColor[] bands, SKColor sky)
    {
        const float band = 34;
        for (int i = 0; i <= bands.Length; i++)
        {
            float r = outer - i * band;
            s.Fill(s.Wedge(cx, cy, r, 180, 180), i < bands.Length ? bands[i] : sky);
        }

        var edge = Hex("#555555");
        for (int i = 0; i <= bands.Length; i++)
        {
            float r = outer - i * band;
            s.Stroke(s.Arc(cx, cy, r, r, 180, 180), edge, 3, SKStrokeCap.Butt);
        }

        float inner = outer - bands.Length * band;
        s.Line(cx - outer, cy, cx - inner, cy, edge, 3, SKStrokeCap.Butt);
        s.Line(cx + inner, cy, cx + outer, cy, edge, 3, SKStrokeCap.Butt);
    }

    /// <summary>Circle + circle = circle; a missing colour is a white circle with "?".</summary>
    private static void PaintMix(Sketch s, SKColor? first, SKColor? second, SKColor? result)
    {
        Paint(s, 82, first);
        s.Fill(s.Rect(149, 250, 193, 262), Ink);
        s.Fill(s.Rect(165, 234, 177, 278), Ink);
        Paint(s, 260, second);
        s.Fill(s.Rect(327, 239, 371, 249), Ink);
        s.Fill(s.Rect(327, 263, 371, 273), Ink);
        Paint(s, 438, result);
    }

    private static void Paint(Sketch s, float x, SKColor? color)
    {
        s.Shape(s.Circle(x, 256, 62), color ?? White, Ink);
        if (color == null)
        {
            s.Glyph("?", x, 256, 84, Ink);
        }
    }
}
