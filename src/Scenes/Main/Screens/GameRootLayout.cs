/*
 * Builds the level HUD as a tree of nodes under the UI root and stores the pieces the game changes
 * later in a GameRoot. Build creates that GameRoot first, passes it through one helper for each
 * part that has something to store, and attaches it to the HUD node last. Presses go out through
 * GameManager.Instance or UIManager.Instance, looked up at the moment of the press, and do nothing
 * while the instance is null. The picture view is opened by the zoom button and closed by that
 * button or by the screen-wide cover.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Comforts;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>
/// The level HUD: the stem board at the top with the five stars on its lower edge and the picture
/// button at its corner, the level's money under it on the left, the pause button on the left
/// edge, the prop buttons down the right edge, the bonus label, the picture view with its
/// screen-wide catcher, and the tutorial's guide on top. Only buttons and the catchers take the pointer, so every other touch reaches the boards.
/// </summary>
public static class GameRootLayout
{
    public const string Name = "GameRoot";
    public const string StemBoardName = "StemBoard";
    public const string SkipButtonName = "SkipButton";
    public const string RallyButtonName = "RallyButton";
    public const string HintButtonName = "HintButton";
    public const string ZoomButtonName = "ZoomButton";
    public const string TouchCoverName = "TouchCover";
    public const string PictureName = "Picture";
    public const string PauseButtonName = "PauseButton";

    public static readonly Vector2 StemBoardSize = new(680f, 250f);
    public static readonly Vector2 StemTextSize = new(560f, 124f);
    public const float StemFontSize = 54f;
    /// <summary>
    /// A star slot is 64 wide, so a spacing of 72 leaves 8 between neighbours.
    /// </summary>
    public const float StarSpacing = 72f;
    // The prop buttons stand high on the right, beside the waiting crowd, clear of the trap
    // machines at the boards' right ends.
    public static readonly Vector2 PropButtonSize = new(104f, 104f);
    /// <summary>
    /// Less than the 104 of a button's node, so neighbouring nodes overlap by 4; the faces that
    /// take the press are 90 high and still stand 10 apart.
    /// </summary>
    public const float PropSpacing = 100f;
    public const float PropGroupY = 170f;
    public static readonly Vector2 PictureSize = new(440f, 440f);

    public static readonly Color Gold = new(1f, 0.84f, 0.2f);
    public static readonly Color DeepShadow = new(0.22f, 0.1f, 0.02f, 0.75f);

    public static GameRoot Build(SceneObject uiRoot, UiAtlases atlases)
    {
        var node = UiKit.Stretch(uiRoot, Name);
        var hud = new GameRoot();
        var ui = atlases.Ui;
        // The order of these calls is the order of the siblings, and later ones lie over earlier
        // ones: the picture's cover must come after the buttons it covers, and the guide after the
        // picture.
        StemBoard(node, ui, hud);
        Reward(node, ui, hud);
        Props(node, ui, hud);
        PauseButton(node, ui);
        Amazing(node, hud);
        Picture(node, ui, hud);
        GameRootGuideLayout.Build(node, ui, hud);
        // Attached only now, so the component joins the scene with the fields from the helpers
        // already filled.
        return node.AddComponent(hud);
    }

    /// <summary>A label the game rewrites, with a shadow that follows it.</summary>
    public static TextLabel LiveLabel(SceneObject parent, string name, float size, Color color, Color shadow, float drop = 3f)
    {
        // The shadow is made before the label so that it lies behind it. A positive drop moves it
        // down: 3 puts it at y -3.
        var under = UiKit.Stretch(parent, name + " shadow");
        under.RectTransform!.AnchoredPosition = new Vector2(0f, -drop);
        var shadowLabel = UiKit.Text(under, string.Empty, size, shadow, TextAlignment.Center);
        shadowLabel.RaycastTarget = false;
        var label = UiKit.Text(UiKit.Stretch(parent, name), string.Empty, size, color, TextAlignment.Center);
        label.RaycastTarget = false;
        // The shadow takes its text from the label through this component, so callers write only
        // to the returned label.
        under.AddComponent(new EchoLabel { Source = label });
        return label;
    }

    /// <summary>The pause button on the left edge: a round button with two white bars.</summary>
    private static void PauseButton(SceneObject hudNode, SpriteAtlas? ui)
    {
        var button = UiKit.Button(hudNode, PauseButtonName, ui, "conmon_btn_blue", new Vector2(0f, 0.5f), new Vector2(66f, 150f), new Vector2(96f, 96f), string.Empty, static () => UIManager.Instance?.pauseRoot?.Pause());
        for (int side = -1; side <= 1; side += 2)
        {
            // Side runs over -1 and 1, which puts the bars at x -12 and 12; at 14 wide they leave
            // a gap of 10. They ignore the pointer, so a press on a bar still reaches the button.
            var bar = UiKit.Element(button.SceneObject, "Bar", UiKit.Centre, new Vector2(side * 12f, 2f), new Vector2(14f, 44f));
            var image = bar.AddComponent<Image>();
            image.RaycastTarget = false;
        }
    }

    private static void StemBoard(SceneObject hudNode, SpriteAtlas? ui, GameRoot hud)
    {
        var board = UiKit.Element(hudNode, StemBoardName, UiKit.Top, new Vector2(0f, GameRoot.STEM_BOARD_Y), StemBoardSize);
        hud.stemBoard = board.RectTransform;
        hud.stemBoardImage = UiKit.Sliced(board, ui, GameRoot.QUESTION_BOARD_SPRITE);

        // The stem slides in and out from beyond the board's edges; the clip keeps it on the board.
        var clip = UiKit.Element(board, "StemClip", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-48f, -36f));
        // The clip is stretched over the board but 48 narrower and 36 lower, so the stem shows
        // only inside 632 by 214 of the 680 by 250 board.
        clip.AddComponent<RectMask>();
        // The text starts at its off-board place, hidden by the clip, until the game slides it in.
        var textNode = UiKit.Element(clip, "StemText", UiKit.Centre, new Vector2(GameRoot.STEM_TEXT_OFF_X, GameRoot.STEM_TEXT_Y), StemTextSize);
        var stem = UiKit.Text(textNode, string.Empty, StemFontSize, UiKit.Ink, TextAlignment.Center);
        // The floor for a stem too long for its box at the normal size of 54.
        stem.FontSizeMin = 18f;
        stem.Wrapping = true;
        stem.RaycastTarget = false;
        textNode.AddComponent<LargeTextLabel>();
        hud.stemText = stem;

        for (int i = 0; i < GameRoot.STAR_COUNT; i++)
        {
            // Centres the row on the board whatever the count. With 5 stars the middle index is 2,
            // so star 0 stands at (0 - 2) * 72 = -144, star 2 at 0 and star 4 at 144.
            float x = (i - ((GameRoot.STAR_COUNT - 1) * 0.5f)) * StarSpacing;
            var slot = UiKit.Element(board, "Star " + i, UiKit.Bottom, new Vector2(x, 8f), new Vector2(64f, 64f));
            var slotImage = UiKit.Picture(slot, ui, "game_star_bottom");
            slotImage.RaycastTarget = false;
            var star = UiKit.Picture(UiKit.Stretch(slot, "Star"), ui, "game_star");
            star.RaycastTarget = false;
            // The three arrays are not created here: GameRoot must already hold them, each with
            // room for STAR_COUNT items.
            hud.starBottomImages[i] = slotImage;
            hud.starImages[i] = star;
            hud.starEffects[i] = HudEffects.StarBurst(UiKit.Element(slot, "Burst", UiKit.Centre, Vector2.Zero, Vector2.Zero));
        }

        var zoom = UiKit.Element(board, ZoomButtonName, UiKit.Centre, new Vector2(272f, -92f), new Vector2(100f, 100f));
        var zoomFace = UiKit.Picture(zoom, ui, "game_picture_btn");
        var icon = UiKit.Picture(UiKit.Element(zoom, "Icon", UiKit.Centre, Vector2.Zero, new Vector2(72f, 72f)), ui, GameRoot.MAGNIFIER_SPRITE);
        icon.RaycastTarget = false;
        var button = zoom.AddComponent<Button>();
        // The face is the graphic that takes the press; the icon over it lets the pointer through.
        button.TargetGraphic = zoomFace;
        button.OnClick.AddListener(ToggleZoom);
        hud.zoomButton = button;
    }

    private static void Reward(SceneObject hudNode, SpriteAtlas? ui, GameRoot hud)
    {
        var group = UiKit.Element(hudNode, "RewardGroup", new Vector2(0f, 1f), new Vector2(154f, -332f), new Vector2(260f, 72f));
        UiKit.Sliced(group, ui, "game_reward_btm").RaycastTarget = false;
        // Narrower than the plate by 92 and shifted 30 to the right, which keeps the number clear
        // of the plate's left end.
        var number = UiKit.Element(group, "Number", Vector2.Zero, Vector2.One, new Vector2(30f, 2f), new Vector2(-92f, -14f));
        hud.rewardNumText = LiveLabel(number, "Text", 46f, Color.White, UiKit.Shadow);
        hud.rewardGroup = group.RectTransform;
    }

    private static void Props(SceneObject hudNode, SpriteAtlas? ui, GameRoot hud)
    {
        var group = UiKit.Element(hudNode, "ButtonGroup", new Vector2(1f, 0.5f), new Vector2(0f, PropGroupY), new Vector2(PropButtonSize.X + 20f, PropSpacing * 3f));
        // With both anchor and pivot at the right middle and x at 0, the group's right edge lies
        // on the HUD's right edge, whatever the group's width.
        group.RectTransform!.Pivot = new Vector2(1f, 0.5f);
        hud.buttonGroup = group.RectTransform;

        var skip = PropButton(group, ui, SkipButtonName, "skip", PropSpacing, static () => GameManager.Instance?.Skip());
        hud.skipGroup = skip.Group;
        (hud.skipNumText, hud.skipAddText) = (skip.Count, skip.Plus);

        // Rally sits at y 0, between skip at 100 and hint at -100. It is the one prop that also
        // hands its face and plate images to the HUD, so the game can change them.
        var rally = PropButton(group, ui, RallyButtonName, "rally", 0f, static () => GameManager.Instance?.Rally());
        hud.rallyGroup = rally.Group;
        (hud.rallyNumText, hud.rallyAddText) = (rally.Count, rally.Plus);
        (hud.rallyButtonImage, hud.rallyNumBottomImage) = (rally.Face, rally.Plate);

        var hint = PropButton(group, ui, HintButtonName, "hint", -PropSpacing, static () => GameManager.Instance?.Hint());
        hud.hintGroup = hint.Group;
        (hud.hintNumText, hud.hintAddText) = (hint.Count, hint.Plus);
    }

    /// <summary>A prop button: its face and the plate with the count (or a "+").</summary>
    private static (RectTransform Group, Image Face, Image Plate, TextLabel Count, TextLabel Plus) PropButton(
        SceneObject buttonGroup, SpriteAtlas? ui, string name, string prop, float y, Action press)
    {
        // The prop word completes two sprite names: "skip" asks the atlas for game_game_skip and
        // game_num_skip, so a new prop needs both. The plate is the face's sibling, not its child,
        // so it keeps its size when the face squashes.
        var node = UiKit.Element(buttonGroup, name, UiKit.Centre, new Vector2(0f, y), PropButtonSize);
        var face = UiKit.Picture(UiKit.Element(node, "Face", UiKit.Centre, Vector2.Zero, new Vector2(90f, 90f)), ui, "game_game_" + prop);
        var plate = UiKit.Picture(UiKit.Element(node, "Plate", UiKit.Centre, new Vector2(33f, -34f), new Vector2(50f, 36f)), ui, "game_num_" + prop);
        plate.RaycastTarget = false;
        var count = LiveLabel(plate.SceneObject, "Count", 26f, Color.White, UiKit.Shadow, 2f);
        // Count and plus fill the same plate. The count starts empty and the plus starts as "+",
        // so the game has to clear or hide one when it shows the other.
        var plus = LiveLabel(plate.SceneObject, "Plus", 32f, Color.White, UiKit.Shadow, 2f);
        plus.Text = "+";
        var button = face.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(press);
        // A second listener, apart from the action, so the face squashes even when the press finds
        // no GameManager.
        button.OnClick.AddListener(() => Squash(face.Transform));
        return (node.RectTransform!, face, plate, count, plus);
    }

    /// <summary>The press of a prop button: the face squashes and springs back.</summary>
    private static void Squash(Transform face)
    {
        // A quick second press would otherwise leave the earlier tween running against the new
        // one. The scale is then set to 0.82 outright, so each press starts from the same size,
        // and OutBack carries it slightly past 1 before it settles.
        face.KillTweens();
        face.LocalScale = new Vector3(0.82f);
        face.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
    }

    private static void Amazing(SceneObject hudNode, GameRoot hud)
    {
        var node = UiKit.Element(hudNode, "Amazing", UiKit.Centre, Vector2.Zero, new Vector2(420f, 150f));
        hud.amazingGroup = node.AddComponent<CanvasGroup>();
        var label = LiveLabel(node, "Text", 104f, Gold, DeepShadow, 6f);
        // The text is shown as written, with no markup read from it.
        label.RichText = false;
        hud.amazingNumText = label;
    }

    private static void Picture(SceneObject hudNode, SpriteAtlas? ui, GameRoot hud)
    {
        // The cover is clear but takes taps over the whole screen. It is made before the picture
        // and so lies under it; the frame and the view ignore the pointer, so a tap on the picture
        // itself also lands here and closes it.
        var cover = UiKit.Cover(hudNode, TouchCoverName, Color.Clear);
        cover.AddComponent<Button>().OnClick.AddListener(CloseZoom);
        hud.touchCover = cover;
        // Starts inactive, since an active cover would keep touches from the boards and from the
        // HUD buttons made before it.
        cover.SetActive(false);

        var picture = UiKit.Element(hudNode, PictureName, UiKit.Top, GameRoot.PICTURE_FULL_PLACE, PictureSize);
        hud.cameraImage = picture.AddComponent<CanvasGroup>();
        UiKit.Sliced(picture, ui, "game_picture_frame").RaycastTarget = false;
        var view = UiKit.Element(picture, "View", Vector2.Zero, Vector2.One, new Vector2(0f, 2f), new Vector2(-64f, -68f));
        view.AddComponent<RawImage>().RaycastTarget = false;
        picture.SetActive(false);
    }

    /// <summary>
    /// The director's isCameraZoomIn decides the direction, and no state is kept here. Opening
    /// reports the button touch before it shows the picture; closing this way only hides it.
    /// </summary>
    private static void ToggleZoom()
    {
        var director = GameManager.Instance;
        if (director == null)
        {
            return;
        }

        if (director.isCameraZoomIn)
        {
            director.HidePicture();
        }
        else
        {
            director.TouchButtonZoom();
            director.ShowPicture(false);
        }
    }

    /// <summary>
    /// Unlike the zoom button, a tap on the cover reports a screen touch before hiding the picture,
    /// and it does not check whether the picture is open.
    /// </summary>
    private static void CloseZoom()
    {
        GameManager.Instance?.TouchScreenZoom();
        GameManager.Instance?.HidePicture();
    }
}
