using System.Numerics;

namespace QuizMob.Engine.UI;

/// <summary>
/// A picture cut from an atlas texture. <see cref="X"/> and <see cref="Y"/> are the pixel
/// position of its top left corner in the texture, as image files count them. The pivot runs from
/// (0, 0) at the lower left to (1, 1) at the upper right; the nine-slice border is in pixels.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, string texture, int textureWidth, int textureHeight, Rect pixels, Vector2 pivot, SpriteBorder border)
    {
        Name = name;
        Texture = texture;
        TextureWidth = textureWidth;
        TextureHeight = textureHeight;
        X = (int)pixels.X;
        Y = (int)pixels.Y;
        Width = (int)pixels.Width;
        Height = (int)pixels.Height;
        Pivot = pivot;
        Border = border;
    }

    public string Name { get; }

    /// <summary>The resource path of the atlas texture ("Atlas/UIAtlas" for content/Atlas/UIAtlas.png).</summary>
    public string Texture { get; }

    public int TextureWidth { get; }

    public int TextureHeight { get; }

    public int X { get; }

    public int Y { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Its size in pixels, which is its native size in canvas units.</summary>
    public Vector2 Size => new(Width, Height);

    public Vector2 Pivot { get; }

    public SpriteBorder Border { get; }

    public bool HasBorder => Border.Left > 0f || Border.Bottom > 0f || Border.Right > 0f || Border.Top > 0f;

    /// <summary>
    /// The texture coordinate of a point of the sprite given from (0, 0) at its lower left to (1, 1)
    /// at its upper right. Texture coordinates run from (0, 0) at the texture's top left corner.
    /// </summary>
    public Vector2 UvAt(Vector2 normalized) => new(
        (X + (normalized.X * Width)) / TextureWidth,
        (Y + ((1f - normalized.Y) * Height)) / TextureHeight);

    public override string ToString() => Name;
}
