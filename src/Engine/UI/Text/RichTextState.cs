using QuizMob.Engine.Maths;

namespace QuizMob.Engine.UI.Text;

/// <summary>
/// The open tags while a text is read: colours and sizes nest, subscripts count. A label keeps
/// one and reads each new text with it, so its stacks are made once.
/// </summary>
internal sealed class RichTextState
{
    private readonly FontSet _fonts;

    public RichTextState(FontSet fonts)
    {
        _fonts = fonts;
    }

    /// <summary>The fonts the characters are looked up in.</summary>
    public FontSet Fonts => _fonts;

    public Stack<Color> Colors { get; } = new();

    public Stack<TextSize> Sizes { get; } = new();

    public int Subscripts { get; set; }

    private TextSize Size => Sizes.Count > 0 ? Sizes.Peek() : TextSize.Label;

    private Color? Color => Colors.Count > 0 ? Colors.Peek() : null;

    /// <summary>No tag open, for the start of a text.</summary>
    public void Reset()
    {
        Colors.Clear();
        Sizes.Clear();
        Subscripts = 0;
    }

    /// <summary>Closes a tag of a known name (even one that was not open); false for a name it does not know.</summary>
    public bool Close(ReadOnlySpan<char> name)
    {
        switch (name)
        {
            case "color":
                Colors.TryPop(out _);
                return true;
            case "size":
                Sizes.TryPop(out _);
                return true;
            case "sub":
                Subscripts = Math.Max(0, Subscripts - 1);
                return true;
            case "b" or "i" or "u" or "s":
                return true;
            default:
                return false;
        }
    }

    public void AddCharacter(int codepoint, List<RichItem> items)
    {
        switch (codepoint)
        {
            case '\r':
                return;
            case '\n':
                AddLineBreak(items);
                return;
            case '\t':
                codepoint = ' ';
                break;
        }

        bool space = codepoint is ' ' or 0xA0;
        var (font, glyph) = _fonts.Resolve(codepoint);
        int kerning = 0;
        if (items.Count > 0 && items[^1] is { Kind: RichItemKind.Character or RichItemKind.Space } previous && previous.FontIndex == font)
        {
            kerning = _fonts.Faces[font].KerningUnits(previous.Glyph, glyph);
        }

        items.Add(new RichItem(space ? RichItemKind.Space : RichItemKind.Character, codepoint, font, glyph, kerning, null, Size, Subscripts > 0, Color));
    }

    public void AddSprite(Sprite sprite, List<RichItem> items) =>
        items.Add(new RichItem(RichItemKind.Sprite, 0, 0, 0, 0, sprite, Size, Subscripts > 0, null));

    public void AddLineBreak(List<RichItem> items) =>
        items.Add(new RichItem(RichItemKind.LineBreak, '\n', 0, 0, 0, null, Size, false, null));
}
