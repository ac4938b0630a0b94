using System.Numerics;

namespace QuizMob.Engine.UI.Drawing;

/// <summary>
/// Maps a point of an element, from (0, 0) at its lower left to (1, 1) at its upper right, to a
/// texture coordinate (origin at the texture's top left).
/// </summary>
public readonly record struct UvMap(float ULeft, float URight, float VBottom, float VTop)
{
    /// <summary>The whole texture.</summary>
    public static readonly UvMap Whole = new(0f, 1f, 1f, 0f);

    public static UvMap Of(Sprite sprite) => new(
        (float)sprite.X / sprite.TextureWidth,
        (float)(sprite.X + sprite.Width) / sprite.TextureWidth,
        (float)(sprite.Y + sprite.Height) / sprite.TextureHeight,
        (float)sprite.Y / sprite.TextureHeight);

    /// <summary>A rectangle of the texture given y up, from (0, 0) at its lower left, as raw images take it.</summary>
    public static UvMap Of(Rect uvRect) => new(uvRect.XMin, uvRect.XMax, 1f - uvRect.YMin, 1f - uvRect.YMax);

    public Vector2 At(Vector2 normalized) => new(
        ULeft + (normalized.X * (URight - ULeft)),
        VBottom + (normalized.Y * (VTop - VBottom)));
}
