using static QuizMob.ArtGen.Pictures.Style;

namespace QuizMob.ArtGen.Pictures;

/// <summary>Things to count: dots in patterns and a die face.</summary>
internal static class Counting
{
    public static void TwelveDots(Sketch s)
    {
        foreach (float y in (float[])[146, 256, 366])
        {
            foreach (float x in (float[])[91, 201, 311, 421])
            {
                Dot(s, x, y, 34, Hex("#E74C3C"));
            }
        }
    }

    /// <summary>Rows of 1, 2, 3 and 4 dots, 100 px apart, each row centred.</summary>
    public static void TriangleOfTen(Sketch s)
    {
        for (int row = 0; row < 4; row++)
        {
            float y = 106 + row * 90;
            for (int i = 0; i <= row; i++)
            {
                Dot(s, 256 + (i - row / 2f) * 100, y, 30, Hex("#8E44AD"));
            }
        }
    }

    /// <summary>The two-face of a die on a green table, its pips on the diagonal.</summary>
    public static void DieTwo(Sketch s) => s.OnCard(Hex("#2E8B57"), () =>
    {
        s.Shape(s.RoundRect(96, 96, 416, 416, 48), White, Hex("#222222"));
        s.Fill(s.Circle(176, 176, 32), Hex("#111111"));
        s.Fill(s.Circle(336, 336, 32), Hex("#111111"));
    });

    private static void Dot(Sketch s, float x, float y, float radius, SkiaSharp.SKColor color) => s.Shape(s.Circle(x, y, radius), color);
}
