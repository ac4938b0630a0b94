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

    /// <summary>Takes the same triangles as another mesh collider (they are shared, not copied).</summary>
    public void ShareMesh(MeshCollider source) => SetMesh(source._vertices, source._triangles);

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

    public override bool Overlaps(Collider other) => BoxOverlaps(WorldBox(), other);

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
            if (RayTriangle.Intersect(origin, direction, a, b, c, out float t) && t <= maxDistance && t < distance)
            {
                distance = t;
                hit = true;
            }
        }

        return hit;
    }
}
