namespace QuizMob.Desktop.Rendering;

/// <summary>
/// How many font atlas pages each font file's glyphs may keep from one frame to the next. A font
/// file holding more at the end of a frame lets all its glyphs go, and the frames after it
/// rasterise again only what they show; so after every frame, however many sizes and characters
/// came before, no font file holds more than <see cref="PagesPerFont"/> pages. The end of a frame
/// is the one safe moment: every quad that refers to a page has been drawn, none is queued.
/// </summary>
public sealed class GlyphPageBudget(int pagesPerFont)
{
    public int PagesPerFont { get; } = pagesPerFont;

    /// <summary>Called once the frame's last batch is drawn.</summary>
    public void EndFrame(IReadOnlyList<IGlyphPages> fonts)
    {
        for (int i = 0; i < fonts.Count; i++)
        {
            if (fonts[i].Pages > PagesPerFont)
            {
                fonts[i].Release();
            }
        }
    }
}
