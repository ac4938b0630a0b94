/*
 * Paints the two layers of a progress bar, each as a pill inset from its box and coloured by fixed
 * gradients through Sticker.
 */
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>A progress bar's sunken frame and its glossy fill, both nine-slice.</summary>
public static class ProgressBarArt
{
    public static void Frame(SKCanvas canvas, SKRect box)
    {
        // The uneven inset leaves room for the 3-pixel outline and more space below. A 40-pixel
        // box gives a pill 32 high with end radius 16.
        var rect = new SKRect(box.Left + 4, box.Top + 3, box.Right - 4, box.Bottom - 5);
        using var path = Shapes.RoundRect(rect, rect.Height / 2f);
        Sticker.Shadow(canvas, path, 3f, 0.6f);
        Sticker.Outline(canvas, path, SKColors.White, 3f);
        Sticker.Fill(canvas, path, Ink.Hex(0x1B2046), Ink.Hex(0x3A4270));
    }

    public static void Fill(SKCanvas canvas, SKRect box)
    {
        // This inset is smaller than the frame's, so for the same box the fill is the larger pill:
        // 36 high against 32 when the box is 40.
        var rect = new SKRect(box.Left + 2, box.Top + 2, box.Right - 2, box.Bottom - 2);
        using var path = Shapes.RoundRect(rect, rect.Height / 2f);
        Sticker.Fill(canvas, path, Ink.Hex(0xB8F56A), Ink.Hex(0x3DBB3A));
        Sticker.Gloss(canvas, path, 1f);
    }
}
