using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;

namespace QuizMob.Scenes.Meshes;

/// <summary>
/// Collects triangles into a mesh. Flat faces get their own vertices and their own normal, which
/// gives the faceted low-poly look; smooth surfaces share vertices with normals of their own and
/// may blend several bones. Faces wind clockwise seen from outside. The current colour, bone and
/// placement apply to what is added next; with a palette the colour also becomes the vertices'
/// texture coordinate, for meshes drawn without vertex colours.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<BoneWeight> _weights = new();
    private readonly List<int> _indices = new();

    public MeshBuilder(Palette? palette = null)
    {
        Palette = palette;
    }

    public Palette? Palette { get; }

    public Color Color { get; set; } = Color.White;

    /// <summary>The bone the next faces are bound to, for skinned meshes.</summary>
    public int Bone { get; set; }

    /// <summary>Moves, turns and scales what is added next (row-vector matrix, as transforms use).</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    /// <summary>Scales the rounds and rings of the round solids added next, for coarser copies of a model.</summary>
    public float Coarseness { get; set; } = 1f;

    public int VertexCount => _positions.Count;

    /// <summary>A count of rounds or rings after <see cref="Coarseness"/>, never below <paramref name="least"/>.</summary>
    public int Steps(int count, int least) => Math.Max(least, (int)MathF.Round(count * Coarseness));

    public int TriangleCount => _indices.Count / 3;

    /// <summary>One face; its front is the side from which a, b, c run clockwise.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var placement = Placement;
        a = Vector3.Transform(a, placement);
        b = Vector3.Transform(b, placement);
        c = Vector3.Transform(c, placement);
        var cross = Vector3.Cross(b - a, c - a);
        if (cross.LengthSquared() < 1e-14f)
        {
            return;
        }

        int first = AddVertices(Vector3.Normalize(cross), a, b, c);
        _indices.Add(first);
        _indices.Add(first + 1);
        _indices.Add(first + 2);
    }

    /// <summary>
    /// A four-cornered face given clockwise from its front, split along a–c. A flat quad shares
    /// its four corners between its two triangles, which saves the graphics device a third of the
    /// vertices; a bent one becomes two faces of their own.
    /// </summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var placement = Placement;
        var pa = Vector3.Transform(a, placement);
        var pb = Vector3.Transform(b, placement);
        var pc = Vector3.Transform(c, placement);
        var pd = Vector3.Transform(d, placement);
        var first = Vector3.Cross(pb - pa, pc - pa);
        var second = Vector3.Cross(pc - pa, pd - pa);
        if (first.LengthSquared() < 1e-14f || second.LengthSquared() < 1e-14f
            || Vector3.Dot(Vector3.Normalize(first), Vector3.Normalize(second)) < 0.9999f)
        {
            Triangle(a, b, c);
            Triangle(a, c, d);
            return;
        }

        int start = AddVertices(Vector3.Normalize(first + second), pa, pb, pc, pd);
        _indices.Add(start);
        _indices.Add(start + 1);
        _indices.Add(start + 2);
        _indices.Add(start);
        _indices.Add(start + 2);
        _indices.Add(start + 3);
    }

    /// <summary>
    /// A vertex of a smooth surface at the current colour and placement, moved by
    /// <paramref name="weight"/>; answers its index for <see cref="SmoothTriangle"/>.
    /// </summary>
    public int SmoothVertex(Vector3 position, Vector3 normal, BoneWeight weight)
    {
        var placement = Placement;
        var uv = Palette?.UvOf(Color) ?? Vector2.Zero;
        _positions.Add(Vector3.Transform(position, placement));
        _normals.Add(Vector3.Normalize(Vector3.TransformNormal(normal, placement)));
        _uvs.Add(uv);
        _colors.Add(Color);
        _weights.Add(weight);
        return _positions.Count - 1;
    }

    /// <summary>Where a vertex already added lies.</summary>
    public Vector3 PositionOf(int index) => _positions[index];

    /// <summary>A face between three smooth vertices, given clockwise from its front.</summary>
    public void SmoothTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>The mesh, with vertex colours; skinned when <paramref name="bindPoses"/> are given.</summary>
    public Mesh ToMesh(string name, Matrix4x4[]? bindPoses = null)
    {
        var mesh = new Mesh(name)
        {
            Vertices = [.. _positions],
            Normals = [.. _normals],
            Uvs = [.. _uvs],
            Colors = [.. _colors],
        };
        mesh.SetTriangles([.. _indices]);
        if (bindPoses != null)
        {
            mesh.BindPoses = bindPoses;
            mesh.BoneWeights = [.. _weights];
        }

        mesh.Validate();
        return mesh;
    }

    private int AddVertices(Vector3 normal, params ReadOnlySpan<Vector3> corners)
    {
        var uv = Palette?.UvOf(Color) ?? Vector2.Zero;
        int first = _positions.Count;
        foreach (var p in corners)
        {
            _positions.Add(p);
            _normals.Add(normal);
            _uvs.Add(uv);
            _colors.Add(Color);
            _weights.Add(BoneWeight.Single(Bone));
        }

        return first;
    }
}
