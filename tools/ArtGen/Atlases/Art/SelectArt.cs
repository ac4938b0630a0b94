/*
 * Paints the select screen's art, each method fitting one picture to the box it is given.
 * Positions are mostly fractions of the box, or of a square taken from its shorter side, so the
 * icons scale, while margins and some outlines are fixed in canvas units. Outlines come from
 * Shapes and are painted by Sticker, with tiles, coins and runners handed to PanelArt, CurrencyArt
 * and RunnerPainter. The methods share no state, but within each one later calls paint over
 * earlier ones.
 */
using QuizMob.ArtGen.Atlases.Art.Runner;
using QuizMob.Scenes.Looks;
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases.Art;

/// <summary>Pieces of the select screen: upgrade tiles and their icons, plates, bubbles and the store button.</summary>
public static class SelectArt
{
    /// <summary>An upgrade button's background: a tall glossy tile with a darker well at the bottom for the price.</summary>
    public static void UpgradeTile(SKCanvas canvas, SKRect box, Hue hue)
    {
        var tile = new SKRect(box.Left + 8, box.Top + 6, box.Right - 8, box.Bottom - 12);
        PanelArt.Tile(canvas, tile, 26f, hue, SKColors.White, 5f);
        // The well takes the bottom 30% of the tile less a 16 unit margin: a tile 200 high gives a
        // well 60 - 16 = 44 high, and half of that as radius makes its ends round. The tile must
        // be more than about 54 high, or the well has no height.
        var well = new SKRect(tile.Left + 10, tile.Bottom - (tile.Height * 0.3f), tile.Right - 10, tile.Bottom - 16);
        using var wellPath = Shapes.RoundRect(well, well.Height / 2f);
        Sticker.Fill(canvas, wellPath, Ink.Darken(hue.Lip, 0.2f).WithAlpha(150), Ink.Darken(hue.Lip, 0.1f).WithAlpha(150));
    }

    /// <summary>Crowd count: three runners side by side.</summary>
    public static void CrowdIcon(SKCanvas canvas, SKRect box)
    {
        float s = Math.Min(box.Width, box.Height);
        // Each entry is a look index, an offset from the box centre and a size, the last three as
        // fractions of s. With s = 100 the side runners are 56 wide and centred 22 to either side,
        // and the 70 wide one in the middle comes last so that it stands in front.
        // CharacterLooks.All needs at least six entries for index 5.
        foreach (var (look, x, y, scale) in new[] { (2, -0.22f, 0.04f, 0.56f), (5, 0.22f, 0.04f, 0.56f), (0, 0f, 0.02f, 0.7f) })
        {
            float size = s * scale;
            RunnerPainter.Paint(canvas, CharacterLooks.All[look], SKRect.Create(box.MidX + (x * s) - (size / 2), box.MidY + (y * s) - (size / 2), size, size));
        }
    }

    /// <summary>Agent value: a coin with a green arrow rising past it.</summary>
    public static void ValueIcon(SKCanvas canvas, SKRect box)
    {
        float s = Math.Min(box.Width, box.Height);
        CurrencyArt.Coin(canvas, SKRect.Create(box.Left, box.Top + (s * 0.12f), s * 0.82f, s * 0.82f));
        // The points run clockwise from the shaft's lower left corner. The foot at 0.94 is level
        // with the bottom of the coin's box, and the arrow is drawn second so that it overlaps the
        // coin's right side.
        using var arrow = Shapes.RoundedPolygon(
        [
            new SKPoint(box.Left + (s * 0.72f), box.Top + (s * 0.94f)),
            new SKPoint(box.Left + (s * 0.72f), box.Top + (s * 0.45f)),
            new SKPoint(box.Left + (s * 0.58f), box.Top + (s * 0.45f)),
            new SKPoint(box.Left + (s * 0.82f), box.Top + (s * 0.12f)),
            new SKPoint(box.Left + (s * 1.0f), box.Top + (s * 0.45f)),
            new SKPoint(box.Left + (s * 0.9f), box.Top + (s * 0.45f)),
            new SKPoint(box.Left + (s * 0.9f), box.Top + (s * 0.94f)),
        ], s * 0.03f);
        Sticker.Draw(canvas, arrow, Palette.Green, s * 0.04f, SKColors.White, 0.8f);
    }

    /// <summary>Offline income: an alarm clock with a sleepy "z".</summary>
    public static void OfflineIcon(SKCanvas canvas, SKRect box)
    {
        float s = Math.Min(box.Width, box.Height);
        float cx = box.Left + (s * 0.44f);
        float cy = box.Top + (s * 0.56f);
        float r = s * 0.34f;
        // The bells come before the clock so that its body hides their lower parts: each centre
        // lies about 1.08 r from the clock's centre and the bell's radius is 0.3 r, so it reaches
        // some 0.22 r inside.
        foreach (float side in new[] { -1f, 1f })
        {
            using var bell = Shapes.Circle(cx + (side * r * 0.7f), cy - (r * 0.82f), r * 0.3f);
            Sticker.Draw(canvas, bell, Palette.Orange, s * 0.03f, Ink.Hex(0x8A3208), 0.6f);
        }

        using var clock = Shapes.Circle(cx, cy, r);
        Sticker.Draw(canvas, clock, Palette.Orange, s * 0.04f, Ink.Hex(0x8A3208));
        // The face covers the body out to 0.76 r, which leaves an orange rim 0.24 r wide. Both
        // hands are shorter than that and stay on the white.
        using var face = Shapes.Circle(cx, cy, r * 0.76f);
        Sticker.Fill(canvas, face, SKColors.White, Ink.Hex(0xEAF0FA));
        using var hands = new SKPaint { Color = Palette.Navy, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = s * 0.05f, StrokeCap = SKStrokeCap.Round };
        canvas.DrawLine(cx, cy, cx, cy - (r * 0.5f), hands);
        canvas.DrawLine(cx, cy, cx + (r * 0.38f), cy + (r * 0.12f), hands);
        using var zee = Shapes.Polygon(
        [
            new SKPoint(box.Left + (s * 0.74f), box.Top + (s * 0.04f)),
            new SKPoint(box.Left + (s * 0.98f), box.Top + (s * 0.04f)),
            new SKPoint(box.Left + (s * 0.98f), box.Top + (s * 0.1f)),
            new SKPoint(box.Left + (s * 0.84f), box.Top + (s * 0.26f)),
            new SKPoint(box.Left + (s * 0.98f), box.Top + (s * 0.26f)),
            new SKPoint(box.Left + (s * 0.98f), box.Top + (s * 0.33f)),
            new SKPoint(box.Left + (s * 0.72f), box.Top + (s * 0.33f)),
            new SKPoint(box.Left + (s * 0.72f), box.Top + (s * 0.27f)),
            new SKPoint(box.Left + (s * 0.86f), box.Top + (s * 0.11f)),
            new SKPoint(box.Left + (s * 0.74f), box.Top + (s * 0.11f)),
        ]);
        // Drawn last, so the letter lies over the right bell where the two meet. The final 0 makes
        // Sticker.Draw skip the gloss.
        Sticker.Draw(canvas, zee, Palette.Purple, s * 0.025f, SKColors.White, 0.6f, 0);
    }

    /// <summary>A speech bubble with its tail pointing down at what it describes.</summary>
    public static void Bubble(SKCanvas canvas, SKRect box, Hue hue, SKColor rim)
    {
        float tail = box.Height * 0.2f;
        var body = new SKRect(box.Left + 5, box.Top + 4, box.Right - 5, box.Bottom - tail - 6);
        using var rounded = Shapes.RoundRect(body, Math.Min(body.Height / 2f, 28f));
        // The tail starts 4 units inside the body so that the union gives one shape, with no
        // outline running between them. In a box 100 high, tail is 20, the body spans 4 to 74 and
        // the tail 70 to 94, before its corners are rounded.
        using var point = Shapes.RoundedPolygon(
        [
            new SKPoint(box.MidX - (tail * 0.8f), body.Bottom - 4),
            new SKPoint(box.MidX + (tail * 0.8f), body.Bottom - 4),
            new SKPoint(box.MidX, box.Bottom - 6),
        ], tail * 0.15f);
        using var bubble = Shapes.Union(rounded, point);
        Sticker.Draw(canvas, bubble, hue, 4f, rim);
    }

    /// <summary>The store button: a purple tile with the first runner's face peeking out.</summary>
    public static void ShopButton(SKCanvas canvas, SKRect box)
    {
        var tile = new SKRect(box.Left + 8, box.Top + 6, box.Right - 8, box.Bottom - 12);
        PanelArt.Tile(canvas, tile, tile.Width * 0.28f, Palette.Purple, SKColors.White, 5f);
        canvas.Save();
        using var clip = Shapes.RoundRect(tile, tile.Width * 0.28f);
        // The runner is 5% wider than the tile, so this clip, with the tile's own corner radius,
        // trims what sticks out. It has to be set before the runner is painted and lifted by
        // Restore afterwards.
        canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        float size = tile.Width * 1.05f;
        RunnerPainter.Paint(canvas, CharacterLooks.All[1], SKRect.Create(tile.MidX - (size / 2), tile.Top + (tile.Height * 0.08f), size, size));
        canvas.Restore();
    }

    /// <summary>A floating reward badge: a white disc with a gold rim and a pointer down to its level.</summary>
    public static void RewardBadge(SKCanvas canvas, SKRect box)
    {
        float r = box.Width * 0.42f;
        var centre = new SKPoint(box.MidX, box.Top + r + 6);
        using var disc = Shapes.Circle(centre.X, centre.Y, r);
        // The pointer's upper corners lie about 0.83 r from the centre, inside the disc, so the
        // union has no gap. The box must be tall enough for the tip to clear the disc: at width
        // 100, r is 42 and the disc ends at 90, so the pointer shows only when the height is above
        // 98.
        using var point = Shapes.RoundedPolygon(
        [
            new SKPoint(centre.X - (r * 0.45f), centre.Y + (r * 0.7f)),
            new SKPoint(centre.X + (r * 0.45f), centre.Y + (r * 0.7f)),
            new SKPoint(centre.X, box.Bottom - 8),
        ], r * 0.1f);
        using var badge = Shapes.Union(disc, point);
        Sticker.Draw(canvas, badge, Palette.Gold, 4f, SKColors.White);
        using var face = Shapes.Circle(centre.X, centre.Y, r * 0.78f);
        Sticker.Fill(canvas, face, SKColors.White, Ink.Hex(0xFFF1C9));
    }
}
