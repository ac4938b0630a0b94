using FontStashSharp;
using Microsoft.Xna.Framework;
using QuizMob.Engine.Resources;
using QuizMob.Engine.UI.Drawing;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// Draws the UI's glyphs with FontStashSharp, one font system per font file, so each glyph comes
/// from the very font the layout chose for it. A glyph is rasterised at one of a fixed ladder of
/// sizes, the one nearest the size it covers on screen, and its quad is scaled the rest of the
/// way, so a label that grows and shrinks (a pop, a pulse, a camera coming closer) passes through
/// a few sizes, not every size in between. Its baseline is put on the layout's pen position; the
/// pen positions themselves, kerning included, are the layout's. The first time a character shows
/// at a size the font library rasterises it and keeps it; those first drawings are counted.
/// <para>
/// What is kept is bounded, however long the game runs: after every frame each font file holds at
/// most <see cref="PagesPerFont"/> atlas page (<see cref="FontFileGlyphs.PageSize"/> pixels
/// square), since one holding more at the frame's end lets all its glyphs go and only what the
/// next frames show is rasterised again (<see cref="GlyphPageBudget"/>); and glyphs of at most
/// the sizes of both ladders. Pop animations and 3D labels seen up close fill a page over some
/// tens of levels; one screen's text fills a small part of one, so letting go costs one frame's
/// rasterising now and then. Within the frame that overflows, the font file holds one page more.
/// </para>
/// </summary>
public sealed class GlyphFonts : IDisposable
{
    /// <summary>
    /// Screen text: sizes a twelfth of an octave apart, so a glyph's quad is scaled by at most 3 %,
    /// which the eye does not see, from 4 to 256 pixels.
    /// </summary>
    public static readonly SizeLadder ScreenSizes = new(stepsPerOctave: 12, smallest: 4f, largest: 256f);

    /// <summary>Labels in the 3D world: a quarter octave apart, as they change size whenever a camera moves.</summary>
    public static readonly SizeLadder WorldSizes = new(stepsPerOctave: 4, smallest: 6f, largest: 160f);

    /// <summary>The atlas pages a font file may keep from one frame to the next.</summary>
    public const int PagesPerFont = 1;

    private readonly GlyphPageBudget _budget = new(PagesPerFont);
    private readonly Dictionary<string, FontFileGlyphs> _byPath = new(StringComparer.Ordinal);
    private readonly List<FontFileGlyphs> _files = new();
    private readonly Dictionary<int, string> _characters = new();

    /// <summary>Characters drawn at a size for the first time, since the start.</summary>
    public long FirstDrawings { get; private set; }

    /// <summary>The sizes glyphs are rasterised at now, over every font file.</summary>
    public int Sizes
    {
        get
        {
            int sizes = 0;
            foreach (var file in _files)
            {
                sizes += file.Sizes;
            }

            return sizes;
        }
    }

    /// <summary>The font atlas textures the rasterised glyphs fill now, over every font file.</summary>
    public int AtlasPages
    {
        get
        {
            int pages = 0;
            foreach (var file in _files)
            {
                pages += file.Pages;
            }

            return pages;
        }
    }

    /// <summary>
    /// Puts one glyph command into the batch, rasterised at <paramref name="pixelsPerFontPixel"/>
    /// screen pixels to each of its font pixels; <paramref name="inWorld"/> for labels in the 3D world.
    /// </summary>
    public void Draw(UiBatch batch, ResourceLibrary resources, in UiDrawCommand glyph, float pixelsPerFontPixel, bool inWorld, Color color)
    {
        var set = glyph.Font;
        if (set == null || glyph.FontIndex >= set.Paths.Count || glyph.FontSize <= 0f)
        {
            return;
        }

        var file = FileFor(set.Paths[glyph.FontIndex], resources);
        if (file == null)
        {
            return;
        }

        float pixels = glyph.FontSize * pixelsPerFontPixel;
        float size = (inWorld ? WorldSizes : ScreenSizes).Nearest(pixels);
        float fontPixelsPerRaster = glyph.FontSize / size;
        var sized = file.At(size);
        if (sized.Drawn.Add(glyph.Codepoint))
        {
            FirstDrawings++;
        }

        batch.Placement = new GlyphPlacement(
            glyph.P0.ToXna(),
            glyph.P1.ToXna() * fontPixelsPerRaster,
            glyph.P2.ToXna() * fontPixelsPerRaster);
        sized.Font.DrawText(batch, CharacterOf(glyph.Codepoint), new Vector2(0f, -sized.Baseline), color);
    }

    /// <summary>Called once the frame's last glyph quad is drawn, when no queued quad refers to a page any more.</summary>
    public void EndFrame() => _budget.EndFrame(_files);

    public void Dispose()
    {
        foreach (var file in _files)
        {
            file.Dispose();
        }

        _files.Clear();
        _byPath.Clear();
    }

    private FontFileGlyphs? FileFor(string path, ResourceLibrary resources)
    {
        if (_byPath.TryGetValue(path, out var glyphs))
        {
            return glyphs;
        }

        var file = resources.FindFile(path, [".ttf"]);
        if (file == null)
        {
            return null;
        }

        using var stream = resources.Content!.Open(file);
        glyphs = new FontFileGlyphs(stream);
        _byPath.Add(path, glyphs);
        _files.Add(glyphs);
        return glyphs;
    }

    private string CharacterOf(int codepoint)
    {
        if (!_characters.TryGetValue(codepoint, out var text))
        {
            text = codepoint is >= 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF) ? char.ConvertFromUtf32(codepoint) : "?";
            _characters.Add(codepoint, text);
        }

        return text;
    }
}
