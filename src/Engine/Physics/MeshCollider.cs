using System.Numerics;

namespace QuizMob.Engine.Physics;

/// <summary>
/// A collider shaped by a triangle mesh in local space, such as the level's ground. Rays hit its
/// triangles; overlaps with other volumes use the mesh's bounding box.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _triangles = [];
    private Vector3 _boundsCenter;
    private Vector3 _boundsSize;

    public IReadOnlyList<Vector3> Vertices => _vertices;

    public void SetMesh(Vector3[] vertices, int[] triangles)
    {
        _vertices = vertices;
        _triangles = triangles;
        if (vertices.Length == 0)
        {
            _boundsCenter = Vector3.Zero;
            _boundsSize = Vector3.Zero;
            return;
        }

        var min = vertices[0];
        var max = vertices[0];
        foreach (var v in vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        _boundsCenter = (min + max) * 0.5f;
        _boundsSize = max - min;
    }

    public override OrientedBox WorldBox() => BoxFromLocal(_boundsCenter, _boundsSize);

    public override Vector3 ClosestPoint(Vector3 worldPoint) => WorldBox().ClosestPoint(worldPoint);

    public override bool Overlaps(Collider other)
    {
        var box = WorldBox();
        return other is SphereCollider sphere ? box.Overlaps(sphere.WorldCenter, sphere.WorldRadius) : box.Overlaps(other.WorldBox());
    }

    public override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance)
    {
        distance = float.MaxValue;
        var matrix = Transform.LocalToWorldMatrix;
        bool hit = false;
        for (int i = 0; i + 2 < _triangles.Length; i += 3)
        {
            var a = Vector3.Transform(_vertices[_triangles[i]], matrix);
            var b = Vector3.Transform(_vertices[_triangles[i + 1]], matrix);
            var c = Vector3.Transform(_vertices[_triangles[i + 2]], matrix);
            if (RayTriangle(origin, direction, a, b, c, out float t) && t <= maxDistance && t < distance)
            {
                distance = t;
                hit = true;
            }
        }

        return hit;
    }

    /// <summary>Möller–Trumbore, hitting both faces.</summary>
    private static bool RayTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float t)
    {
        t = 0f;
        var edge1 = b - a;
        var edge2 = c - a;
        var p = Vector3.Cross(direction, edge2);
        float det = Vector3.Dot(edge1, p);
        if (MathF.Abs(det) < 1e-9f)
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
