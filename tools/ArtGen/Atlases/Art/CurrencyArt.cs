/*
 * Draws coins, gems, tokens and heaps of them on a Skia canvas, with all sizes derived from the
 * box passed in. Coin, Gem and Token build up one item in layers, from the outline and base fill
 * to the shine on top. The pile methods reuse Coin, Gem and the private Stack, working from back
 * to front because later drawing covers earlier drawing. Dollar differs in that it draws nothing:
 * it returns a path that its caller places, paints and disposes. The only shared state is the
 * fixed set of gem colours.
 */
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>Money coins, gold gems, vending tokens and piles of them.</summary>
public static class CurrencyArt
{
    private static readonly SKColor GemLight = Ink.Hex(0xFFF6B8);
    private static readonly SKColor GemTop = Ink.Hex(0xFFE25A);
    private static readonly SKColor GemMid = Ink.Hex(0xFFC22A);
    private static readonly SKColor GemDeep = Ink.Hex(0xF29A0C);
    private static readonly SKColor GemOutline = Ink.Hex(0x9A5205);

    /// <summary>A money coin: a gold disc with a raised rim and an embossed dollar sign.</summary>
    public static void Coin(SKCanvas canvas, SKRect box)
    {
        float r = Math.Min(box.Width, box.Height) * 0.42f;
        float cx = box.MidX;
        float cy = box.MidY - (r * 0.04f);
        // The lower limit keeps the outline visible on small icons; it takes over once the radius
        // falls below about 16.7, where 9 percent of it is less than 1.5.
        float outline = Math.Max(1.5f, r * 0.09f);
        using var disc = Shapes.Circle(cx, cy, r);
        Sticker.Draw(canvas, disc, Palette.Gold, outline, Ink.Hex(0xA85A06));
        // The face covers only 74 percent of the radius, so the disc painted before it stays
        // visible around it as the raised rim.
        using var face = Shapes.Circle(cx, cy, r * 0.74f);
        Sticker.Fill(canvas, face, Ink.Hex(0xFFD23A), Ink.Hex(0xFFB219));
        using var faceEdge = new SKPaint { Color = Ink.Hex(0xD98A0C), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1f, r * 0.05f) };
        canvas.DrawPath(face, faceEdge);
        using var dollar = Dollar(cx, cy, r * 1.05f);
        using var emboss = Shapes.Moved(dollar, 0, r * 0.05f);
        // The darker copy, moved slightly down, has to be painted before the light sign so that
        // only its lower edge shows, as relief.
        Sticker.Flat(canvas, emboss, Ink.Hex(0xC86F08));
        Sticker.Flat(canvas, dollar, Ink.Hex(0xFFF3B5));
        Sticker.Gloss(canvas, disc, 0.7f);
        Sticker.Glint(canvas, cx - (r * 0.45f), cy - (r * 0.5f), r * 0.13f);
    }

    /// <summary>The money sign alone in white with the dollar cut out, for tinting inside text.</summary>
    public static void WhiteCoin(SKCanvas canvas, SKRect box)
    {
        float r = Math.Min(box.Width, box.Height) * 0.46f;
        using var disc = Shapes.Circle(box.MidX, box.MidY, r);
        using var ring = Shapes.Circle(box.MidX, box.MidY, r * 0.78f);
        using var rimOnly = Shapes.Difference(disc, ring);
        using var dollar = Dollar(box.MidX, box.MidY, r * 1.1f);
        // Joins a thin outer ring and a solid dollar sign into one shape, and the area between
        // them stays transparent. The sign fits inside the ring, since its bar reaches only about
        // 0.46 r from the centre and the ring begins at 0.78 r.
        using var mark = Shapes.Union(rimOnly, dollar);
        Sticker.Flat(canvas, mark, SKColors.White);
    }

    /// <summary>A gold gem: a brilliant cut seen from the side, its facets in four shades of gold.</summary>
    public static void Gem(SKCanvas canvas, SKRect box)
    {
        // The gem is wider than tall, so the box height counts for 1.1 times its value before the
        // smaller side is chosen. A 100 by 100 box gives a width of 86 and a height of about 70.5.
        float w = Math.Min(box.Width, box.Height * 1.1f) * 0.86f;
        float h = w * 0.82f;
        float x = box.MidX - (w / 2);
        float y = box.MidY - (h / 2) + (h * 0.02f);
        float girdle = y + (h * 0.36f);
        var left = new SKPoint(x, girdle);
        var right = new SKPoint(x + w, girdle);
        var topLeft = new SKPoint(x + (w * 0.22f), y);
        var topRight = new SKPoint(x + (w * 0.78f), y);
        var tip = new SKPoint(x + (w * 0.5f), y + h);
        using var outlinePath = Shapes.Polygon([topLeft, topRight, right, tip, left]);
        using var gem = Shapes.Rounded(outlinePath, w * 0.05f);
        float outline = Math.Max(1.5f, w * 0.05f);
        Sticker.Shadow(canvas, gem, outline, 1f);
        Sticker.Outline(canvas, gem, GemOutline, outline);
        // Fills the whole gem before the facets, so thin seams between their smoothed edges show
        // gold and not the outline colour.
        Sticker.Flat(canvas, gem, GemMid);

        var tableLeft = new SKPoint(x + (w * 0.36f), girdle);
        var tableRight = new SKPoint(x + (w * 0.64f), girdle);
        canvas.Save();
        // The facets are built from the sharp corners, so without this clip they would stick out
        // past the gem's rounded ones.
        canvas.ClipPath(gem, SKClipOperation.Intersect, true);
        Facet(canvas, GemLight, topLeft, topRight, tableRight, tableLeft);
        Facet(canvas, GemTop, left, topLeft, tableLeft);
        Facet(canvas, GemTop, right, topRight, tableRight);
        // The three lower facets meet at the tip and run from mid gold on the left through the
        // deepest shade to a blend on the right, so the gem seems lit from the left.
        Facet(canvas, GemMid, left, tableLeft, tip);
        Facet(canvas, GemDeep, tableLeft, tableRight, tip);
        Facet(canvas, Ink.Mix(GemMid, GemDeep, 0.5f), tableRight, right, tip);
        // The clip must end here, because the sparkle below is centred just outside the gem's
        // upper right edge and would be cut off.
        canvas.Restore();
        using var edges = new SKPaint { Color = Ink.Hex(0xFFF8D0, 0xA0), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1f, w * 0.018f) };
        canvas.DrawLine(left, right, edges);
        Sticker.Glint(canvas, x + (w * 0.34f), y + (h * 0.16f), w * 0.06f);
        Sparkle(canvas, x + (w * 0.86f), y + (h * 0.08f), w * 0.14f);
    }

    /// <summary>A vending token: a magenta coin with a white star.</summary>
    public static void Token(SKCanvas canvas, SKRect box)
    {
        float r = Math.Min(box.Width, box.Height) * 0.42f;
        float cx = box.MidX;
        float cy = box.MidY - (r * 0.04f);
        using var disc = Shapes.Circle(cx, cy, r);
        Sticker.Draw(canvas, disc, Palette.Pink, Math.Max(1.5f, r * 0.09f), Ink.Hex(0x8A1450));
        using var ring = new SKPaint { Color = Ink.Hex(0xFFD6EC), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1.2f, r * 0.07f) };
        canvas.DrawCircle(cx, cy, r * 0.76f, ring);
        using var star = Shapes.Star(cx, cy + (r * 0.04f), r * 0.5f, r * 0.22f, 5, r * 0.06f);
        using var starShadow = Shapes.Moved(star, 0, r * 0.06f);
        Sticker.Flat(canvas, starShadow, Ink.Hex(0xA81E64));
        Sticker.Flat(canvas, star, SKColors.White);
        Sticker.Gloss(canvas, disc, 0.6f);
    }

    /// <summary>Three stacks of coins with a few loose ones in front.</summary>
    public static void CoinPile(SKCanvas canvas, SKRect box)
    {
        // The tighter side of the box decides the unit, which keeps the pile's proportions. In a
        // 320 by 260 box the unit is 100 and baseY lies 45 above the bottom.
        float unit = Math.Min(box.Width / 3.2f, box.Height / 2.6f);
        float baseY = box.Bottom - (unit * 0.45f);
        Stack(canvas, box.MidX - (unit * 0.95f), baseY - (unit * 0.05f), unit, 3);
        Stack(canvas, box.MidX + (unit * 0.95f), baseY - (unit * 0.05f), unit, 4);
        // The tallest stack comes after the two side stacks and stands 0.17 units lower, so it
        // overlaps them and appears nearer. The loose coins follow for the same reason.
        Stack(canvas, box.MidX, baseY + (unit * 0.12f), unit, 6);
        Coin(canvas, SKRect.Create(box.MidX - (unit * 1.65f), baseY - (unit * 0.55f), unit * 0.95f, unit * 0.95f));
        Coin(canvas, SKRect.Create(box.MidX + (unit * 0.75f), baseY - (unit * 0.45f), unit * 0.95f, unit * 0.95f));
    }

    /// <summary>A heap of gold gems.</summary>
    public static void GemPile(SKCanvas canvas, SKRect box)
    {
        float unit = Math.Min(box.Width / 3f, box.Height / 2.3f);
        float bottom = box.Bottom - (unit * 0.1f);
        Gem(canvas, SKRect.Create(box.MidX - (unit * 0.55f), box.Top + (unit * 0.05f), unit * 1.1f, unit * 1.1f));
        Gem(canvas, SKRect.Create(box.MidX - (unit * 1.45f), bottom - (unit * 1.25f), unit * 1.15f, unit * 1.15f));
        Gem(canvas, SKRect.Create(box.MidX + (unit * 0.3f), bottom - (unit * 1.25f), unit * 1.15f, unit * 1.15f));
        // The largest gem is drawn last and so sits in front, covering the inner edges of the two
        // beside it.
        Gem(canvas, SKRect.Create(box.MidX - (unit * 0.62f), bottom - (unit * 1.05f), unit * 1.25f, unit * 1.25f));
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(SKCanvas canvas, float cx, float cy, float r)
    {
        using var star = Shapes.Star(cx, cy, r, r * 0.22f, 4);
        Sticker.Flat(canvas, star, SKColors.White.WithAlpha(235));
    }

    /// <summary>A dollar sign of the given height, as a filled outline.</summary>
    public static SKPath Dollar(float cx, float cy, float height)
    {
        float h = height;
        // The S is a single open line of three joined curves, given in fractions of the height
        // around the centre.
        using var s = new SKPathBuilder();
        s.MoveTo(cx + (0.22f * h), cy - (0.24f * h));
        s.CubicTo(cx + (0.10f * h), cy - (0.34f * h), cx - (0.26f * h), cy - (0.33f * h), cx - (0.24f * h), cy - (0.14f * h));
        s.CubicTo(cx - (0.22f * h), cy + (0.02f * h), cx + (0.24f * h), cy - (0.04f * h), cx + (0.24f * h), cy + (0.14f * h));
        s.CubicTo(cx + (0.25f * h), cy + (0.34f * h), cx - (0.12f * h), cy + (0.35f * h), cx - (0.24f * h), cy + (0.23f * h));
        using var stroke = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = 0.12f * h, StrokeCap = SKStrokeCap.Round, IsAntialias = true };
        using var sPath = s.Detach();
        // Turns the stroked line into a filled outline, because Union combines areas and would
        // otherwise ignore the stroke's width.
        using var curve = stroke.GetFillPath(sPath);
        // The bar is the tallest part and spans 0.84 of the height passed in. A coin of radius 42
        // asks for 44.1 and gets a sign about 37 tall.
        using var bar = Shapes.RoundRect(new SKRect(cx - (0.045f * h), cy - (0.42f * h), cx + (0.045f * h), cy + (0.42f * h)), 0.04f * h);
        return Shapes.Union(curve, bar);
    }

    private static void Stack(SKCanvas canvas, float cx, float bottom, float unit, int coins)
    {
        float rx = unit * 0.5f;
        float ry = unit * 0.2f;
        float step = unit * 0.2f;
        using var edge = new SKPaint { Color = Ink.Hex(0xA85A06), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1.2f, unit * 0.04f) };
        using var shadow = Shapes.Oval(new SKRect(cx - rx, bottom - ry, cx + rx, bottom + ry));
        // Cast once for the whole stack, before any coin, so it stays beneath them all.
        Sticker.Shadow(canvas, shadow, 0, 1f);
        for (int i = 0; i < coins; i++)
        {
            // Builds upwards from the lowest coin. Each new body covers the face of the coin
            // below, so only the topmost face stays visible.
            float y = bottom - (i * step);
            var side = new SKRect(cx - rx, y - ry - step, cx + rx, y + ry);
            using var body = Shapes.RoundRect(side, ry);
            Sticker.Fill(canvas, body, Ink.Hex(0xFFB21F), Ink.Hex(0xE08A0C));
            canvas.DrawRoundRect(side, ry, ry, edge);
            // The oval is centred on the body's upper edge, which makes the coin look seen from
            // slightly above. With a unit of 100 and y at 0, the body runs from -40 to 20 and the
            // oval from -60 to -20.
            var top = new SKRect(cx - rx, y - step - (2 * ry), cx + rx, y - step);
            using var face = Shapes.Oval(top);
            Sticker.Fill(canvas, face, Ink.Hex(0xFFF08A), Ink.Hex(0xFFC62A));
            canvas.DrawOval(top, edge);
        }
    }

    /// <summary>
    /// Corners must be given in order around the facet, since they are joined in sequence to form
    /// its outline.
    /// </summary>
    private static void Facet(SKCanvas canvas, SKColor color, params SKPoint[] corners)
    {
        using var facet = Shapes.Polygon(corners);
        Sticker.Flat(canvas, facet, color);
    }
}
