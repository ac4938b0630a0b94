using System.Numerics;
using QuizMob.Engine.Animation;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Select;

/// <summary>
/// The vending machine: three tokens buy a play of nine prize balls. Each tap rolls a frame over
/// the balls left, the ball it stops on leaves the machine, drops out and opens into gold or a
/// look. A ball's prize is decided and paid the moment the ball leaves the machine, so leaving
/// the game while it drops loses nothing; the drop and the opening only show it. Balls are shown
/// one at a time in the order they were taken; after every third a video buys three more taps.
/// </summary>
public sealed partial class VendingRoot : BaseRoot
{
    public static readonly string[] BALL_ORDER =
    [
        "ndj_dan_lan", "ndj_dan_huang", "ndj_dan_qianzi", "ndj_dan_hong", "ndj_dan_shenlan",
        "ndj_dan_qing", "ndj_dan_lv", "ndj_dan_cheng", "ndj_dan_zi",
    ];

    public const int BALL_COUNT = 9;
    public const int TAPS_PER_BATCH = 3;
    public const float ROLL_TIME = 1.5f;
    public const float IDLE_TIME = 10000f;
    public const string BallState = "Ball";
    public const string BestDisplaySprite = "ndj_best_display";
    public const string BestGetSprite = "ndj_best_get";
    public const string LampOnSprite = "ndj_dengliang";
    public const string LampOffSprite = "ndj_denghui";
    public const string RollingFrameSprite = "ndj_random_ing";
    public const string ChosenFrameSprite = "ndj_random_get";
    public const string GoldPrizeSprite = "ndj_get_jz×500";
    public const int TopGold = 40;

    /// <summary>A taken ball's prize when it holds the play's look rather than gold.</summary>
    public const int CharacterPrize = -1;

    private static readonly int[] GoldPrizes = [40, 30, 30, 30, 20, 20, 20, 20];

    public Image? topPrizeBottom;
    public SceneObject? machineGroup;
    public Image? selectImage;
    public ParticleEffect? bgEffect;
    public CanvasGroup? goldGroup;
    public CanvasGroup? characterGroup;
    public Animator? ballAni;
    public SceneObject? tapGroup;
    public SceneObject? moreCoinsGroup;
    public Button? continueButton;
    public Image? topPrizeLight;
    public Image? topPrizeImage;
    public Image? topPrizeCover;
    public Image? topPrizeSweep;
    public Image? topPrizeNum;
    public Image[] lamps = [];
    public Image[] shadows = [];
    public CanvasGroup[] ballGroups = [];
    public Image[] leftBalls = [];
    public Image[] rightBalls = [];
    public Image? aniLeftBall;
    public Image? aniRightBall;
    public TextLabel? goldNumTMP;
    public ParticleEffect? goldOpenEffect;
    public RawImage? characterLight;
    public Image? characterImage;
    public ParticleEffect? characterOpenEffect;
    public Image[] coinBottomImages = [];
    public Image[] coinImages = [];
    public Image[] coinSweepImages = [];
    public ParticleEffect[] coinEffects = [];
    public Button? moreVideoBtn;
    public Button? moreNoThxBtn;
    public bool isDrawing;
    public bool isOpening;
    public List<int> ballNumList = new();
    public int draw_num;
    public int open_num;
    public int select_num;
    public List<int> drawGoldList = new();
    public int draw_character_num = -1;
    public int character_num;
    public List<int> openBallNumList = new();
    public Sequence? moreVideoBtnSeq;

    /// <summary>The prize of each ball taken in this play, in the order taken (and so in the order shown).</summary>
    public List<int> takenPrizeList = new();

    private SpriteAtlas? _atlas;
    private readonly SpinRoll _roll;
    private Curve _rollCurve = Curve.Linear();

    public VendingRoot()
    {
        _roll = new SpinRoll(ROLL_TIME, IDLE_TIME, share => _rollCurve.Evaluate(share));
    }

    public float time { get => _roll.Time; set => _roll.Time = value; }

    public int roll_num { get => _roll.TotalHops; set => _roll.TotalHops = value; }

    public int cur_roll_num { get => _roll.Hops; set => _roll.Hops = value; }

    public override void Open()
    {
        SceneObject.SetActive(true);
        Init();
        var bar = UIManager.Instance?.currencyRoot;
        bar?.Open();
        bar?.Init(false);
    }

    public override void Close() => SceneObject.SetActive(false);

    /// <summary>A new play: nine balls in, three taps, the prizes dealt, the tokens spent.</summary>
    public void Init()
    {
        ResetShowcase();
        ResetMachine();

        ballNumList.Clear();
        for (int i = 0; i < BALL_COUNT; i++)
        {
            ballNumList.Add(i);
        }

        _roll.Stop();
        draw_num = 0;
        open_num = 0;
        select_num = 0;
        isDrawing = false;
        isOpening = false;
        takenPrizeList.Clear();

        drawGoldList.Clear();
        drawGoldList.AddRange(GoldPrizes);
        var data = GameData.Instance;
        data.BeginAction();
        ChooseCharacter();
        ShowTopPrize();

        openBallNumList.Clear();
        data.AddDrawTimes();
        while (data.GetCoinNum() > 0)
        {
            data.UseCoinNum();
        }

        data.EndAction();
    }

    /// <summary>A tap on the machine: spends one of the batch's taps and asks for a ball.</summary>
    public void Draw()
    {
        if (isDrawing)
        {
            return;
        }

        AudioManager.Instance?.Vibrate(AudioManager.Vibrate_Level.Vibrate_Light);
        int tap = draw_num % TAPS_PER_BATCH;
        if (tap < coinImages.Length)
        {
            coinImages[tap].Transform.KillTweens();
            coinImages[tap].Transform.TweenScale(0f, 0.3f).SetEase(Ease.InBack);
            if (tap < coinEffects.Length)
            {
                coinEffects[tap].Play();
            }
        }

        draw_num++;
        if (draw_num % TAPS_PER_BATCH == 0)
        {
            isDrawing = true;
        }

        select_num++;
        if (select_num == 1)
        {
            SelectBall();
        }
    }

    /// <summary>Starts the frame's roll over the balls still in the machine.</summary>
    public void SelectBall()
    {
        if (ballNumList.Count == 0)
        {
            return;
        }

        _rollCurve = AnimationValue.Instance?.curve_vending ?? _rollCurve;
        _roll.Start(World.Random.Range(9, 17));
        if (selectImage != null)
        {
            selectImage.KillTweens();
            selectImage.Sprite = StoreSprite(RollingFrameSprite);
            selectImage.Color = Color.White;
            selectImage.SceneObject.SetActive(true);
        }

        PutFrameOn(ballNumList[0]);
    }

    /// <summary>The chosen ball leaves the machine; its prize is paid now, before anything shows it.</summary>
    public void ShowBall(int index)
    {
        openBallNumList.Add(index);
        Settle();
        selectImage?.SceneObject.SetActive(false);
        if (index < lamps.Length)
        {
            lamps[index].Sprite = StoreSprite(LampOffSprite);
        }

        if (index < ballGroups.Length)
        {
            var group = ballGroups[index].Transform;
            World.Tweens.Sequence(group)
                .Append(group.TweenScale(0f, 0.3f).SetEase(Ease.InBack))
                .AppendInterval(0.2f)
                .AppendCallback(() => AfterBallTaken(index));
        }
        else
        {
            AfterBallTaken(index);
        }

        if (index < shadows.Length)
        {
            shadows[index].Transform.TweenScale(0f, 0.3f).SetEase(Ease.InBack);
        }
    }

    /// <summary>Plays the drop of a taken ball, unless another ball is being shown: then it waits its turn.</summary>
    public void DropBall(int index)
    {
        if (isOpening)
        {
            return;
        }

        isOpening = true;
        if (aniLeftBall != null)
        {
            aniLeftBall.Sprite = StoreSprite(BALL_ORDER[index] + "1");
        }

        if (aniRightBall != null)
        {
            aniRightBall.Sprite = StoreSprite(BALL_ORDER[index] + "2");
        }

        if (ballAni == null)
        {
            OpenBall();
            return;
        }

        ballAni.SceneObject.SetActive(true);
        ballAni.Rebind();
        ballAni.Play(BallState);
    }

    /// <summary>The dropped ball bursts open: its prize, already paid, is shown.</summary>
    public void OpenBall()
    {
        AudioManager.Instance?.Vibrate(AudioManager.Vibrate_Level.Vibrate_Medium);
        AudioManager.Instance?.PlaySound(Sound_Type.OpenBox);
        open_num++;
        int prize = open_num <= takenPrizeList.Count ? takenPrizeList[open_num - 1] : 0;
        if (prize == CharacterPrize)
        {
            PresentCharacter();
        }
        else
        {
            PresentGold(prize);
        }
    }

    /// <summary>After a prize has been shown: the play ends, offers more taps, or shows the next ball waiting.</summary>
    public void JudgeCoin()
    {
        bool batchDone = open_num % TAPS_PER_BATCH == 0;
        if (open_num >= BALL_COUNT || (batchDone && !Platform.IsVideoAdsReady()))
        {
            ShowContinue();
        }
        else if (batchDone)
        {
            OfferMoreTaps();
        }

        isOpening = false;
        if (openBallNumList.Count > 0)
        {
            openBallNumList.RemoveAt(0);
        }

        if (openBallNumList.Count > 0)
        {
            DropBall(openBallNumList[0]);
        }
    }

    /// <summary>The showcase lights up: the play's top prize has been won.</summary>
    public void TopPrize()
    {
        if (topPrizeBottom != null)
        {
            topPrizeBottom.Sprite = StoreSprite(BestGetSprite);
        }

        topPrizeLight?.SceneObject.SetActive(true);
        topPrizeCover?.SceneObject.SetActive(false);
    }

    public void Video() => Platform.RequestVideo(VideoPurpose.Draw);

    /// <summary>The video was watched: three more taps. A reward with no offer on screen buys nothing.</summary>
    public void VideoReward()
    {
        if (moreCoinsGroup is not { ActiveSelf: true })
        {
            return;
        }

        moreVideoBtnSeq?.Kill();
        moreVideoBtnSeq = null;
        moreCoinsGroup.SetActive(false);
        tapGroup?.SetActive(true);
        for (int k = 0; k < coinImages.Length; k++)
        {
            var tap = coinImages[k].Transform;
            var grow = World.Tweens.Sequence(tap)
                .AppendInterval(0.2f * k)
                .Append(tap.TweenScale(1f, 0.3f).SetEase(Ease.OutBack));
            if (k == coinImages.Length - 1)
            {
                grow.AppendCallback(ReopenTaps);
            }
        }
    }

    protected override void Awake()
    {
        _atlas = World.Resources.Load<SpriteAtlas>(ResourceManager.STOREATLAS_PATH);
        Platform.RouteVideoReward(VideoPurpose.Draw, VideoReward);
        if (topPrizeSweep != null)
        {
            Sweep(topPrizeSweep.Transform, 150f, 2f, 0f);
        }

        for (int i = 0; i < BALL_COUNT && i < leftBalls.Length && i < rightBalls.Length; i++)
        {
            leftBalls[i].Sprite = StoreSprite(BALL_ORDER[i] + "1");
            rightBalls[i].Sprite = StoreSprite(BALL_ORDER[i] + "2");
        }

        FitBackgroundEffect();
        for (int k = 0; k < coinSweepImages.Length; k++)
        {
            Sweep(coinSweepImages[k].Transform, 350f, 3f, 0.5f + (0.2f * k));
        }
    }

    protected override void Update()
    {
        if (_roll.IsRolling)
        {
            Roll(World.Time.DeltaTime);
        }

        Turn(topPrizeLight?.Transform);
        Turn(characterLight?.Transform);
    }

    private void Roll(float deltaTime)
    {
        var step = _roll.Advance(deltaTime);
        if (step != RollStep.None)
        {
            PutFrameOn(ballNumList[_roll.SlotOf(ballNumList.Count)]);
        }

        if (step == RollStep.Land)
        {
            FinishRoll();
        }
    }

    /// <summary>The frame stops: the ball under it is taken, and the frame blinks before the ball leaves.</summary>
    private void FinishRoll()
    {
        int chosen = ballNumList[_roll.SlotOf(ballNumList.Count)];
        ballNumList.Remove(chosen);
        if (selectImage == null)
        {
            ShowBall(chosen);
            return;
        }

        selectImage.Sprite = StoreSprite(ChosenFrameSprite);
        World.Tweens.Sequence(selectImage)
            .AppendInterval(0.2f)
            .Append(selectImage.TweenColor(Color.White.WithAlpha(0f), 0.2f))
            .Append(selectImage.TweenAlpha(1f, 0.2f))
            .Append(selectImage.TweenAlpha(0f, 0.2f))
            .AppendCallback(() => ShowBall(chosen));
    }

    private void AfterBallTaken(int index)
    {
        select_num--;
        if (select_num > 0)
        {
            SelectBall();
        }

        DropBall(index);
    }

    private void PutFrameOn(int ball)
    {
        if (selectImage != null && ball < ballGroups.Length)
        {
            selectImage.Transform.LocalPosition = ballGroups[ball].Transform.LocalPosition;
        }
    }

    private void ReopenTaps() => isDrawing = false;

    private static void Turn(Transform? light)
    {
        if (light != null && light.SceneObject.ActiveInHierarchy)
        {
            var euler = light.LocalEulerAngles;
            light.LocalEulerAngles = euler with { Z = euler.Z - 1f };
        }
    }

    /// <summary>A shine strip that crosses its plate from -150 to <paramref name="toX"/>, over and over.</summary>
    private void Sweep(Transform strip, float toX, float duration, float delay)
    {
        strip.LocalPosition = new Vector3(-150f, 0f, 0f);
        strip.TweenLocalX(toX, duration).SetDelay(delay).SetLoops(-1);
    }

    /// <summary>On screens taller than 9:16 the background effect moves out with the taller edges.</summary>
    private void FitBackgroundEffect()
    {
        var screen = World.Screen;
        float tall = screen.Height / 1280f;
        float wide = screen.Width / 720f;
        if (bgEffect != null && tall > wide)
        {
            var position = bgEffect.Transform.LocalPosition;
            bgEffect.Transform.LocalPosition = position with { Y = position.Y * (tall / wide) };
        }
    }

    private Sprite? StoreSprite(string name) => _atlas?.GetSprite(name);
}
