using System.Numerics;
using QuizMob.Engine.Maths;

namespace QuizMob.Engine.UI.Text;

/// <summary>
/// A laid-out glyph or inline sprite, in the label's own space (the pivot at the origin, y up).
/// For a glyph, <see cref="Position"/> is its pen position on the baseline and it is drawn from
/// font <see cref="FontIndex"/> of the label's set at <see cref="FontSize"/> pixels; for a
/// sprite, it is the lower left corner of a box of <see cref="SpriteSize"/>. A colour tag gives
/// the glyph its own <see cref="Color"/>; otherwise it takes the label's.
/// </summary>
public readonly record struct TextGlyph(
    int Codepoint,
    int FontIndex,
    Vector2 Position,
    float FontSize,
    bool HasOwnColor,
    Color Color,
    Sprite? Sprite,
    Vector2 SpriteSize);
