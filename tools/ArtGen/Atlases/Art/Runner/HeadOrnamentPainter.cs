/*
 * Paints one head ornament per public method; HeadwearPainter picks which to call. The methods
 * share only the fixed colours and take position and scale from the figure, with heights measured
 * from the top of the head and sizes mostly as fractions of the body height. Within a method the
 * parts go from back to front, so a later piece hides the joints of earlier ones. Their lower
 * parts overlap the head and would be hidden if the bean were painted afterwards.
 */
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art.Runner;

/// <summary>The ornaments worn on the head instead of a hat, in the look's accent colour.</summary>
public static class HeadOrnamentPainter
{
    private static readonly SKColor Leaf = Ink.Hex(0x3CB55A);
    private static readonly SKColor Ruby = Ink.Hex(0xE8404C);
    private static readonly SKColor Sapphire = Ink.Hex(0x3D8BFF);

    public static void Crown(SKCanvas canvas, RunnerFigure figure)
    {
        float h = figure.H;
        // The cap stops the crown from spreading on broad heads: the chunky shape would give 0.46
        // * 0.7 = 0.32 body heights and is held to 0.22, while the tall one keeps its 0.217.
        float half = Math.Min(figure.TopHalfWidth * 0.7f, h * 0.22f);
        float baseY = figure.Y(0.1f);
        float top = figure.Top - (h * 0.14f);
        using var crown = Shapes.RoundedPolygon(
        [
            new SKPoint(figure.Cx - half, baseY),
            new SKPoint(figure.Cx - (half * 1.12f), top),
            new SKPoint(figure.Cx - (half * 0.5f), top + (h * 0.09f)),
            new SKPoint(figure.Cx, top - (h * 0.03f)),
            new SKPoint(figure.Cx + (half * 0.5f), top + (h * 0.09f)),
            new SKPoint(figure.Cx + (half * 1.12f), top),
            new SKPoint(figure.Cx + half, baseY),
        ], h * 0.015f);
        figure.Piece(canvas, crown, figure.Accent, 0.8f);
        // These are the three raised points of the crown polygon, computed again; if the outline
        // above changes, they must change with it or the balls will float off the tips.
        foreach (var tip in new[] { new SKPoint(figure.Cx - (half * 1.12f), top), new SKPoint(figure.Cx, top - (h * 0.03f)), new SKPoint(figure.Cx + (half * 1.12f), top) })
        {
            using var ball = Shapes.Circle(tip.X, tip.Y, h * 0.028f);
            figure.Piece(canvas, ball, Ink.Lighten(figure.Accent, 0.3f), 0.6f);
        }

        using var jewel = Shapes.RoundedPolygon(
        [
            new SKPoint(figure.Cx, baseY - (h * 0.1f)),
            new SKPoint(figure.Cx + (h * 0.04f), baseY - (h * 0.055f)),
            new SKPoint(figure.Cx, baseY - (h * 0.01f)),
            new SKPoint(figure.Cx - (h * 0.04f), baseY - (h * 0.055f)),
        ], h * 0.008f);
        figure.Piece(canvas, jewel, Ruby, 0.8f);
        foreach (float side in new[] { -1f, 1f })
        {
            using var gem = Shapes.Circle(figure.Cx + (side * half * 0.62f), baseY - (h * 0.045f), h * 0.022f);
            figure.Piece(canvas, gem, Sapphire, 0.8f);
        }
    }

    public static void Bow(SKCanvas canvas, RunnerFigure figure)
    {
        float h = figure.H;
        // The knot sits off centre, to the right, by a share of the top half-width, so it moves in
        // with a narrower head.
        var knot = new SKPoint(figure.Cx + (figure.TopHalfWidth * 0.45f), figure.Y(0.04f));
        foreach (float side in new[] { -1f, 1f })
        {
            using var loop = Shapes.RoundedPolygon(
            [
                knot,
                new SKPoint(knot.X + (side * h * 0.17f), knot.Y - (h * 0.1f)),
                new SKPoint(knot.X + (side * h * 0.19f), knot.Y + (h * 0.07f)),
            ], h * 0.045f);
            figure.Piece(canvas, loop, figure.Accent, 0.5f);
        }

        // Painted last to cover the corner where the two loops meet.
        using var middle = Shapes.Circle(knot.X, knot.Y - (h * 0.005f), h * 0.045f);
        figure.Piece(canvas, middle, Ink.Lighten(figure.Accent, 0.15f), 0.6f);
    }

    public static void Antenna(SKCanvas canvas, RunnerFigure figure)
    {
        float h = figure.H;
        foreach (float side in new[] { -1f, 1f })
        {
            var root = figure.At(side * 0.07f, 0.04f);
            var tip = new SKPoint(root.X + (side * h * 0.09f), figure.Top - (h * 0.2f));
            using var builder = new SKPathBuilder();
            builder.MoveTo(root);
            // The control point lies straight above the root, so the stalk leaves the head upright
            // and bends outward only towards the tip.
            builder.QuadTo(root.X, tip.Y + (h * 0.08f), tip.X, tip.Y);
            using var stalk = builder.Detach();
            // The stalk is an open line, so its outline is a wider stroke laid under the fill. At
            // a body height of 100 the line is 2.2, giving 2.5 + 4.4 = 6.9 and leaving 2.2 visible
            // on either side.
            using var outline = new SKPaint { Color = figure.Outline(figure.Body), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = (h * 0.025f) + (2 * figure.Line), StrokeCap = SKStrokeCap.Round };
            using var fill = new SKPaint { Color = Ink.Darken(figure.Body, 0.1f), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.025f, StrokeCap = SKStrokeCap.Round };
            canvas.DrawPath(stalk, outline);
            canvas.DrawPath(stalk, fill);
            using var glow = new SKPaint { Color = figure.Accent.WithAlpha(90), IsAntialias = true };
            using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, h * 0.03f);
            glow.MaskFilter = blur;
            canvas.DrawCircle(tip.X, tip.Y, h * 0.08f, glow);
            using var ball = Shapes.Circle(tip.X, tip.Y, h * 0.05f);
            figure.Piece(canvas, ball, figure.Accent, 0.9f);
        }
    }

    public static void Horns(SKCanvas canvas, RunnerFigure figure)
    {
        float h = figure.H;
        foreach (float side in new[] { -1f, 1f })
        {
            var root = figure.At(side * 0.12f, 0.08f);
            using var builder = new SKPathBuilder();
            // Traces the inner edge up to the tip, then the outer edge back down to a point
            // slightly below the start; closing the path forms the base.
            builder.MoveTo(root.X - (side * h * 0.06f), root.Y);
            builder.QuadTo(root.X - (side * h * 0.02f), root.Y - (h * 0.14f), root.X + (side * h * 0.09f), root.Y - (h * 0.2f));
            builder.QuadTo(root.X + (side * h * 0.05f), root.Y - (h * 0.08f), root.X + (side * h * 0.07f), root.Y + (h * 0.02f));
            builder.Close();
            using var horn = builder.Detach();
            figure.Piece(canvas, horn, Ink.Lighten(figure.Accent, 0.12f), 0.6f);
        }
    }

    public static void Flower(SKCanvas canvas, RunnerFigure figure)
    {
        float h = figure.H;
        var centre = new SKPoint(figure.Cx + (figure.TopHalfWidth * 0.3f), figure.Top - (h * 0.05f));
        using var leaf = Shapes.Oval(new SKRect(centre.X - (h * 0.16f), centre.Y + (h * 0.02f), centre.X - (h * 0.03f), centre.Y + (h * 0.08f)));
        // The negative angle turns the leaf anticlockwise on the canvas, lowering its outer end.
        // It is painted before the petals so that they overlap its inner end.
        using var leafTilted = Shapes.Transformed(leaf, SKMatrix.CreateRotationDegrees(-25f, centre.X, centre.Y + (h * 0.05f)));
        figure.Piece(canvas, leafTilted, Leaf, 0.4f);
        for (int i = 0; i < 5; i++)
        {
            // Since y grows downward, -90 degrees puts the first petal at the top, and steps of 72
            // go clockwise through -18, 54, 126 and 198. Neighbouring centres are about 0.076 body
            // heights apart, less than a petal's width of 0.11, so the petals overlap.
            float angle = -90f + (i * 72f);
            float rad = angle * MathF.PI / 180f;
            var petalCentre = new SKPoint(centre.X + (MathF.Cos(rad) * h * 0.065f), centre.Y + (MathF.Sin(rad) * h * 0.065f));
            using var petal = Shapes.Circle(petalCentre.X, petalCentre.Y, h * 0.055f);
            figure.Piece(canvas, petal, figure.Accent, 0.4f);
        }

        // Covers the small gap that the petals leave at the centre, so it has to come after them.
        using var heart = Shapes.Circle(centre.X, centre.Y, h * 0.045f);
        figure.Piece(canvas, heart, Ink.Hex(0xFF8A3D), 0.6f);
    }
}
