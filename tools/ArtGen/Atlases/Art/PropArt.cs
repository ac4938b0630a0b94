/*
 * Draws the props' glyphs and the plates that carry them. Button and RewardBadge take the glyph as
 * a delegate: they paint their backing first, then call it with a smaller box inside that backing.
 * HintGlyph already fits that delegate, while SkipGlyph and RallyGlyph need a shadow colour and so
 * must be wrapped by the caller. Glyphs scale from the shorter side of their box and are centred
 * on it.
 */
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>The three props of a level (skip, rally, hint): their glyphs, buttons, count plates and reward icons.</summary>
public static class PropArt
{
    private static readonly SKColor BulbGlass = Ink.Hex(0xFFE45E);
    private static readonly SKColor BulbBase = Ink.Hex(0xB7C0D4);

    /// <summary>Fast-forward: two white triangles.</summary>
    public static void SkipGlyph(SKCanvas canvas, SKRect box, SKColor shadow)
    {
        float s = Math.Min(box.Width, box.Height);
        float cx = box.MidX;
        float cy = box.MidY;
        // The first triangle's tip is at cx and the second's base at cx - 0.02s, so their corner
        // points overlap slightly. The union then gives both a common silhouette for the shadow
        // and outline.
        using var first = Shapes.RoundedPolygon([new SKPoint(cx - (s * 0.4f), cy - (s * 0.3f)), new SKPoint(cx, cy), new SKPoint(cx - (s * 0.4f), cy + (s * 0.3f))], s * 0.06f);
        using var second = Shapes.RoundedPolygon([new SKPoint(cx - (s * 0.02f), cy - (s * 0.3f)), new SKPoint(cx + (s * 0.38f), cy), new SKPoint(cx - (s * 0.02f), cy + (s * 0.3f))], s * 0.06f);
        using var both = Shapes.Union(first, second);
        WhiteGlyph(canvas, both, shadow, s);
    }

    /// <summary>Rally: three little runners, ten more of whom join the crowd.</summary>
    public static void RallyGlyph(SKCanvas canvas, SKRect box, SKColor shadow)
    {
        float s = Math.Min(box.Width, box.Height);
        // The side runners come first and the larger middle one last, so it stands in front.
        // Heights are 0.4s at the sides and 0.5s in the middle.
        foreach (var (x, y, scale) in new[] { (-0.26f, 0.06f, 0.8f), (0.26f, 0.06f, 0.8f), (0f, -0.02f, 1f) })
        {
            float cx = box.MidX + (x * s);
            float cy = box.MidY + (y * s);
            float h = s * 0.5f * scale;
            using var bean = Shapes.Bean(cx, cy, h * 0.38f, h * 0.42f, h / 2f, 2.3f);
            // Outline before fill, so the white body covers any part of the stroke that falls
            // inside the shape.
            Sticker.Outline(canvas, bean, shadow, s * 0.035f);
            Sticker.Fill(canvas, bean, SKColors.White, Ink.Hex(0xE2E9F6));
            using var eye = new SKPaint { Color = Palette.Navy, IsAntialias = true };
            canvas.DrawOval(new SKRect(cx - (h * 0.2f), cy - (h * 0.18f), cx - (h * 0.06f), cy + (h * 0.02f)), eye);
            canvas.DrawOval(new SKRect(cx + (h * 0.06f), cy - (h * 0.18f), cx + (h * 0.2f), cy + (h * 0.02f)), eye);
        }
    }

    /// <summary>Hint: a glowing light bulb.</summary>
    public static void HintGlyph(SKCanvas canvas, SKRect box)
    {
        float s = Math.Min(box.Width, box.Height);
        float cx = box.MidX;
        // The bulb's centre is raised by 0.08s to make room for the screw below it.
        float cy = box.MidY - (s * 0.08f);
        using var rays = new SKPaint { Color = SKColors.White.WithAlpha(230), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.055f, StrokeCap = SKStrokeCap.Round };
        for (int i = -2; i <= 2; i++)
        {
            // Five rays fan over the top at -170, -130, -90, -50 and -10 degrees. Canvas y grows
            // downwards, so -90 points straight up.
            float a = (-90f + (i * 40f)) * MathF.PI / 180f;
            canvas.DrawLine(cx + (MathF.Cos(a) * s * 0.36f), cy + (MathF.Sin(a) * s * 0.36f), cx + (MathF.Cos(a) * s * 0.46f), cy + (MathF.Sin(a) * s * 0.46f), rays);
        }

        using var glass = Shapes.Bean(cx, cy, s * 0.25f, s * 0.17f, s * 0.26f, 2.1f);
        Sticker.Draw(canvas, glass, new Hue(Ink.Hex(0xFFF6A8), BulbGlass, Ink.Hex(0xF2A60C)), s * 0.035f, Ink.Hex(0x9A5A05), 0.8f);
        // The screw starts at 0.2s below the bulb's centre and is drawn after the glass, so it
        // covers the glass where they meet.
        var screw = new SKRect(cx - (s * 0.13f), cy + (s * 0.2f), cx + (s * 0.13f), cy + (s * 0.38f));
        using var screwPath = Shapes.RoundRect(screw, s * 0.04f);
        Sticker.Draw(canvas, screwPath, new Hue(SKColors.White, BulbBase, Ink.Hex(0x7F889C)), s * 0.03f, Ink.Hex(0x4F5A7C), 0.5f, 0.5f);
        using var groove = new SKPaint { Color = Ink.Hex(0x7F889C), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.02f };
        canvas.DrawLine(screw.Left + (s * 0.02f), screw.MidY, screw.Right - (s * 0.02f), screw.MidY, groove);
        using var filament = new SKPaint { Color = Ink.Hex(0xFF8A2A), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.03f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        // An open M-shaped line, mirrored about cx. It is never closed, since closing would add a
        // stroke along the bottom.
        using var wire = new SKPathBuilder();
        wire.MoveTo(cx - (s * 0.07f), cy + (s * 0.12f));
        wire.LineTo(cx - (s * 0.05f), cy - (s * 0.03f));
        wire.LineTo(cx, cy + (s * 0.04f));
        wire.LineTo(cx + (s * 0.05f), cy - (s * 0.03f));
        wire.LineTo(cx + (s * 0.07f), cy + (s * 0.12f));
        using var wirePath = wire.Detach();
        canvas.DrawPath(wirePath, filament);
    }

    /// <summary>A prop button of the level: a white-rimmed rounded square in the prop's colour with its glyph.</summary>
    public static void Button(SKCanvas canvas, SKRect box, Hue hue, Action<SKCanvas, SKRect> glyph)
    {
        // The bottom margin is twice the top one, which leaves space for the shadow that
        // PanelArt.Tile paints.
        var tile = new SKRect(box.Left + 8, box.Top + 6, box.Right - 8, box.Bottom - 12);
        PanelArt.Tile(canvas, tile, tile.Width * 0.28f, hue, SKColors.White, 5f);
        float inset = tile.Width * 0.2f;
        // The top inset shrinks by as much as the bottom one grows, which lifts the glyph without
        // resizing it. For a tile 100 wide the insets are 16 and 24, so it sits 4 pixels higher,
        // because the tile's lip takes up part of its lower edge.
        glyph(canvas, new SKRect(tile.Left + inset, tile.Top + inset * 0.8f, tile.Right - inset, tile.Bottom - inset * 1.2f));
    }

    /// <summary>The plate a prop's count sits on: a small red pill with a white rim.</summary>
    public static void CountPlate(SKCanvas canvas, SKRect box, Hue hue)
    {
        // The colour comes from hue, so the pill is red only if the caller passes red.
        var pill = new SKRect(box.Left + 4, box.Top + 3, box.Right - 4, box.Bottom - 6);
        using var path = Shapes.RoundRect(pill, pill.Height / 2f);
        Sticker.Draw(canvas, path, hue, 3f, SKColors.White, 0.8f, 0.7f);
    }

    /// <summary>A reward icon: the prop's glyph on a big round badge, with twinkles.</summary>
    public static void RewardBadge(SKCanvas canvas, SKRect box, Hue hue, Action<SKCanvas, SKRect> glyph)
    {
        var face = BadgeArt.Badge(canvas, PanelArt.Inset(box, box.Width * 0.06f), hue);
        // Measured from the rectangle that Badge returns, not from box, so the glyph follows the
        // badge's face if that changes.
        float inset = face.Width * 0.2f;
        glyph(canvas, new SKRect(face.Left + inset, face.Top + inset, face.Right - inset, face.Bottom - inset));
        // The twinkles go on last, over the badge, at two opposite corners and in different sizes.
        CurrencyArt.Sparkle(canvas, box.Right - (box.Width * 0.16f), box.Top + (box.Height * 0.16f), box.Width * 0.08f);
        CurrencyArt.Sparkle(canvas, box.Left + (box.Width * 0.14f), box.Bottom - (box.Height * 0.24f), box.Width * 0.05f);
    }

    /// <summary>
    /// Paints a shape in three layers: a copy moved down by 5% of size, an outline in the same
    /// shadow colour, then the near-white face. The order matters, as the face must hide the copy
    /// except along its lower edge. The caller still owns path and disposes it.
    /// </summary>
    private static void WhiteGlyph(SKCanvas canvas, SKPath path, SKColor shadow, float size)
    {
        using var drop = Shapes.Moved(path, 0, size * 0.05f);
        Sticker.Flat(canvas, drop, shadow);
        Sticker.Outline(canvas, path, shadow, size * 0.02f);
        Sticker.Fill(canvas, path, SKColors.White, Ink.Hex(0xE6EEFA));
    }
}
