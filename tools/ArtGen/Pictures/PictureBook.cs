using SkiaSharp;

namespace QuizMob.ArtGen.Pictures;

/// <summary>Which drawing makes which question picture, and how one picture is rendered.</summary>
internal static class PictureBook
{
    /// <summary>Picture n is drawn by entry n; the question table points at pictures by these numbers.</summary>
    private static readonly Action<Sketch>[] Drawings =
    [
        // 0–4: shapes and solids
        Shapes.Pentagon, Shapes.Hexagon, Shapes.Octagon, Shapes.FivePointedStar, Shapes.Cube,

        // 5–9: clocks
        Clocks.Three, Clocks.HalfPastSeven, Clocks.TenPastTen, Clocks.QuarterToFive, Clocks.Four,

        // 10–16: counting, fractions, an angle
        Counting.TwelveDots, Counting.TriangleOfTen, Counting.DieTwo,
        Fractions.OneQuarter, Fractions.ThreeEighths, Fractions.SevenTenths, Shapes.RightAngle,

        // 17–26: science, space, the body, technology
        Science.MagnetsNorthToNorth, Science.OpenCircuit, Colours.RainbowWithoutGreen,
        Space.Saturn, Space.SolarEclipse, Space.BigDipper,
        Science.Lungs, Science.BinaryBulbs, Science.Lever, Science.PowerSymbol,

        // 27–48: flags
        Flags.Japan, Flags.France, Flags.Italy, Flags.Germany, Flags.Ireland, Flags.Belgium,
        Flags.Sweden, Flags.Denmark, Flags.Finland, Flags.Switzerland, Flags.Poland, Flags.Ukraine,
        Flags.Austria, Flags.Indonesia, Flags.Bangladesh, Flags.Nigeria, Flags.Colombia, Flags.Thailand,
        Flags.Norway, Flags.Iceland, Flags.Netherlands, Flags.Russia,

        // 49–53: compass directions and the globe
        Geography.ArrowEast, Geography.ArrowSouthwest, Geography.StarNorthwest, Geography.GlobeEquator, Geography.CourseSoutheast,

        // 54–60: colours
        Colours.OrangeSwatch, Colours.BlueAndYellowMix, Colours.MissingRedForOrange, Music.PianoKeys,
        Food.Pizza, Colours.WheelWithoutOrange, Colours.RainbowWithoutYellow,

        // 61–65: road signs and markings
        Signs.Stop, Signs.GiveWay, Signs.NoEntry, Signs.GreenLight, Signs.ZebraCrossing,

        // 66–70: sport
        Sport.SoccerBall, Sport.Basketball, Sport.TennisBall, Sport.Baseball, Sport.Shuttlecock,

        // 71–75: food
        Food.Banana, Food.Cherries, Food.Carrot, Food.WatermelonSlice, Food.SevenApples,

        // 76–80: music and nature
        Music.WholeNote, Music.Drum, Music.Guitar, Nature.Ladybug, Nature.FivePetals,
    ];

    /// <summary>Renders picture <paramref name="number"/> on the shared backdrop, 512 × 512 with an alpha channel.</summary>
    public static SKImage Render(int number, SKTypeface typeface)
    {
        if (Drawings.Length != PictureGenerator.Count)
        {
            throw new InvalidOperationException($"{Drawings.Length} picture drawings for {PictureGenerator.Count} pictures.");
        }

        var info = new SKImageInfo(Style.Size, Style.Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using (var sketch = new Sketch(surface.Canvas, typeface))
        {
            sketch.Paint(Style.Backdrop);
            Drawings[number](sketch);
        }

        return surface.Snapshot();
    }
}
