using System.Numerics;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;

namespace QuizMob.Game.Screens;

/// <summary>
/// The tutorial's visuals: the guide board with its text, the arrow bobbing at the question, the
/// finger tapping the board to bet on, and the closing board at the settlement.
/// </summary>
public sealed partial class GameRoot
{
    public const float GUIDE_FADE_TIME = 0.35f;
    public const float ARROW_BOB = 10f;
    public const float ARROW_BOB_TIME = 0.7f;
    public const float FINGER_TAP = 10f;
    public const float FINGER_TAP_TIME = 0.5f;
    public const float FINGER_PRESS_HOLD = 0.2f;
    public const float FINGER_REST = 0.5f;

    public const string STEP01_TEXT = "Read the question and get ready to answer it.";
    public const string STEP02_TEXT = "Bet on the answer you think is right.";
    public const string STEP03_TEXT = "If you are not sure, you can bet on another answer.";

    /// <summary>What a desktop player presses instead of touching the board the finger shows.</summary>
    public const string STEP02_KEYS = "<br><size=72%>Touch and hold it, or hold key 1.</size>";
    public const string STEP03_KEYS = "<br><size=72%>Touch and hold it, or hold key 2.</size>";

    public static readonly Vector2 CENTRE_ANCHOR = new(0.5f, 0.5f);
    // The guide board never covers the waiting crowd: while the question is read it lies over the
    // empty boards, then over the board the step does not bet on.
    public static readonly Vector2 STEP01_BOARD_PLACE = new(0f, -190f);
    public static readonly Vector2 STEP02_BOARD_PLACE = new(0f, -345f);
    public static readonly Vector2 STEP03_BOARD_PLACE = new(0f, -80f);

    /// <summary>Where the finger stands from the point it shows.</summary>
    public static readonly Vector2 FINGER_OFFSET = new(170f, -75f);

    private readonly Action _hideArrow;
    private readonly Action _hideFinger;
    /// <summary>
    /// The arrow's resting position, from which each bob starts.
    /// </summary>
    private Vector2 _arrowHome;

    /// <summary>Step 0: the arrow at the question and a board asking to read it.</summary>
    public void GuideStep01()
    {
        ShowGuideArrow();
        ShowGuideBoard(STEP01_TEXT, CENTRE_ANCHOR, STEP01_BOARD_PLACE);
    }

    /// <summary>Step 1: a board asking for a bet on the right answer.</summary>
    public void GuideStep02() => ShowGuideBoard(STEP02_TEXT + STEP02_KEYS, CENTRE_ANCHOR, STEP02_BOARD_PLACE);

    /// <summary>Step 2: a board inviting a bet on another answer.</summary>
    public void GuideStep03()
    {
        HideGuideFinger();
        ShowGuideBoard(STEP03_TEXT + STEP03_KEYS, CENTRE_ANCHOR, STEP03_BOARD_PLACE);
    }

    /// <summary>The settlement of the tutorial question: the closing board.</summary>
    public void GuideStep04()
    {
        HideGuideFinger();
        if (guideBoard2 != null)
        {
            FadeIn(guideBoard2);
        }
    }

    /// <summary>From now a tap anywhere on the guide closes it.</summary>
    public void AllowGuideTouch() => SetGuideTouch(true);

    public void GuideBoardClose(Action? callback)
    {
        if (guideGroup == null)
        {
            // With no board to fade, the callback runs at once, inside this call, so the caller's
            // flow still continues.
            callback?.Invoke();
            return;
        }

        // Touch goes off before the fade, so a tap on the fading board cannot land on it.
        SetGuideTouch(false);
        guideGroup.KillTweens();
        guideGroup.TweenAlpha(0f, GUIDE_FADE_TIME).OnComplete(() =>
        {
            guideGroup.SceneObject.SetActive(false);
            callback?.Invoke();
        });
    }

    public void ShowGuideArrow()
    {
        if (guideArrow == null || guideArrowRt == null)
        {
            return;
        }

        FadeIn(guideArrow);
        guideArrowSeq?.Kill();
        // A bob killed halfway leaves the arrow off its place, and the moves below are relative,
        // so without this reset each new show could shift it further.
        guideArrowRt.AnchoredPosition = _arrowHome;
        // Up 10 and down 10 cancel out, so the endless loop of 1.4 seconds does not drift.
        guideArrowSeq = World.Tweens.Sequence(guideArrowRt)
            .Append(guideArrowRt.TweenAnchoredPosition(new Vector2(0f, ARROW_BOB), ARROW_BOB_TIME).SetRelative().SetEase(Ease.InQuad))
            .Append(guideArrowRt.TweenAnchoredPosition(new Vector2(0f, -ARROW_BOB), ARROW_BOB_TIME).SetRelative().SetEase(Ease.OutQuad))
            .SetLoops(-1);
    }

    public void HideGuideArrow()
    {
        if (guideArrow != null)
        {
            FadeOut(guideArrow, _hideArrow);
        }
    }

    /// <summary>The finger taps at the point of the level where <paramref name="position"/> appears.</summary>
    public void ShowGuideFinger(Vector3 position)
    {
        if (guideFinger == null || guideFingerRt == null)
        {
            return;
        }

        guideFingerSeq?.Kill();
        // Setting the position outright also clears any offset left by a tap that was cut short. A
        // HUD point of (100, 200) puts the finger at (270, 125).
        guideFingerRt.AnchoredPosition = HudPoint(World, position) + FINGER_OFFSET;
        FadeIn(guideFinger);
        // The tap follows the finger picture's own up direction: unrotated it moves by (0, 10),
        // turned 90 degrees counterclockwise by (-10, 0).
        var up = Vector3.Transform(Vector3.UnitY, guideFingerRt.LocalRotation);
        var tap = new Vector2(up.X, up.Y) * FINGER_TAP;
        // One round lasts 1.7 seconds: 0.5 out, the ripple and a 0.2 hold, 0.5 back, 0.5 rest.
        guideFingerSeq = World.Tweens.Sequence(guideFingerRt)
            .Append(guideFingerRt.TweenAnchoredPosition(tap, FINGER_TAP_TIME).SetRelative().SetEase(Ease.OutQuad))
            .AppendCallback(PlayFingerRipple)
            .AppendInterval(FINGER_PRESS_HOLD)
            .Append(guideFingerRt.TweenAnchoredPosition(-tap, FINGER_TAP_TIME).SetRelative().SetEase(Ease.OutQuad))
            .AppendInterval(FINGER_REST)
            .SetLoops(-1);
    }

    public void HideGuideFinger()
    {
        if (guideFinger != null)
        {
            FadeOut(guideFinger, _hideFinger);
        }
    }

    private void ShowGuideBoard(string text, Vector2 anchor, Vector2 place)
    {
        if (guideText != null)
        {
            guideText.Text = text;
        }

        if (guideBoard != null)
        {
            var rect = guideBoard.RectTransform;
            rect.SetAnchors(anchor, anchor);
            rect.AnchoredPosition = place;
        }

        // Each new text starts untappable, even if the previous one had been opened to touch.
        SetGuideTouch(false);
        if (guideGroup != null)
        {
            FadeIn(guideGroup);
        }
    }

    private void SetGuideTouch(bool allowed)
    {
        if (guideGroupImage != null)
        {
            // The raycast target and the tap hint switch together, so the hint shows only while a
            // tap can register.
            guideGroupImage.RaycastTarget = allowed;
        }

        guideTapHint?.SetActive(allowed);
    }

    private void FadeIn(CanvasGroup group)
    {
        group.SceneObject.SetActive(true);
        // Stops a fade-out still running, which would otherwise pull the alpha down against this
        // fade.
        group.KillTweens();
        group.Alpha = 0f;
        group.TweenAlpha(1f, GUIDE_FADE_TIME);
    }

    private static void FadeOut(CanvasGroup group, Action hidden)
    {
        group.KillTweens();
        // Starts from the current alpha, and the object stays active until the hidden action runs
        // at the end.
        group.TweenAlpha(0f, GUIDE_FADE_TIME).OnComplete(hidden);
    }

    private void HideArrowNow()
    {
        // The bob loops without end, so it is killed here rather than left to finish.
        guideArrowSeq?.Kill();
        guideArrowSeq = null;
        guideArrow?.SceneObject.SetActive(false);
    }

    private void HideFingerNow()
    {
        guideFingerSeq?.Kill();
        guideFingerSeq = null;
        guideFinger?.SceneObject.SetActive(false);
    }

    private void PlayFingerRipple() => guideFingerEffect?.Play();
}
