using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Game.Director;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Screens;

/// <summary>
/// The screen that ends a level. A won level shows the titles, the vending tokens, the level's
/// money and either its extra reward (for a video) or the triple-by-video offer; a lost one
/// first offers a revive by video for five seconds. The level's money is booked the moment the
/// board is set up and every video's extra is booked before its coins fly, so leaving the game
/// mid-animation loses nothing. The revive offer, the reward group and the extra reward live in
/// the other parts of this class.
/// </summary>
public sealed partial class FinishRoot : BaseRoot
{
    public const float CoverAlpha = 0.67f;
    public const float CoverFadeTime = 0.35f;
    public const float ButtonPopTime = 0.35f;
    public const float TokenPopTime = 0.5f;
    public const float TitleSlide = 720f;
    public const float TitleSlideTime = 0.5f;
    public const float TitleSlideDelay = 0.5f;
    public const float FailedTitleDrop = 300f;
    public const float FailedTitleDropTime = 0.8f;
    public const float WonBoardDelay = 1f;
    public const float LostBoardDelay = 0.5f;
    public const float ShineFrom = -150f;
    public const float ShineTo = 350f;
    public const float ShineTime = 3f;
    public const float ShineDelay = 0.5f;
    public const float ShineStagger = 0.2f;
    public const string NotPreparedToast = "The ad was not prepared.";

    /// <summary>Levels (by index) after which the rating question is due: the 3rd, 5th, 10th and 20th.</summary>
    public static readonly int[] RateLevels = [2, 4, 9, 19];

    /// <summary>Where the reward picture sits on a lost level's board, which has no token row.</summary>
    public static readonly Vector3 LostImagePosition = new(0f, 31.4f, 0f);

    public Image? cover;
    public SceneObject? finishGroup;
    public SceneObject? coinsGroup;
    public Image[] coins = [];
    public Image[] coinSweeps = [];
    public Image? titleCompletedBottom;
    public Image? titleCompletedText;
    public Image? titleFailed;
    public CanvasGroup? rewardGroup;
    public Transform? imageGroup;
    public TextLabel? rewardNumTMP;
    public ParticleEffect? rewardMoneyEffect;
    public Button? rewardBtn;
    public Image? videoIamge;
    public Button? rewardNoThxBtn;
    public SceneObject? extraGroup;
    public Button? extraCollectBtn;
    public Button? extraCloseBtn;
    public ParticleEffect? extraCollectEffect;
    public Image? extraRawardImage;
    public TextLabel? extraRewardNumTMP;
    public int extraRewardType;
    public int extraRewardNum;
    public SceneObject? reviveGroup;
    public Image? heartBottom;
    public Image? heart;
    public ParticleEffect? heartEffect;
    public TextLabel? countdownTMP;
    public Button? reviveVideoBtn;
    public Button? reviveNoThxBtn;
    public CanvasGroup? raycaster;
    public float countdown;
    public float audioCountdown;
    public int vibrateCountDown;
    public ParticleEffect? fullCompleteEffect;
    public bool isFullComplete;
    public Sequence? reviveVideoBtnSeq;
    public Sequence? extraVideoBtnSeq;
    public Sequence? rewardVideoBtnSeq;
    public bool can_rate;
    public bool is_video;

    private FinishSprites _sprites = FinishSprites.None;
    private float _failedTitleY;

    private static UIManager? Screens => UIManager.Instance;

    private static CurrencyRoot? Currency => UIManager.Instance?.currencyRoot;

    private static int Reward => GameManager.Instance?.reward ?? 0;

    /// <summary>How long the decline and close buttons hold back before they appear.</summary>
    private static float DeclineWait => Platform.isTimeVersionA() ? 3f : 1f;

    public override void Open()
    {
        SceneObject.SetActive(true);
        if (Currency != null)
        {
            Currency.Open();
            Currency.Init(false);
        }

        SetPointerInput(true);
        if (cover != null)
        {
            cover.KillTweens();
            cover.Color = cover.Color.WithAlpha(0f);
            cover.TweenAlpha(CoverAlpha, CoverFadeTime);
        }

        if (reviveGroup is { ActiveSelf: true })
        {
            OpenRevive();
        }
        else
        {
            FinishGroupOpen();
        }
    }

    public override void Close()
    {
        SceneObject.SetActive(false);
        Currency?.Close();
    }

    /// <summary>Sets the board up for a won or lost level and books the level's money.</summary>
    public void GameFinished(bool isPass, bool fullComplete)
    {
        var data = GameData.Instance;
        isFullComplete = fullComplete;
        AudioManager.Instance?.StopSound(Sound_Type.Revive);
        is_video = false;
        _collected = false;
        _extraPaid = false;
        _extraClosing = false;
        data.BeginAction();
        data.AddRedpointTimes();
        if (isPass)
        {
            can_rate = Array.IndexOf(RateLevels, data.GetLevelNum()) >= 0;
            if (data.GetCoinNum() <= 2)
            {
                data.AddCoinNum();
            }
        }
        else
        {
            can_rate = false;
        }

        int reward = Reward;
        data.AddMoneyNum(reward);
        data.EndAction();

        reviveGroup?.SetActive(false);
        finishGroup?.SetActive(true);
        if (rewardGroup != null)
        {
            rewardGroup.KillTweens();
            rewardGroup.Alpha = 1f;
        }

        coinsGroup?.SetActive(isPass);
        for (int i = 0; i < coins.Length; i++)
        {
            coins[i].SceneObject.SetActive(i < data.GetCoinNum());
        }

        titleCompletedBottom?.SceneObject.SetActive(isPass);
        titleCompletedText?.SceneObject.SetActive(isPass);
        titleFailed?.SceneObject.SetActive(!isPass);
        if (imageGroup != null)
        {
            imageGroup.LocalPosition = isPass ? Vector3.Zero : LostImagePosition;
        }

        extraRewardType = data.GetExtraRewardType(-1);
        extraRewardNum = data.GetExtraRewardNum();
        bool hasExtra = isPass && extraRewardType != 0;
        extraGroup?.SetActive(hasExtra);
        rewardGroup?.SceneObject.SetActive(!hasExtra);
        if (hasExtra)
        {
            ShowExtraReward();
        }

        SetNumber(rewardNumTMP, reward);
    }

    /// <summary>The board after the revive offer or at once: the token, the titles, then the extra reward or the reward group.</summary>
    public void FinishGroupOpen()
    {
        if (isFullComplete)
        {
            isFullComplete = false;
            fullCompleteEffect?.Play();
        }

        int tokens = GameData.Instance.GetCoinNum();
        if (coinsGroup is { ActiveSelf: true } && tokens is >= 1 and <= 3 && tokens <= coins.Length)
        {
            PopIn(coins[tokens - 1].Transform, TokenPopTime, Ease.OutBack, 0f);
        }

        float delay = SlideTitlesIn();
        UpdateVideoUI();
        if (extraGroup is { ActiveSelf: true })
        {
            ExtraGroupOpen(delay);
        }
        else
        {
            RewardGroupOpen(delay);
        }

        if (can_rate)
        {
            can_rate = false;
            if (!GameData.Instance.HasMark(SettingKeys.Rate))
            {
                Screens?.ShowPreRate();
            }
        }
    }

    protected override void Awake()
    {
        _sprites = FinishSprites.Load(World);
        if (titleFailed != null)
        {
            _failedTitleY = titleFailed.RectTransform.AnchoredPosition.Y;
        }

        for (int i = 0; i < coinSweeps.Length; i++)
        {
            var shine = coinSweeps[i].Transform;
            shine.LocalPosition = shine.LocalPosition with { X = ShineFrom };
            shine.TweenLocalX(ShineTo, ShineTime).SetDelay(ShineDelay + (ShineStagger * i)).SetLoops(-1);
        }

        Platform.RouteVideoReward(VideoPurpose.Survival, ReviveVideoReward);
        Platform.RouteVideoReward(VideoPurpose.ThreeReward, RewardVideoReward);
        Platform.RouteVideoReward(VideoPurpose.ExtraReward, ExtraVideoReward);
        Platform.ListenForVideoReady(VideoReadyListener.FinishRoot, this, UpdateVideoUI);
    }

    /// <summary>Scales an element from nothing to full size.</summary>
    private static Tween PopIn(Transform element, float duration, Ease ease, float delay)
    {
        element.KillTweens();
        element.LocalScale = Vector3.Zero;
        return element.TweenScale(1f, duration).SetEase(ease).SetDelay(delay);
    }

    private static void SetNumber(TextLabel? label, int value)
    {
        if (label != null)
        {
            label.Text = Amount.Short(value);
        }
    }

    /// <summary>The failed title drops in, or the two halves of the completed title slide together; answers when the rest may follow.</summary>
    private float SlideTitlesIn()
    {
        if (titleFailed is { SceneObject.ActiveSelf: true })
        {
            var rect = titleFailed.RectTransform;
            rect.KillTweens();
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = _failedTitleY + FailedTitleDrop };
            rect.TweenAnchoredY(_failedTitleY, FailedTitleDropTime).SetEase(Ease.OutBounce);
            return LostBoardDelay;
        }

        SlideFrom(titleCompletedBottom, TitleSlide);
        SlideFrom(titleCompletedText, -TitleSlide);
        return WonBoardDelay;
    }

    private static void SlideFrom(Image? part, float x)
    {
        if (part == null)
        {
            return;
        }

        var rect = part.RectTransform;
        rect.KillTweens();
        rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
        rect.TweenAnchoredX(0f, TitleSlideTime).SetEase(Ease.OutQuad).SetDelay(TitleSlideDelay);
    }

    /// <summary>This screen's pointer input; off while rewards fly.</summary>
    private void SetPointerInput(bool on)
    {
        if (raycaster != null)
        {
            raycaster.BlocksRaycasts = on;
        }
    }
}
