/*
 * Pays one prop for a watched video, of the kind Init stored in type. Awake registers VideoReward
 * with Platform for the Offer purpose, so the prop comes through that route, while Video only
 * requests the ad. Init must run before the reward arrives, because the picture and the pay-out
 * both go by type. Open clears the paid mark and starts the button's shake, and Close ends the
 * shake.
 */
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Screens;

/// <summary>
/// The offer of a prop for a video when the player has none of that kind left: it opens during a
/// level only while a video is ready, and the watched video adds one prop.
/// </summary>
public sealed class OfferPopRoot : BasePopRoot
{
    public const int Skip = 0;
    public const int Rally = 1;
    public const int Hint = 2;
    public const string NotPrepared = "The ad was not prepared.";
    public const string ReadyFace = "conmon_btn_blue";
    public const string ReadyIcon = "conmon_btn_ad";

    public Image? offerImage;
    public int type;

    /// <summary>The store atlas of the prop icons and the video button's faces; the layout sets it.</summary>
    public SpriteAtlas? atlas;

    public Button? videoButton;
    public Image? videoImage;
    public Button? closeButton;

    private Sequence? _videoShake;
    /// <summary>
    /// Set by the first reward and cleared by Open, so a reward reported twice in one opening adds
    /// one prop.
    /// </summary>
    private bool _paid;

    public void Init(int offerType)
    {
        type = offerType;
        string? icon = offerType switch
        {
            Skip => "win_jiangli1",
            Rally => "win_jiangli2",
            Hint => "win_jiangli3",
            _ => null,
        };
        if (icon != null && offerImage != null && atlas != null)
        {
            offerImage.Sprite = atlas.GetSprite(icon);
        }
    }

    public override void Open()
    {
        base.Open();
        _paid = false;
        // Read once, so the button's face, its shake and the close button's delay agree throughout
        // this opening.
        bool ready = Platform.IsVideoAdsReady();
        // Opening again without a Close would otherwise leave the old shake running beside the new
        // one.
        _videoShake?.Kill();
        _videoShake = null;
        if (videoButton != null)
        {
            VideoFaces.Apply(atlas, videoButton, videoImage, ReadyFace, ReadyIcon, ready);
            _videoShake = ready ? UIManager.Instance?.ButtonShake(videoButton.Transform) : null;
        }

        if (closeButton != null)
        {
            NoThanks.ScaleIn(closeButton.Transform, ready);
        }
    }

    public override void Close()
    {
        _videoShake?.Kill();
        _videoShake = null;
        base.Close();
    }

    public void Video()
    {
        if (Platform.RequestVideo(VideoPurpose.Offer))
        {
            return;
        }

        Platform.ToastShort(NotPrepared);
        if (videoButton != null)
        {
            UIManager.Instance?.ButtonWrong(videoButton.Transform);
        }
    }

    public void VideoReward()
    {
        if (_paid)
        {
            return;
        }

        _paid = true;
        Close();
        var data = GameData.Instance;
        switch (type)
        {
            case Hint:
                data.AddPropHintNum(1);
                break;
            case Rally:
                data.AddPropRallyNum(1);
                break;
            case Skip:
                data.AddPropSkipNum(1);
                break;
        }

        // Comes after the switch, so the level screen refreshes with the prop already counted.
        UIManager.Instance?.gameRoot?.UpdateProps();
    }

    protected override void Awake() => Platform.RouteVideoReward(VideoPurpose.Offer, VideoReward);
}
