using FontStashSharp;

namespace QuizMob.Desktop;

/// <summary>The game's typeface: Quicksand Bold, with DejaVu Sans Bold for the glyphs Quicksand lacks.</summary>
public static class GameFonts
{
    public const string Main = "Quicksand-Bold.ttf";
    public const string Fallback = "DejaVuSans-Bold.ttf";

    /// <summary>The folder of the font files beside the executable.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "Fonts");

    /// <summary>Why the fonts of the folder cannot be used, naming the file; null when both can.</summary>
    public static string? Problem(string folder)
    {
        foreach (var name in (string[])[Main, Fallback])
        {
            string path = Path.Combine(folder, name);
            try
            {
                if (FontFileCheck.Problem(File.ReadAllBytes(path)) is { } damage)
                {
                    return $"the font file {path} is damaged: {damage}.";
                }
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return $"the font file {path} cannot be read ({ex.Message}).";
            }
        }

        return null;
    }

    /// <summary>Loads both fonts, which <see cref="Problem"/> has found sound.</summary>
    public static FontSystem Load(string folder)
    {
        var fonts = new FontSystem();
        fonts.AddFont(File.ReadAllBytes(Path.Combine(folder, Main)));
        fonts.AddFont(File.ReadAllBytes(Path.Combine(folder, Fallback)));
        return fonts;
    }
}
