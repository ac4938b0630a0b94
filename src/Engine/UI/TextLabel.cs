using QuizMob.Engine.UI.Drawing;
using QuizMob.Engine.UI.Text;

namespace QuizMob.Engine.UI;

/// <summary>
/// A rich-text label in its rectangle: on a canvas (font sizes in canvas units) or, with no canvas
/// above it, in the 3D world, where a font size of 10 is one world unit high (the answer boards'
/// labels). With auto-size on, the font size is the largest between the minimum and the maximum
/// at which the text fits the rectangle (wrapped to its width, and within its height), found by
/// bisection to within 0.05; the maximum is the upper bound, not a starting size.
/// <para>
/// The layout is made when asked for (<see cref="Layout"/>, <see cref="FontSize"/>,
/// <see cref="ForceLayout"/> or drawing) and kept until the text, a size setting, the fonts or
/// the rectangle change, so setting the text and reading <see cref="FontSize"/> gives the
/// auto-sized size at once. Colour tags colour their glyphs (their alpha times the label's);
/// sprites keep their own colours and take the label's alpha.
/// </para>
/// </summary>
public sealed class TextLabel : Graphic
{
    public const float WorldUnitsPerPixel = 0.1f;
    public const float AutoSizeStep = 0.05f;

    private readonly List<RichItem> _items = new();
    private readonly List<string> _problems = new();
    private readonly TextLayouter _layouter = new();
    private readonly TextLayout _layout = new();
    private RichTextState? _tags;
    private string _text = string.Empty;
    private float _fontSize = 36f;
    private float _fontSizeMin = 18f;
    private float _fontSizeMax = 72f;
    private bool _autoSize;
    private TextAlignment _alignment;
    private bool _wrapping = true;
    private bool _richText = true;
    private SpriteAtlas? _spriteAtlas;
    private FontSet? _font;
    private bool _parsed;
    private bool _laidOut;
    private TextSettings _laidOutWith;

    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? string.Empty, reparse: true);
    }

    /// <summary>The size text is drawn at: the chosen size with auto-size on (laying out if needed), else the size set.</summary>
    public float FontSize
    {
        get => _autoSize ? Layout.FontSize : _fontSize;
        set => Set(ref _fontSize, value, reparse: false);
    }

    public float FontSizeMin
    {
        get => _fontSizeMin;
        set => Set(ref _fontSizeMin, value, reparse: false);
    }

    public float FontSizeMax
    {
        get => _fontSizeMax;
        set => Set(ref _fontSizeMax, value, reparse: false);
    }

    public bool AutoSize
    {
        get => _autoSize;
        set => Set(ref _autoSize, value, reparse: false);
    }

    public TextAlignment Alignment
    {
        get => _alignment;
        set => Set(ref _alignment, value, reparse: false);
    }

    public bool Wrapping
    {
        get => _wrapping;
        set => Set(ref _wrapping, value, reparse: false);
    }

    /// <summary>Whether tags are read; off, every character shows as it stands.</summary>
    public bool RichText
    {
        get => _richText;
        set => Set(ref _richText, value, reparse: true);
    }

    /// <summary>The label's own sprite sheet for sprite tags, looked in before the UI's shared atlases.</summary>
    public SpriteAtlas? SpriteAtlas
    {
        get => _spriteAtlas;
        set => Set(ref _spriteAtlas, value, reparse: true);
    }

    /// <summary>The fonts; the UI's default set (the game font with its fallback) when left out.</summary>
    public FontSet Font
    {
        get => _font ?? UiRegistry.For(World).DefaultFont;
        set => Set(ref _font, value, reparse: true);
    }

    /// <summary>In the 3D world rather than on a canvas.</summary>
    public bool IsWorldLabel => SceneObject.GetComponentInParent<Canvas>() == null;

    public float UnitsPerPixel => IsWorldLabel ? WorldUnitsPerPixel : 1f;

    public TextLayout Layout
    {
        get
        {
            ForceLayout();
            return _layout;
        }
    }

    /// <summary>Lays the text out now if anything changed since the last layout.</summary>
    public void ForceLayout()
    {
        var fonts = Font;
        if (!_parsed)
        {
            _problems.Clear();
            if (_tags?.Fonts != fonts)
            {
                _tags = new RichTextState(fonts);
            }

            RichTextParser.Parse(_text, _richText, _tags, new SpriteFinder(_spriteAtlas, UiRegistry.For(World).SpriteAtlases), _items, _problems);
            foreach (var problem in _problems)
            {
                World.Log.Warning($"Label '{SceneObject.Name}': {problem}.");
            }

            _parsed = true;
            _laidOut = false;
        }

        var settings = new TextSettings(RectTransform.Rect, _alignment, _wrapping, UnitsPerPixel);
        if (_laidOut && settings == _laidOutWith)
        {
            return;
        }

        _layouter.Layout(_items, fonts, settings, ChooseSize(fonts, settings), _layout);
        _laidOutWith = settings;
        _laidOut = true;
    }

    protected internal override void OnEnable() => UiRegistry.For(World).Add(this);

    protected internal override void OnDisable() => UiRegistry.For(World).Remove(this);

    protected internal override void Draw(UiDrawList list, in UiDrawContext context)
    {
        var color = DrawColor(context.Alpha);
        if (color.A <= 0f)
        {
            return;
        }

        var layout = Layout;
        var fonts = Font;
        var glyphs = layout.GlyphList;
        for (int i = 0; i < glyphs.Count; i++)
        {
            var glyph = glyphs[i];
            if (glyph.Sprite is { } sprite)
            {
                var box = new Rect(glyph.Position.X, glyph.Position.Y, glyph.SpriteSize.X, glyph.SpriteSize.Y);
                list.AddRect(context, sprite.Texture, null, Maths.Color.White.WithAlpha(color.A), box, box, UvMap.Of(sprite));
                continue;
            }

            var tint = glyph.HasOwnColor
                ? new Maths.Color(glyph.Color.R * Tint.R, glyph.Color.G * Tint.G, glyph.Color.B * Tint.B, glyph.Color.A * color.A)
                : color;
            list.AddGlyph(context, fonts, glyph.FontIndex, glyph.Codepoint, glyph.FontSize, glyph.Position, layout.UnitsPerPixel, tint);
        }
    }

    private float ChooseSize(FontSet fonts, in TextSettings settings)
    {
        if (!_autoSize)
        {
            return _fontSize;
        }

        float high = _fontSizeMax;
        float low = MathF.Min(_fontSizeMin, high);
        if (_layouter.Layout(_items, fonts, settings, high, null))
        {
            return high;
        }

        while (high - low > AutoSizeStep)
        {
            float middle = (low + high) * 0.5f;
            if (_layouter.Layout(_items, fonts, settings, middle, null))
            {
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        return low;
    }

    private void Set<T>(ref T field, T value, bool reparse)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        _laidOut = false;
        _parsed &= !reparse;
    }
}
