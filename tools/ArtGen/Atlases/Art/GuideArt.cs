/*
 * Draws the tutorial's pointers onto the caller's canvas, scaled from the box so that they work at
 * different sprite sizes. Finger and Arrow join or build one silhouette with Shapes and pass it to
 * Sticker, while Ripple strokes and fills circles directly. Finger turns the canvas while it draws
 * and restores it before returning, so callers see no change of transform.
 */
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>The tutorial's pointing finger, its bobbing arrow and the tap ripple.</summary>
public static class GuideArt
{
    private static readonly SKColor Skin = Ink.Hex(0xFFE0C4);
    private static readonly SKColor SkinShade = Ink.Hex(0xF5B98F);

    /// <summary>A hand whose index finger points up and to the left, its tip near the sprite's top-left corner.</summary>
    public static void Finger(SKCanvas canvas, SKRect box)
    {
        float s = Math.Min(box.Width, box.Height);
        canvas.Save();
        // The hand is laid out upright and turned as a whole. The fingertip, at 0.04s right and
        // 0.46s above the middle, lands about 0.18s left and 0.42s above it.
        canvas.RotateDegrees(-28f, box.MidX, box.MidY);
        float cx = box.MidX + (s * 0.04f);
        float cy = box.MidY;
        using var finger = Shapes.RoundRect(new SKRect(cx - (s * 0.1f), cy - (s * 0.46f), cx + (s * 0.1f), cy + (s * 0.05f)), s * 0.1f);
        using var fist = Shapes.RoundRect(new SKRect(cx - (s * 0.26f), cy - (s * 0.08f), cx + (s * 0.24f), cy + (s * 0.4f)), s * 0.14f);
        using var thumb = Shapes.RoundRect(new SKRect(cx - (s * 0.36f), cy - (s * 0.06f), cx - (s * 0.12f), cy + (s * 0.12f)), s * 0.09f);
        using var palm = Shapes.Union(fist, thumb);
        // Fist, thumb and finger become one path before painting, so that the outline follows the
        // whole hand and does not cut across the joints.
        using var hand = Shapes.Union(palm, finger);
        var hue = new Hue(Ink.Lighten(Skin, 0.4f), Skin, SkinShade);
        Sticker.Draw(canvas, hand, hue, s * 0.03f, Palette.Navy, 1f, 0.6f);
        using var knuckle = new SKPaint { Color = SkinShade, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.02f, StrokeCap = SKStrokeCap.Round };
        // The two creases fall at cx - 0.02s and cx + 0.1s.
        foreach (float x in new[] { 0.0f, 0.12f })
        {
            canvas.DrawLine(cx + (x * s) - (s * 0.02f), cy + (s * 0.02f), cx + (x * s) - (s * 0.02f), cy + (s * 0.14f), knuckle);
        }

        // The cuff starts at 0.34s, above the fist's lower end at 0.4s, and is drawn later to
        // cover that end.
        using var cuff = Shapes.RoundRect(new SKRect(cx - (s * 0.24f), cy + (s * 0.34f), cx + (s * 0.22f), cy + (s * 0.48f)), s * 0.04f);
        Sticker.Draw(canvas, cuff, Palette.Blue, s * 0.03f, Palette.Navy, 0f, 0.6f);
        canvas.Restore();
    }

    /// <summary>A fat arrow pointing down, orange with a white rim.</summary>
    public static void Arrow(SKCanvas canvas, SKRect box)
    {
        float w = box.Width;
        float h = box.Height;
        // Points run clockwise from the shaft's top left. Widths scale with w and heights with h,
        // so a box that is not square stretches the arrow: the shaft takes 36% of the width and
        // the head 80%.
        using var arrow = Shapes.RoundedPolygon(
        [
            new SKPoint(box.MidX - (w * 0.18f), box.Top + (h * 0.08f)),
            new SKPoint(box.MidX + (w * 0.18f), box.Top + (h * 0.08f)),
            new SKPoint(box.MidX + (w * 0.18f), box.Top + (h * 0.48f)),
            new SKPoint(box.MidX + (w * 0.4f), box.Top + (h * 0.48f)),
            new SKPoint(box.MidX, box.Bottom - (h * 0.1f)),
            new SKPoint(box.MidX - (w * 0.4f), box.Top + (h * 0.48f)),
            new SKPoint(box.MidX - (w * 0.18f), box.Top + (h * 0.48f)),
        ], w * 0.06f);
        Sticker.Draw(canvas, arrow, Palette.Orange, w * 0.05f, SKColors.White);
    }

    /// <summary>A soft white ring, the ripple of a tap.</summary>
    public static void Ripple(SKCanvas canvas, SKRect box)
    {
        float r = Math.Min(box.Width, box.Height) * 0.4f;
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.06f);
        using var ring = new SKPaint { Color = SKColors.White.WithAlpha(230), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.16f, MaskFilter = blur };
        canvas.DrawCircle(box.MidX, box.MidY, r, ring);
        using var inner = new SKPaint { Color = SKColors.White.WithAlpha(70), IsAntialias = true };
        // The ring's stroke covers 0.92r to 1.08r before blurring, so this faint disc of 0.9r
        // stays just inside it.
        canvas.DrawCircle(box.MidX, box.MidY, r * 0.9f, inner);
    }
}
