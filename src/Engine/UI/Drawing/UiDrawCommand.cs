using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI.Text;

namespace QuizMob.Engine.UI.Drawing;

/// <summary>
/// One thing to draw, in world space: for screen-space canvases world space is screen points
/// (origin lower left, y up, pixels); for world-space canvases and 3D labels it is the 3D world.
/// Colours are straight (not premultiplied) and already include fade groups and button tints.
/// <para>
/// A quad has four corners <see cref="P0"/>..<see cref="P3"/> (for a rectangle: lower left,
/// upper left, upper right, lower right) and their texture coordinates, which run from (0, 0)
/// at the texture's top left corner. Its texture is an atlas texture by content path
/// (<see cref="TexturePath"/>: "Atlas/UIAtlas" is content/Atlas/UIAtlas.png), a texture object
/// (<see cref="Texture"/>: a loaded picture or a render texture), or neither for plain colour.
/// </para>
/// <para>
/// A glyph is drawn from <see cref="Font"/> (font <see cref="FontIndex"/> of the set) at
/// <see cref="FontSize"/> pixels: its pen position on the baseline is <see cref="P0"/>, and
/// <see cref="P1"/> and <see cref="P2"/> are the world vectors of one font pixel along the text's
/// x and y (up) axes, so a glyph point (gx, gy) in font pixels lands at P0 + gx·P1 + gy·P2.
/// </para>
/// </summary>
public readonly struct UiDrawCommand
{
    public UiDrawKind Kind { get; init; }

    public string? TexturePath { get; init; }

    public Texture? Texture { get; init; }

    public Vector3 P0 { get; init; }

    public Vector3 P1 { get; init; }

    public Vector3 P2 { get; init; }

    public Vector3 P3 { get; init; }

    public Vector2 Uv0 { get; init; }

    public Vector2 Uv1 { get; init; }

    public Vector2 Uv2 { get; init; }

    public Vector2 Uv3 { get; init; }

    public Color Color { get; init; }

    public FontSet? Font { get; init; }

    public int Codepoint { get; init; }

    public int FontIndex { get; init; }

    public float FontSize { get; init; }

    /// <summary>The drawing layer of the element's object, for cameras with layer masks.</summary>
    public int Layer { get; init; }

    /// <summary>Draw only inside <see cref="Clip"/> (world space of a screen canvas: screen points).</summary>
    public bool IsClipped { get; init; }

    public Rect Clip { get; init; }
}
