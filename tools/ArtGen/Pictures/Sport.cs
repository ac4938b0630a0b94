/*
 * Draws one picture per public method, at fixed coordinates on the sketch it is given. The four
 * balls share an order: fill the disc, clip to it for the patches or seams, then stroke the rim
 * once the clip has ended, so the rim keeps its full width and covers the cut ends. The
 * shuttlecock uses no clip and relies on its parts being painted back to front. The sketch owns
 * the paths, so nothing here disposes them.
 */
using SkiaSharp;
using static QuizMob.ArtGen.Pictures.Style;

namespace QuizMob.ArtGen.Pictures;

/// <summary>Sports balls told apart by their patches and seams, and a shuttlecock.</summary>
internal static class Sport
{
    /// <summary>A black pentagon in the middle, five cut off at the edge, joined by seams.</summary>
    public static void SoccerBall(Sketch s)
    {
        const float cx = 256, cy = 256;
        var black = Hex("#111111");
        var ball = s.Circle(cx, cy, 200);
        s.Fill(ball, White);
        using (s.ClipTo(ball))
        {
            s.Fill(s.Regular(cx, cy, 62, 5, -90), black);
            var outerPatches = new SKPoint[5][];
            for (int i = 0; i < 5; i++)
            {
                float angle = -54 + i * 72;
                var centre = Sketch.Polar(cx, cy, 178, angle);
                outerPatches[i] = new SKPoint[5];
                for (int k = 0; k < 5; k++)
                {
                    // Starting at angle + 180 points a corner at the ball's centre, 126 from it
                    // (178 - 52). The far side reaches about 220, past the ball's radius of 200,
                    // so the clip cuts it.
                    outerPatches[i][k] = Sketch.Polar(centre.X, centre.Y, 52, angle + 180 + k * 72);
                }

                s.Fill(s.Polygon(outerPatches[i]), black);
            }

            for (int i = 0; i < 5; i++)
            {
                float angle = -90 + i * 72;
                var end = Sketch.Polar(cx, cy, 118, angle);
                s.Ray(cx, cy, angle, 62, 118, black, 5);
                // The patches beside spoke i are i, 36 degrees clockwise, and i - 1, 36 degrees
                // the other way. Adding 4 rather than subtracting 1 keeps the index valid at i =
                // 0, giving patch 4.
                foreach (var patch in (SKPoint[][])[outerPatches[(i + 4) % 5], outerPatches[i]])
                {
                    // This finds a side corner, about 69 away, rather than the inward tip, about
                    // 76 away.
                    var nearest = patch.MinBy(p => SKPoint.Distance(p, end));
                    s.Line(end.X, end.Y, nearest.X, nearest.Y, black, 5);
                }
            }
        }

        s.Stroke(ball, black, Outline);
    }

    /// <summary>Orange with the cross seams and the two curved side seams.</summary>
    public static void Basketball(Sketch s)
    {
        var ink = Hex("#111111");
        var ball = s.Circle(256, 256, 200);
        s.Fill(ball, Hex("#E8751A"));
        using (s.ClipTo(ball))
        {
            s.Line(256, 56, 256, 456, ink, Outline, SKStrokeCap.Butt);
            s.Line(56, 256, 456, 256, ink, Outline, SKStrokeCap.Butt);
            // The centre lies outside the ball, so the clip keeps just the arc that bulges to x =
            // 206; its twin reaches 306.
            s.Stroke(s.Circle(-24, 256, 230), ink, Outline);
            s.Stroke(s.Circle(536, 256, 230), ink, Outline);
        }

        s.Stroke(ball, ink, Outline);
    }

    /// <summary>Yellow-green with two white seams curving in from the sides.</summary>
    public static void TennisBall(Sketch s)
    {
        var ball = s.Circle(256, 256, 180);
        s.Fill(ball, Hex("#D4E82A"));
        using (s.ClipTo(ball))
        {
            s.Stroke(s.Circle(56, 256, 150), White, 12);
            s.Stroke(s.Circle(456, 256, 150), White, 12);
        }

        s.Stroke(ball, Hex("#9BAA1E"), Outline);
    }

    /// <summary>White with two red seams, each lined with V-shaped stitches every 10 degrees.</summary>
    public static void Baseball(Sketch s)
    {
        var red = Hex("#C81E1E");
        var ball = s.Circle(256, 256, 180);
        s.Fill(ball, Hex("#FAFAF5"));
        using (s.ClipTo(ball))
        {
            Seam(s, 40, 0, red);
            Seam(s, 472, 180, red);
        }

        s.Stroke(ball, Hex("#8A8A8A"), Outline);
    }

    /// <summary>A cork at the bottom and a feather skirt widening upward to a scalloped rim.</summary>
    public static void Shuttlecock(Sketch s)
    {
        var line = Hex("#555555");
        const float rimY = 92, rimLeft = 112, rimRight = 400, scallops = 8;
        float scallop = (rimRight - rimLeft) / scallops;
        var skirt = s.Build(b =>
        {
            b.MoveTo(204, 364);
            b.LineTo(308, 364);
            b.LineTo(rimRight, rimY);
            for (int i = 0; i < scallops; i++)
            {
                float right = rimRight - i * scallop;
                // Sweeping -180 from angle 0 runs right to left over the top, so each 36-wide arc
                // ends where the next begins and the last ends at rimLeft.
                b.ArcTo(new SKRect(right - scallop, rimY - scallop / 2, right, rimY + scallop / 2), 0, -180, false);
            }

            b.Close();
        });
        s.Shape(skirt, White, line);
        for (int i = 0; i < 8; i++)
        {
            float t = i / 7f;
            s.Line(210 + t * 92, 364, 120 + t * 272, rimY, Hex("#9A9A9A"), 3);
        }

        foreach (float y in (float[])[300, 220])
        {
            // Share of the skirt's height: 64 / 272, about 0.24, at y = 300. Each side flares by
            // 92 in all, so the band ends on the slanted edges.
            float t = (364 - y) / (364 - rimY);
            s.Line(204 - t * 92, y, 308 + t * 92, y, line, 4, SKStrokeCap.Butt);
        }

        // Outlined again because the ribs and bands were painted over the first outline.
        s.Stroke(skirt, line, Outline);
        s.Shape(s.Rect(204, 364, 308, 386), Hex("#2A62C9"), line, 4);
        s.Shape(s.Build(b =>
        {
            b.MoveTo(204, 386);
            b.ArcTo(new SKRect(204, 334, 308, 438), 180, -180, false);
            b.Close();
        }), Hex("#EFE8D6"), line);
    }

    /// <summary>The part of a circle of radius 150 inside the ball, stitched; <paramref name="facing"/> is the angle of its middle.</summary>
    private static void Seam(Sketch s, float cx, float facing, SKColor red)
    {
        const float radius = 150, cy = 256;
        s.Stroke(s.Circle(cx, cy, radius), red, 4);
        // The seam circle leaves the ball about 55 degrees either side of its middle, so the 11
        // stitches stop at 50.
        for (float offset = -50; offset <= 50; offset += 10)
        {
            float angle = facing + offset;
            var on = Sketch.Polar(cx, cy, radius, angle);
            float a = angle * MathF.PI / 180f;
            var across = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            // A quarter turn clockwise from across, so the Vs point down at the middle of the left
            // seam and up on the right.
            var along = new SKPoint(-across.Y, across.X);
            var tip = on + Scale(along, 5);
            s.Stroke(s.Polyline(on - Scale(along, 4) + Scale(across, 10), tip, on - Scale(along, 4) - Scale(across, 10)), red, 4);
        }
    }

    private static SKPoint Scale(SKPoint p, float k) => new(p.X * k, p.Y * k);
}
