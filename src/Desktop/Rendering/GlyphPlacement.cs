using Microsoft.Xna.Framework;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// Carries a point of the font library's pixel space (x right, y down, the glyph's pen on the
/// baseline at the origin) to where the UI layout put the glyph: pen + x·right − y·up.
/// </summary>
public readonly record struct GlyphPlacement(Vector3 Pen, Vector3 Right, Vector3 Up)
{
    public Vector3 Apply(Vector3 point) => Pen + (Right * point.X) - (Up * point.Y);
}
