/*
 * Builds one animation controller per world and hands the same instance to each character that
 * asks through For. Each clip method fills a Pose with curves for the bones it moves, and ToClip
 * turns that into a looping clip with a track for the hips' position and one for the angles of
 * each listed bone. Build registers the clips as states and joins them with trigger transitions.
 * The bone paths start at the object carrying the Animator, so they rely on its child being called
 * "Rig" and on the skeleton's nesting.
 */
using QuizMob.Engine.Animation;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;
using QuizMob.Game.Select;
using QuizMob.Scenes.Meshes;
using static QuizMob.Scenes.Prefabs.Kit.ClipCurves;

namespace QuizMob.Scenes.Prefabs;

/// <summary>
/// The display character's animation player: a calm stand ("stop", whose first pose is the
/// frozen one), two idles that keep playing ("idle01" a proud sway, "idle02" a happy hop), a walk
/// and a run. Every clip poses the same bones, so any change of state leaves no limb behind. One
/// per world, shared by the display characters of that world.
/// </summary>
public static class DisplayAnimations
{
    /// <summary>
    /// Each path extends its parent's, so a change to the skeleton's nesting must be repeated here
    /// or the tracks point at bones that are not there.
    /// </summary>
    private const string Hips = "Rig/" + RunnerModel.Hips;
    private const string Spine = Hips + "/" + RunnerModel.Spine;
    private const string Head = Spine + "/" + RunnerModel.Head;
    private const string ArmLeft = Spine + "/" + RunnerModel.UpperArmLeft;
    private const string ArmRight = Spine + "/" + RunnerModel.UpperArmRight;
    private const string ForearmLeft = ArmLeft + "/" + RunnerModel.LowerArmLeft;
    private const string ForearmRight = ArmRight + "/" + RunnerModel.LowerArmRight;
    private const string LegLeft = Hips + "/" + RunnerModel.UpperLegLeft;
    private const string LegRight = Hips + "/" + RunnerModel.UpperLegRight;
    private const string ShinLeft = LegLeft + "/" + RunnerModel.LowerLegLeft;
    private const string ShinRight = LegRight + "/" + RunnerModel.LowerLegRight;
    /// <summary>
    /// Measured inside the rig, which DisplayCharacterPrefab scales by 1.6: 0.52 here is about 0.83
    /// in the character's own space.
    /// </summary>
    private const float HipsHeight = 0.52f;
    private const float Blend = 0.2f;

    /// <summary>
    /// Build runs only when the world holds no Shared yet; later calls get the stored controller,
    /// so a change to it reaches all characters of that world.
    /// </summary>
    public static AnimatorController For(World world) => world.Singletons.Get(static _ => new Shared(Build())).Controller;

    /// <summary>The stand is the default state; each trigger leads from any state to the state of its own name, which keeps playing.</summary>
    private static AnimatorController Build()
    {
        // The name given here as the default must also be added as a state, which the next line
        // does.
        var controller = new AnimatorController(DisplayCharacter.StopState);
        controller.Add(DisplayCharacter.StopState, Stand());
        // Takes the first two idle triggers by position, so IdleTriggers needs at least two
        // entries, in the order sway, hop.
        var moves = new (string Trigger, AnimationClip Clip)[]
        {
            (DisplayCharacter.IdleTriggers[0], Sway()),
            (DisplayCharacter.IdleTriggers[1], Hop()),
            (DisplayCharacter.WalkTrigger, Walk()),
            (DisplayCharacter.RunTrigger, Run()),
        };
        foreach (var (trigger, clip) in moves)
        {
            controller.Add(trigger, clip);
            // The trigger's name doubles as the state's name, so both Add calls must use the same
            // string. No transition built here leads back to the stand.
            controller.AnyState.Add(new AnimatorTransition(trigger, Trigger: trigger, Duration: Blend));
        }

        return controller;
    }

    /// <summary>
    /// The arms mirror each other by opposite signs on z: -8 to -11 on the left, 8 to 11 on the
    /// right.
    /// </summary>
    private static AnimationClip Stand() => new Pose(DisplayCharacter.StopState, 1.6f)
    {
        Spine = (ThereAndBack(1.6f, 0f, 2f), null, null),
        ArmLeft = (null, null, ThereAndBack(1.6f, -8f, -11f)),
        ArmRight = (null, null, ThereAndBack(1.6f, 8f, 11f)),
    }.ToClip();

    /// <summary>
    /// The head turns against the hips so the face stays nearly forward: at 0 s the hips' -8 and
    /// the head's 12 leave about 4 degrees, at 1.2 s 8 and -12 leave about -4. First and last keys
    /// match, so the loop has no jump.
    /// </summary>
    private static AnimationClip Sway() => new Pose(DisplayCharacter.IdleTriggers[0], 2.4f)
    {
        Hips = (null, Keys((0f, -8f), (1.2f, 8f), (2.4f, -8f)), null),
        Spine = (ThereAndBack(2.4f, 0f, -5f), null, Keys((0f, 4f), (1.2f, -4f), (2.4f, 4f))),
        Head = (null, Keys((0f, 12f), (1.2f, -12f), (2.4f, 12f)), Keys((0f, -6f), (1.2f, 6f), (2.4f, -6f))),
        ArmLeft = (Curve.Constant(10f), null, ThereAndBack(2.4f, -40f, -46f)),
        ArmRight = (Curve.Constant(10f), null, ThereAndBack(2.4f, 40f, 46f)),
        ForearmLeft = (Curve.Constant(-70f), null, null),
        ForearmRight = (Curve.Constant(-70f), null, null),
    }.ToClip();

    /// <summary>
    /// The hips dip to 0.46 at 0.15 s while the knees bend 35 degrees, peak at 0.80 at 0.4 s with
    /// the arms flung up to 150, land at 0.65 s and give a little, to 0.48, at 0.75 s. Keys of
    /// different bones share these times, so retiming one means retiming the others.
    /// </summary>
    private static AnimationClip Hop() => new Pose(DisplayCharacter.IdleTriggers[1], 0.9f)
    {
        Height = Keys((0f, HipsHeight), (0.15f, HipsHeight - 0.06f), (0.4f, HipsHeight + 0.28f), (0.65f, HipsHeight), (0.75f, HipsHeight - 0.04f), (0.9f, HipsHeight)),
        ArmLeft = (null, null, Keys((0f, -20f), (0.4f, -150f), (0.9f, -20f))),
        ArmRight = (null, null, Keys((0f, 20f), (0.4f, 150f), (0.9f, 20f))),
        LegLeft = (Keys((0f, 0f), (0.15f, -20f), (0.4f, 10f), (0.65f, 0f), (0.9f, 0f)), null, null),
        LegRight = (Keys((0f, 0f), (0.15f, -20f), (0.4f, 10f), (0.65f, 0f), (0.9f, 0f)), null, null),
        ShinLeft = (Keys((0f, 0f), (0.15f, 35f), (0.4f, 15f), (0.65f, 0f), (0.9f, 0f)), null, null),
        ShinRight = (Keys((0f, 0f), (0.15f, 35f), (0.4f, 15f), (0.65f, 0f), (0.9f, 0f)), null, null),
        Head = (Keys((0f, 0f), (0.4f, -12f), (0.9f, 0f)), null, null),
    }.ToClip();

    /// <summary>
    /// Each arm swings against the leg of its own side. The hips rise twice per cycle, at 0.225 s
    /// and 0.675 s, once for each step. A shin's offset equals its swing, so the bend of 12 plus or
    /// minus 12 stays within 0 to 24 and the knee does not bend backwards.
    /// </summary>
    private static AnimationClip Walk() => new Pose(DisplayCharacter.WalkTrigger, 0.9f)
    {
        Height = Keys((0f, HipsHeight), (0.225f, HipsHeight + 0.03f), (0.45f, HipsHeight), (0.675f, HipsHeight + 0.03f), (0.9f, HipsHeight)),
        LegLeft = (Swing(0.9f, 25f), null, null),
        LegRight = (Swing(0.9f, -25f), null, null),
        ShinLeft = (Swing(0.9f, 12f, offset: 12f), null, null),
        ShinRight = (Swing(0.9f, -12f, offset: 12f), null, null),
        ArmLeft = (Swing(0.9f, -25f), null, Curve.Constant(-8f)),
        ArmRight = (Swing(0.9f, 25f), null, Curve.Constant(8f)),
        Spine = (Curve.Constant(4f), Swing(0.9f, 5f), null),
    }.ToClip();

    /// <summary>
    /// Built like the walk in half the time: the hips peak at 0.58 at 0.1125 s and 0.3375 s, and
    /// the shins bend 25 plus or minus 25, so 0 to 50. The curve lengths must match the clip's 0.45
    /// s for the loop to close.
    /// </summary>
    private static AnimationClip Run() => new Pose(DisplayCharacter.RunTrigger, 0.45f)
    {
        Height = Keys((0f, HipsHeight), (0.1125f, HipsHeight + 0.06f), (0.225f, HipsHeight), (0.3375f, HipsHeight + 0.06f), (0.45f, HipsHeight)),
        LegLeft = (Swing(0.45f, 40f), null, null),
        LegRight = (Swing(0.45f, -40f), null, null),
        ShinLeft = (Swing(0.45f, 25f, offset: 25f), null, null),
        ShinRight = (Swing(0.45f, -25f, offset: 25f), null, null),
        ArmLeft = (Swing(0.45f, -45f), null, Curve.Constant(-10f)),
        ArmRight = (Swing(0.45f, 45f), null, Curve.Constant(10f)),
        ForearmLeft = (Curve.Constant(-40f), null, null),
        ForearmRight = (Curve.Constant(-40f), null, null),
        Spine = (Curve.Constant(12f), null, null),
    }.ToClip();

    /// <summary>
    /// Gives the stored controller a type of its own, private to this class.
    /// </summary>
    private sealed record Shared(AnimatorController Controller);

    /// <summary>One clip's bone angles (x, y, z in degrees; none means 0) and hip height, written out for every bone.</summary>
    private sealed class Pose(string name, float length)
    {
        /// <summary>
        /// A bone left out of an initializer keeps three null curves, which ToClip writes as
        /// constant 0 rather than skipping the bone.
        /// </summary>
        public (Curve? X, Curve? Y, Curve? Z) Hips { get; init; }

        public (Curve? X, Curve? Y, Curve? Z) Spine { get; init; }

        public (Curve? X, Curve? Y, Curve? Z) Head { get; init; }

        public (Curve? X, Curve? Y, Curve? Z) ArmLeft { get; init; }

        public (Curve? X, Curve? Y, Curve? Z) ArmRight { get; init; }

        public (Curve? X, Curve? Y, Curve? Z) ForearmLeft { get; init; }

        public (Curve? X, Curve? Y, Curve? Z) ForearmRight { get; init; }

        public (Curve? X, Curve? Y, Curve? Z) LegLeft { get; init; }

        public (Curve? X, Curve? Y, Curve? Z) LegRight { get; init; }

        public (Curve? X, Curve? Y, Curve? Z) ShinLeft { get; init; }

        public (Curve? X, Curve? Y, Curve? Z) ShinRight { get; init; }

        public Curve? Height { get; init; }

        /// <summary>
        /// Inside Pose the bare bone names mean the curves, so the paths need the DisplayAnimations
        /// prefix. A new bone needs a path, a property and an Add here, or a pose from one clip
        /// could linger in the next. The position track sets all three axes, and a missing Height
        /// falls back to the standing height, not to 0.
        /// </summary>
        public AnimationClip ToClip() => new AnimationClip(name, length, loop: true)
            .Add(new TransformTrack(DisplayAnimations.Hips, TransformChannel.Position, Curve.Constant(0f), Height ?? Curve.Constant(HipsHeight), Curve.Constant(0f)))
            .Add(Euler(DisplayAnimations.Hips, Hips))
            .Add(Euler(DisplayAnimations.Spine, Spine))
            .Add(Euler(DisplayAnimations.Head, Head))
            .Add(Euler(DisplayAnimations.ArmLeft, ArmLeft))
            .Add(Euler(DisplayAnimations.ArmRight, ArmRight))
            .Add(Euler(DisplayAnimations.ForearmLeft, ForearmLeft))
            .Add(Euler(DisplayAnimations.ForearmRight, ForearmRight))
            .Add(Euler(DisplayAnimations.LegLeft, LegLeft))
            .Add(Euler(DisplayAnimations.LegRight, LegRight))
            .Add(Euler(DisplayAnimations.ShinLeft, ShinLeft))
            .Add(Euler(DisplayAnimations.ShinRight, ShinRight));

        /// <summary>
        /// Fills in each axis separately, so (null, curve, null) turns about y and holds x and z at
        /// 0.
        /// </summary>
        private static TransformTrack Euler(string path, (Curve? X, Curve? Y, Curve? Z) angles) =>
            new(path, TransformChannel.EulerAngles, angles.X ?? Curve.Constant(0f), angles.Y ?? Curve.Constant(0f), angles.Z ?? Curve.Constant(0f));
    }
}
