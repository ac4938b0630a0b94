/*
 * Collects the sprites for the playing and selection screens, mostly as names and sizes tied to
 * painters from the art classes. All passes one SpriteSet through the helpers, which add to it in
 * place, then adds the common sprites and four more button colours. PropButtons builds names from
 * a prop's name, and PlayTriangle is the one painter drawn here from raw shapes. Sizes repeated
 * inside a lambda have to match the size the sprite is registered with.
 */
using QuizMob.ArtGen.Atlases.Art;
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases;

/// <summary>The UI atlas: the level HUD, the tutorial, the currency bar, the select screen and the level paths.</summary>
public static class UiAtlasSprites
{
    /// <summary>
    /// These three hues tell the upgrade tiles apart: crowd paints ls_rise_btm1, value ls_rise_btm2
    /// and offline ls_rise_btm3.
    /// </summary>
    private static readonly Hue CrowdHue = Palette.Blue;
    private static readonly Hue ValueHue = Palette.Green;
    private static readonly Hue OfflineHue = Palette.Purple;

    public static IReadOnlyList<SpriteArt> All()
    {
        var set = new SpriteSet();
        Hud(set);
        Tutorial(set);
        CurrencyBar(set);
        Select(set);
        // The four extra pairs use the width and height constants of CommonSprites, so they follow
        // any change of the common button size. The chain's result is dropped and set.Sprites is
        // read afterwards, which relies on AddTo handing back the set it was given.
        CommonSprites.AddTo(set)
            .AddButtonPair("conmon_btn_yellow", "conmon_btn_yellow0", CommonSprites.ButtonWidth, CommonSprites.ButtonHeight, Palette.Yellow)
            .AddButtonPair("conmon_btn_orange", "conmon_btn_orange0", CommonSprites.ButtonWidth, CommonSprites.ButtonHeight, Palette.Orange)
            .AddButtonPair("conmon_btn_red", "conmon_btn_red0", CommonSprites.ButtonWidth, CommonSprites.ButtonHeight, Palette.Red)
            .AddButtonPair("conmon_btn_purple", "conmon_btn_purple0", CommonSprites.ButtonWidth, CommonSprites.ButtonHeight, Palette.Purple);
        return set.Sprites;
    }

    private static void Hud(SpriteSet set)
    {
        // The two question boards differ in height, 250 and 290, as well as hue. Each height
        // appears in the sprite size and again in the Board call, and the 44 in the border and
        // again in the painter.
        set.Add("game_white_money", 48, 48, CurrencyArt.WhiteCoin)
            .AddSliced("game_question_btm", 680, 250, PanelArt.BoardBorder(44), (c, b) => PanelArt.Board(c, 680, 250, Palette.Blue, 44, SKColors.White))
            .AddSliced("game_newbie_question_btm", 680, 290, PanelArt.BoardBorder(44), (c, b) => PanelArt.Board(c, 680, 290, Palette.Orange, 44, SKColors.White))
            .Add("game_star", 64, 64, SymbolArt.Star)
            .Add("game_star_bottom", 64, 64, SymbolArt.EmptyStar);
        // Each call passes the glyph in the lip colour of its own button hue where the glyph takes
        // one; HintGlyph fits the painter's signature as it is. Only rally asks for the spent
        // look.
        PropButtons(set, "skip", Palette.Blue, (c, g) => PropArt.SkipGlyph(c, g, Palette.Blue.Lip), false);
        PropButtons(set, "rally", Palette.Orange, (c, g) => PropArt.RallyGlyph(c, g, Palette.Orange.Lip), true);
        PropButtons(set, "hint", Palette.Green, PropArt.HintGlyph, false);
        set.Add("game_icon_magnifier", 72, 72, (c, b) => SymbolArt.Magnifier(c, b, true))
            .Add("game_icon_narrow", 72, 72, (c, b) => SymbolArt.Magnifier(c, b, false))
            .Add("game_picture_btn", 100, 100, HudArt.PictureButton)
            .AddSliced("game_picture_frame", 480, 380, PanelArt.BoardBorder(36), (c, b) => PanelArt.Board(c, 480, 380, Palette.Blue, 36, SKColors.White))
            .AddSliced("game_reward_btm", 240, 68, new SliceBorder(70, 34, 34, 34), (c, b) => HudArt.NumberPlate(c, b, CurrencyArt.Coin));
    }

    // Skip and hint have one look; rally also has the spent look shown after three rallies in a level.
    private static void PropButtons(SpriteSet set, string prop, Hue hue, Action<SKCanvas, SKRect> glyph, bool spentLook)
    {
        // Both branches below share these two painters, so a prop's normal look is the same
        // whether or not it has a spent one. The count plate is red whatever the button's hue.
        void Face(SKCanvas canvas, SKRect box) => PropArt.Button(canvas, box, hue, glyph);
        void Plate(SKCanvas canvas, SKRect box) => PropArt.CountPlate(canvas, box, Palette.Red);
        if (spentLook)
        {
            // Registers four names instead of two. For rally they are game_game_rally,
            // game_game_rally0, game_num_rally and game_num_rally0, while skip gets only
            // game_game_skip and game_num_skip.
            set.AddPair($"game_game_{prop}", $"game_game_{prop}0", 124, 124, Face)
                .AddPair($"game_num_{prop}", $"game_num_{prop}0", 64, 46, Plate);
        }
        else
        {
            set.Add($"game_game_{prop}", 124, 124, Face)
                .Add($"game_num_{prop}", 64, 46, Plate);
        }
    }

    /// <summary>
    /// The board's 520, 170 and 36 are repeated as literals in its painter, so change both places
    /// together.
    /// </summary>
    private static void Tutorial(SpriteSet set) => set
        .AddSliced("game_guide_board", 520, 170, PanelArt.BoardBorder(36), (c, b) => PanelArt.Board(c, 520, 170, Palette.Orange, 36))
        .Add("game_guide_finger", 140, 140, GuideArt.Finger)
        .Add("game_guide_arrow", 90, 110, GuideArt.Arrow);

    /// <summary>
    /// This number plate gets null where others pass an icon painter; the coin and gem are sprites
    /// of their own.
    /// </summary>
    private static void CurrencyBar(SpriteSet set) => set
        .Add("connom_doller1", 60, 60, CurrencyArt.Coin)
        .Add("connom_doller2", 60, 60, CurrencyArt.Gem)
        .AddSliced("connom_num_btm", 220, 60, new SliceBorder(30, 30, 30, 30), (c, b) => HudArt.NumberPlate(c, b, null));

    private static void Select(SpriteSet set)
    {
        // One grey tile, ls_rise_btm0, is registered beside the three coloured ones. It and
        // ls_icon_shock0 wrap their painter in Dim.Of and draw into a rectangle built from
        // literals, so a new sprite size must be repeated there. The vibration icon also passes
        // false, so its second look differs in drawing as well as in dimming.
        set.Add("ls_rise_btm1", 200, 220, (c, b) => SelectArt.UpgradeTile(c, b, CrowdHue))
            .Add("ls_rise_btm2", 200, 220, (c, b) => SelectArt.UpgradeTile(c, b, ValueHue))
            .Add("ls_rise_btm3", 200, 220, (c, b) => SelectArt.UpgradeTile(c, b, OfflineHue))
            .Add(new SpriteArt("ls_rise_btm0", 200, 220, Dim.Of((c, _) => SelectArt.UpgradeTile(c, new SKRect(0, 0, 200, 220), Palette.Grey))))
            .Add("ls_icon_count", 110, 110, SelectArt.CrowdIcon)
            .Add("ls_icon_value", 110, 110, SelectArt.ValueIcon)
            .Add("ls_icon_offline", 110, 110, SelectArt.OfflineIcon)
            .AddPair("ls_rise_dollar", "ls_rise_dollar0", 44, 44, CurrencyArt.Coin)
            .AddPair("ls_icon_ads", "ls_icon_ads0", 60, 40, (c, b) => SymbolArt.VideoCamera(c, b, Palette.Blue.Bottom))
            .Add("ls_icon_shock", 90, 90, (c, b) => BadgeArt.Vibration(c, b, true))
            .Add(new SpriteArt("ls_icon_shock0", 90, 90, Dim.Of((c, _) => BadgeArt.Vibration(c, new SKRect(0, 0, 90, 90), false))))
            .Add("ls_reward_bgbtm", 112, 132, SelectArt.RewardBadge)
            .Add("ls_level_btm", 300, 96, (c, b) => RibbonArt.Paint(c, b, Palette.Purple))
            .Add("ls_shop_btn", 132, 132, SelectArt.ShopButton)
            .Add("ls_redpoint", 40, 40, (c, b) => EffectArt.RedDot(c, b, true))
            .Add("ls_upgrade_board", 170, 84, (c, b) => SelectArt.Bubble(c, b, Palette.Yellow, SKColors.White))
            .Add("ls_coin_btm", 72, 72, (c, b) => TokenArt.Slot(c, b))
            .Add("ls_coin", 64, 64, CurrencyArt.Token)
            .Add("ls_coin_sweep", 32, 80, EffectArt.Sweep)
            .AddSliced("ls_lock_btm", 480, 110, new SliceBorder(50, 50, 50, 50), (c, b) => HudArt.NumberPlate(c, b, SymbolArt.Lock))
            .AddButtonPair("ls_start_btn", "ls_start_btn0", 400, 140, Palette.Green, PlayTriangle);
    }

    /// <summary>
    /// Works in fractions of the box, so the symbol scales with the button. In a box 100 by 100 at
    /// 0, 0 the corners are (22, 14), (90, 50) and (22, 86), the rounding value is 8 and the drop
    /// copy lies 5 lower.
    /// </summary>
    private static void PlayTriangle(SKCanvas canvas, SKRect box)
    {
        using var play = Shapes.RoundedPolygon(
        [
            new SKPoint(box.Left + (box.Width * 0.22f), box.Top + (box.Height * 0.14f)),
            new SKPoint(box.Right - (box.Width * 0.1f), box.MidY),
            new SKPoint(box.Left + (box.Width * 0.22f), box.Bottom - (box.Height * 0.14f)),
        ], box.Width * 0.08f);
        using var drop = Shapes.Moved(play, 0, box.Height * 0.05f);
        // The copy in the lip colour is painted first, so only its lower edge shows beneath the
        // white face. The colour is fixed to green to match ls_start_btn; a new button hue needs a
        // change here too.
        Sticker.Flat(canvas, drop, Palette.Green.Lip);
        Sticker.Fill(canvas, play, SKColors.White, Ink.Hex(0xE6F5E0));
    }
}
