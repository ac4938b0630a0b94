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
/// The level HUD: the stem board with the question and the level's five stars, the level's money,
/// the skip, rally and hint buttons with their counts, the zoomed question picture and the bonus
/// label over a board that pays. It also carries the tutorial's boards, arrow and finger. The
/// director decides what happens; the HUD only decides how it looks and moves. Its concerns are
/// split over the partial files of this class: the stem, stars and picture here, the money, the
/// props and the guide in the others.
/// </summary>
public sealed partial class GameRoot : BaseRoot
{
    public const int STAR_COUNT = 5;
    public const float SLIDE_TIME = 0.5f;
    public const float STEM_BOARD_START_Y = 120f;
    public const float STEM_BOARD_Y = -158f;
    public const float GUIDE_STEM_BOARD_Y = -150f;
    public const float BUTTON_GROUP_START_X = 208f;
    public const float STEM_TEXT_OFF_X = 720f;
    public const float STEM_TEXT_Y = 17.3f;
    public const float FIRST_STEM_WAIT = 0.5f;
    public const float AMAZING_RISE = 130f;
    public const float AMAZING_FADE_TIME = 0.3f;
    public const float AMAZING_HOLD_TIME = 1.3f;
    public const string QUESTION_BOARD_SPRITE = "game_question_btm";
    public const string GUIDE_QUESTION_BOARD_SPRITE = "game_newbie_question_btm";
    public const string MAGNIFIER_SPRITE = "game_icon_magnifier";
    public const string NARROW_SPRITE = "game_icon_narrow";

    private const float ReferenceWidth = 720f;
    private const float ReferenceHeight = 1280f;

    public static readonly Vector2 PICTURE_SMALL_SPOT = new(259f, -362.5f);
    /// <summary>Under the level's money counter, so the picture never hides what the level has earned.</summary>
    public static readonly Vector2 PICTURE_FULL_PLACE = new(-34f, -596f);

    public RectTransform? stemBoard;
    public Image? stemBoardImage;
    public RectTransform? rewardGroup;
    public TextLabel? rewardNumText;
    public RectTransform? buttonGroup;
    public RectTransform? skipGroup;
    public RectTransform? rallyGroup;
    public RectTransform? hintGroup;
    public Button? zoomButton;
    public SceneObject? touchCover;
    public CanvasGroup? cameraImage;
    public CanvasGroup? amazingGroup;
    public TextLabel? amazingNumText;
    public CanvasGroup? guideGroup;
    public Image? guideBoard;
    public TextLabel? guideText;
    public Image? guideGroupImage;
    public CanvasGroup? guideArrow;
    public RectTransform? guideArrowRt;
    public Sequence? guideArrowSeq;
    public CanvasGroup? guideFinger;
    public RectTransform? guideFingerRt;
    public ParticleEffect? guideFingerEffect;
    public Sequence? guideFingerSeq;
    public CanvasGroup? guideBoard2;
    public TextLabel? stemText;
    public Image?[] starBottomImages = new Image?[STAR_COUNT];
    public Image?[] starImages = new Image?[STAR_COUNT];
    public ParticleEffect?[] starEffects = new ParticleEffect?[STAR_COUNT];
    public TextLabel? skipNumText;
    public TextLabel? rallyNumText;
    public TextLabel? hintNumText;
    public TextLabel? skipAddText;
    public TextLabel? rallyAddText;
    public TextLabel? hintAddText;
    public Image? rallyButtonImage;
    public Image? rallyNumBottomImage;
    public int rally_num;
    public float time = COUNT_IDLE;
    public int origin_num;
    public int target_num;
    public float animation_rate;
    public Sequence? rewardGroupSeq;
    public bool isGuide;

    /// <summary>"Tap to continue" under the guide's text while a tap closes the guide.</summary>
    public SceneObject? guideTapHint;

    private readonly Action _showPendingStem;
    private SpriteAtlas? _atlas;
    private Image? _zoomIcon;
    private RawImage? _pictureView;
    private int _pendingStem;

    public GameRoot()
    {
        _showPendingStem = ShowPendingStem;
        _hideArrow = HideArrowNow;
        _hideFinger = HideFingerNow;
    }

    public override void Open()
    {
        SceneObject.SetActive(true);
        if (stemBoard != null)
        {
            stemBoard.KillTweens();
            stemBoard.AnchoredPosition = stemBoard.AnchoredPosition with { Y = STEM_BOARD_START_Y };
            stemBoard.TweenAnchoredY(GameData.Instance.level_num == 0 ? GUIDE_STEM_BOARD_Y : STEM_BOARD_Y, SLIDE_TIME);
        }

        if (buttonGroup != null)
        {
            buttonGroup.KillTweens();
            buttonGroup.AnchoredPosition = buttonGroup.AnchoredPosition with { X = BUTTON_GROUP_START_X };
            buttonGroup.TweenAnchoredX(0f, SLIDE_TIME);
        }

        foreach (var effect in starEffects)
        {
            if (effect is { SceneObject.ActiveSelf: true })
            {
                effect.Play();
            }
        }
    }

    public override void Close() => SceneObject.SetActive(false);

    /// <summary>Sets the HUD up for a new level, before its first question.</summary>
    public void StartGame()
    {
        isGuide = GameData.Instance.level_num == 0;
        buttonGroup?.SceneObject.SetActive(!isGuide);
        rewardGroup?.SceneObject.SetActive(!isGuide);
        if (stemBoardImage != null)
        {
            stemBoardImage.Sprite = Sprite(isGuide ? GUIDE_QUESTION_BOARD_SPRITE : QUESTION_BOARD_SPRITE);
            stemBoardImage.SetNativeSize();
        }

        time = COUNT_IDLE;
        origin_num = 0;
        ShowRewardNumber(0);
        rally_num = 0;
        UpdateProps();
        ShowRallySprites(spent: false);
        for (int i = 0; i < STAR_COUNT; i++)
        {
            starBottomImages[i]?.SceneObject.SetActive(!isGuide);
            if (starImages[i] is { } star)
            {
                star.SceneObject.SetActive(false);
                star.Transform.LocalScale = Vector3.Zero;
            }

            if (starEffects[i] is { } effect)
            {
                effect.Stop(clear: true);
                effect.SceneObject.SetActive(false);
            }
        }

        // The first question's text rides in on the board as it slides down, centred on it.
        if (stemText != null)
        {
            stemText.RectTransform.KillTweens();
            stemText.RectTransform.AnchoredPosition = new Vector2(0f, isGuide ? 0f : STEM_TEXT_Y);
        }

        guideBoard2?.SceneObject.SetActive(false);
        if (isGuide)
        {
            GameData.Instance.LogOnce(SettingKeys.FlurryGuide01, FlurryManager.GUIDE, "guide1", "guide1");
        }
    }

    /// <summary>
    /// Puts the question's stem up: a level's first question arrives on its board and its star
    /// pops after a moment; every later (or skipped-to) question slides in from the right at once.
    /// </summary>
    public void SetStem(string stem, int question_num, bool havePicture, bool isSkip)
    {
        if (stemText != null)
        {
            stemText.Text = stem;
        }

        zoomButton?.SceneObject.SetActive(havePicture);
        cameraImage?.SceneObject.SetActive(false);
        ShowZoomIcon(MAGNIFIER_SPRITE);
        CancelInvoke(_showPendingStem);
        _pendingStem = question_num;
        if (isSkip || question_num != 0)
        {
            ShowStem(question_num);
        }
        else
        {
            Invoke(_showPendingStem, FIRST_STEM_WAIT);
        }
    }

    /// <summary>Slides the stem in from the right and pops the question's star.</summary>
    public void ShowStem(int question_num)
    {
        if (stemText != null)
        {
            var rect = stemText.RectTransform;
            rect.KillTweens();
            rect.AnchoredPosition = rect.AnchoredPosition with { X = STEM_TEXT_OFF_X };
            rect.TweenAnchoredX(0f, SLIDE_TIME).SetEase(Ease.InOutQuad).OnComplete(VibrateLight);
        }

        PopStar(question_num);
    }

    private void PopStar(int question_num)
    {
        if (question_num is >= 0 and < STAR_COUNT && starImages[question_num] is { } star)
        {
            star.SceneObject.SetActive(true);
            star.Transform.KillTweens();
            star.Transform.LocalScale = Vector3.Zero;
            star.Transform.TweenScale(1f, SLIDE_TIME).SetEase(Ease.OutBack);
        }
    }

    public void HideStem()
    {
        if (stemText != null)
        {
            var rect = stemText.RectTransform;
            rect.KillTweens();
            rect.TweenAnchoredX(-STEM_TEXT_OFF_X, SLIDE_TIME).SetEase(Ease.InOutQuad);
        }
    }

    /// <summary>Zooms the question's picture out of the picture button; at once when the question came by a skip.</summary>
    public void ShowPicture(bool isSkip, bool isFirstQuestion)
    {
        if (cameraImage == null)
        {
            return;
        }

        cameraImage.SceneObject.SetActive(true);
        var rect = cameraImage.SceneObject.RectTransform!;
        rect.KillTweens();
        cameraImage.KillTweens();
        rect.AnchoredPosition = PICTURE_SMALL_SPOT;
        rect.LocalScale = Vector3.Zero;
        float duration = isSkip ? 0f : isFirstQuestion ? 0.85f : 0.35f;
        rect.TweenAnchoredPosition(PICTURE_FULL_PLACE, duration);
        rect.TweenScale(1f, duration);
        cameraImage.Alpha = 0f;
        cameraImage.TweenAlpha(1f, duration).SetEase(Ease.InQuad);
        ShowZoomIcon(NARROW_SPRITE);
        touchCover?.SetActive(true);
    }

    /// <summary>Shrinks the picture back into its button.</summary>
    public void HidePicture()
    {
        if (cameraImage != null)
        {
            var rect = cameraImage.SceneObject.RectTransform!;
            rect.KillTweens();
            cameraImage.KillTweens();
            rect.TweenAnchoredPosition(PICTURE_SMALL_SPOT, 0.3f).OnComplete(HidePictureView);
            rect.TweenScale(0f, 0.35f);
            cameraImage.TweenAlpha(0f, 0.35f).SetEase(Ease.OutQuad);
        }

        ShowZoomIcon(MAGNIFIER_SPRITE);
        touchCover?.SetActive(false);
    }

    /// <summary>Bursts the star of a question answered without losing anybody.</summary>
    public void ShowStarEffect(int question_num)
    {
        if (question_num is >= 0 and < STAR_COUNT && starEffects[question_num] is { } effect)
        {
            effect.SceneObject.SetActive(true);
            effect.Play();
        }
    }

    /// <summary>"+" and the bonus rises over the board that paid it, then fades.</summary>
    public void ShowAmazing(int num, Vector3 position)
    {
        if (amazingGroup == null)
        {
            return;
        }

        if (amazingNumText != null)
        {
            amazingNumText.Text = "+" + Amount.Short(num);
        }

        amazingGroup.SceneObject.SetActive(true);
        var rect = amazingGroup.SceneObject.RectTransform!;
        rect.AnchoredPosition = HudPoint(World, position) + new Vector2(0f, AMAZING_RISE);
        amazingGroup.KillTweens();
        rect.KillTweens();
        amazingGroup.Alpha = 0f;
        World.Tweens.Sequence(amazingGroup)
            .Append(amazingGroup.TweenAlpha(1f, AMAZING_FADE_TIME))
            .Insert(AMAZING_HOLD_TIME, amazingGroup.TweenAlpha(0f, AMAZING_FADE_TIME))
            .AppendCallback(HideAmazing);
        rect.LocalScale = Vector3.Zero;
        rect.TweenScale(1f, AMAZING_FADE_TIME);
    }

    /// <summary>
    /// Where a point of the level appears on the HUD, in units of the 720 × 1280 reference from the
    /// HUD's centre, whatever the window's size.
    /// </summary>
    public static Vector2 HudPoint(World world, Vector3 position)
    {
        var camera = RenderRegistry.Of(world).MainCamera;
        if (camera == null)
        {
            return Vector2.Zero;
        }

        var viewport = camera.WorldToViewportPoint(position);
        float width = world.Screen.Width;
        float height = world.Screen.Height;
        float scale = MathF.Min(width / ReferenceWidth, height / ReferenceHeight);
        return new Vector2((viewport.X - 0.5f) * width / scale, (viewport.Y - 0.5f) * height / scale);
    }

    protected override void Awake()
    {
        _atlas = World.Resources.Load<SpriteAtlas>(ResourceManager.UIATLAS_PATH);
        _zoomIcon = zoomButton?.SceneObject.Transform.ChildCount > 0 ? zoomButton.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Image>() : null;
        _pictureView = cameraImage?.SceneObject.GetComponentInChildren<RawImage>(includeInactive: true);
        if (guideArrowRt != null)
        {
            _arrowHome = guideArrowRt.AnchoredPosition;
        }

        amazingGroup?.SceneObject.SetActive(false);
        guideGroup?.SceneObject.SetActive(false);
        guideArrow?.SceneObject.SetActive(false);
        guideFinger?.SceneObject.SetActive(false);
        guideBoard2?.SceneObject.SetActive(false);
        Platform.ListenForVideoReady(VideoReadyListener.GameRoot, this, UpdateProps);
    }

    /// <summary>The picture view shows what the picture camera films.</summary>
    protected override void Start()
    {
        if (_pictureView != null)
        {
            _pictureView.Texture = GameManager.Instance?.pictureCamera?.TargetTexture;
        }
    }

    protected override void Update() => StepRewardCount(World.Time.DeltaTime);

    /// <summary>The first question's text already stands on its board: only its star pops.</summary>
    private void ShowPendingStem()
    {
        PopStar(_pendingStem);
        VibrateLight();
    }

    private void HidePictureView() => cameraImage?.SceneObject.SetActive(false);

    private void HideAmazing() => amazingGroup?.SceneObject.SetActive(false);

    private void ShowZoomIcon(string sprite)
    {
        if (_zoomIcon != null)
        {
            _zoomIcon.Sprite = Sprite(sprite);
        }
    }

    private Sprite? Sprite(string name) => _atlas?.GetSprite(name);

    private static void VibrateLight() => AudioManager.Instance?.Vibrate(AudioManager.Vibrate_Level.Vibrate_Light);
}
