/*
 * Lays out and draws one labelled cell per sprite in two passes. The first measures the names and
 * flows the cells into rows, which gives the height the bitmap needs; the second draws into those
 * cells. The pictures are copied from the finished atlas page rather than painted again, so the
 * page must be complete before Paint is called. The caller owns the returned bitmap and disposes
 * it.
 */
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases;

/// <summary>
/// A review sheet of an atlas: every sprite at its own size on a checkerboard, its name under it, and
/// the slice lines of nine-slice sprites. The game never loads it.
/// </summary>
public static class ContactSheet
{
    private const int SheetWidth = 1800;
    private const int Gap = 14;
    private const int LabelHeight = 20;
    private const float LabelSize = 13f;

    public static SKBitmap Paint(AtlasLayout layout, SKBitmap page, ArtFonts fonts)
    {
        using var label = fonts.Font(LabelSize);
        var cells = new List<(AtlasEntry Entry, SKRectI Cell)>();
        int x = Gap;
        int y = Gap;
        int rowHeight = 0;
        foreach (var entry in layout.Entries)
        {
            // The wider of sprite and name sets the cell, with 4 pixels to spare on each side: a
            // 40 pixel sprite with a name measuring 90.3 gets 91 + 8 = 99.
            int width = Math.Max(entry.Width, (int)Math.Ceiling(label.MeasureText(entry.Name))) + 8;
            int height = entry.Height + LabelHeight + 8;
            // The row breaks when the cell and the gap after it would pass the sheet's right edge;
            // the tallest cell of the finished row decides how far down the next one starts.
            if (x + width + Gap > SheetWidth)
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0;
            }

            cells.Add((entry, new SKRectI(x, y, x + width, y + height)));
            x += width + Gap;
            rowHeight = Math.Max(rowHeight, height);
        }

        // Here y is still the top of the last row, so that row's height and a closing gap are
        // added. With no entries the sheet is 14 + 0 + 14 = 28 pixels high.
        var sheet = new SKBitmap(new SKImageInfo(SheetWidth, y + rowHeight + Gap, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(new SKColor(0x2A, 0x2F, 0x45));
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var slice = new SKPaint
        {
            Color = new SKColor(0x00, 0xE5, 0xFF, 0xC0),
            StrokeWidth = 1,
            Style = SKPaintStyle.Stroke,
            PathEffect = SKPathEffect.CreateDash([4, 3], 0),
        };
        using var image = SKImage.FromBitmap(page);
        foreach (var (entry, cell) in cells)
        {
            // Integer division keeps the box on whole pixels, so the copy below maps one page
            // pixel to one sheet pixel: (99 - 40) / 2 gives 29.
            var box = SKRect.Create(cell.Left + ((cell.Width - entry.Width) / 2), cell.Top + 4, entry.Width, entry.Height);
            Checkerboard(canvas, box);
            canvas.DrawImage(image, SKRect.Create(entry.X, entry.Y, entry.Width, entry.Height), box, SKSamplingOptions.Default);
            DrawSliceLines(canvas, box, entry.Sprite.Border, slice);
            // The baseline sits 16 pixels under the sprite, leaving 4 of the label strip for
            // descenders.
            canvas.DrawText(entry.Name, cell.MidX, box.Bottom + LabelHeight - 4, SKTextAlign.Center, label, text);
        }

        return sheet;
    }

    private static void Checkerboard(SKCanvas canvas, SKRect box)
    {
        using var light = new SKPaint { Color = new SKColor(0xD8, 0xDC, 0xE4) };
        using var dark = new SKPaint { Color = new SKColor(0xB4, 0xBA, 0xC6) };
        canvas.Save();
        // Squares start every 10 pixels from the box's corner, so the last ones can overhang: in a
        // 72 pixel box the eighth starts at 70 and is cut to 2 pixels.
        canvas.ClipRect(box);
        canvas.DrawRect(box, light);
        const int square = 10;
        for (float y = box.Top; y < box.Bottom; y += square)
        {
            for (float x = box.Left; x < box.Right; x += square)
            {
                // Column plus row is odd for every other square, so the top-left one stays light.
                if (((int)((x - box.Left) / square) + (int)((y - box.Top) / square)) % 2 == 1)
                {
                    canvas.DrawRect(SKRect.Create(x, y, square, square), dark);
                }
            }
        }

        canvas.Restore();
    }

    private static void DrawSliceLines(SKCanvas canvas, SKRect box, SliceBorder border, SKPaint paint)
    {
        // Record structs compare by value, so a border of four zeros counts as none however it was
        // made.
        if (border == SliceBorder.None)
        {
            return;
        }

        // Each border is measured inward from its own side. For bar_frame the upright lines fall
        // at 22 and 198 of 220, the level ones at 20 and 22 of 44.
        canvas.DrawLine(box.Left + border.Left, box.Top, box.Left + border.Left, box.Bottom, paint);
        canvas.DrawLine(box.Right - border.Right, box.Top, box.Right - border.Right, box.Bottom, paint);
        canvas.DrawLine(box.Left, box.Top + border.Top, box.Right, box.Top + border.Top, paint);
        canvas.DrawLine(box.Left, box.Bottom - border.Bottom, box.Right, box.Bottom - border.Bottom, paint);
    }
}
