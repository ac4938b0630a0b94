using System.Numerics;

namespace QuizMob.Engine.Physics;

/// <summary>Where a ray meets a triangle (Möller–Trumbore), from either side.</summary>
public static class RayTriangle
{
    /// <summary>
    /// True when origin + t · direction lies in the triangle for some t ≥ 0; <paramref name="t"/>
    /// is then that distance in units of <paramref name="direction"/>.
    /// </summary>
    public static bool Intersect(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0f;
        var edge1 = b - a;
        var edge2 = c - a;
        var p = Vector3.Cross(direction, edge2);
        float det = Vector3.Dot(edge1, p);
        if (MathF.Abs(det) < 1e-12f)
        {
            return false;
        }

        float inverse = 1f / det;
        var s = origin - a;
        float u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f)
        {
            return false;
        }

        var q = Vector3.Cross(s, edge1);
        float v = Vector3.Dot(direction, q) * inverse;
        if (v < 0f || u + v > 1f)
        {
            return false;
        }

        t = Vector3.Dot(edge2, q) * inverse;
        return t >= 0f;
    }
}
