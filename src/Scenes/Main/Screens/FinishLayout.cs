/*
 * Assembles the finish screen's object tree once and hands every piece the game changes later to a
 * FinishRoot. Build creates that root first, because the helpers store images, labels, groups and
 * effects in its fields and bind its methods as button handlers. Each helper fills one part of the
 * shared board, with local positions measured from its parent's centre. Buttons come from
 * FinishButtons, particles from FinishEffects and the revive offer from FinishReviveLayout.
 * Nothing here picks an outcome or runs an animation.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>
/// The finish screen on the 720 × 1280 reference: a dimming cover, the board (title, the row
/// of three vending tokens, then the reward group or the extra reward in the middle) and the
/// revive offer, which takes the board's place while it runs.
/// </summary>
public static class FinishLayout
{
    /// <summary>
    /// These become the scene objects' names, so code that finds a button by name depends on them.
    /// </summary>
    public const string RewardButtonName = "RewardButton";
    public const string RewardNoThanksName = "RewardNoThanks";
    public const string ExtraCollectName = "ExtraCollect";
    public const string ExtraCloseName = "ExtraClose";
    public const string ReviveVideoName = "ReviveVideo";
    public const string ReviveNoThanksName = "ReviveNoThanks";

    /// <summary>
    /// Alpha is 0, so the cover is built fully clear and dims nothing until its alpha is raised.
    /// </summary>
    public static readonly Color CoverTint = new(0.06f, 0.07f, 0.17f, 0f);
    public static readonly Color Gold = new(1f, 0.86f, 0.3f);

    /// <summary>
    /// Heights are offsets from the middle of the 1280-unit board, up being positive. The title,
    /// 122 tall at 420, spans 359 to 481; the token row, 110 tall at 268, spans 213 to 323.
    /// </summary>
    private const float TitleY = 420f;
    private const float TokensY = 268f;
    private const float TokenSpacing = 128f;
    /// <summary>
    /// Shared by the reward and extra groups, which therefore occupy the same place. The 540-tall
    /// extra card reaches up to -90 + 270 = 180, leaving 33 units below the token row.
    /// </summary>
    private const float MiddleY = -90f;

    public static FinishRoot Build(SceneObject uiRoot, UiAtlases atlases)
    {
        var finish = PlainScreen.Build<FinishRoot>(uiRoot, "FinishRoot");
        var root = finish.SceneObject;
        finish.raycaster = root.AddComponent<CanvasGroup>();
        finish.cover = UiKit.Cover(root, "Cover", CoverTint).GetComponent<Image>();

        // The board has the full reference size and holds everything but the cover and the revive
        // offer, so switching this one object hides titles, tokens and both groups.
        var board = UiKit.Element(root, "FinishGroup", UiKit.Centre, Vector2.Zero, Canvas.ReferenceResolution);
        finish.finishGroup = board;
        BuildTitles(finish, board, atlases.Store);
        BuildTokens(finish, board, atlases.Store);
        BuildRewardGroup(finish, board, atlases);
        BuildExtraGroup(finish, board, atlases);
        finish.fullCompleteEffect = FinishEffects.Confetti(board, new Vector2(0f, TokensY));

        // Hung on the root, not the board, so the offer can show while the board is hidden.
        FinishReviveLayout.Build(finish, root, atlases);
        return finish;
    }

    private static void BuildTitles(FinishRoot finish, SceneObject board, SpriteAtlas? store)
    {
        // Both outcomes lie on the same spot: the completed title is a backing plus separate
        // lettering, the failed one a single picture.
        var title = UiKit.Element(board, "Title", UiKit.Centre, new Vector2(0f, TitleY), new Vector2(540f, 122f));
        finish.titleCompletedBottom = Sprite(title, "TitleCompletedBottom", store, "win_title_btm", Vector2.Zero, new Vector2(540f, 122f));
        finish.titleCompletedText = Sprite(title, "TitleCompletedText", store, "win_title_completed", new Vector2(0f, 10f), new Vector2(460f, 80f));
        finish.titleFailed = Sprite(title, "TitleFailed", store, "win_title_failed", Vector2.Zero, new Vector2(540f, 122f));
    }

    /// <summary>Three token slots; each token carries a shine that sweeps across it, clipped to the coin's face.</summary>
    private static void BuildTokens(FinishRoot finish, SceneObject board, SpriteAtlas? store)
    {
        var row = UiKit.Element(board, "CoinsGroup", UiKit.Centre, new Vector2(0f, TokensY), new Vector2(3f * TokenSpacing, 110f));
        finish.coinsGroup = row;
        // Both arrays share an index, left to right: coins[i] and coinSweeps[i] belong to the same
        // token.
        finish.coins = new Image[3];
        finish.coinSweeps = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // Slots 0, 1 and 2 sit at x = -128, 0 and 128. The token is a child of its slot, so
            // hiding the token leaves the empty slot visible.
            var slot = Sprite(row, "Slot" + i, store, "win_coin_btm", new Vector2((i - 1) * TokenSpacing, 0f), new Vector2(100f, 100f));
            var token = Sprite(slot.SceneObject, "Coin", store, "win_coin", Vector2.Zero, new Vector2(90f, 90f));
            // The mask is a square, but its diagonal is about 88 units, so even its corners stay
            // inside a round face 90 across.
            var face = UiKit.Element(token.SceneObject, "Shine", UiKit.Centre, Vector2.Zero, new Vector2(62f, 62f));
            face.AddComponent<RectMask>();
            // At 110 tall and tilted by 20 degrees, the strip's ends stay outside the 62-unit
            // window, so only its long edges show as it crosses.
            var sweep = Sprite(face, "Sweep", store, "win_sweep", Vector2.Zero, new Vector2(40f, 110f));
            sweep.Color = new Color(1f, 1f, 1f, 0.85f);
            sweep.Transform.LocalEulerAngles = new Vector3(0f, 0f, -20f);
            finish.coins[i] = token;
            finish.coinSweeps[i] = sweep;
        }
    }

    /// <summary>The money picture with its amount, the triple-by-video button and the plain collect under it.</summary>
    private static void BuildRewardGroup(FinishRoot finish, SceneObject board, UiAtlases atlases)
    {
        var node = UiKit.Element(board, "RewardGroup", UiKit.Centre, new Vector2(0f, MiddleY), new Vector2(640f, 760f));
        finish.rewardGroup = node.AddComponent<CanvasGroup>();

        var image = UiKit.Element(node, "ImageGroup", UiKit.Centre, Vector2.Zero, new Vector2(400f, 360f));
        // Glow, money and amount move or scale together through this transform. The twinkles hang
        // on the group instead, so they do not follow it.
        finish.imageGroup = image.Transform;
        var glow = Sprite(image, "Glow", atlases.Store, "glow", new Vector2(0f, 70f), new Vector2(420f, 420f));
        glow.Color = new Color(1f, 0.9f, 0.55f, 0.8f);
        Sprite(image, "Money", atlases.Store, "win_reward_money", new Vector2(0f, 70f), new Vector2(240f, 180f));
        finish.rewardNumTMP = AmountPill(image, atlases, new Vector2(0f, -70f));
        finish.rewardMoneyEffect = FinishEffects.Twinkles(node, "RewardMoneyEffect", new Vector2(0f, 70f), 150f);

        // The label gets what the icon leaves: 400 - 1.3 × 128 - 0.3 × 128 = 195.2 units, so
        // longer text needs a wider button.
        var (triple, icon) = FinishButtons.IconButton(node, RewardButtonName, atlases.Store, "conmon_btn_blue", "conmon_btn_ad", new Vector2(0f, -235f), new Vector2(400f, 128f), "Claim ×3", finish.RewardVideo);
        finish.rewardBtn = triple;
        finish.videoIamge = icon;
        finish.rewardNoThxBtn = FinishButtons.TextButton(node, RewardNoThanksName, atlases.Ui, new Vector2(0f, -370f), FinishButtons.NoThanks, finish.RewardNoThanks);
    }

    /// <summary>A bonus card: the reward's picture and amount, a collect-by-video button, and a close under the card.</summary>
    private static void BuildExtraGroup(FinishRoot finish, SceneObject board, UiAtlases atlases)
    {
        var node = UiKit.Element(board, "ExtraGroup", UiKit.Centre, new Vector2(0f, MiddleY), new Vector2(560f, 540f));
        finish.extraGroup = node;
        UiKit.Sliced(node, atlases.Store, "pop_board");
        var glow = Sprite(node, "Glow", atlases.Store, "rays", new Vector2(0f, 60f), new Vector2(340f, 340f));
        glow.Color = new Color(1f, 0.85f, 0.4f, 0.75f);
        // A zero-sized holder works as a pivot point, since the picture inside brings its own
        // size.
        var iconHolder = UiKit.Element(node, "Icon", UiKit.Centre, new Vector2(0f, 60f), Vector2.Zero);
        finish.extraRawardImage = Sprite(iconHolder, "Reward", atlases.Store, "win_jiangli4", Vector2.Zero, new Vector2(150f, 150f));

        var title = UiKit.Element(node, "Title", UiKit.Top, new Vector2(0f, -62f), new Vector2(480f, 74f));
        UiKit.Label(title, "Text", "Bonus reward!", 54f, UiKit.Ink, TextAlignment.Center, shadow: false);
        var amount = UiKit.Element(node, "Amount", UiKit.Centre, new Vector2(0f, -70f), new Vector2(360f, 76f));
        finish.extraRewardNumTMP = UiKit.Label(amount, "Text", "×1", 62f, new Color(0.93f, 0.45f, 0.1f), TextAlignment.Center, shadow: false);
        finish.extraCollectEffect = FinishEffects.Sparks(node, "ExtraCollectEffect", new Vector2(0f, 60f), Gold, new Color(1f, 1f, 0.8f), 30);

        // Only the width is given; the height follows the sprite's proportions, or is 360 × 0.39 =
        // 140.4 when the sprite is missing.
        finish.extraCollectBtn = FinishButtons.CameraButton(node, ExtraCollectName, atlases.Store, "win_collect_btn", new Vector2(0f, -180f), 360f, "Claim", finish.ExtraVideo);
        // The card ends 270 below its centre and this 76-tall pill starts at 302, so it hangs 32
        // units clear of the card while still belonging to it.
        finish.extraCloseBtn = FinishButtons.TextButton(node, ExtraCloseName, atlases.Ui, new Vector2(0f, -340f), FinishButtons.NoThanks, finish.ExtraClose);
    }

    /// <summary>The amount on a dark pill with a coin beside it; numbers shrink to fit rather than spill out.</summary>
    private static TextLabel AmountPill(SceneObject parent, UiAtlases atlases, Vector2 position)
    {
        var pill = UiKit.Element(parent, "Amount", UiKit.Centre, position, new Vector2(330f, 86f));
        UiKit.Sliced(pill, atlases.Store, "js_percent_btm");
        var coin = UiKit.Element(pill, "Coin", new Vector2(0f, 0.5f), new Vector2(44f, 2f), new Vector2(70f, 70f));
        UiKit.Picture(coin, atlases.Store, "icon_coin").RaycastTarget = false;
        var text = UiKit.Stretch(pill, "Number");
        // The insets leave the number 330 - 86 - 24 = 220 by 66 units, starting right of the coin;
        // change them along with the coin's place or size.
        text.RectTransform!.OffsetMin = new Vector2(86f, 10f);
        text.RectTransform.OffsetMax = new Vector2(-24f, -10f);
        var label = UiKit.Text(text, "0", 56f, Gold, TextAlignment.Center);
        label.FontSizeMin = 16f;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Places a centred picture at the given size, whatever the sprite's own proportions. Raycasts
    /// are off so that decoration never takes a press meant for a button; anything pressable must
    /// be built another way.
    /// </summary>
    internal static Image Sprite(SceneObject parent, string name, SpriteAtlas? atlas, string sprite, Vector2 position, Vector2 size)
    {
        var node = UiKit.Element(parent, name, UiKit.Centre, position, size);
        var image = UiKit.Picture(node, atlas, sprite);
        image.RaycastTarget = false;
        return image;
    }
}
