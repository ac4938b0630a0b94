using System.Globalization;
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Screens;

/// <summary>
/// The offline reward pop-up: the money earned while the game was closed, at most four hours of
/// the offline income, collected as it is or tripled by a video. The money is booked before the
/// coins fly, so quitting mid-flight loses nothing.
/// </summary>
public sealed class RewardPopRoot : BaseRoot
{
    public const int MaxOfflineSeconds = 14400;
    public const float OpenTime = 0.4f;
    public const float CloseTime = 0.3f;
    public const string ReadyFace = "conmon_btn_blue";
    public const string ReadyIcon = "conmon_btn_ad";

    public Image? cover;
    public CanvasGroup? board;
    public ParticleEffect? imageEffect;
    public TextLabel? rewardTMP;
    public Button? videoButton;
    public Image? videoImage;
    public Button? collectButton;
    public int reward_num;
    public int time;
    public Sequence? videoBtnSeq;
    public bool is_video;

    /// <summary>The store atlas the video button's faces come from; the layout sets it.</summary>
    public SpriteAtlas? atlas;

    // Set by the collection and cleared by the next opening: a second press of the collect button
    // while the board fades, or a video that closes after the plain collection, pays nothing.
    private bool _collected;

    public override void Open()
    {
        is_video = false;
        _collected = false;
        UpdateVideoUI();
        UpdateNum();
        imageEffect?.Play();
        if (cover != null)
        {
            cover.KillTweens();
            cover.Color = cover.Color.WithAlpha(0f);
            cover.TweenAlpha(BasePopRoot.CoverAlpha, OpenTime);
        }

        if (board != null)
        {
            board.KillTweens();
            board.Alpha = 0f;
            board.TweenAlpha(1f, OpenTime);
        }

        if (collectButton != null)
        {
            NoThanks.ScaleIn(collectButton.Transform, Platform.IsVideoAdsReady());
        }
    }

    public override void Close()
    {
        imageEffect?.Stop();
        cover?.KillTweens();
        cover?.TweenAlpha(0f, CloseTime);
        if (board == null)
        {
            Hide();
            return;
        }

        board.KillTweens();
        board.TweenAlpha(0f, CloseTime).OnComplete(Hide);
    }

    /// <summary>
    /// The offline income due now: whole minutes since the last collection, at most four hours, at
    /// the offline income per minute. It never drops before a collection, so a clock set back
    /// pays nothing more but takes nothing away.
    /// </summary>
    public int UpdateNum()
    {
        var data = GameData.Instance;
        int now = GameData.WrappedSeconds(World.Clock.NowTicks);
        time = now;
        int amount = 0;
        // A save that never stamped its collection time has no offline span to pay for.
        if (data.GetLastCollectTime() != 0)
        {
            int elapsed = Math.Min(MaxOfflineSeconds, unchecked(now - data.GetLastCollectTime()));
            amount = data.GetIdelReward() * (elapsed / 60);
        }

        if (reward_num < amount)
        {
            reward_num = amount;
        }

        if (rewardTMP != null)
        {
            rewardTMP.Text = Amount.Short(reward_num);
        }

        return reward_num;
    }

    /// <summary>The video button's face: bright and shaking while a video is ready, grey without one.</summary>
    public void UpdateVideoUI()
    {
        if (videoButton == null)
        {
            return;
        }

        videoBtnSeq?.Kill();
        videoBtnSeq = null;
        videoButton.Transform.LocalEulerAngles = Vector3.Zero;
        bool ready = Platform.IsVideoAdsReady();
        VideoFaces.Apply(atlas, videoButton, videoImage, ReadyFace, ReadyIcon, ready);
        if (ready)
        {
            videoBtnSeq = UIManager.Instance?.ButtonShake(videoButton.Transform);
        }
    }

    public void Video()
    {
        if (!Platform.RequestVideo(VideoPurpose.Offline) && videoButton != null)
        {
            UIManager.Instance?.ButtonWrong(videoButton.Transform);
        }
    }

    public void VideoReward()
    {
        if (_collected)
        {
            return;
        }

        is_video = true;
        reward_num *= 3;
        Collect();
    }

    public void Collect()
    {
        if (_collected)
        {
            return;
        }

        _collected = true;
        var data = GameData.Instance;
        data.BeginAction();
        data.AddMoneyNum(reward_num);
        if (reward_num > 0)
        {
            AudioManager.Instance?.PlaySound(Sound_Type.Collect);
        }

        reward_num = 0;
        data.UpdateCollectTime();
        data.EndAction();
        var screens = UIManager.Instance;
        screens?.selectRoot?.UpdateUI();
        if (board != null)
        {
            screens?.currencyRoot?.ShowGem(board.Transform.Position, true, 1, null, is_video);
        }

        Close();
    }

    protected override void Awake()
    {
        Platform.RouteVideoReward(VideoPurpose.Offline, VideoReward);
        Platform.ListenForVideoReady(VideoReadyListener.RewardPopRoot, this, UpdateVideoUI);
    }

    private void Hide()
    {
        videoBtnSeq?.Kill();
        videoBtnSeq = null;
        SceneObject.SetActive(false);
    }
}
