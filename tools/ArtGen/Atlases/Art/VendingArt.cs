using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>The prize machine: capsule balls in halves, lamps, selection frames, showcase and cabinet.</summary>
public static class VendingArt
{
    /// <summary>One half of a capsule ball of the given colour; the seam is the half's inner edge.</summary>
    public static void BallHalf(SKCanvas canvas, SKRect box, Hue hue, bool left)
    {
        float r = (box.Height / 2f) - 6f;
        float cx = left ? box.Right : box.Left;
        float cy = box.MidY - 2f;
        canvas.Save();
        canvas.ClipRect(left ? new SKRect(box.Left, box.Top, box.Right - 1.5f, box.Bottom) : new SKRect(box.Left + 1.5f, box.Top, box.Right, box.Bottom));
        using var ball = Shapes.Circle(cx, cy, r);
        Sticker.Draw(canvas, ball, hue, 3.5f, hue.Outline, 0.9f, 0f);
        using var band = Shapes.Circle(cx, cy + (r * 0.15f), r * 0.72f);
        using var lower = Shapes.Difference(ball, band);
        canvas.Save();
        canvas.ClipRect(new SKRect(box.Left, cy + (r * 0.2f), box.Right, box.Bottom));
        Sticker.Flat(canvas, lower, hue.Lip.WithAlpha(90));
        canvas.Restore();
        var gloss = left
            ? new SKRect(cx - (r * 0.78f), cy - (r * 0.82f), cx - (r * 0.2f), cy - (r * 0.3f))
            : new SKRect(cx + (r * 0.3f), cy - (r * 0.7f), cx + (r * 0.6f), cy - (r * 0.42f));
        using var shine = new SKPaint { Color = SKColors.White.WithAlpha(left ? (byte)200 : (byte)120), IsAntialias = true };
        canvas.DrawOval(gloss, shine);
        using var seam = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5f };
        canvas.DrawLine(cx, cy - r + 2, cx, cy + r - 2, seam);
        canvas.Restore();
    }

    /// <summary>A ball's lamp: a glowing bulb when lit, a grey one when its ball is gone.</summary>
    public static void Lamp(SKCanvas canvas, SKRect box, bool lit)
    {
        float r = Math.Min(box.Width, box.Height) * 0.34f;
        if (lit)
        {
            EffectArt.Glow(canvas, box, Ink.Hex(0xFFD23A));
        }

        using var bulb = Shapes.Circle(box.MidX, box.MidY, r);
        var hue = lit ? Palette.Gold : Palette.Slate;
        Sticker.Draw(canvas, bulb, hue, 2.5f, lit ? SKColors.White : Ink.Hex(0x343D58), lit ? 0.5f : 0.8f);
    }

    /// <summary>The selection frame that hops over the balls: a rounded ring, with corner twinkles once it has chosen.</summary>
    public static void SelectFrame(SKCanvas canvas, SKRect box, Hue hue, bool chosen)
    {
        StoreArt.SelectFrame(canvas, box, hue);
        if (chosen)
        {
            CurrencyArt.Sparkle(canvas, box.Right - 16, box.Top + 16, 13f);
            CurrencyArt.Sparkle(canvas, box.Left + 18, box.Bottom - 20, 9f);
        }
    }

    /// <summary>The top prize showcase: a framed window with a star on top; when won its frame is gold and its window lit.</summary>
    public static void Showcase(SKCanvas canvas, SKRect box, bool won)
    {
        var frame = won ? Palette.Gold : Palette.Purple;
        var window = new SKRect(box.Left + 10, box.Top + 24, box.Right - 10, box.Bottom - 14);
        using var outer = Shapes.RoundRect(window, 30f);
        Sticker.Draw(canvas, outer, frame, 5f, SKColors.White);
        var glass = PanelArt.Inset(window, 14f);
        using var inner = Shapes.RoundRect(glass, 20f);
        if (won)
        {
            Sticker.Fill(canvas, inner, Ink.Hex(0xFFFBE0), Ink.Hex(0xFFD75A));
        }
        else
        {
            Sticker.Fill(canvas, inner, Ink.Hex(0x4A3A8C), Ink.Hex(0x2A2160));
        }

        using var edge = new SKPaint { Color = frame.Lip, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f };
        canvas.DrawPath(inner, edge);
        SymbolArt.Star(canvas, SKRect.Create(box.MidX - 24, box.Top, 48, 48));
    }

    /// <summary>The cover over the showcase until its prize is won: a question mark on a dark pane.</summary>
    public static void ShowcaseCover(SKCanvas canvas, ArtFonts fonts, SKRect box)
    {
        using var pane = Shapes.RoundRect(PanelArt.Inset(box, 4f), 20f);
        Sticker.Fill(canvas, pane, Ink.Hex(0x5B4AA8), Ink.Hex(0x342A78));
        TextArt.Title(canvas, fonts, "?", box, box.Height * 0.7f, SKColors.White, Ink.Hex(0xD9CCFF), Ink.Hex(0x241C58));
    }

    /// <summary>
    /// The cabinet of the machine: a red body under a golden hood lined with bulbs, a glass window
    /// for the balls, and a front panel with the chute and a token slot.
    /// </summary>
    public static void Machine(SKCanvas canvas, SKRect box)
    {
        var body = new SKRect(box.Left + 18, box.Top + 56, box.Right - 18, box.Bottom - 18);
        using var cabinet = Shapes.RoundRect(body, 40f);
        Sticker.Draw(canvas, cabinet, Palette.Red, 6f, SKColors.White, 1.4f, 0.4f);

        var hoodRect = new SKRect(box.Left + 8, box.Top + 10, box.Right - 8, box.Top + 86);
        using var hood = Shapes.RoundRect(hoodRect, 36f);
        Sticker.Draw(canvas, hood, Palette.Gold, 5f, SKColors.White, 1f, 0.9f);
        for (int i = 0; i < 7; i++)
        {
            float x = hoodRect.Left + 44 + (i * (hoodRect.Width - 88) / 6f);
            using var bulb = Shapes.Circle(x, hoodRect.MidY + 2, 9f);
            Sticker.Draw(canvas, bulb, i % 2 == 0 ? Palette.Pink : Palette.Blue, 2.5f, SKColors.White, 0.4f, 0.8f);
        }

        var glass = new SKRect(body.Left + 26, hoodRect.Bottom + 18, body.Right - 26, body.Top + (body.Height * 0.68f));
        using var window = Shapes.RoundRect(glass, 30f);
        Sticker.Outline(canvas, window, Palette.Red.Lip, 6f);
        Sticker.Fill(canvas, window, Ink.Hex(0xEFFAFF), Ink.Hex(0xB2DEF7));
        canvas.Save();
        canvas.ClipPath(window, SKClipOperation.Intersect, true);
        using var streak = new SKPaint { Color = SKColors.White.WithAlpha(150), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14f, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(glass.Left + 34, glass.Top + 22, glass.Left + 14, glass.Top + 96, streak);
        streak.StrokeWidth = 6f;
        canvas.DrawLine(glass.Left + 56, glass.Top + 24, glass.Left + 40, glass.Top + 84, streak);
        canvas.Restore();

        var panel = new SKRect(body.Left + 26, glass.Bottom + 16, body.Right - 26, body.Bottom - 22);
        using var panelPath = Shapes.RoundRect(panel, 22f);
        Sticker.Fill(canvas, panelPath, Ink.Darken(Palette.Red.Bottom, 0.12f), Ink.Darken(Palette.Red.Lip, 0.1f));
        var chute = new SKRect(panel.Left + 24, panel.MidY - 26, panel.Left + 24 + (panel.Width * 0.52f), panel.MidY + 26);
        using var slot = Shapes.RoundRect(chute, 22f);
        Sticker.Outline(canvas, slot, SKColors.White, 4f);
        Sticker.Fill(canvas, slot, Ink.Hex(0x2A0A16), Ink.Hex(0x5E1629));
        var coinSlot = new SKRect(panel.Right - 62, panel.MidY - 30, panel.Right - 26, panel.MidY + 30);
        using var plate = Shapes.RoundRect(coinSlot, 12f);
        Sticker.Draw(canvas, plate, Palette.Gold, 3f, Palette.Red.Lip, 0.4f, 0.6f);
        using var gap = Shapes.RoundRect(new SKRect(coinSlot.MidX - 4, coinSlot.Top + 12, coinSlot.MidX + 4, coinSlot.Bottom - 12), 4f);
        Sticker.Flat(canvas, gap, Ink.Hex(0x5A3004));
    }

    /// <summary>The big round push button that takes a tap.</summary>
    public static void PushButton(SKCanvas canvas, SKRect box)
    {
        float r = Math.Min(box.Width, box.Height) * 0.42f;
        float cx = box.MidX;
        float cy = box.MidY - 4;
        using var baseRing = Shapes.Circle(cx, cy + 6, r);
        Sticker.Draw(canvas, baseRing, Palette.Slate, 5f, SKColors.White, 1.2f, 0);
        using var cap = Shapes.Circle(cx, cy - 2, r * 0.8f);
        Sticker.Draw(canvas, cap, Palette.Red, 3f, Palette.Red.Lip, 0, 1f);
        Sticker.Glint(canvas, cx - (r * 0.35f), cy - (r * 0.4f), r * 0.12f);
    }
}
