using FontStashSharp;
using Microsoft.Xna.Framework;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// One font file's rasterised glyphs: its FontStashSharp font system, the sizes asked of it and
/// the atlas pages their glyphs fill, each page <see cref="PageSize"/> pixels square.
/// </summary>
internal sealed class FontFileGlyphs : IGlyphPages, IDisposable
{
    /// <summary>The side of an atlas page, in pixels: 4 MB of colour texture.</summary>
    public const int PageSize = 1024;

    private readonly FontSystem _system = new(new FontSystemSettings { TextureWidth = PageSize, TextureHeight = PageSize });
    private readonly Dictionary<float, SizedFont> _sized = new();

    public FontFileGlyphs(Stream file) => _system.AddFont(file);

    public int Pages => _system.Atlases.Count;

    /// <summary>The sizes glyphs are rasterised at now.</summary>
    public int Sizes => _sized.Count;

    /// <summary>The font at this size, with its baseline and the characters drawn at it, made the first time.</summary>
    public SizedFont At(float size)
    {
        if (!_sized.TryGetValue(size, out var sized))
        {
            var font = _system.GetFont(size);
            sized = new SizedFont(font, Baseline(font, size));
            _sized.Add(size, sized);
        }

        return sized;
    }

    /// <summary>
    /// The font library forgets its fonts and pages on a reset but leaves the pages' textures
    /// to the caller, and the sized fonts kept here hold glyphs that point into those pages: all go.
    /// </summary>
    public void Release()
    {
        DisposePages();
        _system.Reset();
        _sized.Clear();
    }

    public void Dispose()
    {
        DisposePages();
        _system.Dispose();
        _sized.Clear();
    }

    /// <summary>
    /// How far below the point it is given the font library puts the baseline at this size,
    /// read from where it draws a flat-bottomed "H".
    /// </summary>
    private static float Baseline(DynamicSpriteFont font, float size)
    {
        var glyphs = font.GetGlyphs("H", Vector2.Zero, Vector2.Zero, null, 0f, 0f, FontSystemEffect.None, 0);
        return glyphs.Count > 0 && glyphs[0].Bounds.Height > 0 ? glyphs[0].Bounds.Bottom : MathF.Round(size * 0.8f);
    }

    private void DisposePages()
    {
        foreach (var atlas in _system.Atlases)
        {
            atlas.Texture?.Dispose();
        }
    }
}
