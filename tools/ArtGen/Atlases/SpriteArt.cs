using SkiaSharp;

namespace QuizMob.ArtGen.Atlases;

/// <summary>
/// One sprite to draw: its name in the atlas, its size in pixels and how to paint it. The canvas handed
/// to <see cref="Paint"/> has its origin at the sprite's top-left corner and is clipped to its box.
/// </summary>
public sealed record SpriteArt(string Name, int Width, int Height, Action<SKCanvas, ArtFonts> Paint)
{
    /// <summary>The pivot as fractions of the size, from the left and from the bottom edge.</summary>
    public float PivotX { get; init; } = 0.5f;

    public float PivotY { get; init; } = 0.5f;

    /// <summary>The nine-slice border in pixels: left, bottom, right, top; all 0 for a plain sprite.</summary>
    public SliceBorder Border { get; init; } = SliceBorder.None;
}
