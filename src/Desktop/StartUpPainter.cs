using FontStashSharp;
using Microsoft.Xna.Framework;

namespace QuizMob.Desktop;

/// <summary>
/// The one look of the start-up: the sky, the golden-and-white title, the tagline and the bar
/// near the bottom, placed as the game's own loading screens place them, so the window's first
/// frames, the host's cover and the boot scene's bar follow each other without a change of style.
/// Until the game draws its bar, the frame here is empty and a glint runs along it.
/// </summary>
public sealed class StartUpPainter
{
    private const float ReferenceHeight = 1280f;
    private const string Quiz = "Quiz";
    private const string Mob = "Mob";
    private const string Tagline = "Bet your crowd on the right answer!";
    private const string Caption = "Loading…";

    // The game's loading layout, in reference pixels from the screen's middle (title, tagline) and
    // from its bottom (bar, caption).
    private const float TitleAbove = 190f;
    private const float TaglineAbove = 60f;
    private const float BarAboveBottom = 260f;
    private const float CaptionAboveBottom = 200f;
    private static readonly Vector2 BarSize = new(520f, 56f);

    private static readonly Color Sky = new(0x5C, 0xC8, 0xF2);
    private static readonly Color Gold = new(0xFF, 0xD2, 0x3F);
    private static readonly Color Shade = new Color(13, 15, 38) * 0.35f;
    private static readonly Color BarFrame = new(0x2B, 0x30, 0x5C);

    private readonly ShapeDrawer _shapes;
    private readonly FontSystem _fonts;
    private int _height = -1;
    private SpriteFontBase _title = null!;
    private SpriteFontBase _tagline = null!;
    private SpriteFontBase _caption = null!;

    public StartUpPainter(ShapeDrawer shapes, FontSystem fonts)
    {
        _shapes = shapes;
        _fonts = fonts;
    }

    /// <summary>Draws into a game area of the given size, inside a begun batch of the shape drawer.</summary>
    public void Draw(float elapsed, int width, int height)
    {
        Resize(height);
        float unit = height / ReferenceHeight;
        _shapes.Fill(new Rectangle(0, 0, width, height), Sky);

        var batch = _shapes.Batch;
        float middle = height / 2f;
        float quizWidth = _title.MeasureString(Quiz).X;
        float titleLeft = (width - quizWidth - _title.MeasureString(Mob).X) / 2f;
        float titleTop = MathF.Round(middle - (TitleAbove * unit) - (_title.LineHeight / 2f));
        var shadow = new Vector2(0f, MathF.Max(1f, 3f * unit));
        _title.DrawText(batch, Quiz + Mob, new Vector2(titleLeft, titleTop) + shadow, Shade);
        _title.DrawText(batch, Quiz, new Vector2(titleLeft, titleTop), Gold);
        _title.DrawText(batch, Mob, new Vector2(titleLeft + quizWidth, titleTop), Color.White);
        OverlayFonts.DrawCentred(batch, _tagline, Tagline, new Vector2(width / 2f, middle - (TaglineAbove * unit)) + shadow, Shade);
        OverlayFonts.DrawCentred(batch, _tagline, Tagline, new Vector2(width / 2f, middle - (TaglineAbove * unit)), Color.White);

        var bar = new Rectangle(
            (int)MathF.Round((width - (BarSize.X * unit)) / 2f),
            (int)MathF.Round(height - ((BarAboveBottom + (BarSize.Y / 2f)) * unit)),
            (int)MathF.Round(BarSize.X * unit),
            (int)MathF.Round(BarSize.Y * unit));
        _shapes.FillRounded(bar, bar.Height / 2, Color.White);
        var inner = bar;
        inner.Inflate(-Math.Max(1, (int)(3f * unit)), -Math.Max(1, (int)(3f * unit)));
        _shapes.FillRounded(inner, inner.Height / 2, BarFrame);
        float glint = (elapsed * 0.8f) % 1f;
        int glintWidth = inner.Height * 2;
        var runner = new Rectangle(inner.X + (int)((inner.Width - glintWidth) * glint), inner.Y + (inner.Height / 4), glintWidth, inner.Height / 2);
        _shapes.FillRounded(runner, runner.Height / 2, Color.White * 0.25f);
        OverlayFonts.DrawCentred(batch, _caption, Caption, new Vector2(width / 2f, height - (CaptionAboveBottom * unit)), Color.White);
    }

    private void Resize(int height)
    {
        if (height == _height)
        {
            return;
        }

        _height = height;
        float unit = height / ReferenceHeight;
        _title = _fonts.GetFont(MathF.Max(8f, MathF.Round(150f * unit)));
        _tagline = _fonts.GetFont(MathF.Max(8f, MathF.Round(38f * unit)));
        _caption = _fonts.GetFont(MathF.Max(8f, MathF.Round(32f * unit)));
    }
}
