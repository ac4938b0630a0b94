/*
 * Builds the select screen's node tree in code and wires its controls to a SelectRoot, the
 * component that runs the screen. Build lays out the top of the screen first, then the bottom
 * group, and hands the finished pieces over in one initializer at the end. Handlers made before
 * that point share the local variable select, which is null until the component exists, so they
 * read it at the moment of the press. Screen changes go through the UIManager instead. Creation
 * order matters in the bottom group: siblings made later lie over earlier ones, and the guide's
 * cover depends on that.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;
using QuizMob.Game.Select;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>
/// The select screen over the next level's crowd: the vibration switch with the settings gear
/// under it, the level plate with the three vending tokens under it (with a line saying what they
/// are for) and the store button at the top; at the bottom, above the banner band, the start button
/// and the three upgrade tiles. The upgrade guide's cover lies between the two, so while the guide
/// is up only the upgrades can be pressed.
/// </summary>
public static class SelectLayout
{
    public const string StartButtonName = "StartButton";
    public const string CountButtonName = "CountButton";
    public const string ValueButtonName = "ValueButton";
    public const string OfflineButtonName = "OfflineButton";
    public const string ShopButtonName = "ShopButton";
    public const string VibrateButtonName = "VibrateButton";
    public const string SettingsButtonName = "SettingsButton";
    public const string TouchCoverName = "TouchCover";

    /// <summary>Height of the bottom group, which stands on the lower edge of the screen.</summary>
    public const float BottomHeight = 640f;

    /// <summary>
    /// The tile centres fall at -220, 0 and 220 across the 720-unit bottom group, so a wider gap
    /// also needs a wider group.
    /// </summary>
    private const float TileGap = 220f;
    private const float TileY = 240f;
    /// <summary>
    /// Start button heights above the lower edge of the bottom group. At 545 the 140-unit button
    /// reaches up to 615, just inside BottomHeight; at 412 the 105-unit one ends at 464.5.
    /// </summary>
    private const float StartY = 545f;
    private const float WorldStartY = 412f;
    private const string TokensCaption = "3 tokens open the prize machine";

    public static SelectRoot Build(SceneObject uiRoot, UiAtlases atlases, UIManager screens)
    {
        var atlas = atlases.Ui;
        var node = UiKit.Stretch(uiRoot, "SelectRoot");
        // Captured by the lambdas below and assigned only at the end of Build. They see the
        // variable rather than its present value, so a press after Build reaches the component,
        // while the null check covers the time before it.
        SelectRoot? select = null;

        var vibrate = UiKit.Element(node, VibrateButtonName, new Vector2(0f, 1f), new Vector2(78f, -78f), new Vector2(90f, 90f));
        var vibrateButton = vibrate.AddComponent<Button>();
        vibrateButton.TargetGraphic = UiKit.Picture(vibrate, atlas, "ls_icon_shock");
        vibrateButton.OnClick.AddListener(() => select?.VibrateSwitch());

        // The lambda looks up settingsRoot at press time, so the settings panel need not exist
        // when this screen is built; while it is null, a press does nothing. The gear sits 112
        // units below the 90-unit vibration switch, which leaves a gap of 22.
        var gear = UiKit.Button(node, SettingsButtonName, atlas, "conmon_btn_blue", new Vector2(0f, 1f), new Vector2(78f, -190f), new Vector2(90f, 90f), string.Empty, () => screens.settingsRoot?.Open());
        var gearIcon = UiKit.Element(gear.SceneObject, "Icon", Vector2.Zero, Vector2.One, new Vector2(0f, 2f), Vector2.Zero);
        UiKit.Label(gearIcon, "Text", "\u2699", 60f, Color.White, TextAlignment.Center, shadow: false);

        var levelNode = UiKit.Element(node, "LevelBottom", UiKit.Top, new Vector2(0f, -178f), new Vector2(320f, 102f));
        var levelBottom = UiKit.Picture(levelNode, atlas, "ls_level_btm");
        levelBottom.RaycastTarget = false;
        // Anchored to the plate's corners, so the last vector is added to the plate's size: 320 by
        // 102 becomes a text area of 230 by 62, raised by 6.
        var levelTextNode = UiKit.Element(levelNode, "LevelNum", Vector2.Zero, Vector2.One, new Vector2(0f, 6f), new Vector2(-90f, -40f));
        var levelNum = UiKit.Label(levelTextNode, "Text", "Level 1", 48f, Color.White, TextAlignment.Center, shadow: false);

        var (coinsGroup, coins, sweeps) = Tokens(node, atlas);
        var (shopButton, shopRedPoint) = Shop(node, atlas, screens);
        var lockGroup = LockNotice(node, atlas);

        var bottom = UiKit.Element(node, "BottomGroup", UiKit.Bottom, Vector2.Zero, new Vector2(720f, BottomHeight));
        // With the pivot on its lower edge the group grows upwards from the bottom of the screen.
        // With a central pivot, half of its 640 units would hang below the edge.
        bottom.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        // Over the select world (where touching the level's site starts it too) the start button is
        // smaller and lower, so the road and its sites stay in view above it.
        bool overWorld = Platform.isSelectVersionA();
        float startY = overWorld ? WorldStartY : StartY;
        // The label and the finger derive their widths from this size, so they follow when it
        // changes. At 400 wide the label shifts right by 44 and is 250 wide; at 300 it shifts by
        // 33 and is 187.5 wide.
        var startSize = overWorld ? new Vector2(300f, 105f) : new Vector2(400f, 140f);
        var start = UiKit.Button(bottom, StartButtonName, atlas, "ls_start_btn", UiKit.Bottom, new Vector2(0f, startY), startSize, "", () => StartLevel(select, screens));
        var startLabel = UiKit.Element(start.SceneObject, "Label", Vector2.Zero, Vector2.One, new Vector2(startSize.X * 0.11f, 6f), new Vector2(-startSize.X * 0.375f, -44f));
        UiKit.Label(startLabel, "Text", "PLAY", 64f, Color.White);
        // Points at the right part of the button, 10 units below its centre: (176, 535) normally
        // and (132, 402) over the world.
        var startFinger = GuideLayout.Finger(bottom, atlas, "StartGuideFinger", new Vector2(startSize.X * 0.44f, startY - 10f), 60f);

        // Must be created after the start button and before the guide board, the tiles and the
        // guide finger. That order puts it over the first and under the others; moving this line
        // changes which buttons can be pressed during the guide.
        var touchCover = TouchCover(bottom, () => select?.CloseGuide());
        // Uses StartY whichever start height was chosen, so the board stands at 565 in both
        // variants.
        var guideBoard = GuideLayout.Board(bottom, atlas, new Vector2(0f, StartY + 20f), "Spend your money on upgrades:\na bigger crowd earns more!");
        var count = UpgradeButtonLayout.Build(bottom, atlas, CountButtonName, "Crowd", "ls_rise_btm1", "ls_icon_count", new Vector2(-TileGap, TileY), () => select?.CountLevelUp());
        var value = UpgradeButtonLayout.Build(bottom, atlas, ValueButtonName, "Value", "ls_rise_btm2", "ls_icon_value", new Vector2(0f, TileY), () => select?.ValueLevelUp());
        var offline = UpgradeButtonLayout.Build(bottom, atlas, OfflineButtonName, "Offline", "ls_rise_btm3", "ls_icon_offline", new Vector2(TileGap, TileY), () => select?.OfflineLevelUp());
        // Aimed at the crowd tile: 40 right of its centre and 20 above, at (-180, 260). It has to
        // move along with that tile.
        var guideFinger = GuideLayout.Finger(bottom, atlas, "GuideFinger", new Vector2(-TileGap + 40f, TileY + 20f), 60f);

        // The initializer fills the references before the component is attached to the node, so
        // SelectRoot never sits in the scene half wired. Assigning the result to select is what
        // brings the handlers above to life. A new widget field on SelectRoot has to be set here
        // too.
        select = node.AddComponent(new SelectRoot
        {
            lockGroup = lockGroup,
            coinsGroup = coinsGroup,
            shopButton = shopButton,
            bottomGroup = bottom.RectTransform,
            countButton = count.Button,
            valueButton = value.Button,
            offlineButton = offline.Button,
            startGuideFinger = startFinger,
            vibrateButton = vibrateButton,
            levelBottom = levelBottom,
            levelNumText = levelNum,
            touchCover = touchCover,
            guideBoard = guideBoard,
            guideFinger = guideFinger,
            coinImages = coins,
            coinSweeps = sweeps,
            shopRedPoint = shopRedPoint,
            countValueText = count.Value,
            valueValueText = value.Value,
            offlineValueText = offline.Value,
            countCostText = count.Cost,
            valueCostText = value.Cost,
            offlineCostText = offline.Cost,
            countMoneyImage = count.MoneyIcon,
            countVideoImage = count.VideoIcon,
            valueMoneyImage = value.MoneyIcon,
            valueVideoImage = value.VideoIcon,
            offlineMoneyImage = offline.MoneyIcon,
            offlineVideoImage = offline.VideoIcon,
            countRedPoint = count.RedPoint,
            valueRedPoint = value.RedPoint,
            offlineRedPoint = offline.RedPoint,
            countUpgradeBoard = count.HintBubble,
            valueUpgradeBoard = value.HintBubble,
            offlineUpgradeBoard = offline.HintBubble,
            countUpgradeTMP = count.HintText,
            valueUpgradeTMP = value.HintText,
            offlineUpgradeTMP = offline.HintText,
            countUpgradeEffect = count.Burst,
            valueUpgradeEffect = value.Burst,
            offlineUpgradeEffect = offline.Burst,
        });
        return select;
    }

    /// <summary>The start guide is followed, the press is counted, and the next level begins.</summary>
    private static void StartLevel(SelectRoot? select, UIManager screens)
    {
        // The guide step and the press count are skipped when their object is null, but NewLevel
        // runs regardless. It comes last, so the two records are made before the level changes.
        select?.SetGuideStart();
        GameManager.Instance?.StartButton();
        screens.NewLevel();
    }

    /// <summary>Three token slots under the level plate, each coin with a shine that sweeps across it.</summary>
    private static (SceneObject Group, Image[] Coins, Image[] Sweeps) Tokens(SceneObject parent, SpriteAtlas? atlas)
    {
        var group = UiKit.Element(parent, "CoinsGroup", UiKit.Top, new Vector2(0f, -272f), new Vector2(260f, 80f));
        var coins = new Image[3];
        var sweeps = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            // Centres the row on the middle slot: i = 0, 1, 2 gives x = -86, 0, 86. Slots are 72
            // wide, so 14 units stay free between them. The offset of 1 fits three slots only.
            var slot = UiKit.Element(group, "CoinSlot" + i, UiKit.Centre, new Vector2((i - 1) * 86f, 0f), new Vector2(72f, 72f));
            UiKit.Picture(slot, atlas, "ls_coin_btm").RaycastTarget = false;
            var coin = UiKit.Element(slot, "Coin", UiKit.Centre, Vector2.Zero, new Vector2(64f, 64f));
            coins[i] = UiKit.Picture(coin, atlas, "ls_coin");
            coins[i].RaycastTarget = false;
            // Clips the sweep to the coin's 64-unit square. The sweep is 80 tall and would
            // otherwise show above and below the coin, and beside it as it crosses.
            coin.AddComponent<RectMask>();
            var sweep = UiKit.Element(coin, "Sweep", UiKit.Centre, Vector2.Zero, new Vector2(32f, 80f));
            sweeps[i] = UiKit.Picture(sweep, atlas, "ls_coin_sweep");
            sweeps[i].RaycastTarget = false;
        }

        // Hangs from the lower edge of the group and is wider than it, 370 against 260, so that
        // the whole sentence fits on one line.
        var caption = UiKit.Element(group, "Caption", UiKit.Bottom, new Vector2(0f, -22f), new Vector2(370f, 40f));
        UiKit.Sliced(caption, atlas, "connom_num_btm").RaycastTarget = false;
        var captionText = UiKit.Element(caption, "Text", Vector2.Zero, Vector2.One, new Vector2(0f, 2f), new Vector2(-28f, -8f));
        UiKit.Label(captionText, "Text", TokensCaption, 24f, Color.White, TextAlignment.Center, shadow: false);
        return (group, coins, sweeps);
    }

    private static (Button Button, Image RedPoint) Shop(SceneObject parent, SpriteAtlas? atlas, UIManager screens)
    {
        // Anchored to the top right corner, hence the negative offsets on both axes. The caption
        // and the badge are its children and move with it.
        var shop = UiKit.Element(parent, ShopButtonName, new Vector2(1f, 1f), new Vector2(-92f, -256f), new Vector2(132f, 132f));
        var button = shop.AddComponent<Button>();
        button.TargetGraphic = UiKit.Picture(shop, atlas, "ls_shop_btn");
        button.OnClick.AddListener(screens.OpenStore);
        var badgeNode = UiKit.Element(shop, "RedPoint", new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(40f, 40f));
        var badge = UiKit.Picture(badgeNode, atlas, "ls_redpoint");
        // The badge overlaps the button's corner; letting the pointer through keeps that corner
        // pressable.
        badge.RaycastTarget = false;
        var caption = UiKit.Element(shop, "Caption", UiKit.Bottom, new Vector2(0f, -8f), new Vector2(124f, 44f));
        UiKit.Sliced(caption, atlas, "connom_num_btm").RaycastTarget = false;
        var captionText = UiKit.Element(caption, "Text", Vector2.Zero, Vector2.One, new Vector2(0f, 2f), new Vector2(-20f, -8f));
        UiKit.Label(captionText, "Text", "Store", 30f, Color.White, TextAlignment.Center, shadow: false);
        return (button, badge);
    }

    /// <summary>The notice over the part of the world that is not open yet; invisible until the scroller shows it.</summary>
    private static CanvasGroup LockNotice(SceneObject parent, SpriteAtlas? atlas)
    {
        var node = UiKit.Element(parent, "LockGroup", UiKit.Centre, new Vector2(0f, 120f), new Vector2(480f, 110f));
        var group = node.AddComponent<CanvasGroup>();
        // The node stays active and is hidden by alpha alone, so showing it is a matter of raising
        // Alpha. Blocking is off because an invisible notice in mid-screen would otherwise swallow
        // touches meant for the world behind it.
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        UiKit.Picture(node, atlas, "ls_lock_btm").RaycastTarget = false;
        var text = UiKit.Element(node, "Text", Vector2.Zero, Vector2.One, new Vector2(40f, 4f), new Vector2(-130f, -40f));
        UiKit.Label(text, "Text", "Pass more levels to open!", 34f, Color.White);
        return group;
    }

    /// <summary>A dim cover over the whole screen; a tap on it puts the upgrade guide away.</summary>
    private static Image TouchCover(SceneObject parent, Action onTap)
    {
        // The parent is the bottom group, not the screen, so stretching alone would cover only 720
        // by 640. The extra 4000 on each axis makes it 4720 by 4640, enough to reach past the
        // group on every side.
        var node = UiKit.Element(parent, TouchCoverName, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(4000f, 4000f));
        var image = node.AddComponent<Image>();
        image.Color = new Color(0.05f, 0.06f, 0.15f, 0.55f);
        var button = node.AddComponent<Button>();
        // A press leaves the dim colour unchanged; the cover reacts only through onTap.
        button.Transition = ButtonTransition.None;
        button.OnClick.AddListener(onTap);
        // Starts hidden, so the start button is free until SelectRoot shows the cover through the
        // returned image.
        node.SetActive(false);
        return image;
    }
}
