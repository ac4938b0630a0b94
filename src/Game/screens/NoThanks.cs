using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Services;

namespace QuizMob.Game.Screens;

/// <summary>
/// The way out of a video offer (no thanks, close, the plain collect) grows in late while a video
/// is ready, so the offer is seen first: 3 s in this build's timing variant, 1 s in the other,
/// and almost at once when there is no video to offer.
/// </summary>
public static class NoThanks
{
    public const float ScaleTime = 0.35f;
    public const float LongWait = 3f;
    public const float ShortWait = 1f;

    public static float Delay(bool videoReady) =>
        !videoReady ? ScaleTime : Platform.isTimeVersionA() ? LongWait : ShortWait;

    public static void ScaleIn(Transform button, bool videoReady)
    {
        button.KillTweens();
        button.LocalScale = Vector3.Zero;
        button.TweenScale(1f, ScaleTime).SetDelay(Delay(videoReady)).SetEase(Ease.InQuad);
    }
}
