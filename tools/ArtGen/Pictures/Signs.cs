using SkiaSharp;
using static QuizMob.ArtGen.Pictures.Style;

namespace QuizMob.ArtGen.Pictures;

/// <summary>Road signs without their words, a traffic light and a zebra crossing.</summary>
internal static class Signs
{
    private static readonly SKColor SignRed = Hex("#C8102E");
    private static readonly SKColor SignEdge = Hex("#7A0A1C");
    private static readonly SKColor Post = Hex("#8A8A8A");

    /// <summary>The red octagon with its white border; the shape alone says stop.</summary>
    public static void Stop(Sketch s)
    {
        s.Shape(s.Rect(244, 400, 268, 512), Post);
        s.Shape(s.Regular(256, 240, 190, 8, 22.5f), SignRed, SignEdge);
        s.Stroke(s.Regular(256, 240, 172, 8, 22.5f), White, 10);
    }

    /// <summary>A downward triangle: thick red border, white middle.</summary>
    public static void GiveWay(Sketch s)
    {
        s.Shape(s.Rect(244, 400, 268, 512), Post);
        s.Shape(s.Polygon(new(56, 74), new(456, 74), new(256, 420)), SignRed, SignEdge);
        s.Fill(s.Polygon(new(118, 110), new(394, 110), new(256, 349)), White);
    }

    public static void NoEntry(Sketch s)
    {
        s.Shape(s.Rect(244, 420, 268, 512), Post);
        s.Fill(s.Circle(256, 236, 194), SignEdge);
        s.Shape(s.Circle(256, 236, 188), SignRed, White, 6);
        s.Fill(s.RoundRect(116, 204, 396, 268, 8), White);
    }

    /// <summary>Red and amber dark, green lit with a glow.</summary>
    public static void GreenLight(Sketch s)
    {
        s.Shape(s.Rect(244, 430, 268, 512), Hex("#555555"));
        s.Shape(s.RoundRect(176, 40, 336, 440, 28), Hex("#222222"), Hex("#0A0A0A"));
        s.Shape(s.Circle(256, 120, 52), Hex("#4A1414"), Hex("#111111"), 4);
        s.Shape(s.Circle(256, 240, 52), Hex("#4A3A12"), Hex("#111111"), 4);
        var green = Hex("#22DD44");
        s.Glow(256, 360, 84, Faded(green, 0.6f));
        s.Fill(s.Circle(256, 360, 52), green);
        s.Fill(s.Circle(240, 344, 12), Faded(White, 0.5f));
    }

    /// <summary>A road seen from above with white stripes stacked across it from kerb to kerb.</summary>
    public static void ZebraCrossing(Sketch s) => s.OnCard(Hex("#C8C8C8"), () =>
    {
        s.Fill(s.Rect(0, 96, 512, 416), Hex("#4A4A4A"));
        s.Fill(s.Rect(0, 94, 512, 98), White);
        s.Fill(s.Rect(0, 414, 512, 418), White);
        for (int i = 0; i < 6; i++)
        {
            float top = 112 + i * 52;
            s.Fill(s.Rect(176, top, 336, top + 28), White);
        }

        foreach (float x in (float[])[10, 80, 392, 462])
        {
            s.Fill(s.Rect(x, 252, x + 40, 260), White);
        }
    });
}
