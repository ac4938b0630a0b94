/*
 * Converts and blends the colours that the palette and the painters use. Mix is the base of
 * Lighten and Darken, and both it and FromLook round and clamp channels to the byte range.
 */
using QuizMob.Engine.Maths;
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>Colour arithmetic for the atlas art.</summary>
public static class Ink
{
    /// <summary>
    /// The casts keep the low eight bits of each shift, so bits above 0xFFFFFF are ignored and
    /// alpha comes only from its own argument.
    /// </summary>
    public static SKColor Hex(uint rgb, byte alpha = 255) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public static SKColor FromLook(Color color) =>
        new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static SKColor Mix(SKColor from, SKColor to, float t) => new(
        Lerp(from.Red, to.Red, t),
        Lerp(from.Green, to.Green, t),
        Lerp(from.Blue, to.Blue, t),
        Lerp(from.Alpha, to.Alpha, t));

    /// <summary>
    /// White takes the colour's own alpha, so blending leaves the transparency unchanged; Darken
    /// does the same with black.
    /// </summary>
    public static SKColor Lighten(SKColor color, float t) => Mix(color, SKColors.White.WithAlpha(color.Alpha), t);

    public static SKColor Darken(SKColor color, float t) => Mix(color, SKColors.Black.WithAlpha(color.Alpha), t);

    /// <summary>A darker, slightly more saturated shade for outlines, which reads better than plain black-mixing.</summary>
    public static SKColor Outline(SKColor color)
    {
        // Saturation and lightness run from 0 to 100 here. A lightness of 50 becomes 22.5, and the
        // floor of 8 keeps dark colours off pure black.
        color.ToHsl(out float h, out float s, out float l);
        return SKColor.FromHsl(h, Math.Min(100f, s * 1.1f + 10f), Math.Max(8f, l * 0.45f), color.Alpha);
    }

    /// <summary>How light a colour looks, 0 to 1.</summary>
    public static float Luma(SKColor color) =>
        ((0.2126f * color.Red) + (0.7152f * color.Green) + (0.0722f * color.Blue)) / 255f;

    /// <summary>
    /// Bytes widen to int, so b - a may be negative: 200 to 100 at 0.25 gives 175.
    /// </summary>
    private static byte Lerp(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + ((b - a) * t)), 0, 255);

    private static byte Byte(float value) => (byte)Math.Clamp(MathF.Round(value * 255f), 0, 255);
}
