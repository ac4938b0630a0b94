using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using QuizMob.Desktop.Rendering;

namespace QuizMob.Tests.Desktop.Rendering;

/// <summary>
/// A font file's atlas pages without a graphics device: the boxes of the real font's glyphs at
/// each size, packed by the font library's own packer onto pages of the game's page size, a new
/// page when the last is full, as its font system does when it rasterises.
/// </summary>
internal sealed class PackedGlyphPages : IGlyphPages
{
    private readonly IFontSource _font;
    private readonly List<FontAtlas> _pages = new();
    private readonly HashSet<(float Size, int Codepoint)> _packed = new();

    public PackedGlyphPages(string fontFile)
    {
        _font = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(File.ReadAllBytes(fontFile));
    }

    public int Pages => _pages.Count;

    /// <summary>How many times a glyph was packed onto a page, since the start.</summary>
    public int Rasterised { get; private set; }

    public int Releases { get; private set; }

    /// <summary>Draws a character at a size, packing it the first time.</summary>
    public void Draw(float size, int codepoint)
    {
        if (!_packed.Add((size, codepoint)))
        {
            return;
        }

        Rasterised++;
        int glyph = _font.GetGlyphId(codepoint) ?? throw new ArgumentException($"The font has no glyph for U+{codepoint:X4}.", nameof(codepoint));
        _font.GetGlyphMetrics(glyph, size, out _, out int x0, out int y0, out int x1, out int y1);
        int width = x1 - x0 + (2 * FontSystem.GlyphPad);
        int height = y1 - y0 + (2 * FontSystem.GlyphPad);
        int x = 0, y = 0;
        if (_pages.Count == 0 || !_pages[^1].AddRect(width, height, ref x, ref y))
        {
            var page = new FontAtlas(FontFileGlyphs.PageSize, FontFileGlyphs.PageSize, 256, null);
            _pages.Add(page);
            Assert.True(page.AddRect(width, height, ref x, ref y), $"A {width} x {height} glyph does not fit an empty page.");
        }
    }

    public void Release()
    {
        _pages.Clear();
        _packed.Clear();
        Releases++;
    }
}
