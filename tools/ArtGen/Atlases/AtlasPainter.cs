using SkiaSharp;

namespace QuizMob.ArtGen.Atlases;

/// <summary>Paints every sprite of a packed atlas onto its page.</summary>
public static class AtlasPainter
{
    public static SKBitmap Paint(AtlasLayout layout, ArtFonts fonts)
    {
        var page = new SKBitmap(new SKImageInfo(layout.Width, layout.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(page))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var entry in layout.Entries)
            {
                canvas.Save();
                canvas.Translate(entry.X, entry.Y);
                canvas.ClipRect(new SKRect(0, 0, entry.Width, entry.Height));
                entry.Sprite.Paint(canvas, fonts);
                canvas.Restore();
            }
        }

        foreach (var entry in layout.Entries)
        {
            Extrude(page, entry);
        }

        return page;
    }

    // Copies each edge pixel one pixel outward, into the padding, so that filtering at a sprite's edge
    // (a stretched tint square, a nine-slice edge) samples its own colour rather than the clear page.
    private static void Extrude(SKBitmap page, AtlasEntry entry)
    {
        int left = entry.X;
        int top = entry.Y;
        int right = entry.X + entry.Width - 1;
        int bottom = entry.Y + entry.Height - 1;
        for (int x = left; x <= right; x++)
        {
            page.SetPixel(x, top - 1, page.GetPixel(x, top));
            page.SetPixel(x, bottom + 1, page.GetPixel(x, bottom));
        }

        for (int y = top - 1; y <= bottom + 1; y++)
        {
            page.SetPixel(left - 1, y, page.GetPixel(left, y));
            page.SetPixel(right + 1, y, page.GetPixel(right, y));
        }
    }
}
