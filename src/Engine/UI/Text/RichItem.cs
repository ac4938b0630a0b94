using QuizMob.Engine.Maths;

namespace QuizMob.Engine.UI.Text;

/// <summary>
/// One thing on a line after the tags have been read: a character with its font and glyph (and
/// its kerning after the character before it, in font units), a space, an inline sprite or a line
/// break, each with the size, subscript and colour that the tags around it ask for.
/// </summary>
internal readonly record struct RichItem(
    RichItemKind Kind,
    int Codepoint,
    int FontIndex,
    int Glyph,
    int KerningUnits,
    Sprite? Sprite,
    TextSize Size,
    bool Subscript,
    Color? Color);
