/*
 * Paints the save-failure band and the quit prompt from rectangles in HostLayout, turned into
 * pixels for the current size on each call. Both public methods add to the batch that ShapeDrawer
 * owns, so its Begin must come before them and its End after. That batch draws in call order,
 * which is why shadows and backgrounds go in before the text. Wrapped lines and the prompt's
 * sentence are kept between frames and rebuilt only when their inputs change.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using QuizMob.Engine.Settings;

namespace QuizMob.Desktop;

/// <summary>
/// Draws what the host tells the player about saving: while the disk refuses their progress, a
/// band across the top with the notice; over everything, the prompt that holds a quit which would
/// lose changes.
/// </summary>
public sealed class SaveNoticePainter
{
    private const string PlayingOn = "You can play on: nothing is lost while the game runs, and it is saved as soon as the disk allows.";
    private const string QuitTitle = "Quit without saving?";
    private const string KeepPlayingLabel = "Keep playing";
    private const string QuitAnywayLabel = "Quit anyway";

    private static readonly Color Alert = new(196, 44, 52);
    private static readonly Color Ink = new(38, 48, 92);
    private static readonly Color Card = new(255, 253, 248);
    private static readonly Color Green = new(76, 186, 110);

    private readonly ShapeDrawer _shapes;
    private readonly OverlayFonts _fonts;
    /// <summary>
    /// Each message has its own wrapper because a TextWrap remembers one text and returns its own
    /// list: a shared one would wrap again on each call, and the two lists DrawNotice holds
    /// together would be the same list.
    /// </summary>
    private readonly TextWrap _notice = new();
    private readonly TextWrap _playingOn = new();
    private readonly TextWrap _quitBody = new();
    private string? _bodyNotice;
    private int _bodyChanges = -1;
    private string _body = string.Empty;

    public SaveNoticePainter(ShapeDrawer shapes, OverlayFonts fonts)
    {
        _shapes = shapes;
        _fonts = fonts;
    }

    public void DrawNotice(string notice, int width, int height)
    {
        var area = LayoutPixels.Of(HostLayout.SaveNotice, width, height);
        int padding = height / 90;
        var font = _fonts.Small;
        float textWidth = area.Width - (2 * padding);
        var noticeLines = _notice.Lines(font, notice, textWidth);
        var playingOnLines = _playingOn.Lines(font, PlayingOn, textWidth);
        int lineHeight = font.LineHeight;
        // The band grows with the wrapped lines; only the position and width of the layout area
        // are used. With a height of 720 the padding is 8, so three lines give 16 + 3 line heights
        // + 4, the last 4 being the gap between the two messages.
        int bandHeight = (2 * padding) + ((noticeLines.Count + playingOnLines.Count) * lineHeight) + (padding / 2);
        var band = new Rectangle(area.X, area.Y, area.Width, bandHeight);
        _shapes.FillRounded(new Rectangle(band.X, band.Y + (height / 200), band.Width, band.Height), padding, Color.Black * 0.25f);
        _shapes.FillRounded(band, padding, Alert);

        float y = band.Y + padding;
        y = DrawLines(font, noticeLines, band.X + padding, y, Color.White);
        DrawLines(font, playingOnLines, band.X + padding, y + (padding / 2), Color.White * 0.85f);
    }

    public void DrawQuitPrompt(SaveHealth health, int width, int height)
    {
        _shapes.Fill(new Rectangle(0, 0, width, height), Color.Black * 0.55f);
        var card = LayoutPixels.Of(HostLayout.QuitCard, width, height);
        int radius = height / 40;
        _shapes.FillRounded(new Rectangle(card.X, card.Y + (height / 120), card.Width, card.Height), radius, Color.Black * 0.2f);
        _shapes.FillRounded(card, radius, Card);

        var batch = _shapes.Batch;
        int padding = height / 40;
        OverlayFonts.DrawCentred(batch, _fonts.Body, QuitTitle, new Vector2(width / 2f, card.Y + padding + (_fonts.Body.LineHeight / 2f)), Alert);
        var keepPlaying = LayoutPixels.Of(HostLayout.KeepPlayingButton, width, height);
        var lines = _quitBody.Lines(_fonts.Small, Body(health), card.Width - (2 * padding));
        // The text stands in the middle of the room between the title and the buttons.
        float roomTop = card.Y + padding + _fonts.Body.LineHeight;
        float textHeight = lines.Count * _fonts.Small.LineHeight;
        // Centres the text but never starts it above the room. With room from 300 to 500, text 120
        // high starts at 340; text 240 high would start at 280, over the title, so it starts at
        // 300 and runs on downwards.
        DrawLines(_fonts.Small, lines, card.X + padding, MathF.Max(roomTop, ((roomTop + keepPlaying.Y) / 2f) - (textHeight / 2f)), Ink);

        DrawButton(keepPlaying, KeepPlayingLabel, Green, Color.White);
        DrawButton(LayoutPixels.Of(HostLayout.QuitAnywayButton, width, height), QuitAnywayLabel, Alert, Color.White);
    }

    /// <summary>The prompt's text, made again only when the notice or the count of changes differs.</summary>
    private string Body(SaveHealth health)
    {
        // Handing back the same string instance matters beyond saving the formatting: TextWrap
        // compares text by reference, so a new string each frame would be measured and wrapped
        // each frame.
        if (!ReferenceEquals(health.Notice, _bodyNotice) || health.UnsavedChanges != _bodyChanges)
        {
            _bodyNotice = health.Notice;
            _bodyChanges = health.UnsavedChanges;
            string changes = _bodyChanges == 1 ? "1 change to your progress is" : $"{_bodyChanges} changes to your progress are";
            _body = $"{_bodyNotice} If you quit now, {changes} lost.";
        }

        return _body;
    }

    /// <summary>
    /// Returns the y just below the last line, or the given top when there are no lines, so a
    /// caller can stack the next block. Only the drawn position is rounded to whole pixels.
    /// </summary>
    private float DrawLines(SpriteFontBase font, IReadOnlyList<string> lines, float left, float top, Color color)
    {
        for (int i = 0; i < lines.Count; i++)
        {
            font.DrawText(_shapes.Batch, lines[i], new Vector2(MathF.Round(left), MathF.Round(top)), color);
            top += font.LineHeight;
        }

        return top;
    }

    private void DrawButton(Rectangle area, string label, Color fill, Color text)
    {
        _shapes.FillRounded(area, area.Height / 2, fill);
        OverlayFonts.DrawCentred(_shapes.Batch, _fonts.Small, label, area.Center.ToVector2(), text);
    }
}
