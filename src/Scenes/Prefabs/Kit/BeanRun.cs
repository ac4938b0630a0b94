using QuizMob.Engine.Animation;
using QuizMob.Engine.Tweening;
using QuizMob.Scenes.Meshes;
using static QuizMob.Scenes.Prefabs.Kit.ClipCurves;

namespace QuizMob.Scenes.Prefabs.Kit;

/// <summary>
/// A bean's run, for the crowd and the display characters alike: short quick steps under the body,
/// which bounces on every step (squashed as it lands, stretched at the top) and rolls from foot to
/// foot, stubby arms flapping out.
/// </summary>
public static class BeanRun
{
    public const float Length = 0.45f;

    private const float Rest = RunnerModel.HipsHeight;

    public static AnimationClip Clip(string name) => new RunnerPose(name, Length)
    {
        Height = Keys((0f, Rest), (0.1125f, Rest + 0.07f), (0.225f, Rest), (0.3375f, Rest + 0.07f), (0.45f, Rest)),
        Squash = Keys((0f, 0.93f), (0.1125f, 1.05f), (0.225f, 0.93f), (0.3375f, 1.05f), (0.45f, 0.93f)),
        HipsTurn = (null, Swing(0.45f, 6f), Swing(0.45f, 7f)),
        SpineTurn = (Curve.Constant(8f), null, null),
        HeadTurn = (null, null, Swing(0.45f, -4f)),
        LegLeftTurn = (Swing(0.45f, 28f), null, null),
        LegRightTurn = (Swing(0.45f, -28f), null, null),
        ShinLeftTurn = (Swing(0.45f, 15f, offset: 15f), null, null),
        ShinRightTurn = (Swing(0.45f, -15f, offset: 15f), null, null),
        ArmLeftTurn = (Swing(0.45f, -35f), null, Swing(0.45f, -28f, offset: -30f)),
        ArmRightTurn = (Swing(0.45f, 35f), null, Swing(0.45f, -28f, offset: 30f)),
        ForearmLeftTurn = (Curve.Constant(-20f), null, null),
        ForearmRightTurn = (Curve.Constant(-20f), null, null),
    }.ToClip();
}
