/*
 * Paints a runner's back item in two passes, chosen by figure.Look.Back. Behind has to run before
 * the body is painted and InFront after it, because later drawing covers earlier drawing on the
 * same canvas. Capes and backpacks have a part in both passes, tails and wings only in the first,
 * and a scarf only in the second. Positions come from the RunnerFigure, whose widths and heights
 * are asked for by fraction, so the pieces follow different body shapes. Most outlines are painted
 * by figure.Piece.
 */
using QuizMob.Scenes.Looks;
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art.Runner;

/// <summary>
/// What a runner wears on its back. From the front a cape shows at the sides with its clasp, a
/// backpack by its straps and the pack's edges, a tail and wings behind the body, a scarf round it.
/// </summary>
public static class BackPiecePainter
{
    /// <summary>
    /// Fixed metal colour for the cape's clasp and the strap buckles; it does not follow the
    /// runner's accent.
    /// </summary>
    private static readonly SKColor Clasp = Ink.Hex(0xFFD23F);

    /// <summary>
    /// Does nothing for a scarf or another value without a case here, so callers can call it for
    /// any look.
    /// </summary>
    public static void Behind(SKCanvas canvas, RunnerFigure figure)
    {
        switch (figure.Look.Back)
        {
            case BackPiece.Cape:
                Cape(canvas, figure);
                break;
            case BackPiece.Backpack:
                Pack(canvas, figure);
                break;
            case BackPiece.Tail:
                Tail(canvas, figure);
                break;
            case BackPiece.Wings:
                Wing(canvas, figure, -1f);
                Wing(canvas, figure, 1f);
                break;
        }
    }

    /// <summary>
    /// Draws the parts that lie over the body. Tail and Wings have no case here, as they are
    /// finished in Behind.
    /// </summary>
    public static void InFront(SKCanvas canvas, RunnerFigure figure)
    {
        switch (figure.Look.Back)
        {
            case BackPiece.Cape:
                CapeCollar(canvas, figure);
                break;
            case BackPiece.Backpack:
                Straps(canvas, figure);
                break;
            case BackPiece.Scarf:
                Scarf(canvas, figure);
                break;
        }
    }

    private static void Cape(SKCanvas canvas, RunnerFigure figure)
    {
        float h = figure.H;
        // The top is narrower than the body at that height, so the body hides it, while the hem
        // reaches 0.13h past the bottom half-width and shows at both sides.
        float shoulder = figure.HalfWidthAt(0.5f) * 0.9f;
        float hem = figure.BottomHalfWidth + (h * 0.13f);
        using var builder = new SKPathBuilder();
        builder.MoveTo(figure.Cx - shoulder, figure.Y(0.5f));
        builder.LineTo(figure.Cx + shoulder, figure.Y(0.5f));
        builder.CubicTo(figure.Cx + hem, figure.Y(0.7f), figure.Cx + hem, figure.Y(0.9f), figure.Cx + hem * 1.02f, figure.Y(0.97f));
        // The curve sags only halfway from 0.97 towards its control point at 1.04, giving a gently
        // rounded hem.
        builder.QuadTo(figure.Cx, figure.Y(1.04f), figure.Cx - (hem * 1.02f), figure.Y(0.97f));
        builder.CubicTo(figure.Cx - hem, figure.Y(0.9f), figure.Cx - hem, figure.Y(0.7f), figure.Cx - shoulder, figure.Y(0.5f));
        builder.Close();
        using var cape = builder.Detach();
        // Slightly darker than the collar, which uses the plain accent, so the cape looks further
        // back.
        figure.Piece(canvas, cape, Ink.Darken(figure.Accent, 0.08f), 0.2f);
    }

    private static void CapeCollar(SKCanvas canvas, RunnerFigure figure)
    {
        float h = figure.H;
        float y = figure.Y(0.6f);
        foreach (float side in new[] { -1f, 1f })
        {
            float edge = figure.HalfWidthAt(0.56f);
            using var flap = Shapes.RoundedPolygon(
            [
                new SKPoint(figure.Cx + (side * edge * 0.98f), figure.Y(0.54f)),
                new SKPoint(figure.Cx + (side * h * 0.03f), y),
                new SKPoint(figure.Cx + (side * edge * 0.72f), figure.Y(0.66f)),
            ], h * 0.015f);
            figure.Piece(canvas, flap, figure.Accent, 0.3f);
        }

        using var clasp = Shapes.Circle(figure.Cx, y, h * 0.038f);
        figure.Piece(canvas, clasp, Clasp, 0.8f);
    }

    private static void Pack(SKCanvas canvas, RunnerFigure figure)
    {
        float h = figure.H;
        // The pack must stick out past the body to be seen at all. It adds 0.07h to the body's
        // half-width but never goes below 0.3h: with h at 100, a half-width of 28 gives 35, while
        // 20 gives 30 rather than 27.
        float half = Math.Max(figure.HalfWidthAt(0.55f) + (h * 0.07f), h * 0.3f);
        using var pack = Shapes.RoundRect(new SKRect(figure.Cx - half, figure.Y(0.36f), figure.Cx + half, figure.Y(0.86f)), h * 0.1f);
        figure.Piece(canvas, pack, figure.Accent, 0.3f);
    }

    private static void Straps(SKCanvas canvas, RunnerFigure figure)
    {
        float h = figure.H;
        foreach (float side in new[] { -1f, 1f })
        {
            // Strap ends are set as shares of the body's half-width at two heights, so the straps
            // follow its slope. Their own width stays at 0.065h.
            float top = figure.HalfWidthAt(0.5f) * 0.55f;
            float low = figure.HalfWidthAt(0.8f) * 0.62f;
            using var strap = Shapes.RoundedPolygon(
            [
                new SKPoint(figure.Cx + (side * (top - (h * 0.03f))), figure.Y(0.47f)),
                new SKPoint(figure.Cx + (side * (top + (h * 0.035f))), figure.Y(0.47f)),
                new SKPoint(figure.Cx + (side * (low + (h * 0.035f))), figure.Y(0.84f)),
                new SKPoint(figure.Cx + (side * (low - (h * 0.03f))), figure.Y(0.84f)),
            ], h * 0.01f);
            figure.Piece(canvas, strap, figure.Accent, 0.3f);
            // The mean of the two offsets puts the buckle on the strap about midway between its
            // ends at 0.47 and 0.84.
            var buckle = new SKPoint(figure.Cx + (side * ((top + low) / 2f)), figure.Y(0.66f));
            using var clip = Shapes.RoundRect(new SKRect(buckle.X - (h * 0.035f), buckle.Y - (h * 0.025f), buckle.X + (h * 0.035f), buckle.Y + (h * 0.025f)), h * 0.01f);
            figure.Piece(canvas, clip, Clasp, 0.6f);
        }
    }

    private static void Tail(SKCanvas canvas, RunnerFigure figure)
    {
        float h = figure.H;
        var root = figure.At(0, 0.8f);
        // SKPoint is a struct, so this moves only the local copy. The root stays within the body's
        // half-width, where the body painted later hides it.
        root.X += figure.HalfWidthAt(0.8f) * 0.6f;
        float reach = figure.HalfWidthAt(0.7f) + (h * 0.16f);
        using var builder = new SKPathBuilder();
        builder.MoveTo(root);
        // Mouse ears or horns select a thin tail in the accent colour; other looks get a thick one
        // in the body colour. The choice also decides the curve and the tip.
        bool thin = figure.Look.Ears == Ears.Mouse || figure.Look.Headwear == Headwear.Horns;
        var end = new SKPoint(figure.Cx + reach, figure.Y(0.38f));
        if (thin)
        {
            builder.CubicTo(figure.Cx + reach, figure.Y(0.95f), figure.Cx + reach + (h * 0.1f), figure.Y(0.55f), end.X, end.Y);
        }
        else
        {
            builder.CubicTo(figure.Cx + reach + (h * 0.05f), figure.Y(0.85f), figure.Cx + reach + (h * 0.05f), figure.Y(0.55f), end.X, end.Y);
        }

        using var spine = builder.Detach();
        var color = thin ? figure.Accent : figure.Body;
        float width = thin ? h * 0.035f : h * 0.11f;
        // The tail is an open stroke, not a filled shape, so its outline is a wider stroke
        // underneath. Adding twice the line width leaves one line visible on each side: with h at
        // 100 and a line of 2, the thick tail is 11 over 15.
        using var outline = new SKPaint { Color = figure.Outline(color), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width + (2 * figure.Line), StrokeCap = SKStrokeCap.Round };
        using var fill = new SKPaint { Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round };
        canvas.DrawPath(spine, outline);
        canvas.DrawPath(spine, fill);
        // Horns get a spade and a thick tail a round tip, both drawn over the end of the stroke. A
        // thin tail without horns keeps its plain rounded cap.
        if (figure.Look.Headwear == Headwear.Horns)
        {
            using var spade = Shapes.RoundedPolygon(
            [
                new SKPoint(end.X - (h * 0.08f), end.Y + (h * 0.02f)),
                new SKPoint(end.X + (h * 0.01f), end.Y - (h * 0.12f)),
                new SKPoint(end.X + (h * 0.07f), end.Y + (h * 0.04f)),
            ], h * 0.01f);
            figure.Piece(canvas, spade, figure.Accent, 0.4f);
        }
        else if (!thin)
        {
            using var tip = Shapes.Circle(end.X, end.Y, h * 0.065f);
            figure.Piece(canvas, tip, figure.Accent, 0.5f);
        }
    }

    private static void Wing(SKCanvas canvas, RunnerFigure figure, float side)
    {
        float h = figure.H;
        // The wing's root lies 0.04h inside the body's edge, so no gap opens between them.
        float x = figure.Cx + (side * (figure.HalfWidthAt(0.45f) - (h * 0.04f)));
        float y = figure.Y(0.48f);
        var color = figure.Accent;
        // Counts down so that the longest feather is painted last, on top. Feather 2 is 0.18h
        // long, 0.14h lower and 10% darker; feather 0 is 0.3h long with no offset or darkening.
        for (int feather = 2; feather >= 0; feather--)
        {
            float length = h * (0.3f - (feather * 0.06f));
            float lift = feather * h * 0.07f;
            var rect = new SKRect(x, y - (h * 0.06f) + lift, x + (side * length), y + (h * 0.07f) + lift);
            // For the left wing the rectangle runs leftwards, with Right smaller than Left;
            // Standardized swaps them so that the oval gets a proper rectangle.
            using var oval = Shapes.Oval(rect.Standardized);
            // The angle changes sign with side, so both wings tip upwards, and the feathers turn
            // about the same root point.
            using var tilted = Shapes.Transformed(oval, SKMatrix.CreateRotationDegrees(side * -28f, x, y));
            figure.Piece(canvas, tilted, Ink.Darken(color, feather * 0.05f), 0.3f);
        }
    }

    private static void Scarf(SKCanvas canvas, RunnerFigure figure)
    {
        float h = figure.H;
        // A little wider than the body, so the scarf seems to wrap round it.
        float half = figure.HalfWidthAt(0.6f) + (h * 0.02f);
        using var builder = new SKPathBuilder();
        builder.MoveTo(figure.Cx - half, figure.Y(0.55f));
        builder.QuadTo(figure.Cx, figure.Y(0.62f), figure.Cx + half, figure.Y(0.55f));
        builder.LineTo(figure.Cx + half, figure.Y(0.65f));
        builder.QuadTo(figure.Cx, figure.Y(0.72f), figure.Cx - half, figure.Y(0.65f));
        builder.Close();
        using var band = builder.Detach();
        var end = new SKRect(figure.Cx + (half * 0.25f), figure.Y(0.62f), figure.Cx + (half * 0.25f) + (h * 0.12f), figure.Y(0.9f));
        using var tail = Shapes.RoundRect(end, h * 0.03f);
        // Turning about the middle of its top edge keeps the hanging end attached while its lower
        // end swings outwards.
        using var tilted = Shapes.Transformed(tail, SKMatrix.CreateRotationDegrees(-8f, end.MidX, end.Top));
        figure.Piece(canvas, tilted, Ink.Darken(figure.Accent, 0.08f), 0.3f);
        // The band follows the hanging end so that it covers the place where that end begins.
        figure.Piece(canvas, band, figure.Accent, 0.4f);
        canvas.Save();
        // The stripes are drawn from 0.5 to 0.75, beyond the band's edges, and the clip trims them
        // to its curve. Save and Restore keep the clip from cutting off whatever is painted next.
        canvas.ClipPath(band, SKClipOperation.Intersect, true);
        using var stripe = new SKPaint { Color = Ink.Lighten(figure.Accent, 0.45f).WithAlpha(170), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.025f };
        // The step depends on h, so the loop needs a figure height above zero to advance.
        for (float x = figure.Cx - half; x < figure.Cx + half; x += h * 0.09f)
        {
            canvas.DrawLine(x, figure.Y(0.5f), x + (h * 0.06f), figure.Y(0.75f), stripe);
        }

        canvas.Restore();
    }
}
