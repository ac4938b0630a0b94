using System.Numerics;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Screens;

/// <summary>The reward group: the level's money, the triple-by-video button, the collect; and the video buttons' looks.</summary>
public sealed partial class FinishRoot
{
    public const float RewardPicturePopTime = 0.6f;
    public const float RewardButtonDelay = 0.5f;
    public const float NoThanksDelay = 0.35f;
    public const float NoThanksWaitWithoutVideo = 0.35f;
    public const float RewardFadeTime = 0.5f;
    public const int TripleExtra = 2;

    /// <summary>Set once the reward has been collected, so neither a second press nor a late video pays again.</summary>
    private bool _collected;

    private CurrencyRoot.Func? _continueAfterCollect;

    /// <summary>The money picture springs in, then the video button, then the collect button, later when a video could triple it.</summary>
    public void RewardGroupOpen(float delay_time)
    {
        rewardMoneyEffect?.SceneObject.SetActive(true);
        rewardMoneyEffect?.Play();
        if (imageGroup != null)
        {
            PopIn(imageGroup, RewardPicturePopTime, Ease.OutBack, delay_time);
        }

        bool ready = Platform.IsVideoAdsReady();
        PopInVideoButton(rewardBtn, ref rewardVideoBtnSeq, delay_time + RewardButtonDelay, StartRewardShake);
        if (rewardNoThxBtn != null)
        {
            float wait = ready ? DeclineWait : NoThanksWaitWithoutVideo;
            PopIn(rewardNoThxBtn.Transform, ButtonPopTime, Ease.InQuad, delay_time + NoThanksDelay + wait);
        }
    }

    public void RewardVideo()
    {
        if (!Platform.RequestVideo(VideoPurpose.ThreeReward) && rewardBtn != null)
        {
            Screens?.ButtonWrong(rewardBtn.Transform);
        }
    }

    /// <summary>Books twice the level's money on top of what the board already paid, then collects with the big fly.</summary>
    public void RewardVideoReward()
    {
        if (_collected || !SceneObject.ActiveInHierarchy)
        {
            World.Log.Info("FinishRoot: a triple video closed after the reward was collected; nothing more is paid.");
            return;
        }

        is_video = true;
        GameData.Instance.AddMoneyNum(TripleExtra * Reward);
        RewardNoThanks();
    }

    /// <summary>Collects: the coins fly to the bar (the money is already booked) and the screen manager takes over when they have landed.</summary>
    public void RewardNoThanks()
    {
        if (_collected)
        {
            return;
        }

        _collected = true;
        SetPointerInput(false);
        _continueAfterCollect ??= ContinueAfterCollect;
        if (Reward != 0 && Currency != null && rewardMoneyEffect != null)
        {
            AudioManager.Instance?.PlaySound(Sound_Type.Collect);
            Currency.ShowGem(rewardMoneyEffect.Transform.Position, true, 1, _continueAfterCollect, is_video);
        }
        else
        {
            ContinueAfterCollect();
        }

        rewardGroup?.TweenAlpha(0f, RewardFadeTime);
        rewardMoneyEffect?.SceneObject.SetActive(false);
    }

    /// <summary>The video buttons' faces follow whether a video is ready, and they shake while one is.</summary>
    public void UpdateVideoUI()
    {
        bool ready = Platform.IsVideoAdsReady();
        SetFace(rewardBtn, ready ? _sprites.RewardFace : _sprites.RewardFaceOff);
        if (videoIamge != null)
        {
            videoIamge.Sprite = ready ? _sprites.VideoIcon : _sprites.VideoIconOff;
        }

        SetFace(extraCollectBtn, ready ? _sprites.CollectFace : _sprites.CollectFaceOff);
        RestartShake(ref rewardVideoBtnSeq, rewardBtn, ready);
        RestartShake(ref extraVideoBtnSeq, extraCollectBtn, ready);
    }

    private static void SetFace(Button? button, Sprite? face)
    {
        if (button?.TargetGraphic is Image image && face != null)
        {
            image.Sprite = face;
        }
    }

    /// <summary>Switches a button's own press animation, which would otherwise fight a scale-in.</summary>
    private static void SetPress(Button? button, bool on)
    {
        if (button?.SceneObject.GetComponent<PressScale>() is { } press)
        {
            press.Enabled = on;
        }
    }

    private void ContinueAfterCollect() => Screens?.ProgressAndDraw();

    private void StartRewardShake()
    {
        SetPress(rewardBtn, true);
        RestartShake(ref rewardVideoBtnSeq, rewardBtn, Platform.IsVideoAdsReady());
    }

    /// <summary>Upright, unshaken and without its press animation, the button scales in; <paramref name="shown"/> follows.</summary>
    private void PopInVideoButton(Button? button, ref Sequence? shake, float delay, Action shown)
    {
        shake?.Kill();
        shake = null;
        if (button == null)
        {
            return;
        }

        button.Transform.LocalEulerAngles = Vector3.Zero;
        SetPress(button, false);
        PopIn(button.Transform, ButtonPopTime, Ease.InQuad, delay).OnComplete(shown);
    }

    private void RestartShake(ref Sequence? shake, Button? button, bool ready)
    {
        shake?.Kill();
        shake = null;
        if (button == null)
        {
            return;
        }

        button.Transform.LocalEulerAngles = Vector3.Zero;
        if (ready && Screens != null)
        {
            shake = Screens.ButtonShake(button.Transform);
        }
    }
}
