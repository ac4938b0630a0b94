/*
 * Appends a shared run of sprites to the set it is given: a white square, buttons, icons, effects
 * and bar parts. Nothing is drawn at this point, as each entry only stores a size and a delegate,
 * which AtlasPainter calls later with the canvas moved to the sprite's place. The set keeps the
 * order of the chain, and ShelfPacker restores its input order for the index after packing.
 */
using QuizMob.ArtGen.Atlases.Art;
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases;

/// <summary>
/// Sprites that both the UI atlas and the store atlas carry under the same names, so a screen finds
/// its icons, buttons and effects in whichever atlas it draws from. The blue, green and grey
/// buttons are here; the UI atlas adds the other colours.
/// </summary>
public static class CommonSprites
{
    public const int WhiteSize = 8;
    /// <summary>
    /// Both button sizes go to the painter and to ButtonArt.Border alike, so the picture and its
    /// slice border are worked out from the same numbers.
    /// </summary>
    public const int ButtonWidth = 280;
    public const int ButtonHeight = 110;

    /// <summary>
    /// Changes and returns the same set, so a caller can go on chaining. Names must stay unique
    /// within an atlas, because ShelfPacker.Pack builds a dictionary by name and throws on a
    /// duplicate. Slice borders are given as left, bottom, right, top: bar_frame, at 220 by 44 with
    /// 22, 22, 22, 20, keeps a stretchable middle of 176 by 2 pixels.
    /// </summary>
    public static SpriteSet AddTo(SpriteSet set) => set
        .Add("white", WhiteSize, WhiteSize, White)
        .AddButtonPair("conmon_btn_blue", "conmon_btn_blue0", ButtonWidth, ButtonHeight, Palette.Blue)
        .AddButtonPair("conmon_btn_green", "conmon_btn_green0", ButtonWidth, ButtonHeight, Palette.Green)
        .AddSliced("conmon_btn_grey", ButtonWidth, ButtonHeight, ButtonArt.Border(ButtonWidth, ButtonHeight), (c, b) => ButtonArt.Paint(c, ButtonWidth, ButtonHeight, Palette.Grey))
        .Add("icon_coin", 72, 72, CurrencyArt.Coin)
        .Add("icon_gem", 72, 72, CurrencyArt.Gem)
        .Add("icon_token", 72, 72, CurrencyArt.Token)
        .Add("icon_star", 72, 72, SymbolArt.Star)
        .Add("icon_star_empty", 72, 72, SymbolArt.EmptyStar)
        .Add("icon_heart", 72, 72, (c, b) => SymbolArt.Heart(c, b, Palette.Red))
        .Add("icon_skip", 80, 80, (c, b) => PropArt.RewardBadge(c, b, Palette.Blue, (cc, g) => PropArt.SkipGlyph(cc, g, Palette.Blue.Lip)))
        .Add("icon_rally", 80, 80, (c, b) => PropArt.RewardBadge(c, b, Palette.Orange, (cc, g) => PropArt.RallyGlyph(cc, g, Palette.Orange.Lip)))
        .Add("icon_hint", 80, 80, (c, b) => PropArt.RewardBadge(c, b, Palette.Green, PropArt.HintGlyph))
        .Add("icon_lock", 72, 72, SymbolArt.Lock)
        .Add("icon_ad", 84, 56, (c, b) => SymbolArt.VideoCamera(c, b, Palette.Blue.Bottom))
        .Add("icon_close", 80, 80, BadgeArt.Close)
        .Add("icon_back", 80, 80, BadgeArt.Back)
        .Add("icon_check", 80, 80, BadgeArt.Check)
        .Add("icon_plus", 64, 64, BadgeArt.Plus)
        .Add("icon_settings", 80, 80, BadgeArt.Settings)
        .Add("icon_sound", 80, 80, (c, b) => BadgeArt.Sound(c, b, true))
        .Add("icon_sound_off", 80, 80, (c, b) => BadgeArt.Sound(c, b, false))
        .Add("icon_vibration", 80, 80, (c, b) => BadgeArt.Vibration(c, b, true))
        .Add("icon_vibration_off", 80, 80, (c, b) => BadgeArt.Vibration(c, b, false))
        .Add("finger", 120, 120, GuideArt.Finger)
        .Add("arrow", 90, 110, GuideArt.Arrow)
        .Add("ripple", 120, 120, GuideArt.Ripple)
        .Add("red_dot", 40, 40, (c, b) => EffectArt.RedDot(c, b, false))
        .Add("glow", 128, 128, (c, b) => EffectArt.Glow(c, b, Ink.Hex(0xFFE45E)))
        .Add("rays", 256, 256, (c, b) => EffectArt.Rays(c, b, Ink.Hex(0xFFF3A0)))
        .Add("sweep", 48, 128, EffectArt.Sweep)
        .Add("sparkle", 48, 48, (c, b) => CurrencyArt.Sparkle(c, b.MidX, b.MidY, 22f))
        .AddSliced("bar_frame", 220, 44, new SliceBorder(22, 22, 22, 20), ProgressBarArt.Frame)
        .AddSliced("bar_fill", 200, 28, new SliceBorder(14, 13, 14, 13), ProgressBarArt.Fill);

    /// <summary>
    /// Fills the box to its edges with opaque white, leaving no clear margin that would show when
    /// the square is stretched.
    /// </summary>
    private static void White(SKCanvas canvas, SKRect box)
    {
        using var paint = new SKPaint { Color = SKColors.White };
        canvas.DrawRect(box, paint);
    }
}
