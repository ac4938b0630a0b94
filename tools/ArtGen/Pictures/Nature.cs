using static QuizMob.ArtGen.Pictures.Style;

namespace QuizMob.ArtGen.Pictures;

/// <summary>A ladybug and a flower, drawn so only the spots or petals invite counting.</summary>
internal static class Nature
{
    /// <summary>Ten spots, five on each wing as mirror images; no legs or antennae.</summary>
    public static void Ladybug(Sketch s)
    {
        var black = Hex("#111111");
        s.Fill(s.Circle(256, 140, 65), black);
        s.Shape(s.Circle(256, 290, 170), Hex("#D62828"), black);
        s.Line(256, 120, 256, 460, black, Outline, SkiaSharp.SKStrokeCap.Butt);
        s.Fill(s.Circle(226, 100, 10), White);
        s.Fill(s.Circle(286, 100, 10), White);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(176, 210), (130, 290), (196, 300), (156, 372), (210, 400)])
        {
            s.Fill(s.Circle(x, y, 24), black);
            s.Fill(s.Circle(512 - x, y, 24), black);
        }
    }

    /// <summary>Five separate petals round a yellow centre, on a stem with one leaf.</summary>
    public static void FivePetals(Sketch s)
    {
        var green = Hex("#3FA34D");
        s.Line(256, 250, 256, 500, green, 12);
        s.Shape(s.Ellipse(300, 420, 90, 36, -30), green);
        for (int i = 0; i < 5; i++)
        {
            float angle = -90 + i * 72;
            var at = Sketch.Polar(256, 200, 80, angle);
            s.Shape(s.Ellipse(at.X, at.Y, 124, 80, angle), Hex("#FF6FA8"), Hex("#C2406F"));
        }

        s.Shape(s.Circle(256, 200, 44), Hex("#FFC820"), Hex("#D9A000"));
    }
}
