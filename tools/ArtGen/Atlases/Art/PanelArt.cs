using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>Boards and plates: rounded, framed, shadowed panels that stretch as nine-slice sprites.</summary>
public static class PanelArt
{
    public const int Margin = 8;

    /// <summary>A pop-up board: a thick coloured frame with a white rim around a cream face.</summary>
    public static void Board(SKCanvas canvas, int width, int height, Hue frame, float radius, SKColor? face = null)
    {
        var outer = new SKRect(Margin, Margin - 2, width - Margin, height - Margin - 4);
        using var rim = Shapes.RoundRect(outer, radius);
        Sticker.Shadow(canvas, rim, 0, 1.3f);
        Sticker.Flat(canvas, rim, SKColors.White);

        var frameRect = Inset(outer, 4);
        using var framePath = Shapes.RoundRect(frameRect, radius - 4);
        Sticker.Fill(canvas, framePath, frame.Top, frame.Bottom);

        var faceRect = new SKRect(frameRect.Left + 10, frameRect.Top + 10, frameRect.Right - 10, frameRect.Bottom - 14);
        using var facePath = Shapes.RoundRect(faceRect, radius - 14);
        var faceColor = face ?? Palette.Cream;
        Sticker.Fill(canvas, facePath, Ink.Lighten(faceColor, 0.4f), faceColor);
        Sticker.Shade(canvas, facePath, Ink.Darken(faceColor, 0.12f), 0.5f);

        using var edge = new SKPaint { Color = frame.Lip.WithAlpha(110), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        canvas.DrawPath(facePath, edge);
    }

    public static SliceBorder BoardBorder(float radius)
    {
        int r = (int)MathF.Ceiling(radius);
        return new SliceBorder(Margin + r, Margin + 4 + r, Margin + r, Margin + r);
    }

    /// <summary>A flat inset plate (a number's backing, a slot): gradient with a thin darker edge and no gloss.</summary>
    public static void Plate(SKCanvas canvas, SKRect rect, float radius, SKColor top, SKColor bottom, SKColor edge, float edgeWidth = 3f)
    {
        using var path = Shapes.RoundRect(rect, radius);
        Sticker.Outline(canvas, path, edge, edgeWidth);
        Sticker.Fill(canvas, path, top, bottom);
    }

    /// <summary>A shiny rounded tile (the upgrade buttons, the store slots) in the sticker style.</summary>
    public static void Tile(SKCanvas canvas, SKRect rect, float radius, Hue hue, SKColor rim, float rimWidth = 5f)
    {
        using var path = Shapes.RoundRect(rect, radius);
        Sticker.Shadow(canvas, path, rimWidth, 1.2f);
        Sticker.Outline(canvas, path, rim, rimWidth);
        using var lip = Shapes.RoundRect(rect, radius);
        Sticker.Flat(canvas, lip, hue.Lip);
        var faceRect = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - Math.Max(6f, rect.Height * 0.05f));
        using var face = Shapes.RoundRect(faceRect, radius);
        Sticker.Fill(canvas, face, hue.Top, hue.Bottom);
        Sticker.Gloss(canvas, face, 0.8f);
    }

    public static SKRect Inset(SKRect rect, float by) => new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);
}
