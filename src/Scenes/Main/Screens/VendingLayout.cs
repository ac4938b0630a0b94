/*
 * Builds the prize machine screen and fills a VendingRoot with the pictures, groups and effects it
 * animates. Build makes that object early, passes it through the helpers, which store their pieces
 * in its fields, and attaches it to the node last. The order of the helper calls is also the
 * drawing order: backdrop, machine, prize displays, falling ball, then the controls. Parts inside
 * the machine use its own unscaled units, while parts placed beside it on the screen node must
 * multiply such offsets by MachineScale. Taps go to VendingRoot.Draw, and leaving goes through
 * Leave to the UIManager.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Screens;
using QuizMob.Game.Select;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>
/// The vending machine: the top prize's showcase at the top, the red machine with nine shiny
/// balls heaped behind its glass and a row of lamps on its marquee, the big push button, and
/// below it the three taps, the more-taps offer or the continue button. Tapping the glass or the
/// push button taps the machine. The prize displays open in the middle, over the machine.
/// </summary>
public static class VendingLayout
{
    public const string MachineButtonName = "MachineGlass";
    public const string PushButtonName = "PushButton";
    public const string ContinueButtonName = "VendingContinue";
    public const string MoreVideoButtonName = "MoreTapsVideo";
    public const string NoThanksButtonName = "MoreTapsNoThanks";

    /// <summary>The roll slows towards its end: each hop is due a little later than the last.</summary>
    public static readonly Curve RollCurve = new(new Keyframe(0f, 0f, 0.35f, 0.35f), new Keyframe(1f, 1f, 1.9f, 1.9f));

    /// <summary>Ball groups by number, laid out as a heap: two on top, three, then four at the bottom (in the heap's units).</summary>
    public static readonly Vector2[] BallPlaces =
    [
        new(-61f, 101f), new(61f, 101f),
        new(-122f, 1f), new(0f, 1f), new(122f, 1f),
        new(-183f, -99f), new(-61f, -99f), new(61f, -99f), new(183f, -99f),
    ];

    /// <summary>
    /// The second line is set at 70% of the first, so 21 when the first is at 30.
    /// </summary>
    private const string SignText = "<color=#FFD23F>PRIZE MACHINE</color><br><size=70%>Each tap drops a prize ball</size>";
    /// <summary>
    /// The heap is a child of the machine, so the two scales multiply: 1.4 × 0.6 = 0.84, and a
    /// 128-unit ball covers about 107.5 units on the screen.
    /// </summary>
    private const float MachineScale = 1.4f;
    private const float HeapScale = 0.6f;
    private static readonly Vector2 MachinePosition = new(0f, -62f);
    private static readonly Vector2 ShowcasePosition = new(0f, 418f);
    /// <summary>
    /// Shared by the tap plate, the more-taps offer and the continue button, which therefore occupy
    /// the same spot and are meant to take turns there.
    /// </summary>
    private static readonly Vector2 ControlsPosition = new(0f, -440f);
    private static readonly Color Backdrop = Color.FromBytes(0x5B, 0x3F, 0xC9);
    private static readonly Color PrizeDim = new(0.1f, 0.05f, 0.25f, 0.6f);

    public static VendingRoot Build(SceneObject uiRoot, UiAtlases atlases, UIManager screens)
    {
        var store = atlases.Store;
        var node = UiKit.Stretch(uiRoot, "VendingRoot");
        UiKit.Cover(node, "Backdrop", Backdrop);
        var halo = UiKit.Element(node, "Halo", UiKit.Centre, new Vector2(0f, 40f), new Vector2(1100f, 1100f));
        var haloImage = UiKit.Picture(halo, store, "glow");
        haloImage.Color = new Color(1f, 0.6f, 0.95f, 0.45f);
        haloImage.RaycastTarget = false;
        // Exists before its node has it as a component, so the helpers can fill its fields and
        // bind buttons to its methods. The sparkles are created right here, which puts them in
        // front of the halo and behind the machine.
        var screen = new VendingRoot
        {
            bgEffect = UiEffects.Sparkles(node, "BgEffect", new Vector2(0f, -260f), new Vector2(720f, 200f), new Color(1f, 0.85f, 1f), 10f, 26f),
        };

        BuildShowcase(node, store, screen);
        var machine = BuildMachine(node, store, screen);
        // Converts a point in machine units to the screen node's units: (0, -62) + (-50, -140) ×
        // 1.4 = (-70, -258). The ball drop is given this point because it is built on the screen
        // node, outside the machine's scale.
        var chute = MachinePosition + (new Vector2(-50f, -140f) * MachineScale);
        // A child of the machine, so its 315 by 205 is scaled to 441 by 287. It shares the heap's
        // centre (2, 17) and must move with it.
        var glass = UiKit.Element(machine, MachineButtonName, UiKit.Centre, new Vector2(2f, 17f), new Vector2(315f, 205f));
        // Draws nothing, but gives the button an area the pointer can hit.
        glass.AddComponent<Image>().Color = Color.Clear;
        var tapGlass = glass.AddComponent<Button>();
        tapGlass.Transition = ButtonTransition.None;
        tapGlass.OnClick.AddListener(screen.Draw);
        BuildPushButton(node, store, screen);

        BuildGoldDisplay(node, store, screen);
        BuildCharacterDisplay(node, store, screen);
        // Built after both prize displays, so the dropping ball's halves are drawn over them.
        var (player, left, right) = BallDropAnimation.Build(node, store, chute);
        screen.ballAni = player;
        screen.aniLeftBall = left;
        screen.aniRightBall = right;
        BuildTaps(node, store, screen);
        BuildMoreTaps(node, atlases, screen, screens);
        // The handler reads screen.continueButton when pressed, by which time this assignment is
        // done; at the moment the lambda is created the field is still empty.
        screen.continueButton = ButtonBreath.Add(UiKit.Button(node, ContinueButtonName, atlases.Ui, "conmon_btn_yellow", UiKit.Centre, ControlsPosition, new Vector2(380f, 124f), "Continue", () => Leave(screen.continueButton!.SceneObject, screens)));
        return node.AddComponent(screen);
    }

    /// <summary>Either way out ends the play once: the pressed control goes, and the way back to the select screen starts.</summary>
    private static void Leave(SceneObject control, UIManager screens)
    {
        // Hiding comes first, so a second quick press finds nothing to hit and SelectLevel is not
        // started twice. The offer passes its whole group here, which takes its video button away
        // as well.
        control.SetActive(false);
        screens.SelectLevel();
    }

    private static void BuildShowcase(SceneObject node, SpriteAtlas? store, VendingRoot screen)
    {
        var box = ScreenParts.Picture(node, store, "TopPrize", "ndj_best_display", ShowcasePosition, new Vector2(220f, 230f));
        var window = UiKit.Element(box.SceneObject, "Window", UiKit.Centre, new Vector2(0f, -10f), new Vector2(176f, 176f));
        // Clips the light, the prize and the sweep, which are larger than the 176-unit window. The
        // cover and the amount hang on the box instead, so they are not clipped and lie over the
        // window's contents.
        window.AddComponent<RectMask>();
        screen.topPrizeBottom = box;
        screen.topPrizeLight = ScreenParts.Picture(window, store, "Light", "rays", Vector2.Zero, new Vector2(300f, 300f));
        screen.topPrizeLight.Color = new Color(1f, 0.9f, 0.45f, 0.9f);
        screen.topPrizeImage = ScreenParts.Picture(window, store, "Prize", VendingRoot.GoldPrizeSprite, Vector2.Zero, new Vector2(300f, 240f));
        screen.topPrizeSweep = ScreenParts.Picture(window, store, "Sweep", "sweep", Vector2.Zero, new Vector2(48f, 240f));
        // Tilted, so the shine crosses the prize as a slanted band; at 240 tall it still spans the
        // window from top to bottom.
        screen.topPrizeSweep.Transform.LocalEulerAngles = new Vector3(0f, 0f, -20f);
        screen.topPrizeSweep.Color = new Color(1f, 1f, 1f, 0.6f);
        screen.topPrizeCover = ScreenParts.Picture(box.SceneObject, store, "Cover", "ndj_best_cover", new Vector2(0f, -10f), new Vector2(168f, 168f));
        screen.topPrizeNum = ScreenParts.Picture(box.SceneObject, store, "Amount", "ndj_best_num", new Vector2(0f, -60f), new Vector2(150f, 60f));

        // Centred at y = 298 and 54 high, it reaches up to 325, while the box above ends at 303,
        // so the tag overlaps the box's lower edge by 22.
        var tag = UiKit.Element(node, "TopPrizeTag", UiKit.Centre, ShowcasePosition + new Vector2(0f, -120f), new Vector2(230f, 54f));
        UiKit.Sliced(tag, store, "js_percent_btm").RaycastTarget = false;
        UiKit.Label(UiKit.Element(tag, "Text", Vector2.Zero, Vector2.One, new Vector2(0f, 2f), new Vector2(-30f, -12f)), "Label", "TOP PRIZE", 34f, new Color(1f, 0.86f, 0.3f));
    }

    /// <summary>The machine in its own units (its sprite's pixels), scaled up as a whole: marquee lamps, shadows, the heap of balls, the frame.</summary>
    private static SceneObject BuildMachine(SceneObject node, SpriteAtlas? store, VendingRoot screen)
    {
        var machine = UiKit.Element(node, "Machine", UiKit.Centre, MachinePosition, new Vector2(400f, 440f));
        UiKit.Picture(machine, store, "ndj_machine");
        // Scales the children too: the 400 by 440 machine shows at 560 by 616. Anything added
        // under this node should be sized in the unscaled units.
        machine.Transform.LocalScale = new Vector3(MachineScale, MachineScale, 1f);
        screen.machineGroup = machine;

        var marquee = UiKit.Element(machine, "Marquee", UiKit.Centre, new Vector2(0f, 170f), new Vector2(392f, 52f));
        UiKit.Sliced(marquee, store, "js_percent_btm").RaycastTarget = false;
        screen.lamps = new Image[VendingRoot.BALL_COUNT];
        for (int i = 0; i < screen.lamps.Length; i++)
        {
            // Spreads nine lamps evenly: i = 0 gives -164, i = 4 gives 0 and i = 8 gives 164. The
            // outer edges reach 181, inside the marquee's 196. The 4 is the middle index of nine,
            // so another BALL_COUNT needs another offset.
            screen.lamps[i] = ScreenParts.Picture(marquee, store, "Lamp" + i, VendingRoot.LampOnSprite, new Vector2((i - 4) * 41f, 0f), new Vector2(34f, 34f));
        }

        var heap = UiKit.Element(machine, "Heap", UiKit.Centre, new Vector2(2f, 17f), new Vector2(508f, 340f));
        heap.Transform.LocalScale = new Vector3(HeapScale, HeapScale, 1f);
        screen.shadows = new Image[VendingRoot.BALL_COUNT];
        // A loop of its own, ahead of the balls, so that every shadow lies beneath every ball; in
        // one joint loop, later shadows would fall across earlier balls. BallPlaces needs at least
        // BALL_COUNT entries, or the index runs out of range.
        for (int i = 0; i < screen.shadows.Length; i++)
        {
            screen.shadows[i] = ScreenParts.Picture(heap, store, "Shadow" + i, "ndj_shadow", BallPlaces[i] + new Vector2(0f, -58f), new Vector2(110f, 34f));
        }

        screen.ballGroups = new CanvasGroup[VendingRoot.BALL_COUNT];
        screen.leftBalls = new Image[VendingRoot.BALL_COUNT];
        screen.rightBalls = new Image[VendingRoot.BALL_COUNT];
        for (int i = 0; i < screen.ballGroups.Length; i++)
        {
            // One ball is two half pictures, 64 wide and set at -32 and 32, which meet in the
            // middle of the 128-unit node. The CanvasGroup on the node lets both halves fade
            // together. Sprite names are the BALL_ORDER entry plus 1 for the left half and 2 for
            // the right.
            var ball = UiKit.Element(heap, "Ball" + i, UiKit.Centre, BallPlaces[i], new Vector2(128f, 128f));
            screen.ballGroups[i] = ball.AddComponent<CanvasGroup>();
            screen.leftBalls[i] = ScreenParts.Picture(ball, store, "Left", VendingRoot.BALL_ORDER[i] + "1", new Vector2(-32f, 0f), new Vector2(64f, 128f));
            screen.rightBalls[i] = ScreenParts.Picture(ball, store, "Right", VendingRoot.BALL_ORDER[i] + "2", new Vector2(32f, 0f), new Vector2(64f, 128f));
        }

        // Made after the balls to be drawn over them, and a child of the heap so that BallPlaces
        // can be used directly as its position. It waits hidden on the first ball.
        screen.selectImage = ScreenParts.Picture(heap, store, "Frame", VendingRoot.RollingFrameSprite, BallPlaces[0], new Vector2(160f, 160f));
        screen.selectImage.SceneObject.SetActive(false);
        return machine;
    }

    private static void BuildPushButton(SceneObject node, SpriteAtlas? store, VendingRoot screen)
    {
        // Stands at (156.8, -258) on the screen node. As it is not a child of the machine, its
        // 150-unit size is not enlarged by MachineScale; only the offset is converted.
        var push = UiKit.Element(node, PushButtonName, UiKit.Centre, MachinePosition + (new Vector2(112f, -140f) * MachineScale), new Vector2(150f, 150f));
        var face = UiKit.Picture(push, store, "ndj_push_btn");
        var button = push.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(screen.Draw);
        ButtonBreath.Add(button);
        var label = UiKit.Element(push, "Label", UiKit.Centre, new Vector2(0f, 8f), new Vector2(110f, 50f));
        UiKit.Label(label, "Text", "TAP!", 40f, Color.White);

        // The machine's window beside the button says what the machine is for.
        var window = UiKit.Element(node, "MachineSign", UiKit.Centre, MachinePosition + (new Vector2(-50f, -140f) * MachineScale), new Vector2(220f, 74f));
        var sign = UiKit.Text(window, SignText, 30f, Color.White, TextAlignment.Center);
        // The lower size limit and the wrapping give the two-line text room to fit the 220 by 74
        // window.
        sign.FontSizeMin = 12f;
        sign.Wrapping = true;
        sign.RaycastTarget = false;
    }

    private static void BuildGoldDisplay(SceneObject node, SpriteAtlas? store, VendingRoot screen)
    {
        var display = UiKit.Element(node, "GoldPrize", UiKit.Centre, BallDropAnimation.OpenPoint, new Vector2(420f, 420f));
        screen.goldGroup = display.AddComponent<CanvasGroup>();
        // The display is only looked at: neither the group nor its dim cover takes the pointer, so
        // touches go on to whatever lies beneath.
        screen.goldGroup.BlocksRaycasts = false;
        UiKit.Cover(display, "Dim", PrizeDim).GetComponent<Image>()!.RaycastTarget = false;
        ScreenParts.Picture(display, store, "Glow", "glow", Vector2.Zero, new Vector2(560f, 560f)).Color = new Color(1f, 0.9f, 0.5f, 0.9f);
        ScreenParts.Picture(display, store, "Rays", "rays", Vector2.Zero, new Vector2(520f, 520f)).Color = new Color(1f, 0.95f, 0.6f, 0.85f);
        ScreenParts.Picture(display, store, "Gems", VendingRoot.GoldPrizeSprite, new Vector2(0f, 40f), new Vector2(300f, 240f));
        var plate = UiKit.Element(display, "Amount", UiKit.Centre, new Vector2(0f, -120f), new Vector2(230f, 84f));
        UiKit.Sliced(plate, store, "js_percent_btm").RaycastTarget = false;
        ScreenParts.Picture(plate, store, "Gem", "icon_gem", new Vector2(-62f, 2f), new Vector2(62f, 62f));
        var number = UiKit.Element(plate, "Number", UiKit.Centre, new Vector2(30f, 2f), new Vector2(120f, 70f));
        screen.goldNumTMP = UiKit.Text(number, "40", 62f, new Color(1f, 0.9f, 0.35f), TextAlignment.Center);
        screen.goldNumTMP.RaycastTarget = false;
        // Burst at the gems' own offset of 40, so the bits fly out from the prize and not from the
        // centre of the display.
        screen.goldOpenEffect = UiEffects.Burst(display, "GoldBurst", new Vector2(0f, 40f), new Color(1f, 0.8f, 0.25f), 40, 900f, 30f);
        // Hidden only after its parts are stored; the screen holds goldGroup to bring the display
        // back.
        display.SetActive(false);
    }

    private static void BuildCharacterDisplay(SceneObject node, SpriteAtlas? store, VendingRoot screen)
    {
        var display = UiKit.Element(node, "CharacterPrize", UiKit.Centre, BallDropAnimation.OpenPoint, new Vector2(520f, 560f));
        screen.characterGroup = display.AddComponent<CanvasGroup>();
        screen.characterGroup.BlocksRaycasts = false;
        UiKit.Cover(display, "Dim", PrizeDim).GetComponent<Image>()!.RaycastTarget = false;
        // Created before the holder, so the rays stay behind the character.
        screen.characterLight = Rays(display, store, new Vector2(640f, 640f));
        // Scaled by 1.3, the 264-unit picture is 343.2 tall; centred at -20 its top is at 151.6.
        // The banner starts at 192 - 35 = 157, so enlarging the holder or raising it soon makes
        // them touch.
        var holder = UiKit.Element(display, "Holder", UiKit.Centre, new Vector2(0f, -20f), new Vector2(220f, 264f));
        holder.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        screen.characterImage = ScreenParts.Picture(holder, store, "Character", VendingRoot.CharacterSprite(1), Vector2.Zero, new Vector2(220f, 264f));

        // Between the look and the top prize's tag above it, touching neither.
        ScreenParts.Picture(display, store, "Banner", "js_title_text", new Vector2(0f, 192f), new Vector2(400f, 70f));
        screen.characterOpenEffect = UiEffects.Burst(display, "CharacterBurst", Vector2.Zero, new Color(0.75f, 0.55f, 1f), 60, 1100f, 34f);
        display.SetActive(false);
    }

    /// <summary>The plate of the play's three taps: each a coin in its slot, with a shine that crosses it.</summary>
    private static void BuildTaps(SceneObject node, SpriteAtlas? store, VendingRoot screen)
    {
        var taps = UiKit.Element(node, "Taps", UiKit.Centre, ControlsPosition, new Vector2(420f, 116f));
        UiKit.Sliced(taps, store, "js_percent_btm").RaycastTarget = false;
        screen.tapGroup = taps;
        screen.coinBottomImages = new Image[VendingRoot.TAPS_PER_BATCH];
        screen.coinImages = new Image[VendingRoot.TAPS_PER_BATCH];
        screen.coinSweepImages = new Image[VendingRoot.TAPS_PER_BATCH];
        screen.coinEffects = new ParticleEffect[VendingRoot.TAPS_PER_BATCH];
        // Index k ties together a tap's slot, coin, sweep and burst across the four arrays.
        for (int k = 0; k < VendingRoot.TAPS_PER_BATCH; k++)
        {
            // Gives x = -120, 0 and 120, centred on the plate for a batch of three; a different
            // TAPS_PER_BATCH would push the row off centre.
            var at = new Vector2((k - 1) * 120f, 0f);
            screen.coinBottomImages[k] = ScreenParts.Picture(taps, store, "Slot" + k, "ndj_coin_btm", at, new Vector2(88f, 88f));
            var coin = ScreenParts.Picture(taps, store, "Coin" + k, "ndj_coin", at, new Vector2(76f, 76f));
            screen.coinImages[k] = coin;
            // A 54-unit mask inside the 76-unit coin keeps the tilted sweep off the coin's rim.
            var shine = UiKit.Element(coin.SceneObject, "Shine", UiKit.Centre, Vector2.Zero, new Vector2(54f, 54f));
            shine.AddComponent<RectMask>();
            screen.coinSweepImages[k] = ScreenParts.Picture(shine, store, "Sweep", "ndj_sweep", Vector2.Zero, new Vector2(30f, 80f));
            screen.coinSweepImages[k].Transform.LocalEulerAngles = new Vector3(0f, 0f, -20f);
            // Parented to the plate and not to the coin, so hiding a spent coin does not hide its
            // burst.
            screen.coinEffects[k] = UiEffects.Burst(taps, "Spent" + k, at, new Color(1f, 0.5f, 0.85f), 18, 500f, 18f);
        }
    }

    private static void BuildMoreTaps(SceneObject node, UiAtlases atlases, VendingRoot screen, UIManager screens)
    {
        // Stretched over the whole screen node, so ControlsPosition means the same point here as
        // for controls placed directly on that node.
        var offer = UiKit.Stretch(node, "MoreTaps");
        screen.moreCoinsGroup = offer;
        screen.moreVideoBtn = ButtonBreath.Add(UiKit.Button(offer, MoreVideoButtonName, atlases.Ui, "conmon_btn_green", UiKit.Centre, ControlsPosition, new Vector2(400f, 110f), string.Empty, screen.Video));
        var face = screen.moreVideoBtn.SceneObject;
        ScreenParts.Picture(face, atlases.Store, "Video", "conmon_btn_ad", new Vector2(-120f, 4f), new Vector2(84f, 56f));
        UiKit.Label(UiKit.Element(face, "Label", UiKit.Centre, new Vector2(40f, 4f), new Vector2(250f, 80f)), "Text", "3 more taps", 44f, Color.White);
        // Declining sits 78 units below the video button and ends the play through Leave, with the
        // whole offer as the control to hide.
        screen.moreNoThxBtn = ScreenParts.TextButton(offer, NoThanksButtonName, ControlsPosition + new Vector2(0f, -78f), "No thanks", () => Leave(offer, screens));
        offer.SetActive(false);
    }

    /// <summary>Rays behind a won look, cut from the store atlas into a raw image so they can turn freely.</summary>
    private static RawImage Rays(SceneObject parent, SpriteAtlas? store, Vector2 size)
    {
        var node = UiKit.Element(parent, "Light", UiKit.Centre, Vector2.Zero, size);
        var rays = node.AddComponent<RawImage>();
        rays.RaycastTarget = false;
        rays.Color = new Color(1f, 0.92f, 0.55f, 0.95f);
        // When the atlas or its sprite is missing, the picture step is skipped and the component
        // is still returned, so characterLight is set either way.
        if (store?.GetSprite("rays") is { } sprite)
        {
            RawSprite.Show(rays, sprite, node.World.Resources);
        }

        return rays;
    }
}
