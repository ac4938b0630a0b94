using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Text;
using QuizMob.Game.Screens;
using QuizMob.Game.Select;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>
/// The store: the upper half stays clear for the character stage behind it; below, a board holds
/// the pages of looks in a sideways scroll view with the selection frame, the page dots under it
/// (the store places those), and the draw and video buttons at the bottom. The back arrow sits at
/// the top left, clear of the currency bar.
/// </summary>
public static class StoreLayout
{
    public const string BackButtonName = "StoreBackButton";
    public const string UnlockButtonName = "StoreUnlockButton";
    public const string VideoButtonName = "StoreVideoButton";
    public const string ScrollName = "StoreScroll";
    public const string FrameName = "StoreSelectFrame";

    /// <summary>
    /// The board spans -370 to 190 around this centre. The buttons, 112 high at -478, end at -422,
    /// which leaves a strip of 52 for the page dots.
    /// </summary>
    public static readonly Vector2 GridCentre = new(0f, -90f);
    public static readonly Vector2 BoardSize = new(680f, 560f);
    public const float ScrollHeight = 540f;
    public const float ButtonY = -478f;
    public const float ButtonX = 165f;

    /// <summary>The draw's banner, on the stage's foot just above the board.</summary>
    private static readonly Vector2 DrawBannerPlace = new(0f, 232f);

    private static readonly Color PriceInk = Color.FromBytes(0x7A, 0x3E, 0x00);

    public static StoreRoot Build(SceneObject uiRoot, UiAtlases atlases, UIManager screens)
    {
        var store = PlainScreen.Build<StoreRoot>(uiRoot, "StoreRoot");
        var node = store.SceneObject;

        var board = UiKit.Element(node, "Board", UiKit.Centre, GridCentre, BoardSize);
        UiKit.Sliced(board, atlases.Store, "pop_board").RaycastTarget = false;

        var view = UiKit.Element(node, ScrollName, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), GridCentre, new Vector2(0f, ScrollHeight));
        view.AddComponent(new Image { Color = Color.White.WithAlpha(0f) });
        view.AddComponent<RectMask>();
        var content = UiKit.Element(view, "Content", new Vector2(0f, 0.5f), Vector2.Zero, Vector2.Zero).RectTransform!;
        content.Pivot = new Vector2(0f, 0.5f);
        var scroll = view.AddComponent(new ScrollRect { Content = content, Horizontal = true });
        scroll.DragStarted.AddListener(store.BeginDrag);
        scroll.Dragging.AddListener(store.Drag);
        scroll.DragEnded.AddListener(store.EndDrag);
        StoreGrid.Build(store, content.SceneObject, atlases.Store);

        var frame = UiKit.Element(content.SceneObject, FrameName, UiKit.Centre, Vector2.Zero, Vector2.Zero);
        var frameImage = UiKit.Picture(frame, atlases.Store, "shop_select");
        frameImage.SetNativeSize();
        frameImage.RaycastTarget = false;

        var unlock = UiKit.Button(node, UnlockButtonName, atlases.Store, "shop_btn1", UiKit.Centre, new Vector2(-ButtonX, ButtonY), new Vector2(300f, 112f), string.Empty, store.Draw);
        unlock.DisabledColor = Color.White;
        var price = UiKit.Element(unlock.SceneObject, "Price", Vector2.Zero, Vector2.One, new Vector2(36f, 5f), new Vector2(-150f, -40f));
        UiKit.Label(price, "Text", "150", 52f, PriceInk, TextAlignment.Center, shadow: false);

        var video = UiKit.Button(node, VideoButtonName, atlases.Store, "shop_btn2", UiKit.Centre, new Vector2(ButtonX, ButtonY), new Vector2(300f, 112f), string.Empty, store.Video);
        var gold = UiKit.Element(video.SceneObject, "Gold", Vector2.Zero, Vector2.One, new Vector2(36f, 5f), new Vector2(-150f, -40f));
        UiKit.Label(gold, "Text", "+" + StoreRoot.VIDEO_GOLD, 52f, Color.White);

        UiKit.Button(node, BackButtonName, atlases.Store, "icon_back", new Vector2(0f, 1f), new Vector2(72f, -64f), new Vector2(96f, 96f), string.Empty, screens.CloseStore);

        // A draw ends in a cheer: the banner pops over the stage as confetti bursts from it.
        var banner = UiKit.Element(node, "DrawBanner", UiKit.Centre, DrawBannerPlace, new Vector2(440f, 76f));
        UiKit.Picture(banner, atlases.Store, "js_title_text").RaycastTarget = false;
        store.drawBanner = banner.AddComponent<CanvasGroup>();
        store.drawBanner.BlocksRaycasts = false;
        banner.SetActive(false);
        store.drawConfetti = UiEffects.Burst(node, "DrawConfetti", DrawBannerPlace + new Vector2(0f, 60f), new Color(1f, 0.78f, 0.25f), 70, 1100f, 30f);
        store.drawSparkle = UiEffects.Burst(node, "DrawSparkle", DrawBannerPlace + new Vector2(0f, 60f), new Color(0.7f, 0.55f, 1f), 40, 800f, 24f);

        store.scrollRect = scroll;
        store.selectImage = frameImage;
        store.unlockButton = unlock;
        store.videoButton = video;
        return store;
    }
}
