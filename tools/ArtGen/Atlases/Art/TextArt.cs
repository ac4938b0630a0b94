using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>Words baked into sprites: the game font, a light gradient fill, a thick dark outline and a drop shadow.</summary>
public static class TextArt
{
    /// <summary>Draws the text centred in the box, shrunk to fit its width.</summary>
    public static void Title(SKCanvas canvas, ArtFonts fonts, string text, SKRect box, float size, SKColor top, SKColor bottom, SKColor outline)
    {
        using var font = fonts.Font(size);
        float width = font.MeasureText(text);
        float fit = Math.Min(1f, (box.Width - (size * 0.3f)) / width);
        font.Size = size * fit;
        var metrics = font.Metrics;
        float baseline = box.MidY - ((metrics.Ascent + metrics.Descent) / 2f);
        using var path = font.GetTextPath(text, new SKPoint(0, 0));
        float textWidth = font.MeasureText(text);
        using var placed = Shapes.Moved(path, box.MidX - (textWidth / 2f), baseline);

        float stroke = font.Size * 0.12f;
        Sticker.Shadow(canvas, placed, stroke, 1.2f);
        Sticker.Outline(canvas, placed, outline, stroke);
        var bounds = placed.Bounds;
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(placed, paint);
    }

    /// <summary>Plain text centred at a point, for small marks such as a "$" on a coin.</summary>
    public static void Mark(SKCanvas canvas, ArtFonts fonts, string text, float cx, float cy, float size, SKColor color)
    {
        using var font = fonts.Font(size);
        var metrics = font.Metrics;
        using var paint = new SKPaint { Color = color, IsAntialias = true };
        canvas.DrawText(text, cx, cy - ((metrics.Ascent + metrics.Descent) / 2f), SKTextAlign.Center, font, paint);
    }
}
