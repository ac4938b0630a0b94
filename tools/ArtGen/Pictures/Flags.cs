using SkiaSharp;
using static QuizMob.ArtGen.Pictures.Style;

namespace QuizMob.ArtGen.Pictures;

/// <summary>National flags in their true proportions and colours.</summary>
internal static class Flags
{
    public static void Japan(Sketch s) => Flag.Draw(s, Flag.TwoByThree, f =>
    {
        s.Fill(s.Rect(f.Left, f.Top, f.Right, f.Bottom), White);
        s.Fill(s.Circle(256, 256, 96), Hex("#BC002D"));
    });

    public static void France(Sketch s) => Flag.Vertical(s, Flag.TwoByThree, Hex("#0055A4"), White, Hex("#EF4135"));

    public static void Italy(Sketch s) => Flag.Vertical(s, Flag.TwoByThree, Hex("#009246"), White, Hex("#CE2B37"));

    public static void Germany(Sketch s) => Flag.Horizontal(s, Flag.ThreeByFive, SKColors.Black, Hex("#DD0000"), Hex("#FFCE00"));

    public static void Ireland(Sketch s) => Flag.Vertical(s, Flag.OneByTwo, Hex("#169B62"), White, Hex("#FF883E"));

    public static void Belgium(Sketch s) => Flag.Vertical(s, Flag.TwoByThree, SKColors.Black, Hex("#FDDA24"), Hex("#EF3340"));

    /// <summary>Grid 16 × 10 units of 30 px; the cross bars are 2 units, 5 units from the hoist.</summary>
    public static void Sweden(Sketch s) => Flag.Draw(s, Flag.FiveByEight, f =>
    {
        s.Fill(s.Rect(f.Left, f.Top, f.Right, f.Bottom), Hex("#006AA7"));
        Flag.Cross(s, f, 30, 5, 4, 2, Hex("#FECC00"));
    });

    /// <summary>Grid 37 × 28 units of 12 px.</summary>
    public static void Denmark(Sketch s) => Flag.Draw(s, new SKRect(34, 88, 478, 424), f =>
    {
        s.Fill(s.Rect(f.Left, f.Top, f.Right, f.Bottom), Hex("#C8102E"));
        Flag.Cross(s, f, 12, 12, 12, 4, White);
    });

    /// <summary>Grid 18 × 11 units of 26 px.</summary>
    public static void Finland(Sketch s) => Flag.Draw(s, new SKRect(22, 113, 490, 399), f =>
    {
        s.Fill(s.Rect(f.Left, f.Top, f.Right, f.Bottom), White);
        Flag.Cross(s, f, 26, 5, 4, 3, Hex("#002F6C"));
    });

    /// <summary>A square flag whose white cross stops short of the edges.</summary>
    public static void Switzerland(Sketch s) => Flag.Draw(s, new SKRect(56, 56, 456, 456), f =>
    {
        s.Fill(s.Rect(f.Left, f.Top, f.Right, f.Bottom), Hex("#DA291C"));
        s.Fill(s.Rect(218.5f, 131, 293.5f, 381), White);
        s.Fill(s.Rect(131, 218.5f, 381, 293.5f), White);
    });

    public static void Poland(Sketch s) => Flag.Horizontal(s, Flag.FiveByEight, White, Hex("#DC143C"));

    public static void Ukraine(Sketch s) => Flag.Horizontal(s, Flag.TwoByThree, Hex("#0057B7"), Hex("#FFD700"));

    public static void Austria(Sketch s) => Flag.Horizontal(s, Flag.TwoByThree, Hex("#C8102E"), White, Hex("#C8102E"));

    public static void Indonesia(Sketch s) => Flag.Horizontal(s, Flag.TwoByThree, Hex("#CE1126"), White);

    /// <summary>The red disc sits a little towards the hoist, its centre 9/20 of the width in.</summary>
    public static void Bangladesh(Sketch s) => Flag.Draw(s, Flag.ThreeByFive, f =>
    {
        s.Fill(s.Rect(f.Left, f.Top, f.Right, f.Bottom), Hex("#006A4E"));
        s.Fill(s.Circle(f.Left + f.Width * 9 / 20, f.MidY, f.Width / 5), Hex("#F42A41"));
    });

    public static void Nigeria(Sketch s) => Flag.Vertical(s, Flag.OneByTwo, Hex("#008751"), White, Hex("#008751"));

    /// <summary>Yellow takes the top half, blue and red a quarter each.</summary>
    public static void Colombia(Sketch s) => Flag.Horizontal(s, Flag.TwoByThree, [2, 1, 1], [Hex("#FCD116"), Hex("#003893"), Hex("#CE1126")]);

    public static void Thailand(Sketch s)
    {
        var red = Hex("#A51931");
        Flag.Horizontal(s, Flag.TwoByThree, [1, 1, 2, 1, 1], [red, White, Hex("#2D2A4A"), White, red]);
    }

    /// <summary>Grid 22 × 16 units of 21 px: a blue cross edged in white on red.</summary>
    public static void Norway(Sketch s) => Flag.Draw(s, new SKRect(25, 88, 487, 424), f =>
    {
        s.Fill(s.Rect(f.Left, f.Top, f.Right, f.Bottom), Hex("#BA0C2F"));
        Flag.Cross(s, f, 21, 6, 6, 4, White);
        Flag.Cross(s, f, 21, 7, 7, 2, Hex("#00205B"));
    });

    /// <summary>Grid 25 × 18 units of 19 px: a red cross edged in white on blue.</summary>
    public static void Iceland(Sketch s) => Flag.Draw(s, new SKRect(18.5f, 85, 493.5f, 427), f =>
    {
        s.Fill(s.Rect(f.Left, f.Top, f.Right, f.Bottom), Hex("#02529C"));
        Flag.Cross(s, f, 19, 7, 7, 4, White);
        Flag.Cross(s, f, 19, 8, 8, 2, Hex("#DC1E35"));
    });

    public static void Netherlands(Sketch s) => Flag.Horizontal(s, Flag.TwoByThree, Hex("#AE1C28"), White, Hex("#21468B"));

    public static void Russia(Sketch s) => Flag.Horizontal(s, Flag.TwoByThree, White, Hex("#0039A6"), Hex("#D52B1E"));
}
