/*
 * Paints the whole area from a StopReport: a gradient, then the headline, the details and a
 * closing line down one left-aligned column. It draws through the ShapeDrawer's batch, which the
 * caller must have begun. Headline and details have separate wrappers, so each keeps its lines
 * from frame to frame.
 */
using Microsoft.Xna.Framework;

namespace QuizMob.Desktop;

/// <summary>Draws the game area once the game has stopped on an error: what stopped it and where the details are.</summary>
public sealed class StopScreenPainter
{
    private const int GradientBands = 48;
    private const string CloseLine = "Close the window to quit.";

    private static readonly Color Top = new(52, 58, 84);
    private static readonly Color Bottom = new(24, 26, 38);

    private readonly ShapeDrawer _shapes;
    private readonly OverlayFonts _fonts;
    private readonly TextWrap _headline = new();
    private readonly TextWrap _details = new();

    public StopScreenPainter(ShapeDrawer shapes, OverlayFonts fonts)
    {
        _shapes = shapes;
        _fonts = fonts;
    }

    public void Draw(StopReport report, int width, int height)
    {
        _shapes.FillGradient(new Rectangle(0, 0, width, height), Top, Bottom, GradientBands);
        float left = width * 0.08f;
        float textWidth = width * 0.84f;
        // A single running y places all the text, so a headline or details that wrap to more lines
        // push down what follows.
        float y = height * 0.36f;
        var batch = _shapes.Batch;
        foreach (var line in _headline.Lines(_fonts.Body, report.Headline, textWidth))
        {
            _fonts.Body.DrawText(batch, line, new Vector2(MathF.Round(left), MathF.Round(y)), Color.White);
            y += _fonts.Body.LineHeight;
        }

        // The loop has already moved y below the headline, so this leaves one small line blank.
        y += _fonts.Small.LineHeight;
        foreach (var line in _details.Lines(_fonts.Small, report.Details, textWidth))
        {
            _fonts.Small.DrawText(batch, line, new Vector2(MathF.Round(left), MathF.Round(y)), Color.White * 0.85f);
            y += _fonts.Small.LineHeight;
        }

        y += _fonts.Small.LineHeight;
        _fonts.Small.DrawText(batch, CloseLine, new Vector2(MathF.Round(left), MathF.Round(y)), Color.White * 0.7f);
    }
}
