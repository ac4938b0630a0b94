/*
 * Paints the body in layers whose order matters: outline, radial gradient, belly patch and a
 * blurred highlight on top. Positions and sizes are shares of the figure's height, so the drawing
 * scales with it.
 */
using QuizMob.Scenes.Looks;
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art.Runner;

/// <summary>The bean: outlined, lit from the upper left, with the lighter belly patch.</summary>
public static class BodyPainter
{
    public static void Paint(SKCanvas canvas, RunnerFigure figure)
    {
        using var body = figure.BodyPath();
        Sticker.Outline(canvas, body, figure.Outline(figure.Body), figure.Line * 1.1f);
        var light = figure.At(-0.14f, 0.26f);
        // The plain body colour falls at 0.42 of the radius, about 0.4 of the height away from the
        // light.
        using var shader = SKShader.CreateRadialGradient(
            light, figure.H * 0.95f,
            [Ink.Lighten(figure.Body, 0.32f), figure.Body, Ink.Darken(figure.Body, 0.24f)],
            [0f, 0.42f, 1f], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { Shader = shader, IsAntialias = true };
        canvas.DrawPath(body, fill);

        // The clip keeps the belly inside the body, and Restore lifts it again before the
        // highlight.
        canvas.Save();
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        // The belly takes its width from the body at that height, so it follows each shape.
        float rx = figure.HalfWidthAt(LookLayout.BellyDown) * LookLayout.BellyWidthShare;
        float ry = figure.H * LookLayout.BellyHalfHeight;
        var centre = figure.At(0, LookLayout.BellyDown);
        using var belly = Shapes.Oval(new SKRect(centre.X - rx, centre.Y - ry, centre.X + rx, centre.Y + ry));
        Sticker.Fill(canvas, belly, Ink.Lighten(figure.Belly, 0.2f), figure.Belly);
        canvas.Restore();

        var glow = figure.At(-0.13f, 0.13f);
        using var highlight = new SKPaint { Color = SKColors.White.WithAlpha(120), IsAntialias = true };
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, figure.H * 0.02f);
        highlight.MaskFilter = blur;
        canvas.DrawOval(new SKRect(glow.X - (figure.H * 0.09f), glow.Y - (figure.H * 0.045f), glow.X + (figure.H * 0.09f), glow.Y + (figure.H * 0.045f)), highlight);
    }
}
