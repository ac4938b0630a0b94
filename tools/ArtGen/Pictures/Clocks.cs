using static QuizMob.ArtGen.Pictures.Style;

namespace QuizMob.ArtGen.Pictures;

/// <summary>
/// Analog clock faces; the hour hand moves on between the numbers as the minutes pass. The minute
/// hand stops short of the numerals so it never hides the number it points at.
/// </summary>
internal static class Clocks
{
    private const float Cx = 256;
    private const float Cy = 256;

    public static void Three(Sketch s) => Face(s, 3, 0);

    public static void HalfPastSeven(Sketch s) => Face(s, 7, 30);

    public static void TenPastTen(Sketch s) => Face(s, 10, 10);

    public static void QuarterToFive(Sketch s) => Face(s, 4, 45);

    public static void Four(Sketch s) => Face(s, 4, 0);

    /// <summary>Clock angles count from 12 o'clock; the sketch's from 3 o'clock.</summary>
    private static float FromTwelve(float degrees) => degrees - 90;

    private static void Face(Sketch s, int hour, int minute)
    {
        var rim = Hex("#333333");
        s.Shape(s.Circle(Cx, Cy, 220), White, rim, 12);
        for (int tick = 0; tick < 60; tick++)
        {
            float angle = FromTwelve(tick * 6);
            if (tick % 5 == 0)
            {
                s.Ray(Cx, Cy, angle, 190, 212, rim, 6, SkiaSharp.SKStrokeCap.Butt);
            }
            else
            {
                s.Ray(Cx, Cy, angle, 202, 212, Hex("#777777"), 2, SkiaSharp.SKStrokeCap.Butt);
            }
        }

        for (int number = 1; number <= 12; number++)
        {
            var at = Sketch.Polar(Cx, Cy, 166, FromTwelve(number * 30));
            s.Glyph(number.ToString(System.Globalization.CultureInfo.InvariantCulture), at.X, at.Y, 50, SkiaSharp.SKColors.Black);
        }

        float hourAngle = (hour % 12 + minute / 60f) * 30;
        s.Ray(Cx, Cy, FromTwelve(hourAngle), 0, 92, SkiaSharp.SKColors.Black, 16);
        s.Ray(Cx, Cy, FromTwelve(minute * 6), 0, 136, SkiaSharp.SKColors.Black, 9);
        s.Fill(s.Circle(Cx, Cy, 12), Hex("#C0392B"));
    }
}
