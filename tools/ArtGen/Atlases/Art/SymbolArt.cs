/*
 * Paints the small symbols used as icons, each sized from its box so that it scales. A method
 * works out one unit length, builds its outlines through Shapes or an SKPathBuilder, and paints
 * them from back to front. Sticker supplies the shared look; line-like parts such as the shackle,
 * the handle and the plus are stroked directly on the canvas. Several outlines have a minimum
 * width so that they remain visible at small sizes.
 */
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>Stars, hearts, locks, the video camera and the magnifier.</summary>
public static class SymbolArt
{
    public static void Star(SKCanvas canvas, SKRect box)
    {
        float r = Math.Min(box.Width, box.Height) * 0.46f;
        // The centre moves down by 0.06 r because a five-pointed star reaches r upwards but only
        // about 0.81 r downwards, and would otherwise look too high in its box.
        using var star = Shapes.Star(box.MidX, box.MidY + (r * 0.06f), r, r * 0.5f, 5, r * 0.12f);
        Sticker.Draw(canvas, star, Palette.Gold, Math.Max(1.5f, r * 0.08f), Ink.Hex(0xB86A06));
        Sticker.Glint(canvas, box.MidX - (r * 0.2f), box.MidY - (r * 0.2f), r * 0.1f);
    }

    /// <summary>An empty star slot: a sunken dark star.</summary>
    public static void EmptyStar(SKCanvas canvas, SKRect box)
    {
        float r = Math.Min(box.Width, box.Height) * 0.46f;
        // Uses the same geometry as Star, so a full star covers the empty slot exactly; keep the
        // two in step.
        using var star = Shapes.Star(box.MidX, box.MidY + (r * 0.06f), r, r * 0.5f, 5, r * 0.12f);
        Sticker.Outline(canvas, star, SKColors.White.WithAlpha(200), Math.Max(1.5f, r * 0.07f));
        Sticker.Fill(canvas, star, Ink.Hex(0x3A4468), Ink.Hex(0x59648C));
        using var inner = Shapes.Moved(star, 0, r * 0.08f);
        canvas.Save();
        // The star's outline is stroked again 0.08 r lower and clipped to the star. The dark line
        // therefore shows just inside the upper edges and is mostly cut off at the lower ones,
        // which makes the slot look sunken.
        canvas.ClipPath(star, SKClipOperation.Intersect, true);
        using var shade = new SKPaint { Color = Ink.Hex(0x1E2440, 0x80), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.12f };
        canvas.DrawPath(inner, shade);
        canvas.Restore();
    }

    public static void Heart(SKCanvas canvas, SKRect box, Hue hue)
    {
        float size = Math.Min(box.Width, box.Height) * 0.9f;
        // In a 100 by 100 box size is 90, so the heart's rectangle is 90 wide and 81 high, running
        // from 41.4 above the middle to 39.6 below it.
        var rect = SKRect.Create(box.MidX - (size / 2), box.MidY - (size * 0.46f), size, size * 0.9f);
        using var heart = Shapes.Heart(rect);
        Sticker.Draw(canvas, heart, hue, Math.Max(1.5f, size * 0.04f));
        Sticker.Glint(canvas, rect.Left + (size * 0.27f), rect.Top + (size * 0.24f), size * 0.07f);
    }

    public static void Lock(SKCanvas canvas, SKRect box)
    {
        float s = Math.Min(box.Width, box.Height);
        float cx = box.MidX;
        var body = new SKRect(cx - (s * 0.34f), box.Top + (s * 0.42f), cx + (s * 0.34f), box.Top + (s * 0.92f));
        using var shackle = new SKPathBuilder();
        // The arc starts at the left and sweeps over the top to the right, so the next line
        // extends the right leg. The left leg needs its own MoveTo back to the arc's start.
        shackle.AddArc(new SKRect(cx - (s * 0.22f), box.Top + (s * 0.1f), cx + (s * 0.22f), box.Top + (s * 0.62f)), 180, 180);
        shackle.LineTo(cx + (s * 0.22f), box.Top + (s * 0.46f));
        shackle.MoveTo(cx - (s * 0.22f), box.Top + (s * 0.36f));
        shackle.LineTo(cx - (s * 0.22f), box.Top + (s * 0.46f));
        using var steelOutline = new SKPaint { Color = Ink.Hex(0x3E4766), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.15f, StrokeCap = SKStrokeCap.Round };
        using var steel = new SKPaint { Color = Ink.Hex(0xC9D1E3), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.08f, StrokeCap = SKStrokeCap.Round };
        using var shacklePath = shackle.Detach();
        // One path is stroked twice: the 0.15 s dark stroke under the 0.08 s steel one leaves a
        // rim of 0.035 s on each side. Both come before the body, which hides the round ends of
        // the legs; with s = 100 the legs end at 46 and the body begins at 42.
        canvas.DrawPath(shacklePath, steelOutline);
        canvas.DrawPath(shacklePath, steel);
        using var bodyPath = Shapes.RoundRect(body, s * 0.1f);
        Sticker.Draw(canvas, bodyPath, Palette.Gold, Math.Max(1.5f, s * 0.045f), Ink.Hex(0x9A5A05));
        using var hole = Shapes.Circle(cx, body.MidY - (s * 0.03f), s * 0.07f);
        using var slot = Shapes.RoundRect(new SKRect(cx - (s * 0.03f), body.MidY - (s * 0.02f), cx + (s * 0.03f), body.MidY + (s * 0.14f)), s * 0.02f);
        using var keyhole = Shapes.Union(hole, slot);
        Sticker.Flat(canvas, keyhole, Ink.Hex(0x7A4204));
    }

    /// <summary>The video icon of the advert buttons: a white film camera with a play mark.</summary>
    public static void VideoCamera(SKCanvas canvas, SKRect box, SKColor mark)
    {
        float w = box.Width;
        float h = box.Height;
        // One unit for the whole camera, limited by width or height. Body and lens together span
        // 1.42 u by 0.7 u, so in a 150 by 100 box u is 100 and the camera is 142 wide and 70 high.
        float u = Math.Min(w / 1.5f, h);
        float x = box.MidX - (u * 0.72f);
        float y = box.MidY - (u * 0.34f);
        var bodyRect = new SKRect(x, y, x + (u * 1.02f), y + (u * 0.7f));
        using var body = Shapes.RoundRect(bodyRect, u * 0.16f);
        // The lens widens away from the body, and its narrow end starts 0.04 u inside so that the
        // union joins them into one outline.
        using var lens = Shapes.RoundedPolygon(
        [
            new SKPoint(bodyRect.Right - (u * 0.04f), bodyRect.MidY - (u * 0.1f)),
            new SKPoint(bodyRect.Right + (u * 0.4f), bodyRect.Top + (u * 0.02f)),
            new SKPoint(bodyRect.Right + (u * 0.4f), bodyRect.Bottom - (u * 0.02f)),
            new SKPoint(bodyRect.Right - (u * 0.04f), bodyRect.MidY + (u * 0.1f)),
        ], u * 0.07f);
        using var camera = Shapes.Union(body, lens);
        // The steps are called one by one instead of through Sticker.Draw, which would add the
        // darker lower band and the gloss. Outline must precede Fill, which covers its inner part.
        Sticker.Shadow(canvas, camera, u * 0.06f, 0.8f);
        Sticker.Outline(canvas, camera, Ink.Darken(mark, 0.35f), Math.Max(1.2f, u * 0.05f));
        Sticker.Fill(canvas, camera, SKColors.White, Ink.Hex(0xDDE6F5));
        using var play = Shapes.RoundedPolygon(
        [
            new SKPoint(bodyRect.MidX - (u * 0.13f), bodyRect.MidY - (u * 0.19f)),
            new SKPoint(bodyRect.MidX + (u * 0.2f), bodyRect.MidY),
            new SKPoint(bodyRect.MidX - (u * 0.13f), bodyRect.MidY + (u * 0.19f)),
        ], u * 0.04f);
        Sticker.Flat(canvas, play, mark);
    }

    /// <summary>A magnifying glass with a plus (zoom in) or a minus (zoom out) in its lens.</summary>
    public static void Magnifier(SKCanvas canvas, SKRect box, bool zoomIn)
    {
        float s = Math.Min(box.Width, box.Height);
        float cx = box.Left + (s * 0.42f);
        float cy = box.Top + (s * 0.42f);
        float r = s * 0.28f;
        using var handle = new SKPathBuilder();
        // The handle starts about 1.13 r from the lens centre, which is within the ring's radius
        // of 1.25 r. The ring is filled later and hides that end, so the two look joined.
        handle.MoveTo(cx + (r * 0.8f), cy + (r * 0.8f));
        handle.LineTo(box.Left + (s * 0.86f), box.Top + (s * 0.86f));
        using var handleOutline = new SKPaint { Color = Palette.Navy, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.2f, StrokeCap = SKStrokeCap.Round };
        using var handleFill = new SKPaint { Color = Ink.Hex(0xFF8A2A), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.12f, StrokeCap = SKStrokeCap.Round };
        using var ringPath = Shapes.Circle(cx, cy, r + (s * 0.07f));
        Sticker.Shadow(canvas, ringPath, 0, 0.8f);
        using var handlePath = handle.Detach();
        canvas.DrawPath(handlePath, handleOutline);
        canvas.DrawPath(handlePath, handleFill);
        Sticker.Outline(canvas, ringPath, Palette.Navy, s * 0.035f);
        // The ring is filled as a full disc and the lens is laid over it, leaving a blue rim 0.07
        // s wide: with s = 100, radius 35 against 28.
        Sticker.Fill(canvas, ringPath, Ink.Hex(0x6FD0FF), Ink.Hex(0x2A86F0));
        using var lens = Shapes.Circle(cx, cy, r);
        Sticker.Fill(canvas, lens, Ink.Hex(0xF2FBFF), Ink.Hex(0xC8EBFF));
        Sticker.Glint(canvas, cx - (r * 0.45f), cy - (r * 0.45f), r * 0.18f);
        using var sign = new SKPathBuilder();
        sign.MoveTo(cx - (r * 0.5f), cy);
        sign.LineTo(cx + (r * 0.5f), cy);
        // The horizontal bar alone is the minus; the crossing bar turns it into a plus. Each arm
        // reaches 0.5 r, or 0.63 r with its round cap, so the sign stays inside the lens.
        if (zoomIn)
        {
            sign.MoveTo(cx, cy - (r * 0.5f));
            sign.LineTo(cx, cy + (r * 0.5f));
        }

        using var signPaint = new SKPaint { Color = Ink.Hex(0x1A5CC2), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r * 0.26f, StrokeCap = SKStrokeCap.Round };
        using var signPath = sign.Detach();
        canvas.DrawPath(signPath, signPaint);
    }
}
