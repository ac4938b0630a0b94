using SkiaSharp;
using static QuizMob.ArtGen.Pictures.Style;

namespace QuizMob.ArtGen.Pictures;

/// <summary>Instruments and a note: piano keys, a whole note, a drum, a six-string guitar.</summary>
internal static class Music
{
    /// <summary>Seven white keys with black keys in a group of two and a group of three.</summary>
    public static void PianoKeys(Sketch s)
    {
        for (int i = 0; i < 7; i++)
        {
            float left = 46 + i * 60;
            s.Shape(s.Rect(left, 106, left + 60, 406), White, Ink);
        }

        foreach (float boundary in (float[])[106, 166, 286, 346, 406])
        {
            s.Shape(s.Rect(boundary - 18, 106, boundary + 18, 291), Hex("#111111"), Ink, 4);
        }
    }

    /// <summary>A hollow oval note head on the middle staff line, no stem; the staff fills most of the width.</summary>
    public static void WholeNote(Sketch s)
    {
        const float gap = 52, top = 256 - 2 * gap, bottom = 256 + 2 * gap;
        for (int i = 0; i < 5; i++)
        {
            float y = top + i * gap;
            s.Line(40, y, 472, y, Ink, 5, SKStrokeCap.Butt);
        }

        s.Line(40, top, 40, bottom, Ink, 5, SKStrokeCap.Butt);
        s.Line(472, top, 472, bottom, Ink, 5, SKStrokeCap.Butt);
        var outer = s.Ellipse(256, 256, 84, 58, -15);
        var hole = s.Ellipse(256, 256, 36, 47, 35);
        var head = s.Build(b =>
        {
            b.FillType = SKPathFillType.EvenOdd;
            b.AddPath(outer);
            b.AddPath(hole);
        });
        s.Fill(head, Hex("#111111"));
    }

    /// <summary>A red drum with a zigzag cord, its head, and two sticks resting on it.</summary>
    public static void Drum(Sketch s)
    {
        var rim = Hex("#7A1010");
        s.Shape(s.Ellipse(256, 400, 240, 72), Hex("#B01E1E"), rim);
        s.Fill(s.Rect(136, 220, 376, 400), Hex("#D62828"));
        s.Stroke(s.Polyline(new(136, 236), new(176, 384), new(216, 236), new(256, 384), new(296, 236), new(336, 384), new(376, 236)), Hex("#F2E6C8"), 6);
        s.Line(136, 220, 136, 400, rim, Outline, SKStrokeCap.Butt);
        s.Line(376, 220, 376, 400, rim, Outline, SKStrokeCap.Butt);
        s.Shape(s.Ellipse(256, 220, 240, 72), Hex("#F5EEDC"), rim);
        var wood = Hex("#C89B5A");
        foreach (var (fromX, toX) in (ReadOnlySpan<(float, float)>)[(150, 246), (362, 266)])
        {
            s.Line(fromX, 60, toX, 204, Darker(wood), 18);
            s.Line(fromX, 60, toX, 204, wood, 12);
            s.Shape(s.Circle(toX, 204, 11), Hex("#E3C08A"), Darker(wood), 3);
        }
    }

    /// <summary>An acoustic guitar with exactly six strings and no tuning pegs to miscount.</summary>
    public static void Guitar(Sketch s)
    {
        var body = s.Union(s.Circle(256, 372, 130), s.Circle(256, 222, 100), s.Rect(175, 222, 337, 372));
        s.Shape(body, Hex("#E0A85A"), Hex("#6B3F17"));
        s.Shape(s.Rect(211, 20, 301, 170), Hex("#5A3A1E"), Hex("#3A2410"), 4);
        s.Fill(s.Rect(211, 20, 301, 30), Hex("#EFE6D0"));
        foreach (float y in (float[])[60, 95, 130, 165])
        {
            s.Line(211, y, 301, y, Hex("#C9C9C9"), 3, SKStrokeCap.Butt);
        }

        s.Fill(s.Circle(256, 300, 45), Hex("#2B1A0C"));
        s.Fill(s.Rect(206, 412, 306, 428), Hex("#3A2410"));
        for (int i = 0; i < 6; i++)
        {
            float x = 218.5f + i * 15;
            s.Line(x, 30, x, 420, Hex("#222222"), 7, SKStrokeCap.Butt);
            s.Line(x, 30, x, 420, White, 4, SKStrokeCap.Butt);
        }
    }
}
