using System.Numerics;
using QuizMob.Engine.Tweening;

namespace QuizMob.Engine.Animation;

/// <summary>
/// Keyframed local position, Euler angles (degrees) or scale of the transform at a path below the
/// animated object ("" is the object itself). An axis without a curve keeps its current value.
/// </summary>
public sealed record TransformTrack(string Path, TransformChannel Channel, Curve? X, Curve? Y, Curve? Z)
{
    public Vector3 Sample(float time, Vector3 current) => new(
        X?.Evaluate(time) ?? current.X,
        Y?.Evaluate(time) ?? current.Y,
        Z?.Evaluate(time) ?? current.Z);
}
