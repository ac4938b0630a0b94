using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace QuizMob.Desktop;

/// <summary>
/// The host overlay's text sizes for the current game-area height. Each is asked for at the
/// size it is drawn at, because a font scaled while drawing comes out blurred.
/// </summary>
public sealed class OverlayFonts
{
    private readonly FontSystem _fonts;
    private int _height = -1;

    public OverlayFonts(FontSystem fonts)
    {
        _fonts = fonts;
        Resize(1280);
    }

    public SpriteFontBase Headline { get; private set; } = null!;

    public SpriteFontBase Body { get; private set; } = null!;

    public SpriteFontBase Small { get; private set; } = null!;

    public SpriteFontBase Number { get; private set; } = null!;

    /// <summary>Picks the sizes for a game area this many pixels high; sizes follow the 1280-pixel reference.</summary>
    public void Resize(int height)
    {
        if (height == _height || height <= 0)
        {
            return;
        }

        _height = height;
        Headline = _fonts.GetFont(Size(64));
        Body = _fonts.GetFont(Size(38));
        Small = _fonts.GetFont(Size(28));
        Number = _fonts.GetFont(Size(44));
    }

    /// <summary>Draws one line with the middle of its line box at <paramref name="centre"/>.</summary>
    public static void DrawCentred(SpriteBatch batch, SpriteFontBase font, string text, Vector2 centre, Color color)
    {
        var size = font.MeasureString(text);
        var topLeft = new Vector2(MathF.Round(centre.X - (size.X / 2f)), MathF.Round(centre.Y - (font.LineHeight / 2f)));
        font.DrawText(batch, text, topLeft, color);
    }

    private float Size(float referencePixels) => MathF.Max(8f, MathF.Round(referencePixels * _height / 1280f));
}
