using FontStashSharp;

namespace QuizMob.Desktop;

/// <summary>The game's typeface: Quicksand Bold, with DejaVu Sans Bold for the glyphs Quicksand lacks.</summary>
public static class GameFonts
{
    public const string Main = "Quicksand-Bold.ttf";
    public const string Fallback = "DejaVuSans-Bold.ttf";

    /// <summary>The folder of the font files beside the executable.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "Fonts");

    /// <summary>Loads both fonts; a missing file stops start-up with its path.</summary>
    public static FontSystem Load(string folder)
    {
        var fonts = new FontSystem();
        fonts.AddFont(File.ReadAllBytes(Path.Combine(folder, Main)));
        fonts.AddFont(File.ReadAllBytes(Path.Combine(folder, Fallback)));
        return fonts;
    }
}
