using QuizMob.Engine.Animation;
using QuizMob.Engine.Tweening;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Prefabs.Kit;

/// <summary>
/// One clip of the runner's skeleton, written out for every bone: each bone's angles (x, y, z in
/// degrees; none means 0), the hips' height and the bean's squash (its width and height against
/// rest). Every clip made this way poses the same channels, so a change of state never leaves a
/// limb or a squash behind.
/// </summary>
public sealed class RunnerPose(string name, float length, bool loop = true)
{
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

    public (Curve? X, Curve? Y, Curve? Z) HipsTurn { get; init; }

    public (Curve? X, Curve? Y, Curve? Z) SpineTurn { get; init; }

    public (Curve? X, Curve? Y, Curve? Z) HeadTurn { get; init; }

    public (Curve? X, Curve? Y, Curve? Z) ArmLeftTurn { get; init; }

    public (Curve? X, Curve? Y, Curve? Z) ArmRightTurn { get; init; }

    public (Curve? X, Curve? Y, Curve? Z) ForearmLeftTurn { get; init; }

    public (Curve? X, Curve? Y, Curve? Z) ForearmRightTurn { get; init; }

    public (Curve? X, Curve? Y, Curve? Z) LegLeftTurn { get; init; }

    public (Curve? X, Curve? Y, Curve? Z) LegRightTurn { get; init; }

    public (Curve? X, Curve? Y, Curve? Z) ShinLeftTurn { get; init; }

    public (Curve? X, Curve? Y, Curve? Z) ShinRightTurn { get; init; }

    /// <summary>The hips' height; none stands them at rest.</summary>
    public Curve? Height { get; init; }

    /// <summary>The bean's height against rest (1); its width gives way the other way, so it keeps its bulk.</summary>
    public Curve? Squash { get; init; }

    public AnimationClip ToClip()
    {
        var squash = Squash ?? Curve.Constant(1f);
        return new AnimationClip(name, length, loop)
            .Add(new TransformTrack(Hips, TransformChannel.Position, Curve.Constant(0f), Height ?? Curve.Constant(RunnerModel.HipsHeight), Curve.Constant(0f)))
            .Add(new TransformTrack(Hips, TransformChannel.Scale, Widths(squash), squash, Widths(squash)))
            .Add(Euler(Hips, HipsTurn))
            .Add(Euler(Spine, SpineTurn))
            .Add(Euler(Head, HeadTurn))
            .Add(Euler(ArmLeft, ArmLeftTurn))
            .Add(Euler(ArmRight, ArmRightTurn))
            .Add(Euler(ForearmLeft, ForearmLeftTurn))
            .Add(Euler(ForearmRight, ForearmRightTurn))
            .Add(Euler(LegLeft, LegLeftTurn))
            .Add(Euler(LegRight, LegRightTurn))
            .Add(Euler(ShinLeft, ShinLeftTurn))
            .Add(Euler(ShinRight, ShinRightTurn));
    }

    /// <summary>The width that keeps the bean's volume at each key of its height: 1 / √height.</summary>
    private static Curve Widths(Curve heights)
    {
        var keys = heights.Keys;
        var widths = new Keyframe[keys.Count];
        for (int i = 0; i < widths.Length; i++)
        {
            widths[i] = new Keyframe(keys[i].Time, 1f / MathF.Sqrt(keys[i].Value));
        }

        return new Curve(widths);
    }

    private static TransformTrack Euler(string path, (Curve? X, Curve? Y, Curve? Z) angles) =>
        new(path, TransformChannel.EulerAngles, angles.X ?? Curve.Constant(0f), angles.Y ?? Curve.Constant(0f), angles.Z ?? Curve.Constant(0f));
}
