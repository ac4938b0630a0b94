using System.Numerics;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;

namespace QuizMob.Game.Screens;

/// <summary>The revive offer of a lost level: a heart that empties over five seconds, a video to go on, a decline.</summary>
public sealed partial class FinishRoot
{
    public const float ReviveSeconds = 5f;
    public const float HeartPulse = 1.1f;
    public const float HeartPulseTime = 0.15f;

    /// <summary>The countdown's numbers, made once so the ticking heart writes no new text.</summary>
    private static readonly string[] CountdownTexts = ["0", "1", "2", "3", "4", "5"];

    /// <summary>Opens on the revive offer when a video can pay for it, else straight on the failed board.</summary>
    public void ShowRevive()
    {
        if (!Platform.IsVideoAdsReady())
        {
            GameFinished(false, false);
            return;
        }

        finishGroup?.SetActive(false);
        reviveGroup?.SetActive(true);
        heartEffect?.Play();
        countdown = ReviveSeconds;
        audioCountdown = ReviveSeconds;
        vibrateCountDown = (int)ReviveSeconds;
        ShowCountdown((int)ReviveSeconds, 1f);
    }

    public void ReviveVideo()
    {
        if (!Platform.RequestVideo(VideoPurpose.Survival))
        {
            Platform.ToastShort(NotPreparedToast);
        }
    }

    /// <summary>
    /// The level goes on, but only while the offer is still up: once the countdown has run out
    /// (or the player declined) the loss is booked and the board has moved on, and a late video
    /// must not revive a level that has already been paid.
    /// </summary>
    public void ReviveVideoReward()
    {
        if (!IsReviveOfferUp)
        {
            World.Log.Info("FinishRoot: a revive video closed after the offer ended; the level stays lost.");
            return;
        }

        countdown = -1f;
        Screens?.Revive();
    }

    public void ReviveNoThanks()
    {
        if (!IsReviveOfferUp)
        {
            return;
        }

        countdown = -1f;
        GameFinished(false, false);
        FinishGroupOpen();
    }

    protected override void Update()
    {
        if (!IsReviveOfferUp || countdown <= 0f)
        {
            return;
        }

        countdown -= World.Time.DeltaTime;
        int shown = (int)MathF.Ceiling(countdown);
        ShowCountdown(shown, MathF.Floor(countdown) / ReviveSeconds);
        if (audioCountdown != shown && audioCountdown > 0f)
        {
            audioCountdown = -1f;
            AudioManager.Instance?.PlaySound(Sound_Type.Revive);
        }

        if (countdown <= vibrateCountDown)
        {
            vibrateCountDown--;
            PulseHeart();
            AudioManager.Instance?.Vibrate(AudioManager.Vibrate_Level.Vibrate_Medium);
        }

        if (countdown <= 0f)
        {
            ShowCountdown(0, 0f);
            GameFinished(false, false);
            FinishGroupOpen();
        }
    }

    private bool IsReviveOfferUp => reviveGroup is { ActiveInHierarchy: true };

    /// <summary>The heart springs in, the video button after it with its shake, the decline button a while later.</summary>
    private void OpenRevive()
    {
        if (heartBottom != null)
        {
            PopIn(heartBottom.Transform, ButtonPopTime, Ease.InQuad, 0f);
        }

        PopInVideoButton(reviveVideoBtn, ref reviveVideoBtnSeq, 0f, StartReviveShake);
        if (reviveNoThxBtn != null)
        {
            PopIn(reviveNoThxBtn.Transform, ButtonPopTime, Ease.InQuad, DeclineWait);
        }
    }

    /// <summary>The offer exists only while a video is ready, so its button always shakes.</summary>
    private void StartReviveShake()
    {
        SetPress(reviveVideoBtn, true);
        RestartShake(ref reviveVideoBtnSeq, reviveVideoBtn, ready: true);
    }

    private void ShowCountdown(int seconds, float fill)
    {
        if (countdownTMP != null)
        {
            countdownTMP.Text = CountdownTexts[Math.Clamp(seconds, 0, CountdownTexts.Length - 1)];
        }

        if (heart != null)
        {
            heart.FillAmount = fill;
        }
    }

    private void PulseHeart()
    {
        if (heart == null)
        {
            return;
        }

        var beat = heart.Transform;
        beat.KillTweens();
        beat.LocalScale = Vector3.One;
        World.Tweens.Sequence(beat)
            .Append(beat.TweenScale(HeartPulse, HeartPulseTime))
            .Append(beat.TweenScale(1f, HeartPulseTime));
    }
}
