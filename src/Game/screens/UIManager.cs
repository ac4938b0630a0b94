using System.Numerics;
using QuizMob.Engine.Animation;
using QuizMob.Engine.Core;
using QuizMob.Engine.Input;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI;
using QuizMob.Game.Select;
using QuizMob.Game.Services;

namespace QuizMob.Game.Screens;

/// <summary>
/// The screen manager on the UI root: it owns every screen, decides which follows which, plays
/// the curtain between a level and the select screen, walks the back key down the screens and
/// sizes the banner band. The flows live in the other parts of this class.
/// </summary>
public sealed partial class UIManager : MonoSingleton<UIManager>
{
    /// <summary>The host's banner height in density-independent pixels.</summary>
    public const float BANNER_DP = 50f;

    public Camera? UICamera;
    public GameRoot? gameRoot;
    public FinishRoot? finishRoot;
    public SelectRoot? selectRoot;
    public VendingRoot? vendingRoot;
    public StoreRoot? storeRoot;
    public ProgressRoot? progressRoot;
    public CurrencyRoot? currencyRoot;
    public RewardPopRoot? rewardPopRoot;
    public BasePopRoot? preRateRoot;
    public BasePopRoot? rateRoot;
    public BasePopRoot? feedbackRoot;
    public BasePopRoot? exitRoot;
    public LoadingRoot? loadingRoot;
    public OfferPopRoot? offerPopRoot;
    public SettingsRoot? settingsRoot;
    public PauseRoot? pauseRoot;
    public RectTransform? rectTransform;
    public Canvas? selectCanvas;
    public bool isPass;
    public Animator? animator;
    public Animator? animator2;
    public RectTransform? bannerBg;
    public Vector2 localPoint = new(0f, 80f);
    public List<int> setIndexList = new();

    protected override void Awake()
    {
        Hide(gameRoot);
        Hide(finishRoot);
        Hide(selectRoot);
        Hide(vendingRoot);
        Hide(storeRoot);
        Hide(progressRoot);
        Hide(rewardPopRoot);
        Hide(preRateRoot);
        Hide(rateRoot);
        Hide(feedbackRoot);
        Hide(exitRoot);
        Hide(offerPopRoot);
        Hide(settingsRoot);
        Hide(pauseRoot);
        currencyRoot?.SceneObject.SetActive(true);
        loadingRoot?.SceneObject.SetActive(true);
        InitBannerBg();
    }

    protected override void Start() => rectTransform = SceneObject.RectTransform;

    protected override void Update()
    {
        var input = World.Input;
        if (input.BackPressedThisFrame)
        {
            Back();
        }

        // Start pauses and resumes; a window that loses the focus pauses the level under it.
        if (input.FocusLostThisFrame || (input.AnyButtonChangedThisFrame && input.ButtonPressedThisFrame(GameKeys.Pause)))
        {
            if (pauseRoot is { IsPaused: true } && !input.FocusLostThisFrame && settingsRoot is not { SceneObject.ActiveSelf: true })
            {
                pauseRoot.Resume();
            }
            else
            {
                pauseRoot?.Pause();
            }
        }
    }

    /// <summary>Sizes the band the host's banner covers at the bottom of the screen.</summary>
    public void InitBannerBg()
    {
        var root = SceneObject.RectTransform;
        if (root == null)
        {
            return;
        }

        var screen = World.Screen;
        var bannerTop = new Vector2(0f, (screen.Dpi / 160f * BANNER_DP) + screen.SafeArea.YMin);
        if (ScreenGeometry.ScreenPointToLocalPointInRectangle(root, bannerTop, out var local))
        {
            localPoint = local;
        }

        float band = (root.Rect.Height / 2f) - MathF.Abs(localPoint.Y);
        localPoint.Y = band;
        if (bannerBg != null)
        {
            bannerBg.SizeDelta = new Vector2(0f, band);
            bannerBg.AnchoredPosition = new Vector2(0f, band * 0.5f);
        }
    }

    private static void Hide(BaseRoot? screen) => screen?.SceneObject.SetActive(false);

    private static void Show(BaseRoot? screen) => screen?.SceneObject.SetActive(true);
}
