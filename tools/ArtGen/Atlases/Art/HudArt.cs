using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>Pieces of the level HUD and the currency bar that are not buttons or icons.</summary>
public static class HudArt
{
    /// <summary>A dark translucent pill behind a number, with an optional icon at its left.</summary>
    public static void NumberPlate(SKCanvas canvas, SKRect box, Action<SKCanvas, SKRect>? icon)
    {
        float h = box.Height - 8;
        var pill = new SKRect(box.Left + (icon == null ? 4 : h * 0.45f), box.Top + 4, box.Right - 4, box.Bottom - 4);
        using var path = Shapes.RoundRect(pill, pill.Height / 2f);
        Sticker.Outline(canvas, path, SKColors.White.WithAlpha(200), 2.5f);
        Sticker.Fill(canvas, path, Ink.Hex(0x2A3160, 0xD0), Ink.Hex(0x1B2046, 0xE0));
        using var shine = Shapes.RoundRect(new SKRect(pill.Left + (pill.Height * 0.3f), pill.Top + 3, pill.Right - (pill.Height * 0.3f), pill.MidY - 2), pill.Height * 0.2f);
        Sticker.Flat(canvas, shine, SKColors.White.WithAlpha(28));
        icon?.Invoke(canvas, new SKRect(box.Left, box.Top, box.Left + box.Height, box.Bottom));
    }

    /// <summary>The round plate of the picture button.</summary>
    public static void PictureButton(SKCanvas canvas, SKRect box)
    {
        var tile = new SKRect(box.Left + 6, box.Top + 5, box.Right - 6, box.Bottom - 9);
        PanelArt.Tile(canvas, tile, tile.Width * 0.3f, new Hue(SKColors.White, Ink.Hex(0xE3F1FF), Ink.Hex(0xA9C8EE)), Palette.Blue.Bottom, 4f);
    }
}
