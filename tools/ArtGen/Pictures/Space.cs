using SkiaSharp;
using static QuizMob.ArtGen.Pictures.Style;

namespace QuizMob.ArtGen.Pictures;

/// <summary>Night-sky scenes: Saturn, a solar eclipse line-up, the Big Dipper.</summary>
internal static class Space
{
    private static readonly SKColor Night = Hex("#0B1033");

    /// <summary>The rings' far half goes behind the planet and the near half in front of it.</summary>
    public static void Saturn(Sketch s) => s.OnCard(Night, () =>
    {
        Starfield(s, 25, 1.2f, 2.2f, White, seed: 20);
        const float cx = 256, cy = 256, tilt = -15;
        using (s.Rotated(tilt, cx, cy))
        {
            Rings(s, 180, 180);
        }

        var planet = s.Circle(cx, cy, 110);
        s.Fill(planet, Hex("#E3C58B"));
        using (s.ClipTo(planet))
        {
            s.Fill(s.Rect(100, 196, 412, 222), Hex("#D4B06A"));
            s.Fill(s.Rect(100, 244, 412, 266), Hex("#F0DCA8"));
            s.Fill(s.Rect(100, 288, 412, 316), Hex("#D4B06A"));
        }

        s.Stroke(planet, Hex("#8C6D3A"), Outline);
        using (s.Rotated(tilt, cx, cy))
        {
            // A little longer than half, so the near half covers the joins with the far half.
            Rings(s, -4, 188);
        }
    });

    /// <summary>The Moon between the Sun and the Earth, its shadow cone reaching the Earth.</summary>
    public static void SolarEclipse(Sketch s) => s.OnCard(Night, () =>
    {
        s.Fill(s.Polygon(new(110, 170), new(496, 196), new(496, 316), new(110, 342)), Faded(Hex("#FFF3B0"), 0.4f));
        s.Glow(110, 256, 140, Hex("#FFE98A"));
        s.Shape(s.Circle(110, 256, 100), Hex("#FFD23F"), Hex("#E0A800"));
        s.Fill(s.Polygon(new(300, 234), new(300, 278), new(374, 256)), Faded(SKColors.Black, 0.7f));

        var earth = s.Circle(430, 256, 56);
        s.Fill(earth, Hex("#2E86DE"));
        using (s.ClipTo(earth))
        {
            var land = Hex("#27AE60");
            s.Fill(s.Ellipse(418, 232, 44, 30, -20), land);
            s.Fill(s.Ellipse(450, 276, 36, 44, 15), land);
            s.Fill(s.Ellipse(404, 286, 22, 16), land);
            s.Fill(s.Circle(378, 256, 9), Faded(SKColors.Black, 0.75f));
        }

        s.Stroke(earth, Hex("#1B4F8A"), 4);
        s.Shape(s.Circle(300, 256, 22), Hex("#B0B0B0"), Hex("#6E6E6E"), 4);
    });

    /// <summary>Seven stars joined as a three-star handle and a four-star bowl.</summary>
    public static void BigDipper(Sketch s) => s.OnCard(Night, () =>
    {
        Starfield(s, 30, 1, 1.4f, Hex("#6A75A8"), seed: 22);
        SKPoint[] stars = [new(60, 140), new(145, 165), new(205, 205), new(270, 245), new(285, 335), new(420, 350), new(445, 255)];
        s.Stroke(s.Polyline([.. stars, stars[3]]), Hex("#9FB3FF"), 4);
        foreach (var star in stars)
        {
            s.Glow(star.X, star.Y, 24, Faded(Hex("#BFD0FF"), 0.7f));
            s.Fill(s.Circle(star.X, star.Y, 10), White);
        }
    });

    /// <summary>Both ring bands along one stretch of their ellipses (angles in the rings' own frame).</summary>
    private static void Rings(Sketch s, float start, float sweep)
    {
        s.Stroke(s.Arc(256, 256, 225, 58, start, sweep), Hex("#CDB68A"), 26, SKStrokeCap.Butt);
        s.Stroke(s.Arc(256, 256, 185, 47, start, sweep), Hex("#A8926A"), 6, SKStrokeCap.Butt);
    }

    /// <summary>Faint background stars at places fixed by the seed, so every run draws the same sky.</summary>
    private static void Starfield(Sketch s, int count, float smallest, float largest, SKColor color, uint seed)
    {
        uint state = seed * 2654435761u + 1;
        float Next()
        {
            state = state * 1664525u + 1013904223u;
            return (state >> 8) / 16777216f;
        }

        for (int i = 0; i < count; i++)
        {
            float x = 24 + Next() * 464;
            float y = 24 + Next() * 464;
            s.Fill(s.Circle(x, y, smallest + Next() * (largest - smallest)), color);
        }
    }
}
