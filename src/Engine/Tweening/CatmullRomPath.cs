using System.Numerics;

namespace QuizMob.Engine.Tweening;

/// <summary>
/// A smooth path through points (uniform Catmull-Rom), walked at constant speed through an
/// arc-length table. Before the first point the curve leans on the second point; after the last
/// it continues the last segment's direction.
/// </summary>
internal sealed class CatmullRomPath
{
    private const int SamplesPerSegment = 10;

    private readonly Vector3[] _points;
    private readonly float[] _lengths;

    public CatmullRomPath(Vector3[] points)
    {
        _points = points;
        int samples = Math.Max(1, (points.Length - 1) * SamplesPerSegment);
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

    /// <summary>The point a fraction (0..1) of the way along the path, by distance travelled.</summary>
    public Vector3 PointAt(float fraction)
    {
        if (_points.Length == 1 || Length <= 0f)
        {
            return _points[^1];
        }

        float target = Math.Clamp(fraction, 0f, 1f) * Length;
        int index = Array.BinarySearch(_lengths, target);
        if (index < 0)
        {
            index = Math.Max(1, ~index);
        }

        index = Math.Clamp(index, 1, _lengths.Length - 1);
        float span = _lengths[index] - _lengths[index - 1];
        float within = span > 0f ? (target - _lengths[index - 1]) / span : 0f;
        float parameter = (index - 1 + within) / (_lengths.Length - 1);
        return PointAtParameter(parameter);
    }

    private Vector3 PointAtParameter(float t)
    {
        int segments = _points.Length - 1;
        if (segments <= 0)
        {
            return _points[0];
        }

        float scaled = Math.Clamp(t, 0f, 1f) * segments;
        int segment = Math.Min((int)scaled, segments - 1);
        float u = scaled - segment;
        var p1 = _points[segment];
        var p2 = _points[segment + 1];
        var p0 = segment == 0 ? (_points.Length > 1 ? _points[1] : p1) : _points[segment - 1];
        var p3 = segment + 2 < _points.Length ? _points[segment + 2] : p2 + (p2 - p1);
        float u2 = u * u;
        float u3 = u2 * u;
        return 0.5f * ((2f * p1) + ((-p0 + p2) * u) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * u2) + ((-p0 + (3f * p1) - (3f * p2) + p3) * u3));
    }
}
