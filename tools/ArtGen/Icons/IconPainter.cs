/*
 * Paints the icon back to front on an offscreen surface: sky, field, board, then runners. Each
 * layer covers part of the one before, so the call order in Render decides what stays visible. The
 * drawing helpers use 1024-unit coordinates and rely on the scale and clip that Render sets first.
 * The caller owns the returned image and keeps ownership of the typeface.
 */
using SkiaSharp;

namespace QuizMob.ArtGen.Icons;

/// <summary>
/// The game's icon: a question board over a green field under a sky-blue sky, with three little
/// runners waiting to bet. Drawn on a 1024-unit square, so every size is drawn sharp, not scaled.
/// </summary>
public static class IconPainter
{
    private const float Unit = 1024f;

    private static readonly SKColor SkyTop = new(0x6F, 0xC8, 0xF5);
    private static readonly SKColor SkyBottom = new(0xB8, 0xE6, 0xFB);
    private static readonly SKColor Field = new(0x7C, 0xCB, 0x55);
    private static readonly SKColor FieldShade = new(0x5F, 0xAE, 0x3E);
    private static readonly SKColor BoardRim = new(0xF5, 0x8A, 0x1F);
    private static readonly SKColor Ink = new(0x2B, 0x2D, 0x5A);
    private static readonly SKColor[] RunnerColours = [new(0xE8, 0x4A, 0x5F), new(0xFF, 0xC8, 0x2E), new(0x3D, 0x7B, 0xF0)];

    public static SKImage Render(int size, SKTypeface typeface)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // Maps drawing units to pixels: at size 128 the factor is 0.125, so the board's left edge
        // at 150 lands at 18.75.
        canvas.Scale(size / Unit);

        // Clipping follows the scale, so the inset and radius are in drawing units. Everything
        // outside the rounded square keeps the transparency from Clear.
        canvas.ClipRoundRect(new SKRoundRect(new SKRect(32, 32, Unit - 32, Unit - 32), 200), antialias: true);
        DrawSky(canvas);
        DrawField(canvas);
        DrawBoard(canvas, typeface);
        for (int i = 0; i < RunnerColours.Length; i++)
        {
            // Centres fall at 300, 512 and 724, with feet at 840, 866 and 840, so the middle
            // runner stands slightly nearer.
            DrawRunner(canvas, 300 + (i * 212), 840 + ((i % 2) * 26), RunnerColours[i]);
        }

        return surface.Snapshot();
    }

    private static void DrawSky(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Clamp holds the lower colour below 700, which shows at the sides where the hill curves
        // down.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 700), [SkyTop, SkyBottom], SKShaderTileMode.Clamp);
        canvas.DrawRect(0, 0, Unit, Unit, paint);
    }

    private static void DrawField(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = FieldShade };
        canvas.DrawOval(new SKRect(-200, 640, Unit + 200, 1300), paint);
        paint.Color = Field;
        // The same oval 40 units lower leaves a darker strip along the crest.
        canvas.DrawOval(new SKRect(-200, 680, Unit + 200, 1340), paint);
    }

    private static void DrawBoard(SKCanvas canvas, SKTypeface typeface)
    {
        var body = new SKRect(150, 120, Unit - 150, 640);
        using var paint = new SKPaint { IsAntialias = true, Color = BoardRim };
        canvas.DrawRoundRect(body, 120, 120, paint);

        paint.Color = SKColors.White;
        // SKRect is a struct, so shrinking this copy leaves body intact for centring the text.
        var inner = body;
        inner.Inflate(-44, -44);
        canvas.DrawRoundRect(inner, 80, 80, paint);

        paint.Color = Ink;
        using var font = new SKFont(typeface, 460) { Edging = SKFontEdging.Antialias };
        font.MeasureText("?", out var bounds, paint);
        // Text is placed by its baseline origin, so subtracting the middle of the measured bounds
        // centres the visible glyph. With bounds from -330 to 0, the baseline goes to 380 + 165 =
        // 545.
        canvas.DrawText("?", body.MidX - bounds.MidX, body.MidY - bounds.MidY, SKTextAlign.Left, font, paint);
    }

    private static void DrawRunner(SKCanvas canvas, float x, float feet, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 40) };
        canvas.DrawOval(new SKRect(x - 70, feet - 18, x + 70, feet + 18), paint);
        paint.Color = colour;
        canvas.DrawRoundRect(new SKRect(x - 58, feet - 190, x + 58, feet), 58, 58, paint);
        // The head's bottom, at feet - 178, overlaps the body's top at feet - 190, leaving no gap.
        canvas.DrawCircle(x, feet - 240, 62, paint);
        paint.Color = SKColors.White;
        canvas.DrawCircle(x - 22, feet - 248, 14, paint);
        canvas.DrawCircle(x + 22, feet - 248, 14, paint);
        paint.Color = Ink;
        // Both pupils sit 2 units right of and below their eye centres, so the eyes look the same
        // way.
        canvas.DrawCircle(x - 20, feet - 246, 7, paint);
        canvas.DrawCircle(x + 24, feet - 246, 7, paint);
    }
}
