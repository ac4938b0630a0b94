/*
 * Lists the sprites of one atlas, mostly as a name, a pixel size and a lambda that paints the
 * picture. All creates a single SpriteSet and hands it to one helper per screen; the helpers
 * return nothing and leave their result in that set, whose Sprites All then returns. The painting
 * itself sits in the art classes, so the code here mainly chooses sizes, hues and layering. Title
 * and Shadow are the two painters kept local.
 */
using QuizMob.ArtGen.Atlases.Art;
using SkiaSharp;

namespace QuizMob.ArtGen.Atlases;

/// <summary>
/// The store atlas: the finish screen, the pop-ups, the progress unlock screen, the character store,
/// the prize machine and the reward icons of the level paths.
/// </summary>
public static class StoreAtlasSprites
{
    /// <summary>
    /// Height in pixels of a prize ball sprite. Vending halves it for the width of one half, so 128
    /// gives two pieces of 64 by 128 that meet as a 128 by 128 square. Keep it even, because the
    /// integer division would drop a pixel of an odd height.
    /// </summary>
    private const int BallHeight = 128;

    // By ball number: blue, yellow, lilac, red, deep blue, cyan, green, orange, purple.
    private static readonly (string Stem, Hue Hue)[] Balls =
    [
        ("ndj_dan_lan", Hue.Of(0x7FD3FF, 0x2F9BF2, 0x1A6CC2)),
        ("ndj_dan_huang", Hue.Of(0xFFEE7A, 0xFFC61F, 0xD98E09)),
        ("ndj_dan_qianzi", Hue.Of(0xE6CCFF, 0xB88BF2, 0x8A5FC8)),
        ("ndj_dan_hong", Hue.Of(0xFF8A8A, 0xEE3B47, 0xB01E2C)),
        ("ndj_dan_shenlan", Hue.Of(0x6F8BFF, 0x2E48D8, 0x1C2C9A)),
        ("ndj_dan_qing", Hue.Of(0x8AF5EA, 0x22C7C0, 0x11918E)),
        ("ndj_dan_lv", Hue.Of(0x9BEA6A, 0x3CB83F, 0x23862C)),
        ("ndj_dan_cheng", Hue.Of(0xFFC07A, 0xFF8424, 0xCC5610)),
        ("ndj_dan_zi", Hue.Of(0xD88BFF, 0x9B36E8, 0x6A1CAE)),
    ];

    /// <summary>
    /// Starts from a new SpriteSet on each call, so nothing carries over between calls.
    /// CommonSprites.AddTo also feeds the UI atlas, and a change made there reaches both lists.
    /// </summary>
    public static IReadOnlyList<SpriteArt> All()
    {
        var set = new SpriteSet();
        Finish(set);
        PopUps(set);
        Progress(set);
        Store(set);
        Vending(set);
        CommonSprites.AddTo(set);
        return set.Sprites;
    }

    /// <summary>
    /// The sprite names are plain strings written out here, so renaming one means renaming it
    /// wherever it is looked up.
    /// </summary>
    private static void Finish(SpriteSet set)
    {
        set.AddPair("conmon_btn_ad", "conmon_btn_ad0", 84, 56, (c, b) => SymbolArt.VideoCamera(c, b, Palette.Blue.Bottom))
            .AddButtonPair("win_collect_btn", "win_collect_btn0", 300, 116, Palette.Green, (c, b) => SymbolArt.VideoCamera(c, b, Palette.Green.Lip))
            .Add("win_jiangli1", 150, 150, (c, b) => PropArt.RewardBadge(c, b, Palette.Blue, (cc, g) => PropArt.SkipGlyph(cc, g, Palette.Blue.Lip)))
            .Add("win_jiangli2", 150, 150, (c, b) => PropArt.RewardBadge(c, b, Palette.Orange, (cc, g) => PropArt.RallyGlyph(cc, g, Palette.Orange.Lip)))
            .Add("win_jiangli3", 150, 150, (c, b) => PropArt.RewardBadge(c, b, Palette.Green, PropArt.HintGlyph))
            .Add("win_jiangli4", 150, 150, CurrencyArt.CoinPile)
            .Add("win_jiangli5", 150, 150, CurrencyArt.GemPile)
            .Add("win_title_btm", 540, 122, (c, b) => RibbonArt.Paint(c, b, Palette.Orange))
            .AddLettered("win_title_completed", 460, 80, (c, f, b) => Title(c, f, b, "LEVEL COMPLETE!"))
            .AddLettered("win_title_failed", 540, 122, (c, f, b) =>
            {
                // The ribbon has to be painted before the lettering, which would otherwise be
                // covered. The completed title differs: it holds lettering only, and its ribbon is
                // the separate win_title_btm.
                RibbonArt.Paint(c, b, Palette.Slate);
                // Narrows the box to keep the words on the ribbon's flat middle. With a box of 540
                // by 122 this leaves 388 by 88, from which Title takes a text size of about 59.8.
                // The bottom margin of 24 against 10 at the top lifts the text above centre.
                Title(c, f, new SKRect(b.Left + 76, b.Top + 10, b.Right - 76, b.Bottom - 24), "LEVEL FAILED");
            })
            .Add("win_coin_btm", 100, 100, TokenArt.Slot)
            .Add("win_coin", 90, 90, CurrencyArt.Token)
            .Add("win_sweep", 40, 110, EffectArt.Sweep)
            .Add("win_reward_money", 240, 180, CurrencyArt.CoinPile)
            .Add("win_heart_btm", 170, 150, (c, b) => SymbolArt.Heart(c, b, Palette.Slate))
            .Add("win_heart", 170, 150, (c, b) => SymbolArt.Heart(c, b, Palette.Red));
    }

    /// <summary>
    /// Board is given its width, height and corner value as literals and not the box, so 300, 260
    /// and 44 must change together in the sprite size, the border and the painter.
    /// </summary>
    private static void PopUps(SpriteSet set) => set
        .AddSliced("pop_board", 300, 260, PanelArt.BoardBorder(44), (c, b) => PanelArt.Board(c, 300, 260, Palette.Blue, 44))
        .AddSliced("pop_inner", 240, 150, new SliceBorder(30, 30, 30, 30), (c, b) =>
            PanelArt.Plate(c, PanelArt.Inset(b, 5), 24f, Ink.Hex(0xDDF1FF), Ink.Hex(0xC2E4FF), Ink.Hex(0x8CC3F0)));

    private static void Progress(SpriteSet set)
    {
        set.AddButtonPair("js_btn", "js_btn0", 300, 116, Palette.Orange)
            .Add("js_title_btm", 540, 122, (c, b) => RibbonArt.Paint(c, b, Palette.Purple))
            .AddLettered("js_title_text", 460, 80, (c, f, b) => Title(c, f, b, "NEW CHARACTER!"))
            .AddSliced("js_percent_btm", 180, 64, new SliceBorder(32, 32, 32, 32), (c, b) => HudArt.NumberPlate(c, b, null));
        // These pictures come as finished SpriteArt objects that bring their own names and sizes.
        // The store screen takes its set from Cut in the same way.
        foreach (var picture in RunnerPictures.Full())
        {
            set.Add(picture);
        }
    }

    private static void Store(SpriteSet set)
    {
        // The selection frame is 204 by 176 against 190 by 160 for the slots, so when centred on a
        // slot it reaches 7 pixels past it at the sides and 8 above and below. Resize the slots,
        // their cover and the frame together.
        set.Add("shop_other", 24, 24, (c, b) => StoreArt.PageDot(c, b, false))
            .Add("shop_current", 30, 30, (c, b) => StoreArt.PageDot(c, b, true))
            .Add("shop_weixuanzhong", 190, 160, (c, b) => StoreArt.Slot(c, b, StoreArt.LockedSlot))
            .Add("shop_weixuanzhong_jiesuo", 190, 160, (c, b) => StoreArt.Slot(c, b, StoreArt.OpenSlot))
            .Add("shop_zhezhao1", 190, 160, StoreArt.Cover)
            .Add("shop_select", 204, 176, (c, b) => StoreArt.SelectFrame(c, b, Palette.Gold))
            .AddButtonPair("shop_btn1", "shop_btn0", 300, 112, Palette.Yellow, CurrencyArt.Gem)
            .AddButtonPair("shop_btn2", "shop_btn20", 300, 112, Palette.Purple, (c, b) => SymbolArt.VideoCamera(c, b, Palette.Purple.Lip));
        foreach (var picture in RunnerPictures.Cut())
        {
            set.Add(picture);
        }
    }

    private static void Vending(SpriteSet set)
    {
        int half = BallHeight / 2;
        // Adds two sprites per entry, the stem followed by 1 or 2: ndj_dan_lan becomes
        // ndj_dan_lan1 and ndj_dan_lan2. Each pass has its own stem and hue, so a lambda run after
        // the loop still paints in its own ball's colours. They ignore the box they are handed and
        // draw in a rectangle from 0, 0 with the sprite's size.
        foreach (var (stem, hue) in Balls)
        {
            // Both halves pivot on the seam, so a ball's halves stand at one point and open apart.
            set.Add(new SpriteArt(stem + "1", half, BallHeight, (c, _) => VendingArt.BallHalf(c, new SKRect(0, 0, half, BallHeight), hue, true)) { PivotX = 1f })
                .Add(new SpriteArt(stem + "2", half, BallHeight, (c, _) => VendingArt.BallHalf(c, new SKRect(0, 0, half, BallHeight), hue, false)) { PivotX = 0f });
        }

        set.Add("ndj_best_display", 220, 230, (c, b) => VendingArt.Showcase(c, b, false))
            .Add("ndj_best_get", 220, 230, (c, b) => VendingArt.Showcase(c, b, true))
            .AddLettered("ndj_best_cover", 168, 168, VendingArt.ShowcaseCover)
            .AddLettered("ndj_best_num", 150, 60, (c, f, b) =>
            {
                // The plate goes down first as the background for the number. The amount is part
                // of the picture, so another prize count needs a new text here.
                HudArt.NumberPlate(c, b, null);
                TextArt.Title(c, f, "×40", PanelArt.Inset(b, 6), 38, SKColors.White, Ink.Hex(0xFFE07A), Palette.Navy);
            })
            .Add("ndj_dengliang", 44, 44, (c, b) => VendingArt.Lamp(c, b, true))
            .Add("ndj_denghui", 44, 44, (c, b) => VendingArt.Lamp(c, b, false))
            .Add("ndj_random_ing", 160, 160, (c, b) => VendingArt.SelectFrame(c, b, Palette.Orange, false))
            .Add("ndj_random_get", 160, 160, (c, b) => VendingArt.SelectFrame(c, b, Palette.Green, true))
            .Add("ndj_get_jz×500", 300, 240, (c, b) =>
            {
                // The rays fill a 240 by 240 square around the centre, which keeps them round in a
                // sprite 300 wide and uses its full height. They come before the gems so that the
                // pile lies on top.
                EffectArt.Rays(c, SKRect.Create(b.MidX - 120, b.MidY - 120, 240, 240), Ink.Hex(0xFFF3A0));
                CurrencyArt.GemPile(c, PanelArt.Inset(b, 24));
            })
            .Add("ndj_machine", 400, 440, VendingArt.Machine)
            .Add("ndj_shadow", 110, 34, (c, b) => Shadow(c, b))
            .Add("ndj_push_btn", 170, 170, VendingArt.PushButton)
            .Add("ndj_coin_btm", 80, 80, TokenArt.Slot)
            .Add("ndj_coin", 72, 72, CurrencyArt.Token)
            .Add("ndj_sweep", 36, 90, EffectArt.Sweep);
    }

    /// <summary>
    /// Gives the titles one look and ties the text size to the box height: a box 80 high gets 54.4.
    /// </summary>
    private static void Title(SKCanvas canvas, ArtFonts fonts, SKRect box, string text) =>
        TextArt.Title(canvas, fonts, text, box, box.Height * 0.68f, SKColors.White, Ink.Hex(0xFFE07A), Palette.Navy);

    /// <summary>
    /// Insets the oval by 6 so that its soft edge has room to fade before the sprite's border. The
    /// paint uses the blur filter, and being declared after it, is disposed first.
    /// </summary>
    private static void Shadow(SKCanvas canvas, SKRect box)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4f);
        using var paint = new SKPaint { Color = Palette.Shadow, IsAntialias = true, MaskFilter = blur };
        canvas.DrawOval(PanelArt.Inset(box, 6), paint);
    }
}
