using System.Numerics;
using QuizMob.Engine.Core;

namespace QuizMob.Engine.Tweening;

/// <summary>Tweens of a transform; the transform is their target for <see cref="TweenManager.Kill"/>.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3, Vector3Ops> TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration, transform);

    public static ValueTween<Vector3, Vector3Ops> TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(() => transform.Position, v => transform.Position = v, end, duration, transform);

    /// <summary>A relative move of the local position by <paramref name="offset"/>.</summary>
    public static ValueTween<Vector3, Vector3Ops> TweenLocalMoveBy(this Transform transform, Vector3 offset, float duration) =>
        transform.TweenLocalPosition(offset, duration).SetRelative();

    /// <summary>A relative move of the world position by <paramref name="offset"/>.</summary>
    public static ValueTween<Vector3, Vector3Ops> TweenMoveBy(this Transform transform, Vector3 offset, float duration) =>
        transform.TweenPosition(offset, duration).SetRelative();

    public static ValueTween<float, FloatOps> TweenLocalX(this Transform transform, float end, float duration) =>
        Tweens(transform).To(
            () => transform.LocalPosition.X,
            x => transform.LocalPosition = transform.LocalPosition with { X = x },
            end,
            duration,
            transform);

    public static ValueTween<float, FloatOps> TweenLocalY(this Transform transform, float end, float duration) =>
        Tweens(transform).To(
            () => transform.LocalPosition.Y,
            y => transform.LocalPosition = transform.LocalPosition with { Y = y },
            end,
            duration,
            transform);

    public static ValueTween<float, FloatOps> TweenLocalZ(this Transform transform, float end, float duration) =>
        Tweens(transform).To(
            () => transform.LocalPosition.Z,
            z => transform.LocalPosition = transform.LocalPosition with { Z = z },
            end,
            duration,
            transform);

    public static ValueTween<Vector3, Vector3Ops> TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tweens(transform).To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration, transform);

    public static ValueTween<Vector3, Vector3Ops> TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end), duration);

    public static ValueTween<float, FloatOps> TweenScaleX(this Transform transform, float end, float duration) =>
        Tweens(transform).To(
            () => transform.LocalScale.X,
            x => transform.LocalScale = transform.LocalScale with { X = x },
            end,
            duration,
            transform);

    /// <summary>Turns the local rotation to these Euler angles (degrees), each axis the shortest way.</summary>
    public static EulerRotationTween TweenLocalRotation(this Transform transform, Vector3 endEuler, float duration) =>
        Tweens(transform).Add(new EulerRotationTween(transform, endEuler, duration, relative: false));

    /// <summary>Turns the world rotation to these Euler angles (degrees), each axis the shortest way.</summary>
    public static EulerRotationTween TweenRotation(this Transform transform, Vector3 endEuler, float duration) =>
        Tweens(transform).Add(new EulerRotationTween(transform, endEuler, duration, relative: false, world: true));

    /// <summary>Turns the local rotation by these Euler angles (degrees), whole turns included.</summary>
    public static EulerRotationTween TweenLocalRotateBy(this Transform transform, Vector3 byEuler, float duration) =>
        Tweens(transform).Add(new EulerRotationTween(transform, byEuler, duration, relative: true));

    /// <summary>Moves along a smooth path from where the transform is through the waypoints (world space), at constant speed.</summary>
    public static PathTween TweenPath(this Transform transform, Vector3[] waypoints, float duration) =>
        Tweens(transform).Add(new PathTween(transform, waypoints, duration, local: false));

    /// <summary>The same through local-space waypoints.</summary>
    public static PathTween TweenLocalPath(this Transform transform, Vector3[] waypoints, float duration) =>
        Tweens(transform).Add(new PathTween(transform, waypoints, duration, local: true));

    /// <summary>Kills the tweens whose target is this transform.</summary>
    public static int KillTweens(this Transform transform) => Tweens(transform).Kill(transform);

    private static TweenManager Tweens(Transform transform) => transform.SceneObject.World.Tweens;
}
