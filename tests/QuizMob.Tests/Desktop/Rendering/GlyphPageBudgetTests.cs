/*
 * Tests that a font file's glyph pages stay within a budget while text changes size, and that a
 * release is not repeated on a still screen. Each test draws a frame's text into PackedGlyphPages,
 * which packs a glyph only the first time it meets that size and character, and then calls
 * EndFrame, where the budget may release a file's pages. Requested sizes first go through the size
 * ladders, so that nearby sizes share glyphs.
 */
using QuizMob.Desktop.Rendering;

namespace QuizMob.Tests.Desktop.Rendering;

public class GlyphPageBudgetTests
{
    /// <summary>
    /// Each character here must exist in the main font, because PackedGlyphPages.Draw throws for a
    /// character without a glyph.
    /// </summary>
    private const string Letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+-×%!?.,:$/";

    private static readonly string Fonts = Path.Combine(RepositoryRoot.Find(), "content", "Fonts");

    [Fact]
    public void Levels_of_popping_labels_and_close_up_boards_never_leave_a_font_file_more_pages_than_its_budget()
    {
        var budget = new GlyphPageBudget(GlyphFonts.PagesPerFont);
        var main = new PackedGlyphPages(Path.Combine(Fonts, "Quicksand-Bold.ttf"));
        var fallback = new PackedGlyphPages(Path.Combine(Fonts, "DejaVuSans-Bold.ttf"));
        IGlyphPages[] files = [main, fallback];
        // The fixed seed gives the same texts on each run of one runtime, so a failure can be
        // repeated.
        var random = new Random(5);
        for (int level = 0; level < 60; level++)
        {
            string question = Words(random, 24);
            string answer = Words(random, 10);
            for (int frame = 0; frame < 40; frame++)
            {
                // A title popping up to a large size, the question at its size, an answer board
                // the camera comes closer to, and the fallback font's gear in the corner.
                float pop = MathF.Min(1f, (frame + 1) / 20f);
                // The title grows from 11 pixels in frame 0 to 220 in frame 19 and then stays
                // there, while the answer board grows from 20 to 176 over the 40 frames. Both keep
                // bringing new sizes, and so new glyphs.
                DrawText(main, GlyphFonts.ScreenSizes.Nearest(pop * 220f), "Level " + level);
                DrawText(main, GlyphFonts.ScreenSizes.Nearest(28f), question);
                DrawText(main, GlyphFonts.WorldSizes.Nearest(20f + (frame * 4f)), answer);
                fallback.Draw(GlyphFonts.ScreenSizes.Nearest(42f), '⚙');

                // The budget acts once the whole frame is drawn, so the page counts are checked
                // after this call and not between the draws.
                budget.EndFrame(files);

                Assert.InRange(main.Pages, 0, GlyphFonts.PagesPerFont);
                Assert.InRange(fallback.Pages, 0, GlyphFonts.PagesPerFont);
            }
        }

        // The run overflowed the budget again and again, and only the font file that overflowed let go.
        Assert.True(main.Releases >= 5, $"The main font was let go only {main.Releases} times.");
        // The fallback font draws one character at one size, so it fills a single page and must
        // keep it however often the main font is released.
        Assert.Equal(0, fallback.Releases);
        Assert.Equal(1, fallback.Pages);
    }

    [Fact]
    public void A_still_screen_after_a_release_is_rasterised_once_and_kept()
    {
        var budget = new GlyphPageBudget(GlyphFonts.PagesPerFont);
        var main = new PackedGlyphPages(Path.Combine(Fonts, "Quicksand-Bold.ttf"));
        IGlyphPages[] files = [main];
        // Sizes grow by 1% a step until the first release, which is the only way out of the loop.
        // Steps that snap to the same ladder size pack nothing new.
        for (float pixels = 4f; main.Releases == 0; pixels *= 1.01f)
        {
            DrawText(main, GlyphFonts.ScreenSizes.Nearest(pixels), Letters);
            budget.EndFrame(files);
        }

        // The screen the player then looks at: its text drawn afresh once, then from the page it fills.
        for (int frame = 0; frame < 300; frame++)
        {
            int before = main.Rasterised;
            DrawText(main, GlyphFonts.ScreenSizes.Nearest(107f), "QuizMob");
            DrawText(main, GlyphFonts.ScreenSizes.Nearest(42f), "Claim ×3 Bonus reward!");
            DrawText(main, GlyphFonts.ScreenSizes.Nearest(28f), Letters);
            DrawText(main, GlyphFonts.WorldSizes.Nearest(114f), "Brightness 1063/42");
            budget.EndFrame(files);

            Assert.Equal(1, main.Pages);
            // The release emptied the pages, so frame 0 has to pack its glyphs again; from frame 1
            // on, a single new glyph is a failure.
            Assert.True(frame == 0 ? main.Rasterised > before : main.Rasterised == before, $"Frame {frame} rasterised {main.Rasterised - before} glyphs.");
        }

        // The one release is the one that ended the loop above, so the 300 still frames caused
        // none.
        Assert.Equal(1, main.Releases);
    }

    private static void DrawText(PackedGlyphPages file, float size, string text)
    {
        foreach (char c in text)
        {
            if (c != ' ')
            {
                file.Draw(size, c);
            }
        }
    }

    private static string Words(Random random, int length)
    {
        var text = new char[length];
        for (int i = 0; i < length; i++)
        {
            text[i] = Letters[random.Next(Letters.Length)];
        }

        return new string(text);
    }
}
