using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;

namespace QuizMob.Game.Director;

/// <summary>A hammer that swings down onto its board; its head's hit volume reports the strike.</summary>
public sealed class HammerSet : BaseSet
{
    public Transform? hammer;
    public HammerCollider? hammerCollider;

    public override void Init(int index)
    {
        FaceSlot(index);
        hammerCollider?.Init(index);
    }

    /// <summary>Raises the hammer for the next question.</summary>
    public override void SetType(int type)
    {
        if (hammer == null)
        {
            return;
        }

        hammer.KillTweens();
        hammer.LocalEulerAngles = new Vector3(0f, 0f, 13f);
    }

    public override void Do()
    {
        if (hammer == null || AnimationValue.Instance is not { } tuning)
        {
            return;
        }

        isDo = true;
        hammer.TweenLocalRotation(new Vector3(0f, 0f, -85f), tuning.clip_time)
            .SetEase(tuning.curve_clip)
            .OnComplete(() => isDo = false);
    }
}
