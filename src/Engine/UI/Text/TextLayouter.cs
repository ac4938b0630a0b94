/*
 * Layout runs the steps in a fixed order: Measure fills per-item arrays of size, advance and
 * kerning, BreakLines turns them into line ranges, and Place writes glyph positions. Each step
 * reads what the one before left in the fields, so none can be skipped or moved, and one instance
 * can serve just one layout at a time. With no output the run stops after measuring, which is how
 * TextLabel tries out sizes before its final call fills the layout.
 */
using System.Numerics;

namespace QuizMob.Engine.UI.Text;

/// <summary>
/// Breaks items into lines and places them. Lines break at spaces when wrapping (a word longer
/// than the line breaks between characters, and the text then counts as not fitting, so auto-size
/// shrinks it before it splits a word); a line is as high as its largest size: ascent and
/// descent of the first font, with its line gap between lines. A sprite is as high as its font
/// size, sits on the descent line and moves the pen by its width. Subscripts are 0.6 of their size
/// and drop by 0.15 of it. Scratch storage is kept, so laying out again allocates nothing.
/// </summary>
internal sealed class TextLayouter
{
    public const float SubscriptScale = 0.6f;
    public const float SubscriptDrop = 0.15f;
    /// <summary>
    /// Tolerance in label units, so rounding in the summed advances does not wrap or reject a line
    /// that exactly fills the rectangle.
    /// </summary>
    private const float Slack = 1e-3f;

    private readonly List<TextLine> _lines = new();
    /// <summary>
    /// Set by BreakLines when a line had to wrap with no space to break at; it makes Layout answer
    /// false even if the block's measurements fit.
    /// </summary>
    private bool _splitWord;
    /// <summary>
    /// The three arrays run parallel to the items; they may be longer, and entries past the item
    /// count are stale.
    /// </summary>
    private float[] _advance = new float[64];
    private float[] _kerning = new float[64];
    private float[] _size = new float[64];

    /// <summary>Lays the items out at a label size and answers whether they fit; fills <paramref name="output"/> when given, else only measures.</summary>
    public bool Layout(List<RichItem> items, FontSet fonts, in TextSettings settings, float labelSize, TextLayout? output)
    {
        Measure(items, fonts, settings, labelSize);
        BreakLines(items, settings);

        var primary = fonts.Primary;
        float u = settings.UnitsPerPixel;
        float width = 0f;
        float height = 0f;
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            width = MathF.Max(width, line.Width);
            // With ascent 0.8, descent 0.2, gap 0.1 and two lines of size 10 at one unit per
            // pixel, the height is 8 + 11 + 2 = 21.
            height += i == 0 ? line.Size * u * primary.AscentRatio : Step(_lines[i - 1], line, primary, u);
        }

        if (_lines.Count > 0)
        {
            height += _lines[^1].Size * u * primary.DescentRatio;
        }

        var rect = settings.Rect;
        bool fits = width <= rect.Width + Slack && height <= rect.Height + Slack && !_splitWord;
        if (output != null)
        {
            output.GlyphList.Clear();
            output.FontSize = labelSize;
            output.LineCount = _lines.Count;
            output.Size = new Vector2(width, height);
            output.Fits = fits;
            output.UnitsPerPixel = u;
            Place(items, fonts, settings, height, output);
        }

        return fits;
    }

    /// <summary>
    /// Distance between two baselines. Layout's height and Place both use it, so the block measured
    /// is the block drawn.
    /// </summary>
    private static float Step(TextLine above, TextLine below, FontFace primary, float u) =>
        ((above.Size * (primary.DescentRatio + primary.LineGapRatio)) + (below.Size * primary.AscentRatio)) * u;

    private void Measure(List<RichItem> items, FontSet fonts, in TextSettings settings, float labelSize)
    {
        if (_advance.Length < items.Count)
        {
            // Nothing is copied over, because the loop below rewrites the entry of every item.
            int length = Math.Max(items.Count, _advance.Length * 2);
            _advance = new float[length];
            _kerning = new float[length];
            _size = new float[length];
        }

        float u = settings.UnitsPerPixel;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            float size = item.Size.Resolve(labelSize) * (item.Subscript ? SubscriptScale : 1f);
            _size[i] = size;
            _kerning[i] = 0f;
            switch (item.Kind)
            {
                case RichItemKind.Character or RichItemKind.Space:
                    var face = fonts.Faces[item.FontIndex];
                    float scale = face.Scale(size) * u;
                    _advance[i] = face.AdvanceUnits(item.Glyph) * scale;
                    // Kerning applies only between equal sizes; the previous item's size is
                    // already this pass's value.
                    if (i > 0 && item.KerningUnits != 0 && _size[i - 1] == size)
                    {
                        _kerning[i] = item.KerningUnits * scale;
                    }

                    break;
                case RichItemKind.Sprite:
                    var sprite = item.Sprite!;
                    // Keeps the sprite's proportions: 64 by 32 pixels at size 20 advances 40 units
                    // on a canvas.
                    _advance[i] = size * u * sprite.Width / sprite.Height;
                    break;
                default:
                    // A line break takes no width, but its size stays recorded for EndLine to give
                    // an empty line its height.
                    _advance[i] = 0f;
                    break;
            }
        }
    }

    private void BreakLines(List<RichItem> items, in TextSettings settings)
    {
        _lines.Clear();
        _splitWord = false;
        if (items.Count == 0)
        {
            return;
        }

        float limit = settings.Rect.Width + Slack;
        int start = 0;
        int breakAt = -1;
        float x = 0f;
        for (int i = 0; i < items.Count; i++)
        {
            var kind = items[i].Kind;
            if (kind == RichItemKind.LineBreak)
            {
                // The break itself belongs to neither line, so a text ending in one gets an empty
                // last line.
                EndLine(items, start, i, i);
                start = i + 1;
                breakAt = -1;
                x = 0f;
                continue;
            }

            float kerning = i > start ? _kerning[i] : 0f;
            if (kind == RichItemKind.Space)
            {
                // Spaces never cause a wrap themselves; they count towards the next word's
                // position, and EndLine drops them if they end up trailing.
                x += kerning + _advance[i];
                breakAt = i + 1;
                continue;
            }

            // Requiring an item before this one keeps each line non-empty, so an item wider than
            // the rectangle gets a line and fails the width test instead.
            if (settings.Wrapping && i > start && x + kerning + _advance[i] > limit)
            {
                // With a limit of 50 and characters 10 wide, "abc defg" overflows at "e": the line
                // ends after the space, and "d" moves down, leaving x at 10.
                int next = breakAt > start ? breakAt : i;
                _splitWord |= breakAt <= start;
                EndLine(items, start, next, -1);
                start = next;
                breakAt = -1;
                x = 0f;
                for (int j = start; j < i; j++)
                {
                    x += (j > start ? _kerning[j] : 0f) + _advance[j];
                }

                // The item may now be first on its line, where kerning against the line above must
                // not count.
                kerning = i > start ? _kerning[i] : 0f;
            }

            x += kerning + _advance[i];
        }

        EndLine(items, start, items.Count, -1);
    }

    /// <summary>A line of items [start, end): its width without trailing spaces and its size (that of the break when empty).</summary>
    private void EndLine(List<RichItem> items, int start, int end, int lineBreak)
    {
        int last = end;
        while (last > start && items[last - 1].Kind == RichItemKind.Space)
        {
            last--;
        }

        float width = 0f;
        float size = 0f;
        for (int i = start; i < last; i++)
        {
            width += (i > start ? _kerning[i] : 0f) + _advance[i];
        }

        for (int i = start; i < end; i++)
        {
            // Subscripts count at their full size, so 12 counts as 20 and a line does not shrink
            // for holding only subscripts.
            size = MathF.Max(size, items[i].Subscript ? _size[i] / SubscriptScale : _size[i]);
        }

        if (size == 0f)
        {
            // An empty last line has no break of its own and takes the size of the break just
            // before it.
            int from = lineBreak >= 0 ? lineBreak : Math.Max(0, start - 1);
            size = from < items.Count ? _size[from] : 0f;
        }

        _lines.Add(new TextLine(start, end, width, size));
    }

    private void Place(List<RichItem> items, FontSet fonts, in TextSettings settings, float height, TextLayout output)
    {
        var rect = settings.Rect;
        var primary = fonts.Primary;
        float u = settings.UnitsPerPixel;
        // The block's upper edge: for a rectangle from 0 to 100 and a height of 40, it is 100 at
        // the top, 40 at the bottom and 70 in the middle.
        float top = settings.Alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => rect.YMax,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => rect.YMin + height,
            _ => rect.Center.Y + (height * 0.5f),
        };

        float baseline = 0f;
        for (int l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            baseline = l == 0 ? top - (line.Size * u * primary.AscentRatio) : baseline - Step(_lines[l - 1], line, primary, u);
            float pen = settings.Alignment switch
            {
                TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => rect.XMin,
                TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => rect.XMax - line.Width,
                _ => rect.Center.X - (line.Width * 0.5f),
            };

            for (int i = line.Start; i < line.End; i++)
            {
                var item = items[i];
                // Must add up as in EndLine, or right-aligned and centred lines would miss their
                // edges.
                pen += i > line.Start ? _kerning[i] : 0f;
                float size = _size[i];
                // The drop is taken from the full size: a subscript of 12 comes from 20 and sits 3
                // pixels lower.
                float y = item.Subscript ? baseline - (size / SubscriptScale * SubscriptDrop * u) : baseline;
                if (item.Kind == RichItemKind.Character)
                {
                    output.GlyphList.Add(new TextGlyph(
                        item.Codepoint, item.FontIndex, new Vector2(pen, y), size, item.Color.HasValue, item.Color ?? default, null, default));
                }
                else if (item.Kind == RichItemKind.Sprite)
                {
                    float boxHeight = size * u;
                    output.GlyphList.Add(new TextGlyph(
                        0, 0, new Vector2(pen, y - (boxHeight * primary.DescentRatio)), size, false, default, item.Sprite, new Vector2(_advance[i], boxHeight)));
                }

                // Spaces add no glyph but still move the pen.
                pen += _advance[i];
            }
        }
    }
}
