using QuizMob.Engine.Animation;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Select;
using QuizMob.Scenes.Meshes;
using QuizMob.Scenes.Prefabs.Kit;
using static QuizMob.Scenes.Prefabs.Kit.ClipCurves;

namespace QuizMob.Scenes.Prefabs;

/// <summary>
/// The display character's animation player: a calm stand ("stop", whose first pose is the
/// frozen one), two idles that keep playing ("idle01" a proud sway, "idle02" a happy hop), a
/// waddling walk and a bouncing run. Every clip poses the same bones, so any change of state leaves
/// no limb behind. One per world, shared by the display characters of that world.
/// </summary>
public static class DisplayAnimations
{
    private const float Rest = RunnerModel.HipsHeight;
    private const float Blend = 0.2f;

    /// <summary>
    /// Build runs only when the world holds no Shared yet; later calls get the stored controller,
    /// so a change to it reaches all characters of that world.
    /// </summary>
    public static AnimatorController For(World world) => world.Singletons.Get(static _ => new Shared(Build())).Controller;

    /// <summary>The stand is the default state; each trigger leads from any state to the state of its own name, which keeps playing.</summary>
    private static AnimatorController Build()
    {
        var controller = new AnimatorController(DisplayCharacter.StopState);
        controller.Add(DisplayCharacter.StopState, Stand());
        var moves = new (string Trigger, AnimationClip Clip)[]
        {
            (DisplayCharacter.IdleTriggers[0], Sway()),
            (DisplayCharacter.IdleTriggers[1], Hop()),
            (DisplayCharacter.WalkTrigger, Walk()),
            (DisplayCharacter.RunTrigger, BeanRun.Clip(DisplayCharacter.RunTrigger)),
        };
        foreach (var (trigger, clip) in moves)
        {
            controller.Add(trigger, clip);
            controller.AnyState.Add(new AnimatorTransition(trigger, Trigger: trigger, Duration: Blend));
        }

        return controller;
    }

    private static AnimationClip Stand() => new RunnerPose(DisplayCharacter.StopState, 1.6f)
    {
        Squash = ThereAndBack(1.6f, 1f, 1.02f),
        SpineTurn = (ThereAndBack(1.6f, 0f, 2f), null, null),
        ArmLeftTurn = (null, null, ThereAndBack(1.6f, -8f, -12f)),
        ArmRightTurn = (null, null, ThereAndBack(1.6f, 8f, 12f)),
    }.ToClip();

    private static AnimationClip Sway() => new RunnerPose(DisplayCharacter.IdleTriggers[0], 2.4f)
    {
        HipsTurn = (null, Keys((0f, -8f), (1.2f, 8f), (2.4f, -8f)), Keys((0f, 4f), (1.2f, -4f), (2.4f, 4f))),
        SpineTurn = (ThereAndBack(2.4f, 0f, -5f), null, Keys((0f, 4f), (1.2f, -4f), (2.4f, 4f))),
        HeadTurn = (null, Keys((0f, 12f), (1.2f, -12f), (2.4f, 12f)), Keys((0f, -6f), (1.2f, 6f), (2.4f, -6f))),
        ArmLeftTurn = (Curve.Constant(10f), null, ThereAndBack(2.4f, -40f, -46f)),
        ArmRightTurn = (Curve.Constant(10f), null, ThereAndBack(2.4f, 40f, 46f)),
        ForearmLeftTurn = (Curve.Constant(-40f), null, null),
        ForearmRightTurn = (Curve.Constant(-40f), null, null),
    }.ToClip();

    /// <summary>Squashes, springs up stretched with its arms up, lands squashed and wobbles back.</summary>
    private static AnimationClip Hop() => new RunnerPose(DisplayCharacter.IdleTriggers[1], 0.9f)
    {
        Height = Keys((0f, Rest), (0.15f, Rest - 0.05f), (0.4f, Rest + 0.28f), (0.65f, Rest), (0.75f, Rest - 0.03f), (0.9f, Rest)),
        Squash = Keys((0f, 1f), (0.15f, 0.87f), (0.35f, 1.09f), (0.6f, 1.02f), (0.68f, 0.89f), (0.8f, 1.03f), (0.9f, 1f)),
        ArmLeftTurn = (null, null, Keys((0f, -20f), (0.4f, -150f), (0.9f, -20f))),
        ArmRightTurn = (null, null, Keys((0f, 20f), (0.4f, 150f), (0.9f, 20f))),
        LegLeftTurn = (Keys((0f, 0f), (0.15f, -15f), (0.4f, 10f), (0.65f, 0f), (0.9f, 0f)), null, null),
        LegRightTurn = (Keys((0f, 0f), (0.15f, -15f), (0.4f, 10f), (0.65f, 0f), (0.9f, 0f)), null, null),
        ShinLeftTurn = (Keys((0f, 0f), (0.15f, 25f), (0.4f, 10f), (0.65f, 0f), (0.9f, 0f)), null, null),
        ShinRightTurn = (Keys((0f, 0f), (0.15f, 25f), (0.4f, 10f), (0.65f, 0f), (0.9f, 0f)), null, null),
        HeadTurn = (Keys((0f, 0f), (0.4f, -12f), (0.9f, 0f)), null, null),
    }.ToClip();

    /// <summary>A waddle: small steps, the bean rolling from foot to foot and bobbing on each.</summary>
    private static AnimationClip Walk() => new RunnerPose(DisplayCharacter.WalkTrigger, 0.9f)
    {
        Height = Keys((0f, Rest), (0.225f, Rest + 0.035f), (0.45f, Rest), (0.675f, Rest + 0.035f), (0.9f, Rest)),
        Squash = Keys((0f, 0.97f), (0.225f, 1.02f), (0.45f, 0.97f), (0.675f, 1.02f), (0.9f, 0.97f)),
        HipsTurn = (null, Swing(0.9f, 4f), Swing(0.9f, 8f)),
        LegLeftTurn = (Swing(0.9f, 20f), null, null),
        LegRightTurn = (Swing(0.9f, -20f), null, null),
        ShinLeftTurn = (Swing(0.9f, 8f, offset: 8f), null, null),
        ShinRightTurn = (Swing(0.9f, -8f, offset: 8f), null, null),
        ArmLeftTurn = (Swing(0.9f, -20f), null, Curve.Constant(-14f)),
        ArmRightTurn = (Swing(0.9f, 20f), null, Curve.Constant(14f)),
        SpineTurn = (Curve.Constant(3f), null, Swing(0.9f, -4f)),
    }.ToClip();

    /// <summary>
    /// Gives the stored controller a type of its own, private to this class.
    /// </summary>
    private sealed record Shared(AnimatorController Controller);
}
