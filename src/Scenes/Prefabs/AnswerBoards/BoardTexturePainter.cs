using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Director;
using QuizMob.Scenes.Prefabs.Scenes;
using QuizMob.Scenes.Textures;

namespace QuizMob.Scenes.Prefabs.AnswerBoards;

/// <summary>
/// The three faces of an answer board, painted in board units so that the border looks as wide
/// along the board as across it: u runs along the board's length, v across it. The board shows
/// the picture turned half round from where the camera stands, so the marks are drawn that way.
/// None carries text: the choice label lies on top.
/// </summary>
public static class BoardTexturePainter
{
    public const int Width = 256;
    public const int Height = 128;

    private static readonly Vector2 Half = new(GameManager.BOARD_LENGTH * 0.5f, GameManager.BOARD_WIDTH * 0.5f);

    /// <summary>The badge at the board's left end (as the camera sees it), clear of the label in the middle and the money count at the right.</summary>
    private static readonly Vector2 BadgeCentre = new(Half.X - 1.4f, 0f);
    private const float BadgeRadius = 1f;
    private const float BadgeRing = 0.09f;
    private static readonly Color BadgeInk = new(0.1f, 0.1f, 0.14f);

    /// <summary>The theme's board colour in a light rim, with soft diagonal bands.</summary>
    public static Texture Normal(string name, ThemePalette palette) => TexturePainter.Paint(name, Width, Height, uv =>
    {
        var p = ToBoard(uv);
        float bands = 0.5f + (0.5f * MathF.Sin((p.X + p.Y) * 3.2f));
        float shade = 1f - (0.18f * MathF.Abs(p.Y / Half.Y));
        var face = TexturePainter.Mix(palette.Board, palette.BoardLight, bands * 0.12f);
        face = new Color(face.R * shade, face.G * shade, face.B * shade);
        return Framed(p, face, palette.BoardLight, palette.BoardDark);
    });

    /// <summary>Bright and glowing from the middle, with faint check marks in rows and a bold tick on a white badge.</summary>
    public static Texture Right(string name, ThemePalette palette, AnswerColours colours) => TexturePainter.Paint(name, Width, Height, uv =>
    {
        var p = ToBoard(uv);
        float centre = 1f - Math.Clamp((p / Half).Length() / 1.2f, 0f, 1f);
        var face = TexturePainter.Mix(colours.Right, colours.RightGlow, centre * centre * 0.6f);
        face = TexturePainter.Over(face, Color.White.WithAlpha(0.18f), CheckMark(p));
        face = Badge(p, face, TickMark);
        return Framed(p, face, TexturePainter.Mix(colours.RightGlow, palette.BoardLight, 0.2f), colours.RightDark);
    });

    /// <summary>Dark, fading to grey, crossed by a hatch both ways, with a bold cross on a white badge.</summary>
    public static Texture Wrong(string name, ThemePalette palette, AnswerColours colours) => TexturePainter.Paint(name, Width, Height, uv =>
    {
        var p = ToBoard(uv);
        var face = TexturePainter.Mix(colours.Wrong, colours.WrongFade, 0.35f + (0.35f * MathF.Abs(p.X / Half.X)));
        float hatch = MathF.Max(Line(p.X + p.Y, 1.1f, 0.09f), Line(p.X - p.Y, 1.1f, 0.09f));
        face = TexturePainter.Over(face, colours.WrongDark.WithAlpha(0.35f), hatch);
        face = Badge(p, face, CrossMark);
        return Framed(p, face, TexturePainter.Mix(colours.WrongFade, palette.BoardLight, 0.2f), colours.WrongDark);
    });

    /// <summary>How much of the badge's mark covers a texture point, for tests that compare the marks.</summary>
    public static float MarkAt(Vector2 uv, bool right)
    {
        var q = BadgeCentre - ToBoard(uv);
        return q.Length() > BadgeRadius ? 0f : right ? TickMark(q) : CrossMark(q);
    }

    /// <summary>Whether a texture point lies within <paramref name="share"/> of the badge's radius.</summary>
    public static bool InBadge(Vector2 uv, float share) => (BadgeCentre - ToBoard(uv)).Length() <= BadgeRadius * share;

    /// <summary>A white disc ringed in ink with the mark in ink; <paramref name="mark"/> takes the point from the badge's centre as the camera sees it (x right, y down).</summary>
    private static Color Badge(Vector2 p, Color face, Func<Vector2, float> mark)
    {
        var q = BadgeCentre - p;
        float d = q.Length();
        float disc = TexturePainter.SmoothStep(BadgeRadius + 0.03f, BadgeRadius - 0.03f, d);
        float ring = TexturePainter.SmoothStep(BadgeRing + 0.03f, BadgeRing - 0.03f, MathF.Abs(d - BadgeRadius + BadgeRing));
        var c = TexturePainter.Mix(face, Color.White, disc);
        c = TexturePainter.Mix(c, BadgeInk, mark(q) * disc);
        return TexturePainter.Mix(c, BadgeInk, ring);
    }

    private static float TickMark(Vector2 q)
    {
        float d = MathF.Min(Segment(q, new(-0.42f, 0.02f), new(-0.12f, 0.34f)), Segment(q, new(-0.12f, 0.34f), new(0.44f, -0.36f)));
        return TexturePainter.SmoothStep(0.14f, 0.1f, d);
    }

    private static float CrossMark(Vector2 q)
    {
        float d = MathF.Min(Segment(q, new(-0.36f, -0.36f), new(0.36f, 0.36f)), Segment(q, new(-0.36f, 0.36f), new(0.36f, -0.36f)));
        return TexturePainter.SmoothStep(0.14f, 0.1f, d);
    }

    /// <summary>From a texture coordinate to board units, (0, 0) in the middle.</summary>
    private static Vector2 ToBoard(Vector2 uv) => (uv - new Vector2(0.5f)) * Half * 2f;

    /// <summary>A dark outer edge, a light rim and the face inside.</summary>
    private static Color Framed(Vector2 p, Color face, Color rim, Color edge)
    {
        float inside = -TexturePainter.RoundedRect(p, Half, 0.55f);
        float rimShare = TexturePainter.SmoothStep(0.52f, 0.44f, inside);
        float edgeShare = TexturePainter.SmoothStep(0.16f, 0.1f, inside);
        return TexturePainter.Mix(TexturePainter.Mix(face, rim, rimShare), edge, edgeShare);
    }

    /// <summary>How much of a thin line repeating every <paramref name="period"/> covers <paramref name="value"/>.</summary>
    private static float Line(float value, float period, float halfWidth)
    {
        float d = MathF.Abs(value - (MathF.Round(value / period) * period));
        return TexturePainter.SmoothStep(halfWidth + 0.03f, halfWidth - 0.03f, d);
    }

    /// <summary>Check marks in tiles of 1.6 × 1.16 board units, laid out as the camera sees them (x to the right, y down on the screen).</summary>
    private static float CheckMark(Vector2 p)
    {
        var tile = new Vector2(1.6f, 1.1625f);
        var cell = p / tile;
        var local = new Vector2(1f - (cell.X - MathF.Floor(cell.X)), 1f - (cell.Y - MathF.Floor(cell.Y)));
        var q = local * tile;
        float d = MathF.Min(Segment(q, new(0.4f, 0.56f), new(0.64f, 0.82f)), Segment(q, new(0.64f, 0.82f), new(1.2f, 0.3f)));
        return TexturePainter.SmoothStep(0.1f, 0.06f, d);
    }

    /// <summary>Distance from a point to a segment.</summary>
    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }
}
