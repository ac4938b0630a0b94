/*
 * Draws a runner's face from the measurements of a RunnerFigure. Paint sizes and places the
 * features in fractions of the body height, draws each eye followed by its blurred cheek, and
 * finishes with the mouth. Eye and Mouth build closed paths and hand them to Sticker, then add
 * their details on top. No state is kept between calls, and each clip is undone before its method
 * returns.
 */
using QuizMob.Scenes.Looks;
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art.Runner;

/// <summary>Big glossy eyes, rosy cheeks and an open smile.</summary>
public static class FacePainter
{
    private static readonly SKColor Pupil = Ink.Hex(0x1E2238);
    private static readonly SKColor MouthInside = Ink.Hex(0x6E1E36);
    private static readonly SKColor Tongue = Ink.Hex(0xFF7F9A);

    public static void Paint(SKCanvas canvas, RunnerFigure figure)
    {
        float scale = LookLayout.EyeScale(figure.Bean);
        float rx = figure.H * LookLayout.EyeRadiusX * scale;
        float ry = figure.H * LookLayout.EyeRadiusY * scale;
        float spread = figure.H * LookLayout.EyeAcross(figure.Bean);
        foreach (float side in new[] { -1f, 1f })
        {
            var eye = figure.At(0, LookLayout.EyeDown);
            eye.X += side * spread;
            Eye(canvas, figure, eye, rx, ry);
            // The side factor pushes the cheek outward on both halves: with rx 10 and ry 12 its
            // centre lies 7.5 out from the eye's centre and 13.8 below it.
            var cheek = new SKPoint(eye.X + (side * rx * 0.75f), eye.Y + (ry * 1.15f));
            using var blush = new SKPaint { Color = Palette.Blush, IsAntialias = true };
            using var soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, figure.H * 0.008f);
            blush.MaskFilter = soft;
            canvas.DrawOval(new SKRect(cheek.X - (rx * 0.6f), cheek.Y - (rx * 0.32f), cheek.X + (rx * 0.6f), cheek.Y + (rx * 0.32f)), blush);
        }

        Mouth(canvas, figure, figure.At(0, LookLayout.MouthDown), figure.H * LookLayout.MouthHalfWidth * scale);
    }

    private static void Eye(SKCanvas canvas, RunnerFigure figure, SKPoint centre, float rx, float ry)
    {
        using var white = Shapes.Oval(new SKRect(centre.X - rx, centre.Y - ry, centre.X + rx, centre.Y + ry));
        // Outline paints the whole widened oval, not just a rim, so it must come before the white
        // fill or it would cover it.
        Sticker.Outline(canvas, white, Pupil, figure.Line * 0.9f);
        Sticker.Fill(canvas, white, SKColors.White, Ink.Hex(0xE4EAF6));
        var pupilCentre = new SKPoint(centre.X, centre.Y + (ry * 0.14f));
        using var pupil = Shapes.Oval(new SKRect(pupilCentre.X - (rx * 0.7f), pupilCentre.Y - (ry * 0.72f), pupilCentre.X + (rx * 0.7f), pupilCentre.Y + (ry * 0.72f)));
        canvas.Save();
        canvas.ClipPath(white, SKClipOperation.Intersect, true);
        Sticker.Fill(canvas, pupil, Ink.Hex(0x3A4270), Pupil);
        canvas.Restore();
        using var shine = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // The highlights keep the same offsets in both eyes instead of mirroring, so the light
        // seems to come from one side.
        canvas.DrawCircle(pupilCentre.X - (rx * 0.28f), pupilCentre.Y - (ry * 0.32f), rx * 0.27f, shine);
        canvas.DrawCircle(pupilCentre.X + (rx * 0.25f), pupilCentre.Y + (ry * 0.3f), rx * 0.12f, shine);
    }

    /// <summary>
    /// The width is measured from the centre to a corner, so the mouth spans twice that value.
    /// </summary>
    private static void Mouth(SKCanvas canvas, RunnerFigure figure, SKPoint centre, float width)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(centre.X - width, centre.Y - (width * 0.15f));
        builder.QuadTo(centre.X, centre.Y + (width * 0.05f), centre.X + width, centre.Y - (width * 0.15f));
        // The lower lip is deepest halfway along the curve, at 0.25 × -0.15 + 0.75 × 0.95 = 0.675
        // of width below the centre.
        builder.CubicTo(centre.X + (width * 0.9f), centre.Y + (width * 0.95f), centre.X - (width * 0.9f), centre.Y + (width * 0.95f), centre.X - width, centre.Y - (width * 0.15f));
        builder.Close();
        using var mouth = builder.Detach();
        Sticker.Outline(canvas, mouth, Pupil, figure.Line * 0.7f);
        Sticker.Flat(canvas, mouth, MouthInside);
        canvas.Save();
        // The tongue's oval reaches 1.1 of width below the centre, past the lip, so the clip cuts
        // it to the mouth's shape.
        canvas.ClipPath(mouth, SKClipOperation.Intersect, true);
        using var tongue = new SKPaint { Color = Tongue, IsAntialias = true };
        canvas.DrawOval(new SKRect(centre.X - (width * 0.55f), centre.Y + (width * 0.35f), centre.X + (width * 0.55f), centre.Y + (width * 1.1f)), tongue);
        canvas.Restore();
    }
}
