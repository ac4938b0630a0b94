using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.UI;
using QuizMob.Game.Screens;
using QuizMob.Game.Select;
using QuizMob.Scenes.Main.Screens;

namespace QuizMob.Scenes.Main;

/// <summary>
/// The UI root with every screen as a child. The sibling order is the drawing order and the order
/// the back key walks from the top: the level HUD and the select view at the bottom, the screens
/// that cover them, the currency bar, the pop-ups above what they cover with the offline reward
/// (the launch's own offer, which holds the back key) above them all, the pause menu and the
/// settings panel over everything they can open on, then the banner band, the
/// curtain and the loading screen on top.
/// </summary>
public static class UiRoot
{
    public const string Name = "UIRoot";

    public static UIManager Build(World world)
    {
        var atlases = UiAtlases.Load(world);
        var root = world.CreateUiObject(Name);
        root.AddComponent<Canvas>().RenderMode = CanvasRenderMode.ScreenSpaceOverlay;

        // The manager's creation hook hides the screens, so it is added after they are built and
        // their own creation hooks (which route their video rewards) have run first.
        var screens = new UIManager();
        screens.gameRoot = GameRootLayout.Build(root, atlases);
        screens.selectRoot = SelectLayout.Build(root, atlases, screens);
        screens.storeRoot = StoreLayout.Build(root, atlases, screens);
        screens.progressRoot = ProgressLayout.Build(root, atlases, screens);
        screens.vendingRoot = VendingLayout.Build(root, atlases, screens);
        screens.finishRoot = FinishLayout.Build(root, atlases);
        screens.currencyRoot = CurrencyLayout.Build(root, atlases);
        screens.offerPopRoot = OfferPopLayout.Build(root, atlases);
        screens.preRateRoot = RatingPopups.PreRate(root, atlases, screens);
        screens.rateRoot = RatingPopups.Rate(root, atlases, screens);
        screens.feedbackRoot = RatingPopups.Feedback(root, atlases);
        screens.exitRoot = RatingPopups.Exit(root, atlases, screens);
        screens.rewardPopRoot = RewardPopLayout.Build(root, atlases);
        screens.pauseRoot = PauseLayout.Build(root, atlases);
        screens.settingsRoot = SettingsLayout.Build(root, atlases);
        screens.bannerBg = BannerBand(root);
        screens.animator = Curtain.Build(root);
        screens.loadingRoot = LoadingScreenLayout.Build(root, atlases);
        root.AddComponent(screens);
        return screens;
    }

    /// <summary>The band at the bottom under the host's banner; the manager sizes it.</summary>
    private static RectTransform BannerBand(SceneObject root)
    {
        var band = UiKit.Element(root, "BannerBg", new Vector2(0f, 0f), new Vector2(1f, 0f), Vector2.Zero, Vector2.Zero);
        band.AddComponent<Image>().Color = new Color(0.08f, 0.09f, 0.18f, 0.85f);
        return band.RectTransform!;
    }
}
