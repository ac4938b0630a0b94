/*
 * Draws a round hole centred in the box as layers whose order matters: the rim first, then the
 * gradient fill, then a ring stroked on top.
 */
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>The sunken slot a vending token sits in.</summary>
public static class TokenArt
{
    public static void Slot(SKCanvas canvas, SKRect box)
    {
        float r = Math.Min(box.Width, box.Height) * 0.44f;
        using var hole = Shapes.Circle(box.MidX, box.MidY, r);
        Sticker.Outline(canvas, hole, SKColors.White.WithAlpha(220), Math.Max(2f, r * 0.08f));
        Sticker.Fill(canvas, hole, Ink.Hex(0x1B2046), Ink.Hex(0x3A4270));
        using var inner = new SKPaint { Color = Ink.Hex(0x0E1230, 0x90), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.14f };
        // Lowered by 0.08r, the ring's outer edge lies 0.87r above the box's centre and 1.03r
        // below it.
        canvas.DrawCircle(box.MidX, box.MidY + (r * 0.08f), r * 0.88f, inner);
    }
}
