/*
 * Paints one frame of a break from a FactBreak that it only reads, layering sky, confetti, card,
 * label, corner and footer in that order. Motion is worked out from the break's elapsed time, so
 * the painter keeps no animation state of its own. Sizes are mostly fractions of the game area's
 * height, while the card, corner and skip button take their places from HostLayout. FactBreak
 * tests clicks against the same two button rectangles and the same CanSkip and CanClose flags, so
 * drawing and clicking must change together.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace QuizMob.Desktop;

/// <summary>
/// Draws a "Did you know?" break over the whole game area: a card with a fact from the question
/// bank, its picture above the sentence when the question has one, the countdown in the corner
/// that turns into the close button, and during a rewarded break's countdown the skip button.
/// </summary>
public sealed class FactBreakPainter
{
    private const int GradientBands = 64;
    private const int Confetti = 16;
    private const string Heading = "Did you know?";
    /// <summary>
    /// Shown in place of the sentence when the break has no fact, which happens when the question
    /// bank could not be read.
    /// </summary>
    private const string NoFact = "Every question in QuizMob has one right answer. Keep playing to meet them all!";
    private const string VideoLabel = "Reward break";
    private const string InterstitialLabel = "Short break";
    private const string WatchLine = "Read to the end for your reward";
    private const string EarnedLine = "Reward earned! Close to collect it.";
    private const string ClosableLine = "Close to carry on.";
    private const string SkipLabel = "Skip ›";

    /// <summary>
    /// Ready-made strings indexed by the seconds left, so the countdown builds no new string while
    /// it draws.
    /// </summary>
    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    private static readonly Color Ink = new(38, 48, 92);
    private static readonly Color Card = new(255, 253, 248);
    private static readonly Color Violet = new(112, 72, 220);
    private static readonly Color[] Palette =
    [
        new(236, 84, 84),
        new(66, 133, 234),
        new(246, 190, 48),
        new(76, 186, 110),
    ];

    private static readonly (Color Top, Color Bottom) VideoSky = (new Color(112, 72, 220), new Color(255, 122, 170));
    private static readonly (Color Top, Color Bottom) InterstitialSky = (new Color(28, 160, 170), new Color(66, 110, 234));

    private readonly ShapeDrawer _shapes;
    private readonly OverlayFonts _fonts;
    private readonly FactPictures _pictures;
    private readonly TextWrap _wrap = new();

    public FactBreakPainter(ShapeDrawer shapes, OverlayFonts fonts, FactPictures pictures)
    {
        _shapes = shapes;
        _fonts = fonts;
        _pictures = pictures;
    }

    public void Draw(FactBreak factBreak, int width, int height)
    {
        bool video = factBreak.Kind == BreakKind.Video;
        float t = factBreak.Elapsed;
        var sky = video ? VideoSky : InterstitialSky;
        // The sky goes first because it fills the whole area and would cover anything drawn before
        // it.
        _shapes.FillGradient(new Rectangle(0, 0, width, height), sky.Top, sky.Bottom, GradientBands);
        DrawConfetti(t, width, height);
        DrawCard(factBreak.Fact, width, height);
        DrawLabel(video ? VideoLabel : InterstitialLabel, width, height);
        DrawCorner(factBreak, width, height);
        DrawFooter(factBreak, width, height);
    }

    private void DrawConfetti(float t, int width, int height)
    {
        float piece = height * 0.018f;
        for (int i = 0; i < Confetti; i++)
        {
            // The index spreads the pieces across the width and shifts their sway. The 0.04 offset
            // is larger than the 0.03 sway, so the sum stays positive and the remainder never
            // turns negative.
            float x = ((i * 0.137f) + 0.04f + (0.03f * MathF.Sin((t * 1.3f) + i))) % 1f;
            // Pieces fall at 0.07, 0.14 or 0.21 of the height per second, by index modulo 3. The
            // result runs from -0.05 to 1.05, so the jump from bottom back to top happens outside
            // the area.
            float y = (((i * 0.291f) + (t * 0.07f * (1 + (i % 3)))) % 1.1f) - 0.05f;
            var centre = new Vector2(x * width, y * height);
            float angle = (t * (1.2f + (i % 4))) + i;
            _shapes.FillRotated(centre, new Vector2(piece, piece * 0.6f), angle, Palette[i % Palette.Length] * 0.9f);
        }
    }

    /// <summary>The card grows about its centre line to hold the heading, the picture and every line of the sentence.</summary>
    private void DrawCard(FactCard? fact, int width, int height)
    {
        var batch = _shapes.Batch;
        SpriteFontBase font = _fonts.Body;
        int padding = height / 40;
        var frame = LayoutPixels.Of(HostLayout.FactCard, width, height);
        // Wrapping comes before any drawing because the number of lines decides the card's height.
        var lines = _wrap.Lines(font, fact?.Sentence ?? NoFact, frame.Width - (2 * padding));
        // Null when the fact has no picture number or its file is missing; the card then leaves no
        // room for one. FactPictures owns the texture and disposes of it, so it must not be
        // disposed of here.
        var picture = fact?.Picture is int number ? _pictures.Get(number) : null;
        int pictureSide = picture == null ? 0 : (int)(height * 0.24f);
        int headingHeight = _fonts.Headline.LineHeight;
        int textHeight = lines.Count * font.LineHeight;
        // Three paddings in all, plus one under a picture. The drawing below uses one above the
        // heading and half of one after it, so at height 1200, with padding 30, 45 pixels stay
        // free under the last line.
        int cardHeight = padding + headingHeight + (picture == null ? 0 : pictureSide + padding) + textHeight + (2 * padding);
        // The card is centred on the layout's line, but its top never rises above the frame, so a
        // very tall card grows downwards only. The frame's own height is not used.
        int top = Math.Max(frame.Y, (int)(height * HostLayout.FactCardCentreY) - (cardHeight / 2));
        var card = new Rectangle(frame.X, top, frame.Width, cardHeight);
        int radius = height / 40;
        // The shadow is the same shape moved down by 1/120 of the height, 9 pixels at 1080, and
        // must be drawn before the card that covers the rest of it.
        _shapes.FillRounded(new Rectangle(card.X, card.Y + (height / 120), card.Width, card.Height), radius, Color.Black * 0.2f);
        _shapes.FillRounded(card, radius, Card);

        float centreX = width / 2f;
        // From here y is the top of the next item, and each block moves it on by its own height;
        // these steps must agree with the sum in cardHeight.
        int y = card.Y + padding;
        OverlayFonts.DrawCentred(batch, _fonts.Headline, Heading, new Vector2(centreX, y + (headingHeight / 2f)), Violet);
        y += headingHeight + (padding / 2);
        if (picture != null)
        {
            var place = new Rectangle((int)centreX - (pictureSide / 2), y, pictureSide, pictureSide);
            // A faint mat reaching 4 pixels beyond the picture on each side, drawn first so that
            // the picture lies on it.
            _shapes.FillRounded(new Rectangle(place.X - 4, place.Y - 4, place.Width + 8, place.Height + 8), radius / 2, Ink * 0.12f);
            batch.Draw(picture, place, Color.White);
            y += pictureSide + padding;
        }

        for (int i = 0; i < lines.Count; i++)
        {
            OverlayFonts.DrawCentred(batch, font, lines[i], new Vector2(centreX, y + (font.LineHeight / 2f)), Ink);
            y += font.LineHeight;
        }
    }
    private void DrawLabel(string label, int width, int height)
    {
        SpriteFontBase font = _fonts.Small;
        var size = font.MeasureString(label);
        int padding = height / 80;
        // The pill is as wide as the measured text plus a padding at either end, so a longer label
        // widens it to the right.
        var pill = new Rectangle((int)(width * 0.04f), (int)(height * 0.045f), (int)size.X + (2 * padding), font.LineHeight + padding);
        _shapes.FillRounded(pill, pill.Height / 2, Color.Black * 0.3f);
        OverlayFonts.DrawCentred(_shapes.Batch, font, label, pill.Center.ToVector2(), Color.White);
    }

    private void DrawCorner(FactBreak factBreak, int width, int height)
    {
        var corner = LayoutPixels.Of(HostLayout.CloseButton, width, height);
        // The smaller side is taken so that the disc stays round and inside the button's rectangle
        // whatever the area's proportions.
        int size = Math.Min(corner.Width, corner.Height);
        var disc = new Rectangle(corner.Center.X - (size / 2), corner.Center.Y - (size / 2), size, size);
        var centre = disc.Center.ToVector2();
        // Once the countdown is over, two crossed bars turned 45 degrees either way make the close
        // sign, and the return keeps the number from being drawn over it.
        if (factBreak.CanClose)
        {
            _shapes.FillRounded(disc, size / 2, Card);
            var bar = new Vector2(size * 0.55f, size * 0.12f);
            _shapes.FillRotated(centre, bar, MathF.PI / 4f, Ink);
            _shapes.FillRotated(centre, bar, -MathF.PI / 4f, Ink);
            return;
        }

        _shapes.FillRounded(disc, size / 2, Color.Black * 0.35f);
        // At least 2 pixels, so the ring does not vanish on a small disc; a disc of 70 gets 5. The
        // inner disc darkens the middle and leaves the ring lighter.
        int ring = Math.Max(2, size / 14);
        var inner = new Rectangle(disc.X + ring, disc.Y + ring, disc.Width - (2 * ring), disc.Height - (2 * ring));
        _shapes.FillRounded(inner, inner.Width / 2, Color.Black * 0.25f);
        // SecondsLeft rounds up, so 4.2 seconds to go shows 5. The clamp keeps the index inside
        // the ten digits, so a countdown above nine seconds would stand at 9 until it came down.
        OverlayFonts.DrawCentred(_shapes.Batch, _fonts.Number, Digits[Math.Clamp(factBreak.SecondsLeft, 0, 9)], centre, Color.White);
    }

    private void DrawFooter(FactBreak factBreak, int width, int height)
    {
        bool video = factBreak.Kind == BreakKind.Video;
        // A short break has no line while it counts down; a rewarded one changes from the watch
        // line to the earned line when it can be closed.
        string line = !factBreak.CanClose ? (video ? WatchLine : string.Empty) : (video ? EarnedLine : ClosableLine);
        if (line.Length > 0)
        {
            OverlayFonts.DrawCentred(_shapes.Batch, _fonts.Small, line, new Vector2(width / 2f, height * 0.74f), Color.White);
        }

        int barHeight = Math.Max(3, height / 160);
        // Elapsed goes on growing after the countdown, so the clamp holds the bar at full width.
        // At 2.5 of 5 seconds it covers half. Countdown is 5 or 3, so the division is never by
        // zero.
        float progress = Math.Clamp(factBreak.Elapsed / factBreak.Countdown, 0f, 1f);
        _shapes.Fill(new Rectangle(0, height - barHeight, width, barHeight), Color.Black * 0.3f);
        _shapes.Fill(new Rectangle(0, height - barHeight, (int)(width * progress), barHeight), Palette[2]);

        // True only during a rewarded break's countdown, the same condition under which FactBreak
        // accepts a click on this rectangle.
        if (factBreak.CanSkip)
        {
            var skip = LayoutPixels.Of(HostLayout.SkipButton, width, height);
            _shapes.FillRounded(skip, skip.Height / 2, Color.Black * 0.45f);
            OverlayFonts.DrawCentred(_shapes.Batch, _fonts.Body, SkipLabel, skip.Center.ToVector2(), Color.White);
        }
    }
}
