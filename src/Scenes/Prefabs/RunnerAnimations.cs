/*
 * Builds the runner's animation state machine once per world and hands the same controller to each
 * caller in that world. For fetches it through the world's singletons, where Build supplies it on
 * first need. Build makes the clips from keyframed RunnerPose objects (the run comes from BeanRun)
 * and wires them as states around the stand. The state names, clip names and triggers all come
 * from Character, so the strings that fire them must come from there too.
 */
using QuizMob.Engine.Animation;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Director;
using QuizMob.Scenes.Meshes;
using QuizMob.Scenes.Prefabs.Kit;
using static QuizMob.Scenes.Prefabs.Kit.ClipCurves;

namespace QuizMob.Scenes.Prefabs;

/// <summary>
/// The runner's animation player: a breathing stand ("stop"), a bouncing waddle of a run ("run02")
/// and five fidgets ("idle01" … "idle05") that each play once and return to the stand. Every clip
/// poses every bone and the bean's squash. One per world, shared by the runners of that world.
/// </summary>
public static class RunnerAnimations
{
    /// <summary>
    /// Fidgets start and end with the arms at 0 degrees while the stand holds them 8 to 13 degrees
    /// out, so this blend hides the jump.
    /// </summary>
    private const float Blend = 0.15f;
    /// <summary>
    /// Baseline for height keys; RunnerPose falls back to the same height, so clips with and
    /// without a height curve meet at one level.
    /// </summary>
    private const float Rest = RunnerModel.HipsHeight;

    /// <summary>
    /// The static lambda captures nothing, so the controller depends on no particular world.
    /// </summary>
    public static AnimatorController For(World world) => world.Singletons.Get(static _ => new Shared(Build())).Controller;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController(Character.StopState);
        var stop = controller.Add(Character.StopState, Stand());
        controller.Add(Character.RunState, BeanRun.Clip(Character.RunState));
        // Order matters: entry i is registered under IdleTriggers[i], and each method names its
        // clip by that same index, so reorder both together. IdleTriggers needs at least as many
        // entries as this array.
        var fidgets = new[] { Wave(), Hop(), LookAround(), Stretch(), Dance() };
        for (int i = 0; i < fidgets.Length; i++)
        {
            string idle = Character.IdleTriggers[i];
            // Only the stand listens for idle triggers, so no transition leads from the run or
            // another fidget into this one.
            stop.To(new AnimatorTransition(idle, Trigger: idle, Duration: Blend));
            // This way back has no trigger: the fidget leaves by exit time.
            controller.Add(idle, fidgets[i]).To(new AnimatorTransition(Character.StopState, ExitTime: 1f, Duration: Blend));
        }

        // Hangs on any state, so the stop trigger also ends a run or cuts a fidget short.
        controller.AnyState.Add(new AnimatorTransition(Character.StopState, Trigger: Character.StopState, Duration: Blend));
        return controller;
    }

    /// <summary>Breathing: the bean swells a little and settles, arms at its sides.</summary>
    private static AnimationClip Stand() => new RunnerPose(Character.StopState, 1.6f)
    {
        Squash = ThereAndBack(1.6f, 1f, 1.025f),
        SpineTurn = (ThereAndBack(1.6f, 0f, 3f), null, null),
        ArmLeftTurn = (null, null, ThereAndBack(1.6f, -8f, -13f)),
        ArmRightTurn = (null, null, ThereAndBack(1.6f, 8f, 13f)),
        HeadTurn = (ThereAndBack(1.6f, 0f, -3f), null, null),
    }.ToClip();

    /// <summary>
    /// The upper arm is held at 150 degrees from 0.2 to 1, and the forearm's two swings fall inside
    /// that hold.
    /// </summary>
    private static AnimationClip Wave() => new RunnerPose(Character.IdleTriggers[0], 1.2f, loop: false)
    {
        HipsTurn = (null, null, Keys((0f, 0f), (0.3f, -5f), (1f, -5f), (1.2f, 0f))),
        ArmRightTurn = (null, null, Keys((0f, 0f), (0.2f, 150f), (1f, 150f), (1.2f, 0f))),
        ForearmRightTurn = (null, null, Keys((0f, 0f), (0.3f, 0f), (0.45f, 30f), (0.6f, -20f), (0.75f, 30f), (0.9f, -20f), (1.05f, 0f))),
    }.ToClip();

    /// <summary>Crouches into a squash, springs up stretched, lands squashed and wobbles back.</summary>
    private static AnimationClip Hop() => new RunnerPose(Character.IdleTriggers[1], 0.8f, loop: false)
    {
        Height = Keys((0f, Rest), (0.15f, Rest - 0.05f), (0.35f, Rest + 0.32f), (0.55f, Rest), (0.65f, Rest - 0.03f), (0.8f, Rest)),
        Squash = Keys((0f, 1f), (0.15f, 0.86f), (0.3f, 1.1f), (0.5f, 1.02f), (0.58f, 0.88f), (0.7f, 1.03f), (0.8f, 1f)),
        ArmLeftTurn = (null, null, Keys((0f, 0f), (0.35f, -120f), (0.8f, 0f))),
        ArmRightTurn = (null, null, Keys((0f, 0f), (0.35f, 120f), (0.8f, 0f))),
    }.ToClip();

    /// <summary>
    /// The hips turn on the same key times as the head, and the head hangs below them, so the look
    /// reaches 35 + 8 = 43 degrees.
    /// </summary>
    private static AnimationClip LookAround() => new RunnerPose(Character.IdleTriggers[2], 1.4f, loop: false)
    {
        HeadTurn = (null, Keys((0f, 0f), (0.35f, 35f), (0.7f, 35f), (1.05f, -35f), (1.4f, 0f)), null),
        HipsTurn = (null, Keys((0f, 0f), (0.35f, 8f), (0.7f, 8f), (1.05f, -8f), (1.4f, 0f)), null),
    }.ToClip();

    /// <summary>
    /// At height 1.08, RunnerPose narrows the bean to 1 / √1.08, about 0.96; the dip to 0.95 widens
    /// it to about 1.03.
    /// </summary>
    private static AnimationClip Stretch() => new RunnerPose(Character.IdleTriggers[3], 1.2f, loop: false)
    {
        Squash = Keys((0f, 1f), (0.35f, 1.08f), (0.85f, 1.08f), (1.05f, 0.95f), (1.2f, 1f)),
        ArmLeftTurn = (null, null, Keys((0f, 0f), (0.35f, -165f), (0.85f, -165f), (1.2f, 0f))),
        ArmRightTurn = (null, null, Keys((0f, 0f), (0.35f, 165f), (0.85f, 165f), (1.2f, 0f))),
        SpineTurn = (Keys((0f, 0f), (0.35f, -10f), (0.85f, -10f), (1.2f, 0f)), null, null),
    }.ToClip();

    /// <summary>A wiggle from side to side, bouncing on the beat.</summary>
    private static AnimationClip Dance() => new RunnerPose(Character.IdleTriggers[4], 1.2f, loop: false)
    {
        Height = Keys((0f, Rest), (0.15f, Rest + 0.05f), (0.3f, Rest), (0.45f, Rest + 0.05f), (0.6f, Rest), (0.75f, Rest + 0.05f), (0.9f, Rest), (1.05f, Rest + 0.05f), (1.2f, Rest)),
        Squash = Keys((0f, 1f), (0.3f, 0.94f), (0.6f, 0.94f), (0.9f, 0.94f), (1.2f, 1f)),
        HipsTurn = (null, Keys((0f, 0f), (0.3f, 25f), (0.6f, -25f), (0.9f, 25f), (1.2f, 0f)), Keys((0f, 0f), (0.3f, 10f), (0.6f, -10f), (0.9f, 10f), (1.2f, 0f))),
        ArmLeftTurn = (null, null, Keys((0f, 0f), (0.3f, -90f), (0.6f, -30f), (0.9f, -90f), (1.2f, 0f))),
        ArmRightTurn = (null, null, Keys((0f, 0f), (0.3f, 30f), (0.6f, 90f), (0.9f, 30f), (1.2f, 0f))),
    }.ToClip();

    private sealed record Shared(AnimatorController Controller);
}
