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
/// a few sizes, not every size in between, and the font atlas stops growing. Its baseline is put
/// on the layout's pen position; the pen positions themselves, kerning included, are the
/// layout's. The first time a character shows at a size the font library rasterises it and keeps
/// it; those first drawings are counted.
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

    private readonly Dictionary<string, FontSystem> _systems = new(StringComparer.Ordinal);
    private readonly Dictionary<(FontSystem, float), SizedFont> _sized = new();
    private readonly Dictionary<int, string> _characters = new();

    /// <summary>Characters drawn at a size for the first time, since the start.</summary>
    public long FirstDrawings { get; private set; }

    /// <summary>The sizes glyphs have been rasterised at, over every font file.</summary>
    public int Sizes => _sized.Count;

    /// <summary>The font atlas textures the rasterised glyphs fill, over every font file.</summary>
    public int AtlasPages
    {
        get
        {
            int pages = 0;
            foreach (var system in _systems.Values)
            {
                pages += system.Atlases.Count;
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

        var system = SystemFor(set.Paths[glyph.FontIndex], resources);
        if (system == null)
        {
            return;
        }

        float pixels = glyph.FontSize * pixelsPerFontPixel;
        float size = (inWorld ? WorldSizes : ScreenSizes).Nearest(pixels);
        float fontPixelsPerRaster = glyph.FontSize / size;
        var sized = SizedFor(system, size);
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

    public void Dispose()
    {
        foreach (var system in _systems.Values)
        {
            system.Dispose();
        }

        _systems.Clear();
    }

    private FontSystem? SystemFor(string path, ResourceLibrary resources)
    {
        if (_systems.TryGetValue(path, out var system))
        {
            return system;
        }

        var file = resources.FindFile(path, [".ttf"]);
        if (file == null)
        {
            return null;
        }

        using var stream = resources.Content!.Open(file);
        system = new FontSystem();
        system.AddFont(stream);
        _systems.Add(path, system);
        return system;
    }

    /// <summary>The font at this size, with its baseline and the characters drawn at it, made the first time.</summary>
    private SizedFont SizedFor(FontSystem system, float size)
    {
        if (!_sized.TryGetValue((system, size), out var sized))
        {
            var font = system.GetFont(size);
            sized = new SizedFont(font, Baseline(font, size));
            _sized.Add((system, size), sized);
        }

        return sized;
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

    private string CharacterOf(int codepoint)
    {
        if (!_characters.TryGetValue(codepoint, out var text))
        {
            text = codepoint is >= 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF) ? char.ConvertFromUtf32(codepoint) : "?";
            _characters.Add(codepoint, text);
        }

        return text;
    }

    private sealed class SizedFont(DynamicSpriteFont font, float baseline)
    {
        public DynamicSpriteFont Font { get; } = font;

        public float Baseline { get; } = baseline;

        /// <summary>The code points drawn at this size so far.</summary>
        public HashSet<int> Drawn { get; } = new();
    }
}
