using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;

namespace QuizMob.Engine.Tweening;

/// <summary>
/// A tween of a transform's local (or world) Euler angles. To an absolute rotation it turns each
/// axis the shortest way (at most 180°); by an added angle it turns the whole angle, so four full
/// turns turn four times.
/// </summary>
public sealed class EulerRotationTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3 _endOrOffset;
    private readonly bool _world;
    private Vector3 _start;
    private Vector3 _change;

    internal EulerRotationTween(Transform transform, Vector3 endOrOffset, float duration, bool relative, bool world = false)
    {
        _transform = transform;
        _endOrOffset = endOrOffset;
        _world = world;
        Duration = duration;
        Target = transform;
        IsRelative = relative;
    }

    protected override void Begin()
    {
        _start = _world ? _transform.EulerAngles : _transform.LocalEulerAngles;
        _change = IsRelative
            ? _endOrOffset
            : new Vector3(
                Euler.DeltaAngle(_start.X, _endOrOffset.X),
                Euler.DeltaAngle(_start.Y, _endOrOffset.Y),
                Euler.DeltaAngle(_start.Z, _endOrOffset.Z));
    }

    protected override void Render(double loopTime)
    {
        if (IsTargetGone)
        {
            return;
        }

        float t = Duration <= 0f ? 1f : (float)(loopTime / Duration);
        var angles = _start + (_change * EaseValue(t));
        if (_world)
        {
            _transform.EulerAngles = angles;
        }
        else
        {
            _transform.LocalEulerAngles = angles;
        }
    }
}
