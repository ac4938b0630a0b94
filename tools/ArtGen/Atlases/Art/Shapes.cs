/*
 * Builds the outlines that the art classes paint, without drawing anything itself. The basic
 * builders fill an SKPathBuilder and detach the finished path, and Star and Bean compute points
 * and pass them to Polygon. The remaining methods derive a new path from existing ones and leave
 * their inputs unchanged. Coordinates follow the canvas, with y growing downwards.
 */
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>Path builders for the art. Every path returned belongs to the caller, who disposes it.</summary>
public static class Shapes
{
    public static SKPath RoundRect(SKRect rect, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(rect, radius, radius);
        return builder.Detach();
    }

    public static SKPath Circle(float cx, float cy, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(cx, cy, radius);
        return builder.Detach();
    }

    public static SKPath Oval(SKRect rect)
    {
        using var builder = new SKPathBuilder();
        builder.AddOval(rect);
        return builder.Detach();
    }

    /// <summary>
    /// Needs at least one point, since the first is read without a check. Close adds the edge from
    /// the last point back to the first, so callers don't repeat it.
    /// </summary>
    public static SKPath Polygon(IReadOnlyList<SKPoint> points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0]);
        for (int i = 1; i < points.Count; i++)
        {
            builder.LineTo(points[i]);
        }

        builder.Close();
        return builder.Detach();
    }

    public static SKPath RoundedPolygon(IReadOnlyList<SKPoint> points, float radius)
    {
        using var sharp = Polygon(points);
        return Rounded(sharp, radius);
    }

    /// <summary>A star with its first point straight up.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rounding = 0f)
    {
        var corners = new List<SKPoint>(points * 2);
        for (int i = 0; i < points * 2; i++)
        {
            // Starts at -90 degrees, which is straight up because y grows downwards, and moves
            // half a point at a time. With five points the step is 36 degrees: corner 0 is an
            // outer tip at -90, corner 1 an inner notch at -54.
            float angle = (-MathF.PI / 2f) + (i * MathF.PI / points);
            float r = i % 2 == 0 ? outer : inner;
            corners.Add(new SKPoint(cx + (r * MathF.Cos(angle)), cy + (r * MathF.Sin(angle))));
        }

        using var sharp = Polygon(corners);
        // The copy is needed because sharp is disposed on return, while the caller must receive a
        // path it can own.
        return rounding > 0 ? Rounded(sharp, rounding) : new SKPath(sharp);
    }

    /// <summary>A heart filling the given box.</summary>
    public static SKPath Heart(SKRect box)
    {
        float w = box.Width;
        float h = box.Height;
        float x = box.Left;
        float y = box.Top;
        using var path = new SKPathBuilder();
        // Runs from the bottom tip up the left side, over the left lobe to the notch, then mirrors
        // that on the right. Some control points lie 2% outside the box, but the curve doesn't
        // reach them: the lobes peak at about 0.04 h.
        path.MoveTo(x + (0.5f * w), y + (0.98f * h));
        path.CubicTo(x + (0.12f * w), y + (0.72f * h), x - (0.02f * w), y + (0.42f * h), x + (0.05f * w), y + (0.22f * h));
        path.CubicTo(x + (0.14f * w), y - (0.02f * h), x + (0.42f * w), y - (0.02f * h), x + (0.5f * w), y + (0.2f * h));
        path.CubicTo(x + (0.58f * w), y - (0.02f * h), x + (0.86f * w), y - (0.02f * h), x + (0.95f * w), y + (0.22f * h));
        path.CubicTo(x + (1.02f * w), y + (0.42f * h), x + (0.88f * w), y + (0.72f * h), x + (0.5f * w), y + (0.98f * h));
        path.Close();
        return path.Detach();
    }

    /// <summary>
    /// A superellipse whose half-width blends from <paramref name="bottomHalfWidth"/> at the bottom to
    /// <paramref name="topHalfWidth"/> at the top: the bean of the runners, the balls, the bubbles.
    /// </summary>
    public static SKPath Bean(float cx, float cy, float topHalfWidth, float bottomHalfWidth, float halfHeight, float exponent)
    {
        const int Steps = 180;
        var points = new List<SKPoint>(Steps);
        for (int i = 0; i < Steps; i++)
        {
            float theta = i * 2f * MathF.PI / Steps;
            float c = MathF.Cos(theta);
            float s = MathF.Sin(theta);
            // Here s is 1 at the top and -1 at the bottom. With half-widths of 40 at the top and
            // 60 at the bottom, the middle (s = 0) gets 50.
            float halfWidth = bottomHalfWidth + ((topHalfWidth - bottomHalfWidth) * (s + 1f) / 2f);
            // Sign and Abs are split because Pow gives NaN for a negative base with a fractional
            // power. Exponent 2 gives elliptical curves and a larger one squarer sides: at 45
            // degrees the factor is 0.71 for 2 and 0.84 for 4.
            float x = cx + (halfWidth * MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 2f / exponent));
            float y = cy - (halfHeight * MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 2f / exponent));
            points.Add(new SKPoint(x, y));
        }

        return Polygon(points);
    }

    /// <summary>The same outline with its corners rounded off.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        // GetFillPath applies the corner effect and returns the result as a new path; the paint
        // never touches a canvas.
        return paint.GetFillPath(path);
    }

    /// <summary>
    /// Op gives null when the operation fails; a copy of the first path then stands in, so the
    /// caller still owns what it gets.
    /// </summary>
    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? new SKPath(a);

    public static SKPath Difference(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    /// <summary>
    /// Falls back to an empty path, so a failed intersection paints nothing.
    /// </summary>
    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    public static SKPath Moved(SKPath path, float dx, float dy)
    {
        var moved = new SKPath(path);
        // Transform changes a path in place, so it is applied to a copy and the caller's path
        // stays where it was.
        moved.Transform(SKMatrix.CreateTranslation(dx, dy));
        return moved;
    }

    public static SKPath Transformed(SKPath path, SKMatrix matrix)
    {
        var moved = new SKPath(path);
        moved.Transform(matrix);
        return moved;
    }
}
