using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>The few colours every sprite is painted from, so the three atlases read as one game.</summary>
public static class Palette
{
    public static readonly Hue Blue = Hue.Of(0x5CC8FF, 0x2A86F0, 0x1A5CC2);
    public static readonly Hue Green = Hue.Of(0x8CE65A, 0x34B53A, 0x1E8A2E);
    public static readonly Hue Yellow = Hue.Of(0xFFE45E, 0xFFB31F, 0xD98009);
    public static readonly Hue Orange = Hue.Of(0xFFB95A, 0xFF7A22, 0xCF4E10);
    public static readonly Hue Red = Hue.Of(0xFF8080, 0xF0404C, 0xB52030);
    public static readonly Hue Purple = Hue.Of(0xC792FF, 0x8B4DF2, 0x5E2CB8);
    public static readonly Hue Pink = Hue.Of(0xFF9FD2, 0xF2549F, 0xC22E78);
    public static readonly Hue Teal = Hue.Of(0x6FF0D8, 0x1FBFA8, 0x128A7C);
    public static readonly Hue Grey = Hue.Of(0xE2E6EE, 0xAEB6C6, 0x7F889C);
    public static readonly Hue Gold = Hue.Of(0xFFF08A, 0xFFC21F, 0xC9820A);
    public static readonly Hue Slate = Hue.Of(0x7A86A8, 0x4F5A7C, 0x343D58);

    /// <summary>Deep navy used for dark outlines, pupils and text strokes.</summary>
    public static readonly SKColor Navy = Ink.Hex(0x232846);

    public static readonly SKColor Cream = Ink.Hex(0xFFF8EA);

    public static readonly SKColor Shadow = Ink.Hex(0x141A3A, 0x66);

    public static readonly SKColor Blush = Ink.Hex(0xFF6F91, 0x70);
}
