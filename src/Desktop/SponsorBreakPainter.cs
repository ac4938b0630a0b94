/*
 * Paints one frame of a break purely from the SponsorBreak's kind and elapsed time, so nothing
 * here has to be advanced or reset between breaks. Draw lays down the sky, confetti, card, label,
 * corner and footer in that order, each over the last, through the ShapeDrawer's batch, which must
 * already have begun. The corner and footer ask the same CanClose and CanSkip that decide which
 * button answers a click, so a button is seen just when it works. Sizes come from the width and
 * height passed in, mostly from the height.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;

namespace QuizMob.Desktop;

/// <summary>
/// Draws a sponsor break over the whole game area: a cheerful fake sponsor, QuizMob Club, with
/// confetti and bouncing balls, the countdown in the corner that turns into the close button,
/// and during a video's countdown the skip button.
/// </summary>
public sealed class SponsorBreakPainter
{
    private const int GradientBands = 64;
    private const int Confetti = 16;
    private const string Sponsor = "Sponsored by";
    private const string SponsorName = "QuizMob Club";
    private const string VideoTagline = "Quizzes, crowds and prizes!";
    private const string InterstitialHeading = "A word from";
    private const string InterstitialTagline = "Thanks for playing!";
    private const string VideoLabel = "Sponsor break";
    private const string InterstitialLabel = "Advert";
    private const string WatchLine = "Watch to the end for your reward";
    private const string EarnedLine = "Reward earned! Close to collect it.";
    private const string ClosableLine = "Close to carry on.";
    private const string SkipLabel = "Skip ›";

    /// <summary>
    /// Ready-made strings, so showing the countdown creates no new text each frame.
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

    public SponsorBreakPainter(ShapeDrawer shapes, OverlayFonts fonts)
    {
        _shapes = shapes;
        _fonts = fonts;
    }

    /// <summary>
    /// Call it only while a break is showing: any kind other than Video, None included, is painted
    /// as an interstitial.
    /// </summary>
    public void Draw(SponsorBreak sponsorBreak, int width, int height)
    {
        bool video = sponsorBreak.Kind == BreakKind.Video;
        float t = sponsorBreak.Elapsed;
        var sky = video ? VideoSky : InterstitialSky;
        _shapes.FillGradient(new Rectangle(0, 0, width, height), sky.Top, sky.Bottom, GradientBands);
        DrawConfetti(t, width, height);
        DrawCard(video, t, width, height);
        DrawLabel(video ? VideoLabel : InterstitialLabel, width, height);
        DrawCorner(sponsorBreak, width, height);
        DrawFooter(sponsorBreak, width, height);
    }

    private void DrawConfetti(float t, int width, int height)
    {
        float piece = height * 0.018f;
        for (int i = 0; i < Confetti; i++)
        {
            // Spreads the pieces across the width and sways each by 0.03 either way, out of step
            // by its index. The smallest sum is 0.01, for piece 0, so the remainder is never
            // negative.
            float x = ((i * 0.137f) + 0.04f + (0.03f * MathF.Sin((t * 1.3f) + i))) % 1f;
            // Falls at 0.07, 0.14 or 0.21 of the height a second, depending on the index. The
            // remainder runs from 0 to 1.1 and is shifted to -0.05 to 1.05, so a piece jumps back
            // to the top while it is wholly out of sight.
            float y = (((i * 0.291f) + (t * 0.07f * (1 + (i % 3)))) % 1.1f) - 0.05f;
            var centre = new Vector2(x * width, y * height);
            float angle = (t * (1.2f + (i % 4))) + i;
            _shapes.FillRotated(centre, new Vector2(piece, piece * 0.6f), angle, Palette[i % Palette.Length] * 0.9f);
        }
    }

    private void DrawCard(bool video, float t, int width, int height)
    {
        // The card is 0.38 of the height, and what it holds is placed by fractions of the same
        // height: headings centred 0.055 and 0.115 below its top, the balls' floor at 0.27 and the
        // tagline at 0.335. Changing the card's height means checking these too.
        var card = LayoutPixels.Of(new System.Drawing.RectangleF(0.08f, 0.27f, 0.84f, 0.38f), width, height);
        int radius = height / 40;
        _shapes.FillRounded(new Rectangle(card.X, card.Y + (height / 120), card.Width, card.Height), radius, Color.Black * 0.2f);
        _shapes.FillRounded(card, radius, Card);

        var batch = _shapes.Batch;
        float centreX = width / 2f;
        OverlayFonts.DrawCentred(batch, _fonts.Body, video ? Sponsor : InterstitialHeading, new Vector2(centreX, card.Y + (height * 0.055f)), Ink);
        OverlayFonts.DrawCentred(batch, _fonts.Headline, SponsorName, new Vector2(centreX, card.Y + (height * 0.115f)), Violet);
        DrawBouncingBalls(t, card, height);
        OverlayFonts.DrawCentred(batch, _fonts.Small, video ? VideoTagline : InterstitialTagline, new Vector2(centreX, card.Bottom - (height * 0.045f)), Ink);
    }

    private void DrawBouncingBalls(float t, Rectangle card, int height)
    {
        int ball = height / 22;
        int gap = ball / 2;
        // Four balls and three gaps: at a height of 880 a ball is 40 and a gap 20, so the row is
        // 220 wide and starts 110 left of the card's centre.
        int rowWidth = (Palette.Length * ball) + ((Palette.Length - 1) * gap);
        int left = card.Center.X - (rowWidth / 2);
        int floor = card.Y + (int)(height * 0.27f);
        for (int i = 0; i < Palette.Length; i++)
        {
            // The absolute sine goes from 0 on the floor to 1 at the top and turns sharply at 0,
            // which reads as a bounce, about one a second. The 0.7 step per ball sends the hops
            // along the row as a wave.
            float hop = MathF.Abs(MathF.Sin((t * 3.2f) + (i * 0.7f)));
            int top = floor - ball - (int)(hop * height * 0.05f);
            int x = left + (i * (ball + gap));
            // The shadow narrows as the ball rises, to 60% at the top: a ball of 40 has a shadow
            // from 40 down to 24, kept centred beneath it.
            int shadow = (int)(ball * (1f - (0.4f * hop)));
            _shapes.FillRounded(new Rectangle(x + ((ball - shadow) / 2), floor - (ball / 8), shadow, ball / 4), ball / 8, Ink * 0.15f);
            _shapes.FillRounded(new Rectangle(x, top, ball, ball), ball / 2, Palette[i]);
        }
    }

    private void DrawLabel(string label, int width, int height)
    {
        SpriteFontBase font = _fonts.Small;
        var size = font.MeasureString(label);
        int padding = height / 80;
        var pill = new Rectangle((int)(width * 0.04f), (int)(height * 0.045f), (int)size.X + (2 * padding), font.LineHeight + padding);
        _shapes.FillRounded(pill, pill.Height / 2, Color.Black * 0.3f);
        OverlayFonts.DrawCentred(_shapes.Batch, font, label, pill.Center.ToVector2(), Color.White);
    }

    private void DrawCorner(SponsorBreak sponsorBreak, int width, int height)
    {
        var corner = LayoutPixels.Of(HostLayout.CloseButton, width, height);
        // The largest centred square in the button's area keeps the disc round whatever the area's
        // shape; clicks are still tested against the whole area.
        int size = Math.Min(corner.Width, corner.Height);
        var disc = new Rectangle(corner.Center.X - (size / 2), corner.Center.Y - (size / 2), size, size);
        var centre = disc.Center.ToVector2();
        if (sponsorBreak.CanClose)
        {
            _shapes.FillRounded(disc, size / 2, Card);
            var bar = new Vector2(size * 0.55f, size * 0.12f);
            _shapes.FillRotated(centre, bar, MathF.PI / 4f, Ink);
            _shapes.FillRotated(centre, bar, -MathF.PI / 4f, Ink);
            return;
        }

        _shapes.FillRounded(disc, size / 2, Color.Black * 0.35f);
        // The inner disc darkens the middle of the outer one, from 35% to about 51% black, and the
        // uncovered edge is left as a lighter ring at least 2 pixels wide.
        int ring = Math.Max(2, size / 14);
        var inner = new Rectangle(disc.X + ring, disc.Y + ring, disc.Width - (2 * ring), disc.Height - (2 * ring));
        _shapes.FillRounded(inner, inner.Width / 2, Color.Black * 0.25f);
        // SecondsLeft rounds up, so a video shows 5 at the start and 1 at 4.2 seconds. The clamp
        // keeps the index inside Digits should a countdown ever be longer than 9 seconds.
        OverlayFonts.DrawCentred(_shapes.Batch, _fonts.Number, Digits[Math.Clamp(sponsorBreak.SecondsLeft, 0, 9)], centre, Color.White);
    }

    private void DrawFooter(SponsorBreak sponsorBreak, int width, int height)
    {
        bool video = sponsorBreak.Kind == BreakKind.Video;
        // An interstitial has no line during its countdown; the empty string makes the drawing
        // below be skipped.
        string line = !sponsorBreak.CanClose ? (video ? WatchLine : string.Empty) : (video ? EarnedLine : ClosableLine);
        if (line.Length > 0)
        {
            OverlayFonts.DrawCentred(_shapes.Batch, _fonts.Small, line, new Vector2(width / 2f, height * 0.74f), Color.White);
        }

        int barHeight = Math.Max(3, height / 160);
        // Elapsed keeps growing until the break ends, so the clamp holds the bar at full width
        // once the countdown is over. It fills at the moment the close button appears: 2.5 seconds
        // into a video's 5 it is half full.
        float progress = Math.Clamp(sponsorBreak.Elapsed / sponsorBreak.Countdown, 0f, 1f);
        _shapes.Fill(new Rectangle(0, height - barHeight, width, barHeight), Color.Black * 0.3f);
        _shapes.Fill(new Rectangle(0, height - barHeight, (int)(width * progress), barHeight), Palette[2]);

        if (sponsorBreak.CanSkip)
        {
            var skip = LayoutPixels.Of(HostLayout.SkipButton, width, height);
            _shapes.FillRounded(skip, skip.Height / 2, Color.Black * 0.45f);
            OverlayFonts.DrawCentred(_shapes.Batch, _fonts.Body, SkipLabel, skip.Center.ToVector2(), Color.White);
        }
    }
}
