/*
 * Chooses the headwear from the figure's look and paints it, or paints nothing when the value has
 * no case. Caps, beanies and helmets start from Dome, which cuts their shell out of the body's own
 * outline so that it fits each shape; the other hats here are built from polygons, circles and
 * bands. Pieces are laid back to front, with bands, brims and rims covering the raw edges beneath.
 * Hats reach below the top of the head, so they belong on the canvas after the bean. Clips set for
 * stripes are undone before the next piece.
 */
using QuizMob.Scenes.Looks;
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art.Runner;

/// <summary>
/// Headwear in the look's accent colour unless the hat has its own. The hats are painted here; the
/// crown, bow, antenna, horns and flower by <see cref="HeadOrnamentPainter"/>.
/// </summary>
public static class HeadwearPainter
{
    private static readonly SKColor HatBlack = Ink.Hex(0x2A2B3D);
    private static readonly SKColor ChefWhite = Ink.Hex(0xFFFFFF);

    public static void Paint(SKCanvas canvas, RunnerFigure figure)
    {
        switch (figure.Look.Headwear)
        {
            case Headwear.Cap:
                Cap(canvas, figure);
                break;
            case Headwear.Beanie:
                Beanie(canvas, figure);
                break;
            case Headwear.Crown:
                HeadOrnamentPainter.Crown(canvas, figure);
                break;
            case Headwear.TopHat:
                TopHat(canvas, figure);
                break;
            case Headwear.Bow:
                HeadOrnamentPainter.Bow(canvas, figure);
                break;
            case Headwear.Antenna:
                HeadOrnamentPainter.Antenna(canvas, figure);
                break;
            case Headwear.Horns:
                HeadOrnamentPainter.Horns(canvas, figure);
                break;
            case Headwear.Flower:
                HeadOrnamentPainter.Flower(canvas, figure);
                break;
            case Headwear.Helmet:
                Helmet(canvas, figure);
                break;
            case Headwear.Chef:
                Chef(canvas, figure);
                break;
            case Headwear.Party:
                Party(canvas, figure);
                break;
        }
    }

    /// <summary>The top of the head down to a depth, slightly swollen: the shell of caps, beanies and helmets.</summary>
    private static SKPath Dome(RunnerFigure figure, float depth, float swell)
    {
        using var body = figure.BodyPath();
        // Scaling about the body's centre lifts the top by half the swell: 0.05 raises the shell
        // 0.025 body heights above the head. The sides move out in proportion to their width.
        using var grown = Shapes.Transformed(body, SKMatrix.CreateScale(1f + swell, 1f + swell, figure.Cx, figure.Cy));
        // One body height to each side and above is wider and taller than the swollen bean, so
        // only the lower edge at the given depth cuts it.
        using var above = Shapes.RoundRect(new SKRect(figure.Cx - figure.H, figure.Top - figure.H, figure.Cx + figure.H, figure.Y(depth)), 0);
        // The caller owns the returned path and must dispose of it.
        return Shapes.Intersect(grown, above);
    }

    private static void Cap(SKCanvas canvas, RunnerFigure figure)
    {
        float h = figure.H;
        using var dome = Dome(figure, 0.17f, 0.05f);
        figure.Piece(canvas, dome, figure.Accent);
        float half = figure.HalfWidthAt(0.17f) * 1.02f;
        // The brim spans 0.14 to 0.26 body heights down and so hides the dome's straight cut at
        // 0.17.
        using var brim = Shapes.Oval(new SKRect(figure.Cx - half, figure.Y(0.14f), figure.Cx + half, figure.Y(0.26f)));
        figure.Piece(canvas, brim, Ink.Darken(figure.Accent, 0.18f), 0.5f);
        using var star = Shapes.Star(figure.Cx, figure.Y(0.08f), h * 0.04f, h * 0.017f);
        Sticker.Flat(canvas, star, Ink.Lighten(figure.Accent, 0.6f));
        using var button = Shapes.Circle(figure.Cx, figure.Top - (h * 0.02f), h * 0.028f);
        // Zero gloss makes Piece skip the shine on this small button, which straddles the top of
        // the dome.
        figure.Piece(canvas, button, Ink.Darken(figure.Accent, 0.1f), 0);
    }

    private static void Beanie(SKCanvas canvas, RunnerFigure figure)
    {
        float h = figure.H;
        // Painted before the dome, whose top then hides the lower part of the pom.
        using var pom = Shapes.Circle(figure.Cx, figure.Top - (h * 0.05f), h * 0.075f);
        figure.Piece(canvas, pom, SKColors.White, 0.5f);
        using var dome = Dome(figure, 0.24f, 0.06f);
        figure.Piece(canvas, dome, figure.Accent);
        float half = figure.HalfWidthAt(0.2f) + (h * 0.03f);
        // Reaches from above the dome's cut at 0.24 to just below it, so the edge stays covered.
        var bandRect = new SKRect(figure.Cx - half, figure.Y(0.15f), figure.Cx + half, figure.Y(0.26f));
        using var band = Shapes.RoundRect(bandRect, h * 0.05f);
        figure.Piece(canvas, band, Ink.Lighten(figure.Accent, 0.3f), 0.3f);
        using var rib = new SKPaint { Color = Ink.Darken(figure.Accent, 0.05f).WithAlpha(150), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.012f, StrokeCap = SKStrokeCap.Round };
        // Ribs are set at a fixed spacing from the left end, so a wider band gets more of them.
        // The default shape has a band about 0.75 body heights wide and gets 14; the stop before
        // the right end keeps the last rib off the rounded edge.
        for (float x = bandRect.Left + (h * 0.05f); x < bandRect.Right - (h * 0.03f); x += h * 0.05f)
        {
            canvas.DrawLine(x, bandRect.Top + (h * 0.025f), x, bandRect.Bottom - (h * 0.025f), rib);
        }
    }

    private static void TopHat(SKCanvas canvas, RunnerFigure figure)
    {
        float h = figure.H;
        // The brim follows the head with 0.07 to spare on each side but stops at 0.34 body
        // heights. The default shape would reach about 0.36 and is capped; the tall one stays near
        // 0.31. The crown's width is taken from the result, so both shrink together.
        float brimHalf = Math.Min(figure.HalfWidthAt(0.12f) + (h * 0.07f), h * 0.34f);
        float crownHalf = brimHalf * 0.62f;
        using var body = Shapes.RoundedPolygon(
        [
            new SKPoint(figure.Cx - crownHalf, figure.Y(0.06f)),
            new SKPoint(figure.Cx - (crownHalf * 1.06f), figure.Top - (h * 0.3f)),
            new SKPoint(figure.Cx + (crownHalf * 1.06f), figure.Top - (h * 0.3f)),
            new SKPoint(figure.Cx + crownHalf, figure.Y(0.06f)),
        ], h * 0.03f);
        figure.Piece(canvas, body, HatBlack, 0.5f);
        using var band = Shapes.RoundRect(new SKRect(figure.Cx - crownHalf, figure.Top - (h * 0.08f), figure.Cx + crownHalf, figure.Top - (h * 0.01f)), h * 0.01f);
        figure.Piece(canvas, band, figure.Accent, 0.3f);
        // Comes last because the crown's foot at 0.06 lies at the middle of this oval and is
        // hidden by it.
        using var brim = Shapes.Oval(new SKRect(figure.Cx - brimHalf, figure.Y(0.02f), figure.Cx + brimHalf, figure.Y(0.1f)));
        figure.Piece(canvas, brim, HatBlack, 0.3f);
    }

    private static void Helmet(SKCanvas canvas, RunnerFigure figure)
    {
        float h = figure.H;
        using var dome = Dome(figure, 0.23f, 0.07f);
        figure.Piece(canvas, dome, figure.Accent, 0.9f);
        canvas.Save();
        canvas.ClipPath(dome, SKClipOperation.Intersect, true);
        using var stripe = new SKPaint { Color = figure.Body, IsAntialias = true };
        // Deliberately longer than the dome at both ends; the clip gives it the dome's curve at
        // the top, and the rim painted next covers its lower end.
        canvas.DrawRect(new SKRect(figure.Cx - (h * 0.05f), figure.Top - h, figure.Cx + (h * 0.05f), figure.Y(0.3f)), stripe);
        canvas.Restore();
        float half = figure.HalfWidthAt(0.22f) + (h * 0.035f);
        using var rim = Shapes.RoundRect(new SKRect(figure.Cx - half, figure.Y(0.19f), figure.Cx + half, figure.Y(0.25f)), h * 0.03f);
        figure.Piece(canvas, rim, Ink.Lighten(figure.Accent, 0.2f), 0.4f);
        Sticker.Glint(canvas, figure.Cx - (figure.TopHalfWidth * 0.45f), figure.Y(0.06f), h * 0.03f);
    }

    private static void Chef(SKCanvas canvas, RunnerFigure figure)
    {
        float h = figure.H;
        float half = Math.Min(figure.TopHalfWidth * 0.72f, h * 0.26f);
        float bandTop = figure.Top - (h * 0.05f);
        // In each triple, x counts in hat half-widths, while y, measured upward from the band, and
        // r count in body heights. The tall centre puff comes last and overlaps the side ones.
        foreach (var (x, y, r) in new[] { (-0.62f, 0.12f, 0.13f), (0.62f, 0.12f, 0.13f), (0f, 0.2f, 0.16f) })
        {
            using var puff = Shapes.Circle(figure.Cx + (x * half), bandTop - (y * h), r * h);
            figure.Piece(canvas, puff, ChefWhite, 0.3f);
        }

        // Flat and without an outline, so it wipes out the puffs' outlines where they cross in the
        // middle; the band then covers its lower edge.
        using var middle = Shapes.RoundRect(new SKRect(figure.Cx - (half * 0.85f), bandTop - (h * 0.14f), figure.Cx + (half * 0.85f), bandTop + (h * 0.02f)), h * 0.02f);
        Sticker.Flat(canvas, middle, ChefWhite);
        using var band = Shapes.RoundRect(new SKRect(figure.Cx - half, bandTop, figure.Cx + half, figure.Y(0.1f)), h * 0.025f);
        figure.Piece(canvas, band, Ink.Hex(0xF1F3F8), 0.2f);
        using var pleat = new SKPaint { Color = Ink.Hex(0xC9CFDC), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.01f, StrokeCap = SKStrokeCap.Round };
        foreach (float x in new[] { -0.45f, 0f, 0.45f })
        {
            canvas.DrawLine(figure.Cx + (x * half), bandTop + (h * 0.025f), figure.Cx + (x * half), figure.Y(0.08f), pleat);
        }
    }

    private static void Party(SKCanvas canvas, RunnerFigure figure)
    {
        float h = figure.H;
        // Half of the top half-width, held to 0.17 body heights: the default shape's 0.2 is cut,
        // the tall one's 0.155 is kept.
        float half = Math.Min(figure.TopHalfWidth * 0.5f, h * 0.17f);
        var tip = new SKPoint(figure.Cx + (h * 0.06f), figure.Top - (h * 0.32f));
        using var cone = Shapes.RoundedPolygon(
        [
            new SKPoint(figure.Cx - half, figure.Y(0.07f)),
            tip,
            new SKPoint(figure.Cx + half, figure.Y(0.07f)),
        ], h * 0.02f);
        figure.Piece(canvas, cone, figure.Accent, 0.5f);
        canvas.Save();
        canvas.ClipPath(cone, SKClipOperation.Intersect, true);
        using var stripe = new SKPaint { Color = SKColors.White.WithAlpha(220), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = h * 0.035f };
        // Gives three stripes, at 0.15, 0.45 and 0.75 of the way from tip to base; the next step,
        // 1.05, ends the loop.
        for (float t = 0.15f; t < 1f; t += 0.3f)
        {
            float y = tip.Y + ((figure.Y(0.07f) - tip.Y) * t);
            // Each line runs far past the cone on both sides and rises to the right; the clip
            // trims it to the cone's edges.
            canvas.DrawLine(figure.Cx - h, y + (h * 0.08f), figure.Cx + h, y - (h * 0.08f), stripe);
        }

        canvas.Restore();
        // Has to follow the restore, because the pom extends beyond the cone and would otherwise
        // be cut off.
        using var pom = Shapes.Circle(tip.X, tip.Y, h * 0.045f);
        figure.Piece(canvas, pom, figure.Belly, 0.6f);
    }
}
