using SkiaSharp;

namespace QuizMob.ArtGen.Pictures;

/// <summary>The look every question picture shares: canvas size, backdrop, outline weight and ink.</summary>
internal static class Style
{
    public const int Size = 512;

    /// <summary>Outline of every main shape; about 2 px when the picture is shown 200 px wide.</summary>
    public const float Outline = 6f;

    /// <summary>Scenes with their own sky or ground sit on a rounded card this far inside the picture.</summary>
    public const float CardInset = 16f;

    public const float CardRadius = 36f;

    public static readonly SKColor Backdrop = Hex("#E8EEF4");

    public static readonly SKColor Ink = Hex("#222222");

    public static readonly SKColor Frame = Hex("#333333");

    public static readonly SKColor White = SKColors.White;

    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>The outline colour for a fill whose drawing gives none: the same hue, darker.</summary>
    public static SKColor Darker(SKColor color) =>
        new((byte)(color.Red * 0.55f), (byte)(color.Green * 0.55f), (byte)(color.Blue * 0.55f), color.Alpha);

    /// <summary>A colour at an opacity from 0 to 1.</summary>
    public static SKColor Faded(SKColor color, float opacity) => color.WithAlpha((byte)MathF.Round(opacity * 255f));
}
