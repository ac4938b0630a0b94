using System.Numerics;

namespace QuizMob.Engine.Tweening;

/// <summary>
/// A smooth path through points (uniform Catmull-Rom), walked at constant speed through an
/// arc-length table; how it bends at its ends is its <see cref="PathEnds"/>.
/// </summary>
internal sealed class CatmullRomPath
{
    /// <summary>The path tweens' table: about ten arc-length samples per segment.</summary>
    public const int TweenSamplesPerSegment = 10;

    private const float StillSquared = 1e-12f;

    private readonly Vector3[] _points;
    private readonly PathEnds _ends;
    private readonly float[] _lengths;

    public CatmullRomPath(Vector3[] points, PathEnds ends = PathEnds.Tween, int samplesPerSegment = TweenSamplesPerSegment)
    {
        _points = points;
        _ends = ends == PathEnds.Closed && points.Length < 2 ? PathEnds.Open : ends;
        int samples = Math.Max(1, Segments * samplesPerSegment);
        _lengths = new float[samples + 1];
        var previous = PointAtParameter(0f);
        for (int i = 1; i <= samples; i++)
        {
            var next = PointAtParameter(i / (float)samples);
            _lengths[i] = _lengths[i - 1] + Vector3.Distance(previous, next);
            previous = next;
        }
    }

    public float Length => _lengths[^1];

    private int Segments => _ends == PathEnds.Closed ? _points.Length : _points.Length - 1;

    /// <summary>The point a fraction (0..1) of the way along the path, by distance travelled.</summary>
    public Vector3 PointAt(float fraction)
    {
        if (_points.Length == 1 || Length <= 0f)
        {
            return _points[^1];
        }

        return PointAtParameter(ParameterAt(fraction));
    }

    /// <summary>
    /// The unit direction of travel a fraction of the way along, zero for a path that does not
    /// move. Where the curve momentarily stands still (a tween's path sets off from rest, two
    /// points in one place), the direction is the one it sets off in.
    /// </summary>
    public Vector3 DirectionAt(float fraction)
    {
        if (_points.Length == 1 || Length <= 0f)
        {
            return Vector3.Zero;
        }

        float parameter = ParameterAt(fraction);
        var tangent = TangentAtParameter(parameter);
        if (tangent.LengthSquared() <= StillSquared)
        {
            float step = 1f / (_lengths.Length - 1);
            float ahead = Math.Min(parameter + step, 1f);
            float behind = ahead - step;
            tangent = PointAtParameter(ahead) - PointAtParameter(behind);
        }

        return tangent.LengthSquared() <= StillSquared ? Vector3.Zero : Vector3.Normalize(tangent);
    }

    /// <summary>The curve parameter (0..1, evenly shared by the segments) reached after a fraction of the path's length.</summary>
    private float ParameterAt(float fraction)
    {
        float target = Math.Clamp(fraction, 0f, 1f) * Length;
        int index = Array.BinarySearch(_lengths, target);
        if (index < 0)
        {
            index = Math.Max(1, ~index);
        }

        index = Math.Clamp(index, 1, _lengths.Length - 1);
        float span = _lengths[index] - _lengths[index - 1];
        float within = span > 0f ? (target - _lengths[index - 1]) / span : 0f;
        return (index - 1 + within) / (_lengths.Length - 1);
    }

    private Vector3 PointAtParameter(float t)
    {
        if (Segments <= 0)
        {
            return _points[0];
        }

        var (p0, p1, p2, p3, u) = SegmentAt(t);
        float u2 = u * u;
        float u3 = u2 * u;
        return 0.5f * ((2f * p1) + ((-p0 + p2) * u) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * u2) + ((-p0 + (3f * p1) - (3f * p2) + p3) * u3));
    }

    private Vector3 TangentAtParameter(float t)
    {
        if (Segments <= 0)
        {
            return Vector3.Zero;
        }

        var (p0, p1, p2, p3, u) = SegmentAt(t);
        float u2 = u * u;
        return 0.5f * ((-p0 + p2) + (2f * ((2f * p0) - (5f * p1) + (4f * p2) - p3) * u) + (3f * (-p0 + (3f * p1) - (3f * p2) + p3) * u2));
    }

    /// <summary>The four control points of the segment that holds parameter t, and how far into it t lies.</summary>
    private (Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3, float U) SegmentAt(float t)
    {
        int segments = Segments;
        float scaled = Math.Clamp(t, 0f, 1f) * segments;
        int segment = Math.Min((int)scaled, segments - 1);
        float u = scaled - segment;
        int n = _points.Length;
        if (_ends == PathEnds.Closed)
        {
            return (_points[(segment + n - 1) % n], _points[segment], _points[(segment + 1) % n], _points[(segment + 2) % n], u);
        }

        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        var p0 = segment > 0 ? _points[segment - 1] : _ends == PathEnds.Tween ? _points[1] : p1 + (p1 - p2);
        var p3 = segment + 2 < n ? _points[segment + 2] : p2 + (p2 - p1);
        return (p0, p1, p2, p3, u);
    }
}
