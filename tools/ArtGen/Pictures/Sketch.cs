using SkiaSharp;

namespace QuizMob.ArtGen.Pictures;

/// <summary>
/// One picture's canvas with the drawing operations the pictures share. Coordinates are on the
/// 512 × 512 canvas, y down; angles are in degrees, 0 pointing right and growing clockwise.
/// The paths it makes (see Sketch.Paths.cs) live as long as the sketch.
/// </summary>
internal sealed partial class Sketch(SKCanvas canvas, SKTypeface typeface) : IDisposable
{
    private readonly List<IDisposable> owned = [];

    public void Fill(SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };
        canvas.DrawPath(path, paint);
    }

    public void Stroke(SKPath path, SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round, float[]? dash = null)
    {
        using var effect = dash == null ? null : SKPathEffect.CreateDash(dash, 0);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = color,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = cap,
            StrokeJoin = SKStrokeJoin.Round,
            PathEffect = effect,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills a shape and outlines it.</summary>
    public void Shape(SKPath path, SKColor fill, SKColor outline, float width = Style.Outline)
    {
        Fill(path, fill);
        Stroke(path, outline, width);
    }

    /// <summary>Fills a shape and outlines it in a darker shade of its fill.</summary>
    public void Shape(SKPath path, SKColor fill) => Shape(path, fill, Style.Darker(fill));

    public void Line(float x1, float y1, float x2, float y2, SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round) =>
        Stroke(Polyline(new(x1, y1), new(x2, y2)), color, width, cap);

    /// <summary>A line along one angle from (cx, cy), between the radii <paramref name="from"/> and <paramref name="to"/>.</summary>
    public void Ray(float cx, float cy, float angle, float from, float to, SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        var a = Polar(cx, cy, from, angle);
        var b = Polar(cx, cy, to, angle);
        Line(a.X, a.Y, b.X, b.Y, color, width, cap);
    }

    /// <summary>A soft round glow: the colour at the centre fading to nothing at the radius.</summary>
    public void Glow(float cx, float cy, float radius, SKColor color)
    {
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, [color, color.WithAlpha(0)], [0.3f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(cx, cy, radius, paint);
    }

    /// <summary>Fills the whole canvas.</summary>
    public void Paint(SKColor color) => canvas.Clear(color);

    /// <summary>
    /// Draws a scene that has its own sky or ground on a rounded card: the card is filled, the
    /// scene is drawn clipped to it, then the card is outlined over the scene's edges.
    /// </summary>
    public void OnCard(SKColor color, Action drawScene)
    {
        var card = RoundRect(Style.CardInset, Style.CardInset, Style.Size - Style.CardInset, Style.Size - Style.CardInset, Style.CardRadius);
        Fill(card, color);
        using (ClipTo(card))
        {
            drawScene();
        }

        Stroke(card, Style.Frame, Style.Outline);
    }

    public SKAutoCanvasRestore ClipTo(SKPath path)
    {
        var scope = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(path, SKClipOperation.Intersect, antialias: true);
        return scope;
    }

    public SKAutoCanvasRestore Rotated(float degrees, float px, float py)
    {
        var scope = new SKAutoCanvasRestore(canvas);
        canvas.RotateDegrees(degrees, px, py);
        return scope;
    }

    /// <summary>Draws text with the middle of its ink box at (cx, cy).</summary>
    public void Glyph(string text, float cx, float cy, float size, SKColor color)
    {
        using var font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias };
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        font.MeasureText(text, out var bounds);
        canvas.DrawText(text, cx - bounds.MidX, cy - bounds.MidY, SKTextAlign.Left, font, paint);
    }

    /// <summary>Draws text centred on cx with its baseline at y.</summary>
    public void OnBaseline(string text, float cx, float baseline, float size, SKColor color)
    {
        using var font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias };
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        font.MeasureText(text, out var bounds);
        canvas.DrawText(text, cx - bounds.MidX, baseline, SKTextAlign.Left, font, paint);
    }

    public static SKPoint Polar(float cx, float cy, float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new SKPoint(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
    }

    public void Dispose()
    {
        for (int i = owned.Count - 1; i >= 0; i--)
        {
            owned[i].Dispose();
        }

        owned.Clear();
    }

    private T Own<T>(T item)
        where T : IDisposable
    {
        owned.Add(item);
        return item;
    }
}
