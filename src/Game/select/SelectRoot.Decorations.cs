using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Select;

/// <summary>
/// The select screen's guides, its lock notice and the decorations that loop for as long as the
/// game runs: the shine over each token, the wobbling badges, the bobbing hint bubbles with their
/// pulsing text and the tapping guide fingers. Each decoration is one endless tween made at
/// creation, so it costs nothing but its update.
/// </summary>
public sealed partial class SelectRoot
{
    public const float GuideFadeTime = 0.5f;
    public const float LockFadeTime = 0.5f;

    private const float SweepFrom = -150f;
    private const float SweepTo = 350f;
    private const float SweepTime = 3f;
    private const float BadgeAngle = 10f;
    private const float BobHeight = 10f;
    private const float FingerTravel = 10f;
    private const float TapTime = 0.5f;
    private const float RingTime = 0.5f;
    private const float RingScale = 1.3f;

    /// <summary>The start guide is followed: it is not shown again from the next opening on.</summary>
    public void SetGuideStart()
    {
        var data = GameData.Instance;
        data.SetMark(SettingKeys.GuideStart);
        data.LogOnce(SettingKeys.FlurryGuide05, FlurryManager.GUIDE, "guide5", "guide5");
    }

    public void ShowGuide()
    {
        FadeIn(guideBoard);
        FadeIn(guideFinger);
    }

    public void HideGuide()
    {
        FadeOut(guideBoard);
        FadeOut(guideFinger);
    }

    /// <summary>
    /// A tap on the cover behind the upgrade guide puts the guide away, so a player who cannot
    /// afford an upgrade yet is never held on the screen by it.
    /// </summary>
    public void CloseGuide()
    {
        touchCover?.SceneObject.SetActive(false);
        HideGuide();
    }

    private static void FadeIn(CanvasGroup? group)
    {
        if (group == null)
        {
            return;
        }

        group.SceneObject.SetActive(true);
        group.KillTweens();
        group.Alpha = 0f;
        group.TweenAlpha(1f, GuideFadeTime);
    }

    private static void FadeOut(CanvasGroup? group)
    {
        if (group == null)
        {
            return;
        }

        group.KillTweens();
        group.Alpha = 1f;
        group.TweenAlpha(0f, GuideFadeTime).OnComplete(() => group.SceneObject.SetActive(false));
    }

    private void FadeLock(float alpha)
    {
        if (lockGroup != null)
        {
            lockGroup.KillTweens();
            lockGroup.TweenAlpha(alpha, LockFadeTime);
        }
    }

    private void StartDecorations()
    {
        for (int i = 0; i < coinSweeps.Length; i++)
        {
            var sweep = coinSweeps[i].Transform;
            sweep.LocalPosition = new Vector3(SweepFrom, 0f, 0f);
            sweep.TweenLocalX(SweepTo, SweepTime).SetDelay(0.5f + (0.2f * i)).SetLoops(-1);
        }

        Wobble(shopRedPoint);
        Wobble(countRedPoint);
        Bob(countUpgradeBoard);
        Pulse(countUpgradeTMP);
        Wobble(valueRedPoint);
        Bob(valueUpgradeBoard);
        Pulse(valueUpgradeTMP);
        Wobble(offlineRedPoint);
        Bob(offlineUpgradeBoard);
        Pulse(offlineUpgradeTMP);
        TapAndHide(guideFinger);
        TapAndHide(startGuideFinger);
    }

    private void Wobble(Image? badge)
    {
        if (badge == null)
        {
            return;
        }

        var spin = badge.Transform;
        World.Tweens.Sequence(spin)
            .AppendInterval(0.2f)
            .Append(spin.TweenLocalRotation(new Vector3(0f, 0f, BadgeAngle), 0.05f))
            .Append(spin.TweenLocalRotation(new Vector3(0f, 0f, -BadgeAngle), 0.1f))
            .Append(spin.TweenLocalRotation(new Vector3(0f, 0f, BadgeAngle), 0.1f))
            .Append(spin.TweenLocalRotation(new Vector3(0f, 0f, -BadgeAngle), 0.1f))
            .Append(spin.TweenLocalRotation(new Vector3(0f, 0f, BadgeAngle), 0.1f))
            .Append(spin.TweenLocalRotation(Vector3.Zero, 0.05f))
            .AppendInterval(0.2f)
            .AppendInterval(1f)
            .SetLoops(-1);
    }

    private void Bob(Image? bubble)
    {
        if (bubble == null)
        {
            return;
        }

        var move = bubble.Transform;
        World.Tweens.Sequence(move)
            .Append(move.TweenLocalMoveBy(new Vector3(0f, -BobHeight, 0f), 0.5f).SetEase(Ease.OutQuad))
            .Append(move.TweenLocalMoveBy(new Vector3(0f, BobHeight, 0f), 0.5f).SetEase(Ease.OutQuad))
            .SetLoops(-1);
    }

    private void Pulse(TextLabel? text)
    {
        if (text == null)
        {
            return;
        }

        var grow = text.Transform;
        World.Tweens.Sequence(grow)
            .Append(grow.TweenScale(1.1f, 0.5f).SetEase(Ease.OutQuad))
            .Append(grow.TweenScale(1f, 0.5f).SetEase(Ease.OutQuad))
            .AppendInterval(1f)
            .SetLoops(-1);
    }

    /// <summary>
    /// The finger taps along its own up direction and a ring spreads from its tip at each tap
    /// (the ring is the finger's second image, and the sequence rewinds it to nothing each loop);
    /// it stays hidden until a guide shows it.
    /// </summary>
    private void TapAndHide(CanvasGroup? finger)
    {
        if (finger == null)
        {
            return;
        }

        var hand = finger.Transform;
        var travel = Vector3.Transform(Vector3.UnitY, hand.LocalRotation) * FingerTravel;
        var tap = World.Tweens.Sequence(hand)
            .Append(hand.TweenLocalMoveBy(travel, 0.5f).SetEase(Ease.OutQuad))
            .AppendInterval(0.2f)
            .Append(hand.TweenLocalMoveBy(-travel, 0.5f).SetEase(Ease.OutQuad))
            .AppendInterval(0.5f)
            .SetLoops(-1);
        var images = finger.SceneObject.GetComponentsInChildren<Image>(includeInactive: true);
        if (images.Length > 1)
        {
            var ring = images[1];
            ring.Transform.LocalScale = Vector3.Zero;
            tap.Insert(TapTime, ring.Transform.TweenScale(RingScale, RingTime))
                .Insert(TapTime, ring.TweenAlpha(0f, RingTime));
        }

        finger.SceneObject.SetActive(false);
    }
}
