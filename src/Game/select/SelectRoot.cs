using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Select;

/// <summary>
/// The select screen between levels: the three upgrades bought with money (one of them now and
/// then for a video instead), the next level's number, the store button with its badge, the
/// vending tokens, the vibration switch and the start of the next level. The upgrades live in
/// <c>SelectRoot.Upgrades.cs</c>, the guides and the endless decorations in
/// <c>SelectRoot.Decorations.cs</c>.
/// </summary>
public sealed partial class SelectRoot : BaseRoot
{
    public const float BannerAllowance = 106f;

    public CanvasGroup? lockGroup;
    public SceneObject? coinsGroup;
    public Button? shopButton;
    public RectTransform? bottomGroup;
    public Button? countButton;
    public Button? valueButton;
    public Button? offlineButton;
    public CanvasGroup? startGuideFinger;
    public Button? vibrateButton;
    public Image? levelBottom;
    public TextLabel? levelNumText;
    public Image? touchCover;
    public CanvasGroup? guideBoard;
    public CanvasGroup? guideFinger;
    public Image[] coinImages = [];
    public Image[] coinSweeps = [];
    public Image? shopRedPoint;
    public TextLabel? countValueText;
    public TextLabel? valueValueText;
    public TextLabel? offlineValueText;
    public TextLabel? countCostText;
    public TextLabel? valueCostText;
    public TextLabel? offlineCostText;
    public Image? countMoneyImage;
    public Image? countVideoImage;
    public Image? valueMoneyImage;
    public Image? valueVideoImage;
    public Image? offlineMoneyImage;
    public Image? offlineVideoImage;
    public Image? countRedPoint;
    public Image? valueRedPoint;
    public Image? offlineRedPoint;
    public Image? countUpgradeBoard;
    public Image? valueUpgradeBoard;
    public Image? offlineUpgradeBoard;
    public TextLabel? countUpgradeTMP;
    public TextLabel? valueUpgradeTMP;
    public TextLabel? offlineUpgradeTMP;
    public ParticleEffect? countUpgradeEffect;
    public ParticleEffect? valueUpgradeEffect;
    public ParticleEffect? offlineUpgradeEffect;
    public bool countLevelUp;
    public bool valueLevelUp;
    public bool offlineLevelUp;
    public int upgrade_type;

    private SelectUpgrade[] _upgrades = [];
    private SpriteAtlas? _atlas;

    /// <summary>The three upgrades in the order count, value, offline.</summary>
    public IReadOnlyList<SelectUpgrade> Upgrades => _upgrades;

    public override void Open()
    {
        SceneObject.SetActive(true);
        LiftClearOfBanner();
        var currency = UIManager.Instance?.currencyRoot;
        currency?.Open();
        currency?.Init(true);
        Init();
    }

    public override void Close()
    {
        SceneObject.SetActive(false);
        UIManager.Instance?.currencyRoot?.Close();
    }

    /// <summary>What the screen shows each time it comes up.</summary>
    public void Init()
    {
        var data = GameData.Instance;
        for (int i = 0; i < coinImages.Length; i++)
        {
            coinImages[i].SceneObject.SetActive(i < data.GetCoinNum());
        }

        if (lockGroup != null)
        {
            lockGroup.Alpha = 0f;
        }

        shopRedPoint?.SceneObject.SetActive(StoreHasNews(data));
        guideFinger?.SceneObject.SetActive(false);
        guideBoard?.SceneObject.SetActive(false);
        touchCover?.SceneObject.SetActive(false);
        countLevelUp = false;
        valueLevelUp = false;
        offlineLevelUp = false;
        UpdateUI();
        ShowVibrateSwitch();
        // Over the select world there is no start control for the finger to point at.
        startGuideFinger?.SceneObject.SetActive(!data.HasMark(SettingKeys.GuideStart) && !Platform.isSelectVersionA());
        if (levelNumText != null)
        {
            levelNumText.Text = "Level " + SelectUpgrade.Number(Math.Min(data.level_num + 1, GameData.TOTAL_LEVEL));
        }
    }

    /// <summary>Refreshes the free-upgrade video offer, then the upgrade panel.</summary>
    public void UpdateUI()
    {
        var data = GameData.Instance;
        data.BeginAction();
        if (data.GetAdsState())
        {
            if (data.GetRedpointTimes() > 1)
            {
                data.SetAdsState(false);
                data.ResetRedpointTimes();
            }
        }
        else if (data.GetRedpointTimes() > 4 && Platform.IsVideoAdsReady())
        {
            data.SetAdsState(true);
            data.ResetRedpointTimes();
            data.SetUpgradeVideoType(OfferedUpgrade(data));
        }

        data.EndAction();

        UpdateUpgradeUI();
    }

    public void ShowLock() => FadeLock(1f);

    public void HideLock() => FadeLock(0f);

    public void VibrateSwitch()
    {
        var data = GameData.Instance;
        data.changeVibrateSwitch();
        if (data.GetVibrateSwitch())
        {
            AudioManager.Instance?.Vibrate(AudioManager.Vibrate_Level.Vibrate_Medium);
        }

        ShowVibrateSwitch();
    }

    protected override void Awake()
    {
        _atlas = World.Resources.Load<SpriteAtlas>(ResourceManager.UIATLAS_PATH);
        _upgrades = SelectUpgrade.AllOf(this);
        levelBottom?.SceneObject.SetActive(true);
        StartDecorations();
        Platform.RouteVideoReward(VideoPurpose.Upgrade, VideoReward);
    }

    /// <summary>
    /// The offer goes to the upgrade that is furthest along and not at its maximum; on equal
    /// levels crowd count wins over agent value, and agent value over offline income.
    /// </summary>
    private int OfferedUpgrade(GameData data)
    {
        int chosen = -1;
        int level = -1;
        foreach (var upgrade in _upgrades)
        {
            if (!upgrade.IsMax(data) && upgrade.Level(data) > level)
            {
                chosen = upgrade.Type;
                level = upgrade.Level(data);
            }
        }

        return chosen;
    }

    /// <summary>A look can be drawn with the gold at hand, or an unlocked look has not been seen yet.</summary>
    private static bool StoreHasNews(GameData data)
    {
        var store = UIManager.Instance?.storeRoot;
        bool canDraw = data.getUnlockedList().Count > 0 && store != null && data.GetGoldNum() >= store.GetCostNum();
        return canDraw || data.GetUnLookNum() > 0;
    }

    /// <summary>The upgrade buttons stand above the banner band wherever it is taller than the layout allows for.</summary>
    private void LiftClearOfBanner()
    {
        var screens = UIManager.Instance;
        if (bottomGroup != null && screens != null)
        {
            bottomGroup.AnchoredPosition = new Vector2(0f, Math.Max(screens.localPoint.Y, BannerAllowance) - BannerAllowance);
        }
    }

    /// <summary>Shows the vibration switch as it is saved (the settings panel turns it too).</summary>
    public void ShowVibrateSwitch()
    {
        if (vibrateButton?.TargetGraphic is Image image && _atlas != null)
        {
            image.Sprite = _atlas.GetSprite(GameData.Instance.GetVibrateSwitch() ? "ls_icon_shock" : "ls_icon_shock0");
        }
    }
}
