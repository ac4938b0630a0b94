/*
 * Paints the store page's parts, each method fitting its art to a given box with fixed margins.
 * Slot and Cover are separate pictures built on the same tile rectangle, so one can be laid over
 * the other. SelectFrame is a ring with an open middle, so what lies beneath stays visible. Shapes
 * supplies the outlines and Sticker most of the painting.
 */
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>The store's slots, their cover, the selection frame and the page dots.</summary>
public static class StoreArt
{
    public static readonly Hue LockedSlot = Hue.Of(0xC9D3EA, 0x9AA8C8, 0x7684A6);
    public static readonly Hue OpenSlot = Hue.Of(0xB9F0FF, 0x6CC9FF, 0x3B95E0);

    public static void Slot(SKCanvas canvas, SKRect box, Hue hue)
    {
        var tile = new SKRect(box.Left + 6, box.Top + 5, box.Right - 6, box.Bottom - 10);
        PanelArt.Tile(canvas, tile, 24f, hue, SKColors.White, 4f);
        // A flat oval for the item to stand on, 64% of the tile's width; in a tile 100 high it
        // lies between 24 and 8 above the bottom edge.
        using var floor = Shapes.Oval(new SKRect(tile.MidX - (tile.Width * 0.32f), tile.Bottom - (tile.Height * 0.24f), tile.MidX + (tile.Width * 0.32f), tile.Bottom - (tile.Height * 0.08f)));
        Sticker.Flat(canvas, floor, hue.Lip.WithAlpha(90));
    }

    /// <summary>The cover of a locked slot (drawn at 40 % by the store): a dark tile with a padlock.</summary>
    public static void Cover(SKCanvas canvas, SKRect box)
    {
        // The margins and the radius of 24 match those in Slot; change them together or the cover
        // will no longer line up with the tile.
        var tile = new SKRect(box.Left + 6, box.Top + 5, box.Right - 6, box.Bottom - 10);
        using var path = Shapes.RoundRect(tile, 24f);
        Sticker.Fill(canvas, path, Ink.Hex(0x2A3160), Ink.Hex(0x141A3A));
        float s = tile.Height * 0.42f;
        SymbolArt.Lock(canvas, SKRect.Create(tile.MidX - (s / 2), tile.MidY - (s / 2), s, s));
    }

    /// <summary>The frame that marks the chosen slot: a thick golden ring with a soft glow.</summary>
    public static void SelectFrame(SKCanvas canvas, SKRect box, Hue hue)
    {
        var ring = new SKRect(box.Left + 10, box.Top + 10, box.Right - 10, box.Bottom - 12);
        using var outer = Shapes.RoundRect(ring, 28f);
        using var inner = Shapes.RoundRect(PanelArt.Inset(ring, 9f), 20f);
        using var frame = Shapes.Difference(outer, inner);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
        using var glow = new SKPaint { Color = hue.Top.WithAlpha(170), IsAntialias = true, MaskFilter = blur, Style = SKPaintStyle.Stroke, StrokeWidth = 10f };
        // The 10 wide stroke is centred on the outer edge. Drawing it before the frame lets the
        // frame cover the inward half, so the glow shows mainly outside.
        canvas.DrawPath(outer, glow);
        Sticker.Draw(canvas, frame, hue, 3f, SKColors.White, 0.6f, 0.8f);
        foreach (var corner in new[] { new SKPoint(ring.Left + 8, ring.Top + 8), new SKPoint(ring.Right - 8, ring.Bottom - 8) })
        {
            CurrencyArt.Sparkle(canvas, corner.X, corner.Y, 10f);
        }
    }

    public static void PageDot(SKCanvas canvas, SKRect box, bool current)
    {
        float r = Math.Min(box.Width, box.Height) * 0.36f;
        // The centre is raised by one unit, which leaves more room below for the current dot's
        // shadow.
        using var dot = Shapes.Circle(box.MidX, box.MidY - 1, r);
        if (current)
        {
            Sticker.Draw(canvas, dot, Palette.Gold, 2.5f, SKColors.White, 0.6f);
        }
        else
        {
            // Outline paints the whole widened shape, not just a rim, so the fill has to follow
            // it.
            Sticker.Outline(canvas, dot, SKColors.White.WithAlpha(200), 2f);
            Sticker.Fill(canvas, dot, Ink.Hex(0x8E98B8), Ink.Hex(0x6B7596));
        }
    }
}
