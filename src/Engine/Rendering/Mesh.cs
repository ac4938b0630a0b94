using System.Numerics;
using QuizMob.Engine.Maths;

namespace QuizMob.Engine.Rendering;

/// <summary>
/// Triangles with per-vertex positions, normals, texture coordinates, optional colours and
/// optional skin weights. Front faces wind clockwise seen from outside, so a face's normal is
/// (b − a) × (c − a). Every change through a setter (or <see cref="MarkChanged"/> after editing
/// an array in place) raises <see cref="Version"/>, which tells the renderer to upload again. A
/// mesh shared by every world is made read-only once built, and then refuses every change.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uvs = [];
    private Color[]? _colors;
    private int[] _triangles = [];
    private SubMesh[] _subMeshes = [];
    private BoneWeight[]? _boneWeights;
    private Matrix4x4[]? _bindPoses;
    private string _name;
    private Bounds _bounds;

    public Mesh(string name = "Mesh")
    {
        _name = name;
    }

    public string Name
    {
        get => _name;
        set
        {
            RefuseIfReadOnly();
            _name = value;
        }
    }

    public bool IsReadOnly { get; private set; }

    /// <summary>Raised by every change; starts at 1 so a renderer that has uploaded nothing holds 0.</summary>
    public int Version { get; private set; } = 1;

    public int VertexCount => _vertices.Length;

    public Bounds Bounds
    {
        get => _bounds;
        set
        {
            RefuseIfReadOnly();
            _bounds = value;
        }
    }

    /// <summary>Positions; setting them also recalculates <see cref="Bounds"/>.</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            RefuseIfReadOnly();
            _vertices = value;
            RecalculateBounds();
            MarkChanged();
        }
    }

    public Vector3[] Normals
    {
        get => _normals;
        set
        {
            RefuseIfReadOnly();
            _normals = value;
            MarkChanged();
        }
    }

    public Vector2[] Uvs
    {
        get => _uvs;
        set
        {
            RefuseIfReadOnly();
            _uvs = value;
            MarkChanged();
        }
    }

    /// <summary>Per-vertex colours multiplied into the material colour; null for none.</summary>
    public Color[]? Colors
    {
        get => _colors;
        set
        {
            RefuseIfReadOnly();
            _colors = value;
            MarkChanged();
        }
    }

    /// <summary>Every triangle's three vertex indices, the sub-meshes one after another.</summary>
    public int[] Triangles => _triangles;

    public IReadOnlyList<SubMesh> SubMeshes => _subMeshes;

    /// <summary>Skin weights per vertex, or null for a mesh that bones do not move.</summary>
    public BoneWeight[]? BoneWeights
    {
        get => _boneWeights;
        set
        {
            RefuseIfReadOnly();
            _boneWeights = value;
            MarkChanged();
        }
    }

    /// <summary>Per bone, the matrix from mesh space into that bone's space in the pose the mesh was built in.</summary>
    public Matrix4x4[]? BindPoses
    {
        get => _bindPoses;
        set
        {
            RefuseIfReadOnly();
            _bindPoses = value;
            MarkChanged();
        }
    }

    public bool IsSkinned => _boneWeights != null && _bindPoses != null;

    /// <summary>The most bones any vertex listens to: 1, 2 or 4 (three are rounded up to four), 0 when not skinned.</summary>
    public int MaxBoneInfluences
    {
        get
        {
            if (_boneWeights == null)
            {
                return 0;
            }

            int most = 1;
            foreach (var weight in _boneWeights)
            {
                most = Math.Max(most, weight.Influences);
            }

            return most == 3 ? 4 : most;
        }
    }

    /// <summary>One sub-mesh of all the triangles.</summary>
    public void SetTriangles(int[] triangles) => SetTriangles(triangles, [new SubMesh(0, triangles.Length)]);

    /// <summary>Triangles split into sub-meshes, each drawn with the renderer's material of the same index.</summary>
    public void SetTriangles(int[] triangles, SubMesh[] subMeshes)
    {
        RefuseIfReadOnly();
        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}': {triangles.Length} indices do not make whole triangles.", nameof(triangles));
        }

        foreach (var sub in subMeshes)
        {
            if (sub.IndexStart < 0 || sub.IndexCount < 0 || sub.IndexStart + sub.IndexCount > triangles.Length || sub.IndexCount % 3 != 0)
            {
                throw new ArgumentException($"Mesh '{Name}': sub-mesh {sub} does not fit {triangles.Length} indices.", nameof(subMeshes));
            }
        }

        _triangles = triangles;
        _subMeshes = subMeshes;
        MarkChanged();
    }

    public void MarkChanged()
    {
        RefuseIfReadOnly();
        Version++;
    }

    /// <summary>From now on every change is refused; for meshes built once and shown by every world.</summary>
    public Mesh MakeReadOnly()
    {
        IsReadOnly = true;
        return this;
    }

    public void RecalculateBounds() => Bounds = Bounds.Enclosing(_vertices);

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of its faces' normals.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (int i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i];
            int b = _triangles[i + 1];
            int c = _triangles[i + 2];
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        }

        Normals = normals;
    }

    /// <summary>Throws with the mesh's name when its arrays disagree; the renderer calls it before an upload.</summary>
    public void Validate()
    {
        int n = _vertices.Length;
        CheckLength(_normals.Length, "normals");
        CheckLength(_uvs.Length, "texture coordinates");
        CheckLength(_colors?.Length ?? 0, "colours");
        CheckLength(_boneWeights?.Length ?? 0, "bone weights");
        foreach (int index in _triangles)
        {
            if ((uint)index >= (uint)n)
            {
                throw new InvalidOperationException($"Mesh '{Name}': index {index} is outside its {n} vertices.");
            }
        }

        if (_boneWeights != null)
        {
            int bones = _bindPoses?.Length ?? 0;
            foreach (var w in _boneWeights)
            {
                if (Math.Max(Math.Max(w.Index0, w.Index1), Math.Max(w.Index2, w.Index3)) >= bones)
                {
                    throw new InvalidOperationException($"Mesh '{Name}': a vertex names a bone beyond its {bones} bind poses.");
                }
            }
        }

        void CheckLength(int length, string what)
        {
            if (length != 0 && length != n)
            {
                throw new InvalidOperationException($"Mesh '{Name}': {length} {what} for {n} vertices.");
            }
        }
    }

    private void RefuseIfReadOnly()
    {
        if (IsReadOnly)
        {
            throw new InvalidOperationException($"Mesh '{_name}' is shared by every world and cannot change.");
        }
    }
}
