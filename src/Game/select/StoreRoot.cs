using System.Globalization;
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Select;

/// <summary>
/// The character store: every look on pages of nine that turn sideways, the look the crowd wears,
/// and a paid draw that unlocks a random locked look of the page. The draw books the gold, the
/// unlock and the worn look at once; the selection frame hopping over the locked slots, slower and
/// slower until it stops on the winner, only shows what is already saved.
/// </summary>
public sealed class StoreRoot : BaseRoot
{
    public const int PAGE_SIZE = 9;
    public const float PAGE_WIDTH = 720f;
    public const float REFERENCE_HEIGHT = 1280f;
    public const float COLUMN_SPACING = 205f;
    public const float ROW_SPACING = 167.5f;
    public const float DOT_SPACING = 40f;
    public const float DOT_Y = -365f;
    public const float ROLL_TIME = 2.5f;
    public const int ROLL_MIN = 9;
    public const int ROLL_MAX = 17;
    public const float NO_ROLL = 10000f;
    public const float PAGE_SNAP_TIME = 0.5f;
    public const int VIDEO_GOLD = 100;
    public const float COVER_ALPHA = 0.4f;
    public const float HOP_PUNCH = 1.08f;
    public const float HOP_PUNCH_TIME = 0.12f;
    public const float BANNER_POP_TIME = 0.45f;
    public const float BANNER_HOLD_TIME = 1.6f;
    public const float BANNER_FADE_TIME = 0.4f;

    public ScrollRect? scrollRect;
    public RectTransform? content;
    public Image? selectImage;
    public Button? unlockButton;

    /// <summary>The banner and the bursts that cheer a finished draw.</summary>
    public CanvasGroup? drawBanner;
    public ParticleEffect? drawConfetti;
    public ParticleEffect? drawSparkle;
    public Button? videoButton;
    public Image[] pageImages = [];
    public Image[] characterBottomImages = [];
    public Image[] characterImages = [];
    public Image[] characterCoverImages = [];
    public TextLabel? unlockCostText;
    public int cost_num;
    public bool isDrawing;
    public List<int> characterNumList = new();
    public int show_index;
    public Sequence? videoBtnSeq;
    public int total_page;
    public int cur_page;
    public float begin_x;
    public int locked_num;
    public float width_scale = 1f;

    private readonly SpinRoll _roll = new(ROLL_TIME, NO_ROLL, static share => Easing.Evaluate(Ease.InSine, share));
    private SpriteAtlas? _atlas;

    public float time { get => _roll.Time; set => _roll.Time = value; }

    public int roll_num { get => _roll.TotalHops; set => _roll.TotalHops = value; }

    public int cur_roll_num { get => _roll.Hops; set => _roll.Hops = value; }

    private static UIManager? Screens => UIManager.Instance;

    private static CurrencyRoot? Currency => UIManager.Instance?.currencyRoot;

    /// <summary>The name of the slot at a store position, for whoever presses it.</summary>
    public static string SlotName(int position) => "StoreSlot" + Number(position);

    /// <summary>The price of the next draw: 150, 200, then 150 for every draw bought.</summary>
    public int GetCostNum()
    {
        int bought = GameData.Instance.GetBuyTimes();
        cost_num = bought <= 1 ? 150 + (50 * bought) : 150 * bought;
        return cost_num;
    }

    /// <summary>Shows the store over the select screen's place, with the currency bar beside it.</summary>
    public override void Open()
    {
        SceneObject.SetActive(true);
        Currency?.Open();
        Currency?.Init(false);
        Init();
    }

    public override void Close()
    {
        SceneObject.SetActive(false);
        Currency?.Close();
        GameManager.Instance?.UpdateCharacter();
        FlurryManager.Instance.Log(FlurryManager.ROLE, "role_" + Number(GameData.Instance.GetCharacterIndex()), "use");
    }

    /// <summary>Fresh state each time the store is shown: the slots, the worn look framed on its page, no draw running.</summary>
    public void Init()
    {
        var data = GameData.Instance;
        FitPages();
        for (int i = 0; i < characterBottomImages.Length; i++)
        {
            bool unlocked = data.isCharacterUnlocked(GameData.DISPLAY_ODER[i]);
            characterBottomImages[i].Sprite = Sprite(unlocked ? "shop_weixuanzhong_jiesuo" : "shop_weixuanzhong");
            characterCoverImages[i].SceneObject.SetActive(!unlocked);
        }

        show_index = data.GetDisplayIndex(data.GetCharacterIndex());
        if (selectImage != null)
        {
            selectImage.Transform.KillTweens();
            selectImage.Transform.LocalScale = Vector3.One;
            selectImage.SceneObject.SetActive(true);
        }

        MoveFrame(show_index);
        cur_page = show_index / PAGE_SIZE;
        if (content != null)
        {
            content.KillTweens();
            content.AnchoredPosition = new Vector2(PageX(cur_page), 0f);
        }

        UpdatePage();
        UpdateUI();
        UpdateVideoUI();
        isDrawing = false;
        SetScrolling(total_page > 1);
        _roll.Stop();
        GameManager.Instance?.ShowCharacterScene(data.GetCharacterIndex());
        data.LookAll();
        FlurryManager.Instance.Log(FlurryManager.UI, "button", "shop");
    }

    /// <summary>Marks the page's dot and lists the page's locked slots.</summary>
    public void UpdatePage()
    {
        for (int p = 0; p < pageImages.Length; p++)
        {
            pageImages[p].Sprite = Sprite(p == cur_page ? "shop_current" : "shop_other");
            pageImages[p].SetNativeSize();
        }

        characterNumList.Clear();
        locked_num = 0;
        var data = GameData.Instance;
        int first = cur_page * PAGE_SIZE;
        int end = Math.Min(first + PAGE_SIZE, characterBottomImages.Length);
        for (int position = first; position < end; position++)
        {
            if (!data.isCharacterUnlocked(GameData.DISPLAY_ODER[position]))
            {
                characterNumList.Add(position);
                locked_num++;
            }
        }

        UpdateUI();
    }

    /// <summary>The price on the draw button, which is usable only with a locked look on the page and the gold to pay.</summary>
    public void UpdateUI()
    {
        int price = GetCostNum();
        if (unlockCostText != null)
        {
            unlockCostText.Text = Amount.Short(price);
        }

        if (unlockButton == null)
        {
            return;
        }

        bool usable = locked_num > 0 && GameData.Instance.GetGoldNum() >= price;
        if (unlockButton.TargetGraphic is Image face)
        {
            face.Sprite = Sprite(usable ? "shop_btn1" : "shop_btn0");
        }

        unlockButton.Interactable = usable;
    }

    public void UpdateVideoUI()
    {
        if (videoButton == null)
        {
            return;
        }

        bool ready = Platform.IsVideoAdsReady();
        if (videoButton.TargetGraphic is Image face)
        {
            face.Sprite = Sprite(ready ? "shop_btn2" : "shop_btn20");
        }

        videoButton.Transform.LocalEulerAngles = Vector3.Zero;
        videoBtnSeq?.Kill();
        videoBtnSeq = null;
        if (ready && Screens != null)
        {
            videoBtnSeq = Screens.ButtonShake(videoButton.Transform);
        }
    }

    /// <summary>A tap on a slot frames it and shows its look on the stage; an unlocked look is also worn from now on.</summary>
    public void SetCharacter(int index)
    {
        if (isDrawing || index == show_index)
        {
            return;
        }

        show_index = index;
        MoveFrame(index);
        int look = GameData.DISPLAY_ODER[index];
        GameManager.Instance?.ShowCharacterScene(look);
        if (GameData.Instance.isCharacterUnlocked(look))
        {
            GameData.Instance.SetCharacterIndex(look);
        }
    }

    /// <summary>
    /// Pays for a draw and unlocks a random locked look of the page at once, worn and seen; then the
    /// frame starts hopping to show which one it was. Refused (nothing changes) while a draw runs,
    /// with no locked look on the page, or without the gold.
    /// </summary>
    public void Draw()
    {
        var data = GameData.Instance;
        if (isDrawing || characterNumList.Count == 0 || data.GetGoldNum() < cost_num)
        {
            return;
        }

        data.BeginAction();
        data.UseGoldNum(cost_num);

        AudioManager.Instance?.Vibrate(AudioManager.Vibrate_Level.Vibrate_Medium);
        isDrawing = true;
        SetScrolling(false);
        data.AddBuyTimes();
        locked_num--;
        UpdateUI();

        int count = characterNumList.Count;
        int winner;
        if (count > 1)
        {
            _roll.Start(World.Random.Range(ROLL_MIN, ROLL_MAX));
            MoveFrame(characterNumList[0]);
            winner = characterNumList[roll_num % count];
        }
        else
        {
            winner = characterNumList[0];
            MoveFrame(winner);
            ShowCharacter(winner);
            characterNumList.Clear();
        }

        int look = GameData.DISPLAY_ODER[winner];
        data.UnlockAndWear(look);
        data.LookAll();
        data.EndAction();
        FlurryManager.Instance.Log(FlurryManager.ROLE, "role_" + Number(winner), "unlock_random");
        Currency?.UpdateGold(false);
    }

    /// <summary>The frame lands on the drawn slot: it bounces, the slot opens and the stage shows the look.</summary>
    public void ShowCharacter(int index)
    {
        if (selectImage != null)
        {
            var frame = selectImage.Transform;
            frame.KillTweens();
            World.Tweens.Sequence(frame)
                .Append(frame.TweenScale(1.15f, 0.2f))
                .Append(frame.TweenScale(1f, 0.2f))
                .AppendCallback(EndDraw);
        }
        else
        {
            EndDraw();
        }

        characterCoverImages[index].SceneObject.SetActive(false);
        characterBottomImages[index].Sprite = Sprite("shop_weixuanzhong_jiesuo");
        GameManager.Instance?.ShowCharacterScene(GameData.DISPLAY_ODER[index]);
        AudioManager.Instance?.PlaySound(Sound_Type.OpenBox);
        show_index = index;
        _roll.Stop();
    }

    public void Video()
    {
        if (!Platform.RequestVideo(VideoPurpose.Shop) && videoButton != null)
        {
            Screens?.ButtonWrong(videoButton.Transform);
        }
    }

    public void VideoReward()
    {
        GameData.Instance.AddGoldNum(VIDEO_GOLD);
        UpdateUI();
        UpdateVideoUI();
        AudioManager.Instance?.PlaySound(Sound_Type.Collect);
        if (videoButton != null)
        {
            Currency?.ShowGem(videoButton.Transform.Position, false, 0, null, false);
        }
    }

    public void BeginDrag()
    {
        if (isDrawing || total_page <= 1 || content == null)
        {
            return;
        }

        begin_x = content.AnchoredPosition.X;
        content.KillTweens();
    }

    public void Drag()
    {
    }

    /// <summary>Any drag turns the page the way it went, if there is a page there; then the pages snap into place.</summary>
    public void EndDrag()
    {
        if (isDrawing || total_page <= 1 || content == null || cur_page < 0 || cur_page >= total_page)
        {
            return;
        }

        float x = content.AnchoredPosition.X;
        if (cur_page > 0 && x > begin_x)
        {
            cur_page--;
            UpdatePage();
        }
        else if (x < begin_x && cur_page < total_page - 1)
        {
            cur_page++;
            UpdatePage();
        }

        SnapToPage();
    }

    protected override void Awake()
    {
        _atlas = World.Resources.Load<SpriteAtlas>(ResourceManager.STOREATLAS_PATH);
        content = scrollRect?.Content;
        FitPages();
        unlockCostText ??= unlockButton?.SceneObject.GetComponentInChildren<TextLabel>();
        characterNumList = new List<int>();
        Platform.RouteVideoReward(VideoPurpose.Shop, VideoReward);
        Platform.ListenForVideoReady(VideoReadyListener.StoreRoot, this, UpdateVideoUI);
    }

    /// <summary>A running roll hops on; otherwise the arrow keys and the wheel may turn the page.</summary>
    protected override void Update()
    {
        if (_roll.IsRolling)
        {
            Roll(World.Time.DeltaTime);
        }
        else if (!isDrawing && total_page > 1 && scrollRect is { IsDragging: false })
        {
            TurnByKeys();
        }
    }

    /// <summary>Whenever the store is hidden, so is the stage behind it.</summary>
    protected override void OnDisable() => GameManager.Instance?.CloseCharacterScene();

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void Roll(float deltaTime)
    {
        var step = _roll.Advance(deltaTime);
        if (step == RollStep.None)
        {
            return;
        }

        int slot = characterNumList[_roll.SlotOf(characterNumList.Count)];
        MoveFrame(slot);
        if (step == RollStep.Land)
        {
            Land(slot);
        }
        else
        {
            Punch();
        }
    }

    /// <summary>Each hop lands with a little kick of the frame.</summary>
    private void Punch()
    {
        if (selectImage == null)
        {
            return;
        }

        var frame = selectImage.Transform;
        frame.KillTweens();
        frame.LocalScale = new Vector3(HOP_PUNCH);
        frame.TweenScale(1f, HOP_PUNCH_TIME);
    }

    private void Land(int slot)
    {
        characterNumList.Remove(slot);
        ShowCharacter(slot);
    }

    private void EndDraw()
    {
        isDrawing = false;
        SetScrolling(total_page > 1);
        Celebrate();
    }

    /// <summary>The drawn look is cheered: confetti, a cheer and the banner popping in, then fading away.</summary>
    private void Celebrate()
    {
        drawConfetti?.Play();
        drawSparkle?.Play();
        AudioManager.Instance?.PlaySound(Sound_Type.Cheer);
        if (drawBanner == null)
        {
            return;
        }

        var banner = drawBanner.Transform;
        drawBanner.SceneObject.SetActive(true);
        drawBanner.KillTweens();
        banner.KillTweens();
        drawBanner.Alpha = 1f;
        banner.LocalScale = Vector3.Zero;
        banner.TweenScale(1f, BANNER_POP_TIME).SetEase(Ease.OutBack);
        drawBanner.TweenAlpha(0f, BANNER_FADE_TIME).SetDelay(BANNER_HOLD_TIME).OnComplete(HideBanner);
    }

    private void HideBanner() => drawBanner?.SceneObject.SetActive(false);

    /// <summary>The Left and Right keys and the mouse wheel turn the pages as a drag does.</summary>
    private void TurnByKeys()
    {
        var input = World.Input;
        int keys = (input.RightPressedThisFrame ? 1 : 0) - (input.LeftPressedThisFrame ? 1 : 0);
        int wheel = -Math.Sign(input.WheelThisFrame);
        int page = Math.Clamp(cur_page + Math.Sign(keys + wheel), 0, total_page - 1);
        if (page == cur_page)
        {
            return;
        }

        cur_page = page;
        content?.KillTweens();
        UpdatePage();
        SnapToPage();
    }

    private void SnapToPage() => content?.TweenAnchoredX(PageX(cur_page), PAGE_SNAP_TIME);

    private float PageX(int page) => -PAGE_WIDTH * page * width_scale;

    private void SetScrolling(bool allowed)
    {
        if (scrollRect != null)
        {
            scrollRect.Horizontal = allowed;
        }
    }

    private void MoveFrame(int slot)
    {
        if (selectImage?.RectTransform is { } frame && slot >= 0 && slot < characterBottomImages.Length)
        {
            frame.AnchoredPosition = characterBottomImages[slot].RectTransform.AnchoredPosition;
        }
    }

    /// <summary>
    /// Pages as wide as the screen: on a screen wider than 9:16 a page is wider than the reference
    /// layout. Measured again each time the store is shown, since a desktop window can change shape.
    /// </summary>
    private void FitPages()
    {
        if (content == null)
        {
            return;
        }

        var screen = World.Screen;
        float across = screen.Width / PAGE_WIDTH;
        float down = screen.Height / REFERENCE_HEIGHT;
        width_scale = across > down ? across / down : 1f;
        float pageWidth = PAGE_WIDTH * width_scale;
        content.SizeDelta = new Vector2(pageWidth * total_page, 0f);
        for (int i = 0; i < characterBottomImages.Length; i++)
        {
            float x = ((i / PAGE_SIZE) + 0.5f) * pageWidth - (content.SizeDelta.X / 2f) + ((i % 3 * COLUMN_SPACING) - COLUMN_SPACING);
            float y = (1 - (i % PAGE_SIZE / 3)) * ROW_SPACING;
            characterBottomImages[i].RectTransform.AnchoredPosition = new Vector2(x, y);
        }
    }

    private Sprite? Sprite(string name) => _atlas?.GetSprite(name);
}
