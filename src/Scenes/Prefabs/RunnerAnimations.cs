/*
 * Writes the runner's clips as keyframed bone rotations and wires them into one state machine,
 * built on a world's first call to For and then reused. The stand is the hub: a trigger starts
 * each fidget from it, and the end of the fidget leads back. The clip methods go through Euler for
 * tracks, and through Keys, Wave3 and Swing for curves.
 */
using QuizMob.Engine.Animation;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Director;

namespace QuizMob.Scenes.Prefabs;

/// <summary>
/// The runner's animation player: a breathing stand ("stop"), a run ("run02") and five fidgets
/// ("idle01" … "idle05") that each play once and return to the stand. One per world, shared by
/// the runners of that world.
/// </summary>
public static class RunnerAnimations
{
    /// <summary>
    /// Bone paths are chained from parent to child, so renaming a bone here changes the paths of
    /// all bones below it. They have to match the object names in the runner's rig.
    /// </summary>
    private const string Hips = "Rig/Hips";
    private const string Spine = Hips + "/Spine";
    private const string Head = Spine + "/Head";
    private const string ArmLeft = Spine + "/UpperArm.L";
    private const string ArmRight = Spine + "/UpperArm.R";
    private const string ForearmLeft = ArmLeft + "/LowerArm.L";
    private const string ForearmRight = ArmRight + "/LowerArm.R";
    private const string LegLeft = Hips + "/UpperLeg.L";
    private const string LegRight = Hips + "/UpperLeg.R";
    private const string ShinLeft = LegLeft + "/LowerLeg.L";
    private const string ShinRight = LegRight + "/LowerLeg.R";
    private const float Blend = 0.15f;

    /// <summary>
    /// The private Shared wrapper gives the controller a singleton type that no other class can
    /// name.
    /// </summary>
    public static AnimatorController For(World world) => world.Singletons.Get(static _ => new Shared(Build())).Controller;

    private static AnimatorController Build()
    {
        var controller = new AnimatorController(Character.StopState);
        var stop = controller.Add(Character.StopState, Stand());
        controller.Add(Character.RunState, Run());
        // The order must follow Character.IdleTriggers: each clip names itself by a fixed index,
        // and the loop pairs state i with fidget i. The trigger list needs at least five entries.
        var fidgets = new[] { Wave(), Hop(), LookAround(), Stretch(), Dance() };
        for (int i = 0; i < fidgets.Length; i++)
        {
            string idle = Character.IdleTriggers[i];
            stop.To(new AnimatorTransition(idle, Trigger: idle, Duration: Blend));
            // An exit time of 1 lets the fidget play to its end before the blend back, with no
            // trigger needed.
            controller.Add(idle, fidgets[i]).To(new AnimatorTransition(Character.StopState, ExitTime: 1f, Duration: Blend));
        }

        // This is the way out of the run, and it also cuts a fidget short. No transition set up
        // here leads into the run state.
        controller.AnyState.Add(new AnimatorTransition(Character.StopState, Trigger: Character.StopState, Duration: Blend));
        return controller;
    }

    /// <summary>
    /// The head tilts back by as much as the spine leans forward, 3 degrees at 0.8 s, so it stays
    /// level while the body breathes.
    /// </summary>
    private static AnimationClip Stand() => new AnimationClip(Character.StopState, 1.6f, loop: true)
        .Add(Euler(Spine, x: Wave3(1.6f, 0f, 3f)))
        .Add(Euler(ArmLeft, z: Wave3(1.6f, -6f, -9f)))
        .Add(Euler(ArmRight, z: Wave3(1.6f, 6f, 9f)))
        .Add(Euler(Head, x: Wave3(1.6f, 0f, -3f)));

    /// <summary>
    /// Opposite amplitude signs put left and right half a cycle apart, and each arm against the leg
    /// on its side. The shin offset equals its amplitude, so the knee goes 50, 0, 50 degrees and
    /// never bends the wrong way. First and last keys match, which hides the loop's seam.
    /// </summary>
    private static AnimationClip Run() => new AnimationClip(Character.RunState, 0.45f, loop: true)
        .Add(Euler(LegLeft, x: Swing(0.45f, 40f)))
        .Add(Euler(LegRight, x: Swing(0.45f, -40f)))
        .Add(Euler(ShinLeft, x: Swing(0.45f, 25f, offset: 25f)))
        .Add(Euler(ShinRight, x: Swing(0.45f, -25f, offset: 25f)))
        .Add(Euler(ArmLeft, x: Swing(0.45f, -45f), z: Curve.Constant(-10f)))
        .Add(Euler(ArmRight, x: Swing(0.45f, 45f), z: Curve.Constant(10f)))
        .Add(Euler(ForearmLeft, x: Curve.Constant(-40f)))
        .Add(Euler(ForearmRight, x: Curve.Constant(-40f)))
        .Add(Euler(Spine, x: Curve.Constant(12f)));

    private static AnimationClip Wave() => new AnimationClip(Character.IdleTriggers[0], 1.2f)
        .Add(Euler(ArmRight, z: Keys((0f, 0f), (0.2f, 150f), (1f, 150f), (1.2f, 0f))))
        .Add(Euler(ForearmRight, z: Keys((0f, 0f), (0.3f, 0f), (0.45f, 30f), (0.6f, -20f), (0.75f, 30f), (0.9f, -20f), (1.05f, 0f))));

    /// <summary>
    /// The position track sets all three axes of the hips, so x and z are held at 0. Height starts
    /// and ends at 0.52, with a crouch to 0.45 before the 0.8 peak and a dip to 0.47 after landing.
    /// </summary>
    private static AnimationClip Hop() => new AnimationClip(Character.IdleTriggers[1], 0.8f)
        .Add(new TransformTrack(Hips, TransformChannel.Position, Curve.Constant(0f), Keys((0f, 0.52f), (0.15f, 0.45f), (0.35f, 0.8f), (0.55f, 0.52f), (0.65f, 0.47f), (0.8f, 0.52f)), Curve.Constant(0f)))
        .Add(Euler(ArmLeft, z: Keys((0f, 0f), (0.35f, -120f), (0.8f, 0f))))
        .Add(Euler(ArmRight, z: Keys((0f, 0f), (0.35f, 120f), (0.8f, 0f))));

    private static AnimationClip LookAround() => new AnimationClip(Character.IdleTriggers[2], 1.4f)
        .Add(Euler(Head, y: Keys((0f, 0f), (0.35f, 35f), (0.7f, 35f), (1.05f, -35f), (1.4f, 0f))));

    private static AnimationClip Stretch() => new AnimationClip(Character.IdleTriggers[3], 1.2f)
        .Add(Euler(ArmLeft, z: Keys((0f, 0f), (0.35f, -165f), (0.85f, -165f), (1.2f, 0f))))
        .Add(Euler(ArmRight, z: Keys((0f, 0f), (0.35f, 165f), (0.85f, 165f), (1.2f, 0f))))
        .Add(Euler(Spine, x: Keys((0f, 0f), (0.35f, -10f), (0.85f, -10f), (1.2f, 0f))));

    private static AnimationClip Dance() => new AnimationClip(Character.IdleTriggers[4], 1.2f)
        .Add(Euler(Hips, y: Keys((0f, 0f), (0.3f, 25f), (0.6f, -25f), (0.9f, 25f), (1.2f, 0f))))
        .Add(Euler(ArmLeft, z: Keys((0f, 0f), (0.3f, -90f), (0.6f, -30f), (0.9f, -90f), (1.2f, 0f))))
        .Add(Euler(ArmRight, z: Keys((0f, 0f), (0.3f, 30f), (0.6f, 90f), (0.9f, 30f), (1.2f, 0f))));

    /// <summary>
    /// An axis left out becomes a constant 0 rather than staying free, so a bone's axes must be
    /// given together in one track.
    /// </summary>
    private static TransformTrack Euler(string path, Curve? x = null, Curve? y = null, Curve? z = null) =>
        new(path, TransformChannel.EulerAngles, x ?? Curve.Constant(0f), y ?? Curve.Constant(0f), z ?? Curve.Constant(0f));


    /// <summary>
    /// Keys are passed on in the order given; callers list them by rising time.
    /// </summary>
    private static Curve Keys(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            keys[i] = new Keyframe(points[i].Time, points[i].Value);
        }

        return new Curve(keys);
    }

    /// <summary>A loop that eases from one value to another and back.</summary>
    private static Curve Wave3(float length, float from, float to) => Keys((0f, from), (length / 2f, to), (length, from));

    /// <summary>A loop swinging ±amplitude around an offset, starting at the top of the swing.</summary>
    private static Curve Swing(float length, float amplitude, float offset = 0f) =>
        Keys((0f, offset + amplitude), (length / 2f, offset - amplitude), (length, offset + amplitude));

    private sealed record Shared(AnimatorController Controller);
}
