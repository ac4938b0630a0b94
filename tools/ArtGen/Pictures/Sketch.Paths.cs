using SkiaSharp;

namespace QuizMob.ArtGen.Pictures;

/// <summary>The shapes the pictures are built from, each owned by the sketch.</summary>
internal sealed partial class Sketch
{
    /// <summary>A path built by hand (curves); the builder is given to <paramref name="build"/>.</summary>
    public SKPath Build(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return Own(builder.Detach());
    }

    public SKPath Polyline(params SKPoint[] points) => Build(b => b.AddPoly(points, close: false));

    public SKPath Polygon(params SKPoint[] points) => Build(b => b.AddPoly(points, close: true));

    /// <summary>A regular polygon with its first vertex at the given angle.</summary>
    public SKPath Regular(float cx, float cy, float radius, int sides, float firstAngle)
    {
        var points = new SKPoint[sides];
        for (int i = 0; i < sides; i++)
        {
            points[i] = Polar(cx, cy, radius, firstAngle + i * 360f / sides);
        }

        return Polygon(points);
    }

    /// <summary>A star of alternating outer and inner vertices, the first outer one at the given angle.</summary>
    public SKPath Star(float cx, float cy, float outer, float inner, int points, float firstAngle)
    {
        var corners = new SKPoint[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            corners[i] = Polar(cx, cy, i % 2 == 0 ? outer : inner, firstAngle + i * 180f / points);
        }

        return Polygon(corners);
    }

    public SKPath Circle(float cx, float cy, float radius) => Build(b => b.AddCircle(cx, cy, radius));

    /// <summary>An ellipse of the given full width and height, turned about its centre.</summary>
    public SKPath Ellipse(float cx, float cy, float width, float height, float rotation = 0)
    {
        var path = Build(b => b.AddOval(SKRect.Create(cx - width / 2, cy - height / 2, width, height)));
        if (rotation != 0)
        {
            path.Transform(SKMatrix.CreateRotationDegrees(rotation, cx, cy));
        }

        return path;
    }

    public SKPath Rect(float left, float top, float right, float bottom) => Build(b => b.AddRect(new SKRect(left, top, right, bottom)));

    public SKPath RoundRect(float left, float top, float right, float bottom, float radius) =>
        Build(b => b.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius));

    /// <summary>A pie slice from the centre.</summary>
    public SKPath Wedge(float cx, float cy, float radius, float startAngle, float sweep) => Build(b =>
    {
        b.MoveTo(cx, cy);
        b.ArcTo(SKRect.Create(cx - radius, cy - radius, radius * 2, radius * 2), startAngle, sweep, false);
        b.Close();
    });

    /// <summary>An open arc of an ellipse with radii rx, ry.</summary>
    public SKPath Arc(float cx, float cy, float rx, float ry, float startAngle, float sweep) =>
        Build(b => b.AddArc(SKRect.Create(cx - rx, cy - ry, rx * 2, ry * 2), startAngle, sweep));

    public SKPath Union(params SKPath[] parts)
    {
        var result = parts[0];
        for (int i = 1; i < parts.Length; i++)
        {
            result = Own(result.Op(parts[i], SKPathOp.Union));
        }

        return result;
    }
}
