using System.Globalization;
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
/// The progress unlock screen after a passed level: the next locked look's silhouette fills by a
/// fifth, ticking, with its percentage. The new progress is stored before the fill plays. A full
/// figure turns into the look itself, which a video unlocks; either way the next opening works
/// towards the following locked look.
/// </summary>
public sealed class ProgressRoot : BaseRoot
{
    /// <summary>Where the look's model sits over the figure, by look.</summary>
    public static readonly float[] RawImageY = [40.5f, 40.5f, 18f, 40.5f, 25f, 5f, 40.5f, 28f, 40.5f, 40.5f, 40.5f, 40.5f, 22f, 40.5f, 40f, 14f, 31.5f, 32f];

    /// <summary>
    /// From 0, five openings fill a figure: 0.2, 0.4, 0.6, 0.8, then whole.
    /// </summary>
    public const float STEP = 0.2f;
    public const float FILL_TIME = 2f;
    /// <summary>
    /// Any value of at least FILL_TIME keeps Update from filling; the clock is parked here until
    /// StartFill.
    /// </summary>
    public const float IDLE_TIME = 10000f;
    public const string NoVideoToast = "The ad was not prepared.";
    public const string BottomSpritePrefix = "UI_Character_Bottom";
    public const string FillSpritePrefix = "UI_Character";

    /// <summary>A fill this close to whole is whole: five steps of a fifth add up to a hair under 1 in floats.</summary>
    private const float Whole = 1f - 1e-4f;

    /// <summary>
    /// Built once, so the running percentage picks a ready string instead of making a new one each
    /// frame.
    /// </summary>
    private static readonly string[] Percents = BuildPercents();

    public Image? titleImageBottom;
    public Image? titleImageText;
    public CanvasGroup? characterGroup;
    public RawImage? characterRawImage;
    public ParticleEffect? displayEffect;
    public ParticleEffect? unlockedEffect;
    public Button? continueButton;
    public SceneObject? GetGroup;
    public Button? claimButton;
    public Image? characterBottomImage;
    public Image? characterMaskImage;
    public ParticleEffect? characterEffect;
    public TextLabel? characterProgressTMP;
    public Button? getBtn;
    public Image? getVideoImage;
    public Button? getNoThxBtn;
    /// <summary>
    /// Index of the look being filled, within 0 to CHARACTER_COUNT - 1; it also selects the
    /// sprites, the model height and the look to unlock.
    /// </summary>
    public int character_num;
    public float time = IDLE_TIME;
    public float begin_value;
    public float target_value;
    /// <summary>
    /// Number of the next tick, counted from 1; it is a float, so dividing it by the whole number
    /// vibrate_times keeps the fraction.
    /// </summary>
    public float vibrate_rate;
    public int vibrate_times = 15;
    public Sequence? getVideoBtnSeq;

    /// <summary>The fill image's material: the two tint colours and the picture's band.</summary>
    public Material fillMaterial = CharacterFill.CreateMaterial();

    private SpriteAtlas? _storeAtlas;
    private SpriteAtlas? _charactersAtlas;
    /// <summary>
    /// Remembers that ShowModel asked for the preview stage, so Close shuts the stage only when
    /// this screen opened it.
    /// </summary>
    private bool _showsStage;

    public override void Open()
    {
        SceneObject.SetActive(true);
        // Must come before the entrance below, because Init kills the figure's tweens and sets its
        // scale back to one.
        Init();
        var bar = UIManager.Instance?.currencyRoot;
        bar?.Open();
        bar?.Init(false);
        SlideIn(titleImageBottom, 720f);
        SlideIn(titleImageText, -720f);
        if (characterGroup != null)
        {
            var figure = characterGroup.Transform;
            figure.LocalScale = Vector3.Zero;
            // The fill waits for the entrance, about 1.1 s after opening (0.5 s delay and 0.6 s
            // growth), so the pulses of the fill don't compete with it for the scale.
            figure.TweenScale(1f, 0.6f).SetEase(Ease.OutBack).SetDelay(0.5f).OnComplete(StartFill);
        }
        else
        {
            // With no figure to animate there is no tween to call back, so the fill starts at
            // once.
            StartFill();
        }

        AudioManager.Instance?.PlaySound(Sound_Type.Accumulate_In);
    }

    public override void Close()
    {
        SceneObject.SetActive(false);
        UIManager.Instance?.currencyRoot?.Close();
        getVideoBtnSeq?.Kill();
        getVideoBtnSeq = null;
        if (_showsStage)
        {
            _showsStage = false;
            GameManager.Instance?.CloseCharacterScene();
        }
    }

    /// <summary>Sets the screen up for the next locked look and stores this level's step at once.</summary>
    public void Init()
    {
        if (characterGroup != null)
        {
            characterGroup.SceneObject.SetActive(true);
            // Ends a fade or growth left from the last opening; ShowUI leaves the figure
            // transparent, enlarged and finally inactive, and all three are undone here.
            characterGroup.KillTweens();
            characterGroup.Transform.KillTweens();
            characterGroup.Alpha = 1f;
            characterGroup.Transform.LocalScale = Vector3.One;
        }

        displayEffect?.Stop();
        unlockedEffect?.Stop();
        continueButton?.SceneObject.SetActive(false);
        GetGroup?.SetActive(false);
        claimButton?.SceneObject.SetActive(false);

        var data = GameData.Instance;
        character_num = NextLockedLook(data);
        ShowFigure();
        if (characterRawImage != null)
        {
            // RawImageY needs an entry for every look index; it holds 18, so a look added beyond
            // that needs a height too.
            characterRawImage.Transform.LocalPosition = new Vector3(0f, RawImageY[character_num], 0f);
            characterRawImage.SceneObject.SetActive(false);
        }

        begin_value = data.GetUnlockProgress();
        ShowValue(begin_value);
        target_value = begin_value + STEP;
        // Stored before the fill plays, so leaving halfway does not lose the step. From 0.4 it
        // stores 0.6; from 0.8 the target counts as whole and 0 is stored for the next figure,
        // while target_value keeps the full amount for the fill.
        data.SetUnlockProgress(target_value >= Whole ? 0f : target_value);

        time = IDLE_TIME;
        UpdateVideoUI();
    }

    public void Video()
    {
        if (!Platform.RequestVideo(VideoPurpose.Accumulate))
        {
            Platform.ToastShort(NoVideoToast);
        }
    }

    /// <summary>The unlock video was watched: the look is unlocked and worn. Without the offer on screen a reward unlocks nothing.</summary>
    public void VideoReward()
    {
        if (GetGroup is not { ActiveSelf: true })
        {
            return;
        }

        var data = GameData.Instance;
        data.UnlockAndWear(character_num);
        unlockedEffect?.Play();
        GameManager.Instance?.displayCharacter?.Idle();
        GetGroup.SetActive(false);
        getVideoBtnSeq?.Kill();
        getVideoBtnSeq = null;
        if (claimButton != null)
        {
            ButtonPop.PopInBreathing(claimButton);
        }

        FlurryManager.Instance.Log(FlurryManager.ROLE, "role_" + character_num.ToString(CultureInfo.InvariantCulture), "unlock_accumulate");
    }

    /// <summary>The unlock button's face, icon and shake follow whether a video is ready.</summary>
    public void UpdateVideoUI()
    {
        // Runs from Init and again whenever the platform reports a change through the listener set
        // in Awake, so it must cope with being repeated.
        bool ready = Platform.IsVideoAdsReady();
        if (getBtn?.GetComponent<Image>() is { } face)
        {
            face.Sprite = _storeAtlas?.GetSprite(ready ? "js_btn" : "js_btn0");
        }

        if (getVideoImage != null)
        {
            getVideoImage.Sprite = _storeAtlas?.GetSprite(ready ? "conmon_btn_ad" : "conmon_btn_ad0");
        }

        RestartShake(ready);
    }

    protected override void Awake()
    {
        _storeAtlas = World.Resources.Load<SpriteAtlas>(ResourceManager.STOREATLAS_PATH);
        _charactersAtlas = World.Resources.Load<SpriteAtlas>(ResourceManager.CHARACTERSATLAS_PATH);
        Platform.RouteVideoReward(VideoPurpose.Accumulate, VideoReward);
        Platform.ListenForVideoReady(VideoReadyListener.ProgressRoot, this, UpdateVideoUI);
    }

    protected override void Update()
    {
        // False both while parked and once the fill is over, so Fill runs only between StartFill
        // and the end of FILL_TIME.
        if (time < FILL_TIME)
        {
            Fill(World.Time.DeltaTime);
        }
    }

    private static int NextLockedLook(GameData data)
    {
        // The stored index may equal the count, since ShowUI saves character_num + 1, so it is
        // wrapped rather than used directly.
        int start = data.GetProgressUnlockIndex();
        int count = GameData.CHARACTER_COUNT;
        for (int step = 0; step < count; step++)
        {
            // Searches once round the ring. With a count of 18 and a start of 17 it tries 17, 0, 1
            // and so on; adding the count before the second remainder brings a negative start into
            // range, -1 becoming 17.
            int look = (((start + step) % count) + count) % count;
            if (!data.isCharacterUnlocked(look))
            {
                return look;
            }
        }

        // Every look is unlocked, so the starting one is shown again to keep the index valid.
        return ((start % count) + count) % count;
    }

    /// <summary>The look's empty form, and over it the look's tinted picture that fills from the bottom.</summary>
    private void ShowFigure()
    {
        string digits = character_num.ToString("00", CultureInfo.InvariantCulture);
        if (characterBottomImage != null)
        {
            characterBottomImage.Sprite = _charactersAtlas?.GetSprite(BottomSpritePrefix + digits);
            characterBottomImage.SetNativeSize();
        }

        if (characterMaskImage == null)
        {
            return;
        }

        var picture = _storeAtlas?.GetSprite(FillSpritePrefix + digits);
        if (picture != null)
        {
            CharacterFill.Use(fillMaterial, picture, World.Resources.Load<Texture>(picture.Texture));
            // When baking gives no sprite, the plain picture is used, so the figure is still
            // shown.
            characterMaskImage.Sprite = CharacterFill.Bake(World.Resources, fillMaterial, picture) ?? picture;
            characterMaskImage.SetNativeSize();
        }

        if (characterEffect != null)
        {
            // Read after SetNativeSize, as the height comes from the picture. A height of 200
            // gives a half of 100 and puts the effect at -70.
            float half = characterMaskImage.RectTransform.SizeDelta.Y / 2f;
            characterEffect.Transform.LocalPosition = new Vector3(0f, 30f - half, 0f);
        }
    }

    private void StartFill()
    {
        time = 0f;
        // Makes the first tick due at 1/15 of the way rather than at the very start.
        vibrate_rate = 1f;
    }

    /// <summary>One frame of the fill: the figure and percentage climb linearly, with a tick every fifteenth of the way.</summary>
    private void Fill(float deltaTime)
    {
        time += deltaTime;
        // Capped at 1, so a long last frame cannot carry the figure past target_value.
        float f = MathF.Min(1f, time / FILL_TIME);
        // With 15 ticks in 2 s one falls due about every 0.133 s, the fifteenth at f = 1. One
        // frame gives at most one tick, so after a long frame the missed ones follow on later
        // frames, or are dropped if the fill ends first.
        if (f >= vibrate_rate / vibrate_times)
        {
            vibrate_rate += 1f;
            AudioManager.Instance?.Vibrate(AudioManager.Vibrate_Level.Vibrate_Light);
            AudioManager.Instance?.PlaySound(Sound_Type.Accumulate);
            Pulse();
        }

        // Going from 0.4 to 0.6, one second in gives f = 0.5 and a value of 0.5, shown as 50%.
        ShowValue(begin_value + ((target_value - begin_value) * f));
        // The clock has now reached FILL_TIME, so Update stops calling and ShowUI runs once per
        // fill.
        if (time >= FILL_TIME)
        {
            ShowUI();
        }
    }

    private void Pulse()
    {
        if (characterGroup == null)
        {
            return;
        }

        var figure = characterGroup.Transform;
        // Takes 0.1 s in all, less than the 0.133 s between ticks, so at a steady frame rate each
        // pulse ends before the next begins.
        World.Tweens.Sequence(figure)
            .Append(figure.TweenScale(1.035f, 0.05f))
            .Append(figure.TweenScale(1f, 0.05f));
    }

    private void ShowValue(float value)
    {
        if (characterMaskImage != null)
        {
            characterMaskImage.FillAmount = value;
        }

        if (characterProgressTMP != null)
        {
            // The small addition keeps float error from showing one percent too few: 59.9995
            // becomes 60.0005 and floors to 60. The clamp keeps the index inside the 101 entries.
            characterProgressTMP.Text = Percents[Math.Clamp((int)MathF.Floor((value * 100f) + 1e-3f), 0, 100)];
        }
    }

    /// <summary>The fill has played: go on, or, with the figure whole, the look itself and its unlock offer.</summary>
    private void ShowUI()
    {
        // A target such as 0.6 ends here with the continue button alone; the rest is for a full
        // figure.
        if (target_value < Whole)
        {
            if (continueButton != null)
            {
                ButtonPop.PopInBreathing(continueButton);
            }

            return;
        }

        GetGroup?.SetActive(true);
        if (getBtn != null)
        {
            // The shake turns the button, and killing it midway could leave it tilted, so the
            // angle is reset before the button pops in.
            getBtn.Transform.LocalEulerAngles = Vector3.Zero;
            getVideoBtnSeq?.Kill();
            getVideoBtnSeq = null;
            ButtonPop.PopIn(getBtn, 0f, StartGetButton);
        }

        if (getNoThxBtn != null)
        {
            ButtonPop.PopIn(getNoThxBtn, 3.35f, null);
        }

        // Moved on when the offer appears, not when it is accepted, so a declined look is passed
        // over until the search comes round to it again.
        GameData.Instance.SetProgressUnlockIndex(character_num + 1);
        ShowModel();
        if (characterGroup != null)
        {
            // The last tick has just started a pulse on this scale, which would work against the
            // growth that follows.
            characterGroup.Transform.KillTweens();
            characterGroup.Transform.TweenScale(2f, 0.5f);
            characterGroup.TweenAlpha(0f, 0.5f).OnComplete(HideFigure);
        }
    }

    /// <summary>
    /// Handed to PopIn as its callback, because the press animation and the shake should not act on
    /// the button while it is being scaled in. Readiness is asked afresh here.
    /// </summary>
    private void StartGetButton()
    {
        if (getBtn != null)
        {
            ButtonPop.SwitchPress(getBtn, true);
            RestartShake(Platform.IsVideoAdsReady());
        }
    }

    /// <summary>
    /// Dresses the preview stage in the look and shows it here: the stage's film when the stage
    /// films itself, else the look's own picture.
    /// </summary>
    private void ShowModel()
    {
        var director = GameManager.Instance;
        director?.ShowCharacterScene(character_num);
        _showsStage = director != null;
        displayEffect?.Play();
        if (characterRawImage == null)
        {
            return;
        }

        var film = director?.CharacterScene?.GetComponentInChildren<Camera>(true)?.TargetTexture;
        var picture = _storeAtlas?.GetSprite(FillSpritePrefix + character_num.ToString("00", CultureInfo.InvariantCulture));
        if (film != null)
        {
            // The film is cropped at its sides to the image's shape, so the look is not squashed.
            var size = characterRawImage.RectTransform.SizeDelta;
            // The share of the film's width to show. An image of 300 by 400 and a square film give
            // 0.75, so the crop starts at 0.125 and is 0.75 wide. An image wider in shape than the
            // film is capped at 1 and uses the full width.
            float share = MathF.Min(1f, size.X / size.Y * film.Height / film.Width);
            characterRawImage.Texture = film;
            characterRawImage.UvRect = new Rect((1f - share) / 2f, 0f, share, 1f);
        }
        else if (picture != null)
        {
            RawSprite.Show(characterRawImage, picture, World.Resources);
        }

        characterRawImage.SceneObject.SetActive(true);
    }

    /// <summary>
    /// Runs when the fade ends; Init activates the group again for the next opening.
    /// </summary>
    private void HideFigure() => characterGroup?.SceneObject.SetActive(false);

    private void RestartShake(bool ready)
    {
        if (getBtn == null)
        {
            return;
        }

        getBtn.Transform.LocalEulerAngles = Vector3.Zero;
        getVideoBtnSeq?.Kill();
        // With no video ready the button is left upright and still, and the field is null, so a
        // later Kill is skipped.
        getVideoBtnSeq = ready ? UIManager.Instance?.ButtonShake(getBtn.Transform) : null;
    }

    private static void SlideIn(Image? image, float fromX)
    {
        if (image == null)
        {
            return;
        }

        var rect = image.RectTransform;
        // The start offset replaces X alone, so the height given by the layout is kept while the
        // image slides to 0.
        rect.AnchoredPosition = rect.AnchoredPosition with { X = fromX };
        rect.TweenAnchoredX(0f, 0.5f).SetEase(Ease.OutQuad);
    }

    private static string[] BuildPercents()
    {
        // One entry for each whole percent from 0 to 100, hence 101; ShowValue clamps to the same
        // range.
        var percents = new string[101];
        for (int i = 0; i < percents.Length; i++)
        {
            percents[i] = i.ToString(CultureInfo.InvariantCulture) + "%";
        }

        return percents;
    }
}
