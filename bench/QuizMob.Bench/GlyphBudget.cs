using QuizMob.Desktop.Rendering;

namespace QuizMob.Bench;

/// <summary>
/// What the glyph atlas may hold after a frame, however long the run. Pages: one 1024 × 1024 page
/// for each of the game's two font files (the text face and its fallback), since a font file
/// holding more at a frame's end lets all its glyphs go (<see cref="GlyphPageBudget"/>). Sizes:
/// every size of the screen and the world ladders, for each font file.
/// </summary>
internal static class GlyphBudget
{
    public const int FontFiles = 2;

    public const int PagesPerFont = GlyphFonts.PagesPerFont;

    public const int AtlasPages = FontFiles * PagesPerFont;

    public static int Sizes => FontFiles * (GlyphFonts.ScreenSizes.Count + GlyphFonts.WorldSizes.Count);
}
