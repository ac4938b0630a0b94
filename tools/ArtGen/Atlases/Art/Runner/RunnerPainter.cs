/*
 * Composes a whole runner from the separate part painters, which share one RunnerFigure built from
 * the look and the box. The order of calls is the depth order: what is painted later covers what
 * came before, from the back piece up to the headwear. Paint gives the full-colour picture, while
 * Silhouette repeats the same body parts in a layer of their own and recolours them as one shape.
 * A part added to one usually belongs in the other at the same depth.
 */
using QuizMob.Scenes.Looks;
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art.Runner;

/// <summary>
/// Paints a runner front-facing from its look: the bean body with its belly, big eyes, little arms
/// and feet, and the look's ears, headwear and back piece, layered behind and in front.
/// </summary>
public static class RunnerPainter
{
    private static readonly SKColor SilhouetteTop = Ink.Hex(0x6E789A);
    private static readonly SKColor SilhouetteBottom = Ink.Hex(0x434B69);

    public static void Paint(SKCanvas canvas, CharacterLook look, SKRect box)
    {
        var figure = new RunnerFigure(look, box);
        GroundShadow(canvas, figure);
        BackPiecePainter.Behind(canvas, figure);
        EarsPainter.Paint(canvas, figure);
        Limbs(canvas, figure);
        BodyPainter.Paint(canvas, figure);
        FacePainter.Paint(canvas, figure);
        BackPiecePainter.InFront(canvas, figure);
        HeadwearPainter.Paint(canvas, figure);
    }

    /// <summary>The runner's outline alone, filled slate-blue: the locked form waiting to be filled.</summary>
    public static void Silhouette(SKCanvas canvas, CharacterLook look, SKRect box)
    {
        // The separate layer starts transparent, so the tint below sees the runner's pixels alone;
        // drawn straight on the canvas, it would also recolour the background inside the box.
        canvas.SaveLayer();
        var figure = new RunnerFigure(look, box);
        // The ground shadow is left out because its alpha would be tinted too and become part of
        // the shape.
        BackPiecePainter.Behind(canvas, figure);
        EarsPainter.Paint(canvas, figure);
        Limbs(canvas, figure);
        BodyPainter.Paint(canvas, figure);
        BackPiecePainter.InFront(canvas, figure);
        HeadwearPainter.Paint(canvas, figure);
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [SilhouetteTop, SilhouetteBottom], SKShaderTileMode.Clamp);
        // SrcIn keeps the layer's alpha and replaces its colour, so soft edges survive and empty
        // pixels stay empty.
        using var tint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.SrcIn };
        canvas.DrawRect(box, tint);
        canvas.Restore();
    }

    private static void GroundShadow(SKCanvas canvas, RunnerFigure figure)
    {
        // The floor of 0.3 body heights keeps the shadow wide under a narrow bean: a bottom
        // half-width of 0.2 still gives 0.285.
        float rx = Math.Max(figure.BottomHalfWidth, figure.H * 0.3f) * 0.95f;
        var oval = new SKRect(figure.Cx - rx, figure.Bottom - (figure.H * 0.03f), figure.Cx + rx, figure.Bottom + (figure.H * 0.09f));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, figure.H * 0.02f);
        using var paint = new SKPaint { Color = Palette.Shadow, IsAntialias = true, MaskFilter = blur };
        canvas.DrawOval(oval, paint);
    }

    private static void Limbs(SKCanvas canvas, RunnerFigure figure)
    {
        var limb = Ink.Darken(figure.Body, 0.1f);
        foreach (float side in new[] { -1f, 1f })
        {
            var arm = figure.At(side * LookLayout.ArmAcross(figure.Bean), LookLayout.ArmDown);
            float armX = figure.H * LookLayout.ArmHalfWidth;
            float armY = figure.H * LookLayout.ArmHalfHeight;
            using var armPath = Shapes.Oval(new SKRect(arm.X - armX, arm.Y - armY, arm.X + armX, arm.Y + armY));
            // The side factor flips the angle, so the two arms lean as mirror images, each turned
            // about its own centre.
            using var tilted = Shapes.Transformed(armPath, SKMatrix.CreateRotationDegrees(side * -LookLayout.ArmTilt, arm.X, arm.Y));
            figure.Piece(canvas, tilted, limb, 0.3f);

            var foot = figure.At(side * LookLayout.FootAcross, LookLayout.FootDown);
            float footX = figure.H * LookLayout.FootHalfWidth;
            float footY = figure.H * LookLayout.FootHalfHeight;
            using var footPath = Shapes.Oval(new SKRect(foot.X - footX, foot.Y - footY, foot.X + footX, foot.Y + footY));
            figure.Piece(canvas, footPath, Ink.Darken(figure.Body, 0.22f), 0.4f);
        }
    }
}
