using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;

namespace QuizMob.Engine.Splines;

/// <summary>
/// A smooth curve through an ordered list of points in its object's space, the same
/// constant-speed Catmull-Rom curve the path tweens walk, but under way at both ends (a tween's
/// path sets off from rest) or closed into a ring. Distances along it are in its object's units;
/// <see cref="SplineFollower"/>s move along it.
/// </summary>
public sealed class Spline : Component
{
    /// <summary>Finer than the path tweens' table, so that a walker's pace stays even over long curves.</summary>
    private const int SamplesPerSegment = 48;

    private Vector3[] _points = [];
    private bool _closed;
    private CatmullRomPath? _path;

    /// <summary>The points the curve passes through, in order, in the object's space.</summary>
    public IReadOnlyList<Vector3> Points
    {
        get => _points;
        set
        {
            _points = [.. value];
            _path = null;
        }
    }

    /// <summary>The curve runs on from the last point back to the first.</summary>
    public bool Closed
    {
        get => _closed;
        set
        {
            _closed = value;
            _path = null;
        }
    }

    /// <summary>The curve's length in the object's units; 0 with fewer than two points.</summary>
    public float Length => Path?.Length ?? 0f;

    private CatmullRomPath? Path => _path ??= _points.Length == 0 ? null : new CatmullRomPath(_points, _closed ? PathEnds.Closed : PathEnds.Open, SamplesPerSegment);

    /// <summary>The point <paramref name="distance"/> along the curve (clamped to its ends), in the object's space.</summary>
    public Vector3 LocalPointAt(float distance)
    {
        var path = Path;
        return path == null ? Vector3.Zero : path.PointAt(Fraction(path, distance));
    }

    /// <summary>The unit direction of the curve <paramref name="distance"/> along it, in the object's space; zero where it has none.</summary>
    public Vector3 LocalDirectionAt(float distance)
    {
        var path = Path;
        return path == null ? Vector3.Zero : path.DirectionAt(Fraction(path, distance));
    }

    /// <summary>The point <paramref name="distance"/> along the curve, in world space.</summary>
    public Vector3 PointAt(float distance) => Transform.TransformPoint(LocalPointAt(distance));

    private static float Fraction(CatmullRomPath path, float distance) => path.Length <= 0f ? 1f : distance / path.Length;
}
