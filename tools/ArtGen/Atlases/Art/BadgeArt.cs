/*
 * Draws the round system icons as vector shapes on a Skia canvas. Each icon method first calls
 * Badge to paint the coloured disc, then places its own symbol using fractions of the face
 * rectangle that Badge returns, so icons scale with the box. Line symbols go through Glyph, which
 * strokes them in white over a darker drop, while solid ones are filled twice, shadow first. Later
 * drawing covers earlier drawing, so the order of calls matters. Nothing is kept between calls.
 */
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>The round system buttons: a coloured badge with a white rim and a white glyph.</summary>
public static class BadgeArt
{
    /// <summary>A round badge button with a white outline, the base of the system icons.</summary>
    public static SKRect Badge(SKCanvas canvas, SKRect box, Hue hue)
    {
        // The disc takes 84 percent of the shorter side, which leaves a margin around it, and its
        // centre is raised by 4 percent of the radius.
        float r = Math.Min(box.Width, box.Height) * 0.42f;
        using var disc = Shapes.Circle(box.MidX, box.MidY - (r * 0.04f), r);
        Sticker.Draw(canvas, disc, hue, Math.Max(2f, r * 0.1f), SKColors.White);
        // Returns the square around the raised disc rather than the box, so that symbols centre on
        // the disc. For a 100 by 100 box the radius is 42 and the square runs from 8 to 92 in X
        // and from 6.32 to 90.32 in Y.
        return new SKRect(box.MidX - r, box.MidY - (r * 1.04f), box.MidX + r, box.MidY + (r * 0.96f));
    }

    public static void Close(SKCanvas canvas, SKRect box)
    {
        var face = Badge(canvas, box, Palette.Red);
        float r = face.Width * 0.22f;
        using var cross = new SKPathBuilder();
        cross.MoveTo(face.MidX - r, face.MidY - r);
        cross.LineTo(face.MidX + r, face.MidY + r);
        // A second MoveTo starts a separate line, so the two strokes cross without being joined at
        // their ends.
        cross.MoveTo(face.MidX + r, face.MidY - r);
        cross.LineTo(face.MidX - r, face.MidY + r);
        using var crossPath = cross.Detach();
        Glyph(canvas, crossPath, face.Width * 0.14f, Palette.Red.Lip);
    }

    public static void Back(SKCanvas canvas, SKRect box)
    {
        var face = Badge(canvas, box, Palette.Blue);
        float r = face.Width * 0.22f;
        using var arrow = new SKPathBuilder();
        arrow.MoveTo(face.MidX + (r * 1.05f), face.MidY);
        // The shaft stops a little short of the arrow's tip, so its round cap stays inside the
        // head instead of blunting the point.
        arrow.LineTo(face.MidX - (r * 0.95f), face.MidY);
        arrow.MoveTo(face.MidX - (r * 0.05f), face.MidY - r);
        arrow.LineTo(face.MidX - (r * 1.05f), face.MidY);
        arrow.LineTo(face.MidX - (r * 0.05f), face.MidY + r);
        using var arrowPath = arrow.Detach();
        Glyph(canvas, arrowPath, face.Width * 0.13f, Palette.Blue.Lip);
    }

    public static void Check(SKCanvas canvas, SKRect box)
    {
        var face = Badge(canvas, box, Palette.Green);
        float r = face.Width * 0.24f;
        using var tick = new SKPathBuilder();
        // Y grows downwards, so the middle point, at plus 0.75 r, is the low corner of the tick.
        // All three points form one line, which lets Glyph round that corner.
        tick.MoveTo(face.MidX - r, face.MidY + (r * 0.05f));
        tick.LineTo(face.MidX - (r * 0.25f), face.MidY + (r * 0.75f));
        tick.LineTo(face.MidX + r, face.MidY - (r * 0.6f));
        using var tickPath = tick.Detach();
        Glyph(canvas, tickPath, face.Width * 0.14f, Palette.Green.Lip);
    }

    public static void Plus(SKCanvas canvas, SKRect box)
    {
        var face = Badge(canvas, box, Palette.Green);
        float r = face.Width * 0.24f;
        using var plus = new SKPathBuilder();
        plus.MoveTo(face.MidX - r, face.MidY);
        plus.LineTo(face.MidX + r, face.MidY);
        plus.MoveTo(face.MidX, face.MidY - r);
        plus.LineTo(face.MidX, face.MidY + r);
        using var plusPath = plus.Detach();
        Glyph(canvas, plusPath, face.Width * 0.15f, Palette.Green.Lip);
    }

    public static void Settings(SKCanvas canvas, SKRect box)
    {
        var face = Badge(canvas, box, Palette.Slate);
        float r = face.Width * 0.3f;
        var teeth = new List<SKPoint>();
        for (int i = 0; i < 32; i++)
        {
            float a = i * MathF.PI / 16f;
            // Points come in pairs, two on the outer radius and then two on the inner one. The 32
            // points, 11.25 degrees apart, therefore give eight teeth with flat tops and flat
            // gaps.
            float radius = (i / 2) % 2 == 0 ? r : r * 0.74f;
            teeth.Add(new SKPoint(face.MidX + (radius * MathF.Cos(a)), face.MidY + (radius * MathF.Sin(a))));
        }

        using var gearSharp = Shapes.Polygon(teeth);
        using var gearRound = Shapes.Rounded(gearSharp, r * 0.08f);
        using var hole = Shapes.Circle(face.MidX, face.MidY, r * 0.34f);
        // The hole is cut after the corners are rounded, so the rounding cannot alter its circle.
        // The shadow is moved from the finished gear and so has the hole too.
        using var gear = Shapes.Difference(gearRound, hole);
        using var shadow = Shapes.Moved(gear, 0, face.Width * 0.03f);
        Sticker.Flat(canvas, shadow, Palette.Slate.Lip);
        Sticker.Flat(canvas, gear, SKColors.White);
    }

    public static void Sound(SKCanvas canvas, SKRect box, bool on)
    {
        var hue = on ? Palette.Purple : Palette.Grey;
        var face = Badge(canvas, box, hue);
        float u = face.Width * 0.2f;
        // Shifts the speaker left of the centre to make room on its right for the sound waves or
        // the cross.
        float cx = face.MidX - (u * 0.55f);
        using var speaker = Shapes.RoundedPolygon(
        [
            new SKPoint(cx - (u * 1.1f), face.MidY - (u * 0.45f)),
            new SKPoint(cx - (u * 0.45f), face.MidY - (u * 0.45f)),
            new SKPoint(cx + (u * 0.45f), face.MidY - (u * 1.1f)),
            new SKPoint(cx + (u * 0.45f), face.MidY + (u * 1.1f)),
            new SKPoint(cx - (u * 0.45f), face.MidY + (u * 0.45f)),
            new SKPoint(cx - (u * 1.1f), face.MidY + (u * 0.45f)),
        ], u * 0.15f);
        using var shadow = Shapes.Moved(speaker, 0, face.Width * 0.03f);
        Sticker.Flat(canvas, shadow, hue.Lip);
        Sticker.Flat(canvas, speaker, SKColors.White);
        using var marks = new SKPathBuilder();
        if (on)
        {
            // Skia measures angles in degrees clockwise from the right, so starting at -50 and
            // sweeping 100 gives an arc that bulges right, evenly above and below the middle. The
            // second, larger oval gives the outer wave.
            marks.AddArc(new SKRect(cx - (u * 0.2f), face.MidY - (u * 0.8f), cx + (u * 1.4f), face.MidY + (u * 0.8f)), -50, 100);
            marks.AddArc(new SKRect(cx - (u * 0.6f), face.MidY - (u * 1.45f), cx + (u * 2.2f), face.MidY + (u * 1.45f)), -50, 100);
        }
        else
        {
            marks.MoveTo(cx + (u * 1.0f), face.MidY - (u * 0.55f));
            marks.LineTo(cx + (u * 2.0f), face.MidY + (u * 0.55f));
            marks.MoveTo(cx + (u * 2.0f), face.MidY - (u * 0.55f));
            marks.LineTo(cx + (u * 1.0f), face.MidY + (u * 0.55f));
        }

        using var marksPath = marks.Detach();
        Glyph(canvas, marksPath, u * 0.5f, hue.Lip);
    }

    /// <summary>A phone shaking between vibration marks; the switched-off form carries a slash.</summary>
    public static void Vibration(SKCanvas canvas, SKRect box, bool on)
    {
        var hue = on ? Palette.Teal : Palette.Grey;
        var face = Badge(canvas, box, hue);
        float u = face.Width * 0.2f;
        var phone = new SKRect(face.MidX - (u * 0.7f), face.MidY - (u * 1.15f), face.MidX + (u * 0.7f), face.MidY + (u * 1.15f));
        using var body = Shapes.RoundRect(phone, u * 0.3f);
        using var screen = Shapes.RoundRect(new SKRect(phone.Left + (u * 0.22f), phone.Top + (u * 0.3f), phone.Right - (u * 0.22f), phone.Bottom - (u * 0.45f)), u * 0.1f);
        // Cutting the screen out of the body lets the badge colour show through it.
        using var shell = Shapes.Difference(body, screen);
        using var shadow = Shapes.Moved(shell, 0, face.Width * 0.03f);
        Sticker.Flat(canvas, shadow, hue.Lip);
        Sticker.Flat(canvas, shell, SKColors.White);
        using var marks = new SKPathBuilder();
        // The factor mirrors the zigzag: the same offsets point left for -1 and right for 1, so
        // both marks kink away from the phone.
        foreach (float side in new[] { -1f, 1f })
        {
            float x = face.MidX + (side * u * 1.25f);
            marks.MoveTo(x, face.MidY - (u * 0.7f));
            marks.LineTo(x + (side * u * 0.3f), face.MidY - (u * 0.25f));
            marks.LineTo(x, face.MidY + (u * 0.2f));
            marks.LineTo(x + (side * u * 0.3f), face.MidY + (u * 0.65f));
        }

        using var marksPath = marks.Detach();
        Glyph(canvas, marksPath, u * 0.32f, hue.Lip);
        // Drawn last so that the slash crosses both the phone and its marks. Its ends lie about
        // 0.4 face widths from the centre, inside the disc's radius of 0.5 even with the stroke's
        // width added.
        if (!on)
        {
            using var slash = new SKPathBuilder();
            slash.MoveTo(face.Left + (face.Width * 0.22f), face.Top + (face.Height * 0.22f));
            slash.LineTo(face.Right - (face.Width * 0.22f), face.Bottom - (face.Height * 0.22f));
            using var under = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = u * 0.75f, StrokeCap = SKStrokeCap.Round };
            using var red = new SKPaint { Color = Ink.Hex(0xE8404C), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = u * 0.42f, StrokeCap = SKStrokeCap.Round };
            using var slashPath = slash.Detach();
            // The wider white stroke goes first and leaves an edge of 0.165 u on each side of the
            // red one, which separates the slash from the symbol.
            canvas.DrawPath(slashPath, under);
            canvas.DrawPath(slashPath, red);
        }
    }

    /// <summary>A white stroked glyph with a darker drop under it, as on every badge.</summary>
    public static void Glyph(SKCanvas canvas, SKPath path, float width, SKColor shadow)
    {
        using var under = new SKPaint { Color = shadow, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var over = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        canvas.Save();
        canvas.Translate(0, width * 0.3f);
        canvas.DrawPath(path, under);
        // The offset must be undone before the white stroke is drawn, or it would cover the drop
        // exactly and hide it.
        canvas.Restore();
        canvas.DrawPath(path, over);
    }
}
