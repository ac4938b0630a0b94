/*
 * Paints a look's pair of ears by running the same drawing twice, with side as -1 and 1 to mirror
 * offsets and lean. Each ear is an outer piece in the body colour with a smaller inner patch
 * painted over it. Outer sizes and places come from LookLayout as shares of the figure's height,
 * while the inner patches use proportions set here.
 */
using QuizMob.Scenes.Looks;
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art.Runner;

/// <summary>Ears, drawn behind the head so that the bean hides their roots.</summary>
public static class EarsPainter
{
    private static readonly SKColor Pink = Ink.Hex(0xFFB3C7);

    public static void Paint(SKCanvas canvas, RunnerFigure figure)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // A look whose ears match no case, such as Ears.None, gets none drawn.
            switch (figure.Look.Ears)
            {
                case Ears.Cat:
                    Cat(canvas, figure, side);
                    break;
                case Ears.Bunny:
                    Bunny(canvas, figure, side);
                    break;
                case Ears.Bear:
                    Round(canvas, figure, side, figure.Belly);
                    break;
                case Ears.Mouse:
                    Round(canvas, figure, side, figure.Accent);
                    break;
            }
        }
    }

    private static void Cat(SKCanvas canvas, RunnerFigure figure, float side)
    {
        var (across, down, halfBase, height) = LookLayout.CatEar(figure.Bean);
        float h = figure.H;
        float x = figure.Cx + (side * across * h);
        float baseY = figure.Y(down);
        // The tip shifts outwards by side, so the two ears point away from each other.
        var tip = new SKPoint(x + (side * h * 0.07f), baseY - (h * height));
        using var ear = Shapes.RoundedPolygon([new SKPoint(x - (h * halfBase), baseY), tip, new SKPoint(x + (h * halfBase), baseY)], h * 0.035f);
        figure.Piece(canvas, ear, figure.Body, 0.3f);
        // The inner triangle stands on the same base line but has its own fixed size; changing the
        // layout's cat ear does not resize it.
        var innerTip = new SKPoint(x + (side * h * 0.055f), baseY - (h * 0.16f));
        using var inner = Shapes.RoundedPolygon([new SKPoint(x - (h * 0.07f), baseY), innerTip, new SKPoint(x + (h * 0.07f), baseY)], h * 0.02f);
        Sticker.Flat(canvas, inner, Pink);
    }

    private static void Bunny(SKCanvas canvas, RunnerFigure figure, float side)
    {
        float h = figure.H;
        var (across, down, halfWidth, halfLength, lean) = LookLayout.BunnyEar;
        var centre = figure.At(side * across, down);
        var outer = new SKRect(centre.X - (h * halfWidth), centre.Y - (h * halfLength), centre.X + (h * halfWidth), centre.Y + (h * halfLength));
        // The pivot lies 0.2 of the height below the ear's centre, so the ear swings from near its
        // root rather than spinning about its middle. Positive degrees turn clockwise on the
        // canvas, so a positive lean tilts both ears outwards. The inner oval reuses this matrix
        // to stay aligned.
        var matrix = SKMatrix.CreateRotationDegrees(side * lean, centre.X, centre.Y + (h * 0.2f));
        using var earShape = Shapes.Oval(outer);
        using var ear = Shapes.Transformed(earShape, matrix);
        figure.Piece(canvas, ear, figure.Body, 0.3f);
        var innerRect = new SKRect(centre.X - (h * 0.038f), centre.Y - (h * 0.16f), centre.X + (h * 0.038f), centre.Y + (h * 0.16f));
        using var innerShape = Shapes.Oval(innerRect);
        using var inner = Shapes.Transformed(innerShape, matrix);
        Sticker.Flat(canvas, inner, figure.Accent);
    }

    /// <summary>
    /// Serves both bear and mouse: the layout sets the size and place for the kind of ear, and the
    /// caller picks the inner colour.
    /// </summary>
    private static void Round(SKCanvas canvas, RunnerFigure figure, float side, SKColor inside)
    {
        var (across, down, radius) = LookLayout.RoundEar(figure.Look.Ears, figure.Bean);
        float x = figure.Cx + (side * across * figure.H);
        float y = figure.Y(down);
        float r = figure.H * radius;
        using var ear = Shapes.Circle(x, y, r);
        figure.Piece(canvas, ear, figure.Body, 0.4f);
        // The patch is shifted by about 0.09r and has radius 0.6r, so it reaches at most about
        // 0.69r and leaves a rim of body colour all round.
        using var inner = Shapes.Circle(x + (side * r * 0.05f), y + (r * 0.08f), r * 0.6f);
        Sticker.Fill(canvas, inner, Ink.Lighten(inside, 0.15f), inside);
    }
}
