using FontStashSharp;
using Microsoft.Xna.Framework;
using QuizMob.Engine.Settings;

namespace QuizMob.Desktop;

/// <summary>
/// Draws what the desktop host shows over the game, inside the game area and in its pixels:
/// the banner band, the start-up cover, a "Did you know?" break, the toasts, the notice that progress cannot
/// be saved, and above everything the prompt that holds a quit which would lose progress. Once
/// the game has stopped on an error, the stop screen takes the whole area instead.
/// </summary>
public sealed class HostOverlay
{

    private static readonly Color Ink = new(38, 48, 92);
    private static readonly Color Gold = new(246, 190, 48);

    private readonly ShapeDrawer _shapes;
    private readonly OverlayFonts _fonts;
    private readonly FactBreakPainter _breakPainter;
    private readonly SaveNoticePainter _savePainter;
    private readonly StopScreenPainter _stopPainter;
    private readonly StartUpPainter _startUp;

    public HostOverlay(ShapeDrawer shapes, FontSystem fonts, FactPictures pictures)
    {
        _shapes = shapes;
        _fonts = new OverlayFonts(fonts);
        _breakPainter = new FactBreakPainter(shapes, _fonts, pictures);
        _savePainter = new SaveNoticePainter(shapes, _fonts);
        _stopPainter = new StopScreenPainter(shapes, _fonts);
        _startUp = new StartUpPainter(shapes, fonts);
    }

    /// <summary>Draws into the current viewport, which must be the game area.</summary>
    public void Draw(DesktopHostActivity host, SaveHealth? saves, QuitPrompt quitPrompt, int width, int height)
    {
        _fonts.Resize(height);
        _shapes.Begin();
        if (host.BannerShown)
        {
            DrawBanner(host.Banner, width, height);
        }

        if (host.CoverShown)
        {
            _startUp.Draw(host.CoverElapsed, width, height);
        }

        if (host.Break.IsShowing)
        {
            _breakPainter.Draw(host.Break, width, height);
        }

        if (host.Toasts.Current is string toast)
        {
            DrawToast(toast, host.Toasts.Opacity, width, height);
        }

        if (saves?.Notice is string notice)
        {
            _savePainter.DrawNotice(notice, width, height);
        }

        if (quitPrompt.IsShowing && saves != null)
        {
            _savePainter.DrawQuitPrompt(saves, width, height);
        }

        _shapes.End();
    }

    /// <summary>The start-up look, for the frames before the game draws anything of its own; into the current viewport, which must be the game area.</summary>
    public void DrawStartUp(float elapsed, int width, int height)
    {
        _shapes.Begin();
        _startUp.Draw(elapsed, width, height);
        _shapes.End();
    }

    /// <summary>Draws the stop screen into the current viewport, which must be the game area.</summary>
    public void DrawStopped(StopReport report, int width, int height)
    {
        _fonts.Resize(height);
        _shapes.Begin();
        _stopPainter.Draw(report, width, height);
        _shapes.End();
    }

    /// <summary>The level on the left, the tip in the rest of the band.</summary>
    private void DrawBanner(BannerBand banner, int width, int height)
    {
        var band = LayoutPixels.Of(HostLayout.Banner, width, height);
        _shapes.Fill(band, Ink);
        _shapes.Fill(new Rectangle(band.X, band.Y, band.Width, Math.Max(1, band.Height / 16)), Gold);

        var batch = _shapes.Batch;
        SpriteFontBase font = _fonts.Small;
        int padding = band.Height / 4;
        var progressSize = font.MeasureString(banner.Progress);
        var pill = new Rectangle(band.X + padding, band.Center.Y - (font.LineHeight / 2), (int)progressSize.X + (2 * padding), font.LineHeight);
        _shapes.FillRounded(pill, pill.Height / 2, Gold);
        OverlayFonts.DrawCentred(batch, font, banner.Progress, pill.Center.ToVector2(), Ink);
        float tipCentre = (pill.Right + band.Right) / 2f;
        OverlayFonts.DrawCentred(batch, font, banner.Tip, new Vector2(tipCentre, band.Center.Y), Color.White);
    }

    private void DrawToast(string text, float opacity, int width, int height)
    {
        // Text wider than 86% of the area drops to the small font. At 720 by 1280 the limit is 619
        // pixels; with 32 of padding on either side that makes a pill of 683, just inside the cap
        // of 684 set below.
        SpriteFontBase font = _fonts.Body.MeasureString(text).X <= width * 0.86f ? _fonts.Body : _fonts.Small;
        var size = font.MeasureString(text);
        int padX = height / 40;
        int padY = height / 110;
        int pillWidth = Math.Min(width - (width / 20), (int)size.X + (2 * padX));
        int pillHeight = font.LineHeight + (2 * padY);
        var centre = new Vector2(width / 2f, height * HostLayout.ToastCentreY);
        var pill = new Rectangle((int)centre.X - (pillWidth / 2), (int)centre.Y - (pillHeight / 2), pillWidth, pillHeight);
        // The toast's opacity scales both the pill and its text, so they fade together while the
        // pill stays at three quarters of the text's strength.
        _shapes.FillRounded(pill, pillHeight / 2, Color.Black * (0.75f * opacity));
        OverlayFonts.DrawCentred(_shapes.Batch, font, text, centre, Color.White * opacity);
    }
}
