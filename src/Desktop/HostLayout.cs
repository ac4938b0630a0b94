using System.Drawing;

namespace QuizMob.Desktop;

/// <summary>
/// Where the host's pieces sit, in normalised game-area coordinates ((0, 0) top left, (1, 1)
/// bottom right), so the hit tests and the drawing share one set of rectangles.
/// </summary>
public static class HostLayout
{
    /// <summary>
    /// 50 density-independent pixels at the density the desktop reports (2, as a 1280-pixel-high
    /// phone screen), that is 100 of the game area's 1280 reference pixels.
    /// </summary>
    public const float BannerHeight = 100f / 1280f;

    public static readonly RectangleF Banner = new(0f, 1f - BannerHeight, 1f, BannerHeight);

    /// <summary>The corner where the countdown runs and the close button then appears.</summary>
    public static readonly RectangleF CloseButton = new(0.84f, 0.03f, 0.12f, 0.0675f);

    /// <summary>The fact card's width and highest top; its height follows its picture and the lines of its sentence.</summary>
    public static readonly RectangleF FactCard = new(0.07f, 0.13f, 0.86f, 0f);

    /// <summary>The height the fact card is centred on.</summary>
    public const float FactCardCentreY = 0.42f;

    public static readonly RectangleF SkipButton = new(0.6f, 0.845f, 0.34f, 0.07f);

    /// <summary>Height of the toasts' centre line, above the banner.</summary>
    public const float ToastCentreY = 0.82f;

    /// <summary>Where the notice that progress cannot be saved starts: across the top, over the game.</summary>
    public static readonly RectangleF SaveNotice = new(0.03f, 0.012f, 0.94f, 0f);

    /// <summary>The card asking whether to quit without the progress that could not be saved.</summary>
    public static readonly RectangleF QuitCard = new(0.07f, 0.3f, 0.86f, 0.33f);

    public static readonly RectangleF KeepPlayingButton = new(0.12f, 0.535f, 0.36f, 0.065f);

    public static readonly RectangleF QuitAnywayButton = new(0.52f, 0.535f, 0.36f, 0.065f);
}
