using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;

namespace QuizMob.Game.Director;

/// <summary>A boxing glove on a telescopic rod that punches across its board.</summary>
public sealed class BoxingSet : BaseSet
{
    public Transform? rod;
    public Transform? gloves;
    public int index;

    public override void Init(int index)
    {
        this.index = index;
        FaceSlot(index);
        Retract();
    }

    /// <summary>A glove that punched in the last question is drawn back in for the next one.</summary>
    public override void SetType(int type) => Retract();

    public override void Do()
    {
        isDo = true;
        if (AnimationValue.Instance is { } tuning)
        {
            float time = tuning.boxing_time;
            var curve = tuning.curve_boxing;
            rod?.TweenScaleX(2.55f, time).SetEase(curve);
            gloves?.TweenLocalX(10.5f, time).SetEase(curve).OnComplete(() => isDo = false);
        }

        GameManager.Instance?.BoxingOut(index);
    }

    private void Retract()
    {
        isDo = false;
        if (rod != null)
        {
            rod.KillTweens();
            rod.LocalScale = new Vector3(0.35f, 1f, 1f);
        }

        if (gloves != null)
        {
            gloves.KillTweens();
            gloves.LocalPosition = new Vector3(-4.4f, 0f, 0f);
        }
    }
}
