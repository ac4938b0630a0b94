using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>
/// The game's push button: a white-rimmed rounded slab with a darker lip under a glossy face, resting
/// on a soft shadow. Nine-slice: the corners stay round however the button is stretched.
/// </summary>
public static class ButtonArt
{
    private const float Side = 6f;
    private const float Top = 4f;
    private const float Bottom = 11f;
    private const float Rim = 5f;
    private const float Lip = 8f;

    public static SliceBorder Border(int width, int height)
    {
        int radius = (int)MathF.Ceiling(Radius(width, height));
        return new SliceBorder((int)Side + radius, (int)Bottom + radius + (int)Lip, (int)Side + radius, (int)Top + radius);
    }

    /// <summary>The face's rectangle, where an icon or a label belongs.</summary>
    public static SKRect FaceRect(int width, int height) =>
        new(Side + Rim, Top + Rim, width - Side - Rim, height - Bottom - Rim - Lip);

    public static void Paint(SKCanvas canvas, int width, int height, Hue hue)
    {
        float radius = Radius(width, height);
        var outer = new SKRect(Side, Top, width - Side, height - Bottom);
        using var rim = Shapes.RoundRect(outer, radius);
        Sticker.Shadow(canvas, rim, 0, 1.2f);
        Sticker.Flat(canvas, rim, SKColors.White);

        var inner = Inset(outer, Rim);
        using var lip = Shapes.RoundRect(inner, radius - Rim);
        Sticker.Flat(canvas, lip, hue.Lip);

        var faceRect = new SKRect(inner.Left, inner.Top, inner.Right, inner.Bottom - Lip);
        using var face = Shapes.RoundRect(faceRect, radius - Rim);
        Sticker.Fill(canvas, face, hue.Top, hue.Bottom);

        var shineRect = new SKRect(faceRect.Left + 6, faceRect.Top + 4, faceRect.Right - 6, faceRect.Top + (faceRect.Height * 0.46f));
        using var shine = Shapes.RoundRect(shineRect, Math.Max(2f, radius - Rim - 5));
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, shineRect.Top), new SKPoint(0, shineRect.Bottom),
            [SKColors.White.WithAlpha(130), SKColors.White.WithAlpha(25)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(shine, paint);
        Sticker.Glint(canvas, faceRect.Left + radius * 0.55f, faceRect.Top + (faceRect.Height * 0.22f), Math.Max(2.5f, faceRect.Height * 0.06f));
    }

    /// <summary>A button with an icon at the left of its face, leaving the right for a label.</summary>
    public static void PaintWithIcon(SKCanvas canvas, int width, int height, Hue hue, Action<SKCanvas, SKRect> icon)
    {
        Paint(canvas, width, height, hue);
        var face = FaceRect(width, height);
        float size = face.Height * 0.78f;
        float left = face.Left + (face.Height * 0.3f);
        icon(canvas, SKRect.Create(left, face.MidY - (size / 2), size, size));
    }

    private static float Radius(int width, int height) => Math.Min((height - Top - Bottom) * 0.42f, width * 0.25f);

    private static SKRect Inset(SKRect rect, float by) => new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);
}
