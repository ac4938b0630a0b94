/*
 * Draws a list of pictures into one image, nine to a row and shrunk to 160 px squares, with the
 * list index under each so a reviewer can match a thumbnail to its picture number.
 */
using SkiaSharp;

namespace QuizMob.ArtGen.Pictures;

/// <summary>All pictures small in a grid, each with its number underneath, to review them at a glance.</summary>
internal static class ContactSheet
{
    private const int Columns = 9;
    private const int Thumb = 160;
    private const int Gap = 12;
    private const int LabelHeight = 30;

    public static SKImage Render(IReadOnlyList<SKImage> pictures, SKTypeface typeface)
    {
        // Rounds up so a part-filled last row still gets its height: 81 pictures give 9 rows, 82
        // would give 10.
        int rows = (pictures.Count + Columns - 1) / Columns;
        int cellWidth = Thumb + Gap;
        int cellHeight = Thumb + LabelHeight + Gap;
        var info = new SKImageInfo(Columns * cellWidth + Gap, rows * cellHeight + Gap, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(Style.White);
        using var font = new SKFont(typeface, 22) { Edging = SKFontEdging.Antialias };
        using var ink = new SKPaint { IsAntialias = true, Color = Style.Ink };
        using var frame = new SKPaint { IsAntialias = true, Color = Style.Frame, Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        for (int i = 0; i < pictures.Count; i++)
        {
            // The column is the remainder and the row the quotient, so picture 10 lands in column
            // 1, row 1, at (184, 214).
            float x = Gap + i % Columns * cellWidth;
            float y = Gap + i / Columns * cellHeight;
            var place = SKRect.Create(x, y, Thumb, Thumb);
            canvas.DrawImage(pictures[i], place, sampling);
            canvas.DrawRect(place, frame);
            // The baseline sits 6 px above the bottom of the label strip.
            canvas.DrawText(i.ToString(System.Globalization.CultureInfo.InvariantCulture), x + Thumb / 2f, y + Thumb + LabelHeight - 6, SKTextAlign.Center, font, ink);
        }

        return surface.Snapshot();
    }
}
