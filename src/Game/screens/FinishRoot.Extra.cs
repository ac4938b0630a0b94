using System.Globalization;
using System.Numerics;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Screens;

/// <summary>The extra reward of a won level: a prop, money or gold for a video, or a close that moves on to the reward group.</summary>
public sealed partial class FinishRoot
{
    public const int HintProps = 1;
    public const int ExtraMoney = 2;
    public const int ExtraGold = 3;
    public const int SkipProps = 4;
    public const int RallyProps = 5;
    public const int ExtraGems = 10;
    public const float ExtraPopTime = 0.4f;
    public const float ExtraIconWait = 0.5f;
    public const float ExtraIconGrow = 1.1f;
    public const float ExtraIconGrowTime = 0.5f;
    public const float ExtraIconShrinkTime = 0.3f;
    public const float ExtraCloseDelay = 1.15f;
    public const float ExtraCloseTime = 0.4f;

    /// <summary>Set once the extra reward has been booked, so a second video callback pays nothing.</summary>
    private bool _extraPaid;

    /// <summary>Set once the extra group starts shrinking; a second close would restart the shrink from its back-ease overshoot and blow the group up.</summary>
    private bool _extraClosing;

    public void ExtraVideo()
    {
        if (!Platform.RequestVideo(VideoPurpose.ExtraReward))
        {
            Platform.ToastShort(NotPreparedToast);
        }
    }

    /// <summary>Books the extra reward, flies money or gold to the bar, shows the icon off and closes the group.</summary>
    public void ExtraVideoReward()
    {
        if (_extraPaid || extraGroup is not { ActiveInHierarchy: true })
        {
            World.Log.Info("FinishRoot: an extra-reward video closed with no extra reward on offer; nothing is paid.");
            return;
        }

        _extraPaid = true;
        PayExtraReward();
        if (extraRewardType is ExtraMoney or ExtraGold && Currency != null && extraCollectBtn != null)
        {
            Currency.ShowGem(extraCollectBtn.Transform.Position, extraRewardType == ExtraMoney, 1, null, false);
        }

        SetPointerInput(false);
        extraCollectEffect?.Play();
        if (extraRawardImage != null)
        {
            var icon = extraRawardImage.Transform;
            icon.KillTweens();
            World.Tweens.Sequence(icon)
                .AppendInterval(ExtraIconWait)
                .Append(icon.TweenScale(ExtraIconGrow, ExtraIconGrowTime).SetEase(Ease.OutQuad))
                .Append(icon.TweenScale(0f, ExtraIconShrinkTime).SetEase(Ease.InQuad));
        }

        Invoke(ExtraClose, ExtraCloseDelay);
    }

    /// <summary>The extra group shrinks away and the reward group opens at once.</summary>
    public void ExtraClose()
    {
        if (_extraClosing || extraGroup is not { ActiveSelf: true })
        {
            return;
        }

        _extraClosing = true;
        var group = extraGroup.Transform;
        group.KillTweens();
        group.TweenScale(0f, ExtraCloseTime).SetEase(Ease.InBack).OnComplete(AfterExtraClosed);
    }

    /// <summary>The extra reward's icon and amount, set up with the board.</summary>
    private void ShowExtraReward()
    {
        if (extraRawardImage != null)
        {
            var sprite = _sprites.ExtraIcon(extraRewardType);
            if (sprite != null)
            {
                extraRawardImage.Sprite = sprite;
            }

            extraRawardImage.SetNativeSize();
            extraRawardImage.Transform.KillTweens();
            extraRawardImage.Transform.LocalScale = Vector3.One;
        }

        if (extraRewardNumTMP != null)
        {
            string amount = Amount.Short(extraRewardNum);
            extraRewardNumTMP.Text = extraRewardType is ExtraMoney or ExtraGold ? "+" + amount : "×" + amount;
        }
    }

    private void ExtraGroupOpen(float delay)
    {
        if (extraGroup == null)
        {
            return;
        }

        extraVideoBtnSeq?.Kill();
        extraVideoBtnSeq = null;
        if (extraCollectBtn != null)
        {
            extraCollectBtn.Transform.LocalEulerAngles = Vector3.Zero;
        }

        PopIn(extraGroup.Transform, ExtraPopTime, Ease.OutBack, delay).OnComplete(StartExtraShake);
        if (extraCloseBtn != null)
        {
            PopIn(extraCloseBtn.Transform, ButtonPopTime, Ease.InQuad, delay + DeclineWait);
        }
    }

    private void StartExtraShake()
    {
        if (Platform.IsVideoAdsReady())
        {
            RestartShake(ref extraVideoBtnSeq, extraCollectBtn, ready: true);
        }
    }

    private void PayExtraReward()
    {
        var data = GameData.Instance;
        switch (extraRewardType)
        {
            case HintProps:
                data.AddPropHintNum(extraRewardNum);
                break;
            case ExtraMoney:
                data.AddMoneyNum(extraRewardNum);
                break;
            case ExtraGold:
                data.AddGoldNum(extraRewardNum);
                break;
            case SkipProps:
                data.AddPropSkipNum(extraRewardNum);
                break;
            case RallyProps:
                data.AddPropRallyNum(extraRewardNum);
                break;
        }
    }

    private void AfterExtraClosed()
    {
        extraGroup?.SetActive(false);
        rewardGroup?.SceneObject.SetActive(true);
        SetPointerInput(true);
        RewardGroupOpen(0f);
    }
}
