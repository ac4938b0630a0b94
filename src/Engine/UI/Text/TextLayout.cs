using System.Numerics;

namespace QuizMob.Engine.UI.Text;

/// <summary>
/// A label's text as laid out: the glyphs and inline sprites in the label's own space, the font
/// size chosen, the block's size and whether it fits the label's rectangle. Kept until the text,
/// the sizes or the rectangle change.
/// </summary>
public sealed class TextLayout
{
    internal List<TextGlyph> GlyphList { get; } = new();

    public IReadOnlyList<TextGlyph> Glyphs => GlyphList;

    /// <summary>The label's font size in this layout: the auto-sized one when auto-size is on.</summary>
    public float FontSize { get; internal set; }

    public int LineCount { get; internal set; }

    /// <summary>The widest line and the height of all lines, in the label's units.</summary>
    public Vector2 Size { get; internal set; }

    public bool Fits { get; internal set; }

    /// <summary>Label units per font pixel: 1 on a canvas, 0.1 for a label in the 3D world.</summary>
    public float UnitsPerPixel { get; internal set; }
}
