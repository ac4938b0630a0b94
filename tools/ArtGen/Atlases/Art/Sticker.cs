using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>
/// The game's one way of painting a shape: a soft drop shadow, an outline, a top-to-bottom gradient,
/// a darker band at the bottom and a glossy highlight on top.
/// </summary>
public static class Sticker
{
    public static void Draw(SKCanvas canvas, SKPath shape, Hue hue, float outline, SKColor? outlineColor = null, float shadow = 1f, float gloss = 1f)
    {
        if (shadow > 0)
        {
            Shadow(canvas, shape, outline, shadow);
        }

        Outline(canvas, shape, outlineColor ?? hue.Outline, outline);
        Fill(canvas, shape, hue.Top, hue.Bottom);
        Shade(canvas, shape, hue.Lip, 0.45f);
        if (gloss > 0)
        {
            Gloss(canvas, shape, gloss);
        }
    }

    /// <summary>A blurred shadow under the shape and its outline; <paramref name="strength"/> scales its drop and blur.</summary>
    public static void Shadow(SKCanvas canvas, SKPath shape, float outline, float strength = 1f)
    {
        var bounds = shape.Bounds;
        float size = Math.Min(bounds.Width, bounds.Height);
        float drop = Math.Clamp(size * 0.05f, 2f, 7f) * strength;
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Clamp(size * 0.03f, 1.5f, 5f) * strength);
        using var paint = new SKPaint { Color = Palette.Shadow, IsAntialias = true, MaskFilter = blur };
        using var grown = Grown(shape, outline);
        canvas.Save();
        canvas.Translate(0, drop);
        canvas.DrawPath(grown, paint);
        canvas.Restore();
    }

    /// <summary>An outline of the given width outside the shape (the fill drawn after covers the inner half).</summary>
    public static void Outline(SKCanvas canvas, SKPath shape, SKColor color, float width)
    {
        if (width <= 0)
        {
            return;
        }

        using var paint = new SKPaint { Color = color, IsAntialias = true };
        using var grown = Grown(shape, width);
        canvas.DrawPath(grown, paint);
    }

    // The shape widened by a round-jointed stroke. Filling and stroking in one paint would let an
    // even-odd shape (a ring) fill its own hole, so the two are united as paths instead.
    private static SKPath Grown(SKPath shape, float width)
    {
        if (width <= 0)
        {
            return new SKPath(shape);
        }

        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width * 2f, StrokeJoin = SKStrokeJoin.Round };
        using var rim = stroke.GetFillPath(shape);
        return Shapes.Union(shape, rim);
    }

    public static void Fill(SKCanvas canvas, SKPath shape, SKColor top, SKColor bottom)
    {
        var bounds = shape.Bounds;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(bounds.MidX, bounds.Top), new SKPoint(bounds.MidX, bounds.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(shape, paint);
    }

    public static void Flat(SKCanvas canvas, SKPath shape, SKColor color)
    {
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawPath(shape, paint);
    }

    /// <summary>A darker band rising from the bottom of the shape, which rounds it off.</summary>
    public static void Shade(SKCanvas canvas, SKPath shape, SKColor color, float strength)
    {
        var bounds = shape.Bounds;
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(bounds.MidX, bounds.Bottom - (bounds.Height * 0.38f)),
            new SKPoint(bounds.MidX, bounds.Bottom),
            [color.WithAlpha(0), color.WithAlpha((byte)(255 * strength))],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawRect(bounds, paint);
        canvas.Restore();
    }

    /// <summary>A soft white oval over the upper half of the shape.</summary>
    public static void Gloss(SKCanvas canvas, SKPath shape, float strength = 1f)
    {
        var bounds = shape.Bounds;
        var oval = new SKRect(
            bounds.Left + (bounds.Width * 0.14f),
            bounds.Top + (bounds.Height * 0.06f),
            bounds.Right - (bounds.Width * 0.14f),
            bounds.Top + (bounds.Height * 0.48f));
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(oval.MidX, oval.Top), new SKPoint(oval.MidX, oval.Bottom),
            [SKColors.White.WithAlpha((byte)(150 * strength)), SKColors.White.WithAlpha((byte)(20 * strength))],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawOval(oval, paint);
        canvas.Restore();
    }

    /// <summary>A small white highlight dot, the shine of a glossy surface.</summary>
    public static void Glint(SKCanvas canvas, float x, float y, float radius)
    {
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha(220), IsAntialias = true };
        canvas.DrawOval(new SKRect(x - radius, y - (radius * 0.7f), x + radius, y + (radius * 0.7f)), paint);
    }
}
