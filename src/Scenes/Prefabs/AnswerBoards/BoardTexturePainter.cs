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
    private static readonly Color Green = new(0.16f, 0.68f, 0.26f);
    private static readonly Color GreenGlow = new(0.5f, 0.94f, 0.45f);
    private static readonly Color GreenDark = new(0.08f, 0.46f, 0.16f);
    private static readonly Color Red = new(0.78f, 0.27f, 0.28f);
    private static readonly Color Grey = new(0.55f, 0.5f, 0.52f);
    private static readonly Color RedDark = new(0.4f, 0.13f, 0.15f);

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

    /// <summary>Bright green glowing from the middle, with faint check marks in rows.</summary>
    public static Texture Right(string name, ThemePalette palette) => TexturePainter.Paint(name, Width, Height, uv =>
    {
        var p = ToBoard(uv);
        float centre = 1f - Math.Clamp((p / Half).Length() / 1.2f, 0f, 1f);
        var face = TexturePainter.Mix(Green, GreenGlow, centre * centre * 0.6f);
        face = TexturePainter.Over(face, Color.White.WithAlpha(0.18f), CheckMark(p));
        return Framed(p, face, TexturePainter.Mix(GreenGlow, palette.BoardLight, 0.2f), GreenDark);
    });

    /// <summary>Red fading to grey, crossed by a hatch both ways.</summary>
    public static Texture Wrong(string name, ThemePalette palette) => TexturePainter.Paint(name, Width, Height, uv =>
    {
        var p = ToBoard(uv);
        var face = TexturePainter.Mix(Red, Grey, 0.35f + (0.35f * MathF.Abs(p.X / Half.X)));
        float hatch = MathF.Max(Line(p.X + p.Y, 1.1f, 0.09f), Line(p.X - p.Y, 1.1f, 0.09f));
        face = TexturePainter.Over(face, RedDark.WithAlpha(0.35f), hatch);
        return Framed(p, face, TexturePainter.Mix(Grey, palette.BoardLight, 0.2f), RedDark);
    });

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
