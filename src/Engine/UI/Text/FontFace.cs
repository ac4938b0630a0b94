using StbTrueTypeSharp;

namespace QuizMob.Engine.UI.Text;

/// <summary>
/// One TrueType font, read for its metrics only (the renderer draws the same file). A font size
/// is the pixel height from the highest ascender to the lowest descender, as the renderer's font
/// library sizes fonts, so a glyph unit scales by size / (ascent − descent).
/// </summary>
public sealed unsafe class FontFace
{
    private readonly byte[] _data;
    private readonly StbTrueType.stbtt_fontinfo _info = new();

    public FontFace(string name, byte[] ttf)
    {
        Name = name;
        // The font reader keeps a pointer into the bytes, so they live pinned for good.
        _data = GC.AllocateUninitializedArray<byte>(ttf.Length, pinned: true);
        ttf.CopyTo(_data, 0);
        fixed (byte* data = _data)
        {
            if (StbTrueType.stbtt_InitFont(_info, data, StbTrueType.stbtt_GetFontOffsetForIndex(data, 0)) == 0)
            {
                throw new InvalidDataException($"'{name}' is not a TrueType font.");
            }
        }

        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(_info, &ascent, &descent, &lineGap);
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
    }

    public string Name { get; }

    /// <summary>Font units above the baseline.</summary>
    public int Ascent { get; }

    /// <summary>Font units below the baseline (negative).</summary>
    public int Descent { get; }

    public int LineGap { get; }

    /// <summary>The ascent's share of a font size.</summary>
    public float AscentRatio => (float)Ascent / (Ascent - Descent);

    /// <summary>The descent's share of a font size, positive.</summary>
    public float DescentRatio => (float)-Descent / (Ascent - Descent);

    /// <summary>The line gap as a share of a font size.</summary>
    public float LineGapRatio => (float)LineGap / (Ascent - Descent);

    /// <summary>Pixels per font unit at a font size.</summary>
    public float Scale(float fontSize) => fontSize / (Ascent - Descent);

    /// <summary>The glyph of a code point, or 0 when this font has none.</summary>
    public int GlyphOf(int codepoint) => StbTrueType.stbtt_FindGlyphIndex(_info, codepoint);

    /// <summary>How far the pen moves after the glyph, in font units.</summary>
    public int AdvanceUnits(int glyph)
    {
        int advance, bearing;
        StbTrueType.stbtt_GetGlyphHMetrics(_info, glyph, &advance, &bearing);
        return advance;
    }

    /// <summary>The kerning between two glyphs in font units (usually 0 or negative).</summary>
    public int KerningUnits(int first, int second) => StbTrueType.stbtt_GetGlyphKernAdvance(_info, first, second);

    public override string ToString() => Name;
}
