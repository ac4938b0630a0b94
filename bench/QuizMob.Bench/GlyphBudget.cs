using QuizMob.Desktop.Rendering;

namespace QuizMob.Bench;

/// <summary>
/// What the glyph atlas may hold. Sizes: every size of the screen and the world ladders, for each
/// of the game's two font files (the text face and its fallback). Pages: two 1024 × 1024 pages,
/// room for every character the game's texts use at the sizes they are drawn at.
/// </summary>
internal static class GlyphBudget
{
    public const int FontFiles = 2;

    public const int AtlasPages = 2;

    public static int Sizes => FontFiles * (GlyphFonts.ScreenSizes.Count + GlyphFonts.WorldSizes.Count);
}
