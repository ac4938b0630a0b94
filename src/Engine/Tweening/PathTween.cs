/*
 * Begin builds a curve from the transform's current position followed by the waypoints. Render
 * eases the time and writes the point found on that curve. One flag picks local or world space for
 * both reading and writing, so the waypoints must be in that space.
 */
using System.Numerics;
using QuizMob.Engine.Core;

namespace QuizMob.Engine.Tweening;

/// <summary>Moves a transform along a smooth path that starts where the transform is when the tween starts.</summary>
public sealed class PathTween : Tween
{
    private readonly Transform _transform;
    private readonly Vector3[] _waypoints;
    private readonly bool _local;
    private CatmullRomPath? _path;

    internal PathTween(Transform transform, Vector3[] waypoints, float duration, bool local)
    {
        _transform = transform;
        _waypoints = waypoints;
        _local = local;
        Duration = duration;
        Target = transform;
    }

    protected override void Begin()
    {
        // Slot 0 holds the start, so three waypoints give four points.
        var points = new Vector3[_waypoints.Length + 1];
        points[0] = _local ? _transform.LocalPosition : _transform.Position;
        Array.Copy(_waypoints, 0, points, 1, _waypoints.Length);
        _path = new CatmullRomPath(points);
    }

    protected override void Render(double loopTime)
    {
        if (IsTargetGone || _path == null)
        {
            return;
        }

        // A zero duration is rendered with loopTime 0, so t is set to 1 to show the path's end.
        float t = Duration <= 0f ? 1f : (float)(loopTime / Duration);
        var point = _path.PointAt(EaseValue(t));
        if (_local)
        {
            _transform.LocalPosition = point;
        }
        else
        {
            _transform.Position = point;
        }
    }
}
