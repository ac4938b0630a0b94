/*
 * Paints light effects and a notice dot straight onto the caller's canvas, sized from the box
 * passed in and keeping no state between calls. Glow and Rays work in the largest circle that fits
 * the box, and Rays finishes by calling Glow for its bright core. Sweep stretches with the box
 * instead, while RedDot builds its outlines with Shapes and leaves the painting to Sticker.
 */
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>Glows, light rays, shine strips and badges.</summary>
public static class EffectArt
{
    /// <summary>
    /// White at the centre turns into the colour at 30% of the radius and reaches alpha 0 at the
    /// rim, so the circle shows no hard edge. The colour's own alpha is replaced, so a translucent
    /// colour does not weaken the glow.
    /// </summary>
    public static void Glow(SKCanvas canvas, SKRect box, SKColor color)
    {
        float r = Math.Min(box.Width, box.Height) / 2f;
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(box.MidX, box.MidY), r,
            [SKColors.White, color.WithAlpha(200), color.WithAlpha(0)], [0f, 0.3f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawCircle(box.MidX, box.MidY, r, paint);
    }

    /// <summary>A burst of light rays fading out from the centre, turned behind prizes.</summary>
    public static void Rays(SKCanvas canvas, SKRect box, SKColor color, int count = 12)
    {
        float r = Math.Min(box.Width, box.Height) / 2f;
        var centre = new SKPoint(box.MidX, box.MidY);
        using var builder = new SKPathBuilder();
        // Half the angle of one ray. With 12 rays the step is 30 degrees and this is about 6.8, so
        // a ray spans 13.6 degrees and leaves a gap of 16.4.
        float half = MathF.PI / count / 2.2f;
        for (int i = 0; i < count; i++)
        {
            float a = i * 2f * MathF.PI / count;
            builder.MoveTo(centre);
            builder.LineTo(centre.X + (MathF.Cos(a - half) * r), centre.Y + (MathF.Sin(a - half) * r));
            builder.LineTo(centre.X + (MathF.Cos(a + half) * r), centre.Y + (MathF.Sin(a + half) * r));
            builder.Close();
        }

        using var rays = builder.Detach();
        using var shader = SKShader.CreateRadialGradient(centre, r, [color.WithAlpha(230), color.WithAlpha(120), color.WithAlpha(0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(rays, paint);
        // Drawn last and at half the radius, so it covers the point where the wedges meet.
        Glow(canvas, SKRect.Create(centre.X - (r * 0.5f), centre.Y - (r * 0.5f), r, r), color);
    }

    /// <summary>A slanted white strip, soft at its edges, swept across tokens and showcases.</summary>
    public static void Sweep(SKCanvas canvas, SKRect box)
    {
        float w = box.Width;
        // The fade runs straight across the box, not along the slant, and is strongest at the
        // middle of the width.
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(box.Left, 0), new SKPoint(box.Right, 0),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(190), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        using var strip = Shapes.Polygon(
        [
            new SKPoint(box.Left + (w * 0.35f), box.Top),
            new SKPoint(box.Right, box.Top),
            new SKPoint(box.Right - (w * 0.35f), box.Bottom),
            new SKPoint(box.Left, box.Bottom),
        ]);
        canvas.DrawPath(strip, paint);
    }

    /// <summary>The red notice dot with a white rim and an exclamation mark.</summary>
    public static void RedDot(SKCanvas canvas, SKRect box, bool mark)
    {
        // At 0.4 of the box, the radius leaves room for the rim: a 50-pixel box gives 20 plus a
        // rim of 3.2. The 2-pixel minimum applies once the radius drops below 12.5.
        float r = Math.Min(box.Width, box.Height) * 0.4f;
        using var dot = Shapes.Circle(box.MidX, box.MidY - (r * 0.05f), r);
        Sticker.Draw(canvas, dot, Palette.Red, Math.Max(2f, r * 0.16f), SKColors.White, 0.8f);
        if (mark)
        {
            using var bar = Shapes.RoundRect(new SKRect(box.MidX - (r * 0.15f), box.MidY - (r * 0.62f), box.MidX + (r * 0.15f), box.MidY + (r * 0.18f)), r * 0.15f);
            using var point = Shapes.Circle(box.MidX, box.MidY + (r * 0.45f), r * 0.16f);
            // The bar ends at 0.18r and the point starts at 0.29r, so the gap survives the union.
            using var sign = Shapes.Union(bar, point);
            Sticker.Flat(canvas, sign, SKColors.White);
        }
    }
}
