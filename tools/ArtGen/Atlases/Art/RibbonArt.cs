/*
 * Paints a ribbon from back to front: the two tails, the dark folds that join them to the band,
 * and finally the arched band over their inner ends. Measures are fractions of the box, and the
 * side factor of -1 or 1 mirrors the left and right pieces.
 */
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>The title banner: a gently arched band with folded tails, in the sticker style.</summary>
public static class RibbonArt
{
    public static void Paint(SKCanvas canvas, SKRect box, Hue hue)
    {
        float w = box.Width;
        float h = box.Height;
        float bandTop = box.Top + (h * 0.14f);
        float bandBottom = box.Bottom - (h * 0.2f);
        float arch = h * 0.1f;
        foreach (float side in new[] { -1f, 1f })
        {
            float edge = side < 0 ? box.Left + (w * 0.02f) : box.Right - (w * 0.02f);
            // The tail reaches in to 17% of the width while the band starts at 11%, so 6% is
            // tucked under the band and no gap shows.
            float inner = side < 0 ? box.Left + (w * 0.17f) : box.Right - (w * 0.17f);
            using var tail = Shapes.RoundedPolygon(
            [
                new SKPoint(inner, bandTop + (h * 0.16f)),
                new SKPoint(edge, bandTop + (h * 0.16f)),
                new SKPoint(edge + (side * -w * 0.045f), ((bandTop + bandBottom) / 2f) + (h * 0.16f)),
                new SKPoint(edge, bandBottom + (h * 0.16f)),
                new SKPoint(inner, bandBottom + (h * 0.16f)),
            ], h * 0.04f);
            // The tail's gradient starts where the band's ends, so it looks further back.
            Sticker.Draw(canvas, tail, new Hue(hue.Bottom, hue.Lip, Ink.Darken(hue.Lip, 0.2f)), h * 0.04f, SKColors.White, 1f, 0.3f);
            using var fold = Shapes.Polygon(
            [
                new SKPoint(inner, bandBottom),
                new SKPoint(inner + (side * -w * 0.06f), bandBottom),
                new SKPoint(inner, bandBottom + (h * 0.16f)),
            ]);
            Sticker.Flat(canvas, fold, Ink.Darken(hue.Lip, 0.35f));
        }

        using var builder = new SKPathBuilder();
        float left = box.Left + (w * 0.11f);
        float right = box.Right - (w * 0.11f);
        builder.MoveTo(left, bandTop + arch);
        // The curve gets only halfway to its control point. With a box 100 high starting at 0, the
        // band's top is at 24 at the ends and 14 in the middle, though the control point is at 4.
        builder.QuadTo(box.MidX, bandTop - arch, right, bandTop + arch);
        builder.LineTo(right, bandBottom + arch);
        builder.QuadTo(box.MidX, bandBottom - arch, left, bandBottom + arch);
        builder.Close();
        using var band = builder.Detach();
        Sticker.Draw(canvas, band, hue, h * 0.045f, SKColors.White, 1f, 0.9f);
    }
}
