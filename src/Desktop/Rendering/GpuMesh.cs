using System.Buffers;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Graphics.PackedVector;
using QuizMob.Engine.Rendering;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// One mesh on the graphics device: a vertex buffer (skinned or static layout) and an index
/// buffer shared by every renderer of the mesh, uploaded again when the mesh's version changes.
/// A skinned mesh with few bones also gets its copies side by side, each copy listening to its
/// own run of bones, so several renderers of it draw in one call. What is uploaded is built in
/// buffers borrowed from the shared pools, since levels bring their meshes back again and again.
/// </summary>
public sealed class GpuMesh : IDeviceCopy
{
    private const int MostReplicas = 8;

    /// <summary>Bones a vertex listens to on the device (see <see cref="SkinWeights"/>).</summary>
    public const int MostWeights = 2;

    /// <summary>Static meshes up to this size keep a copy in memory, so the renderer can merge several into one draw.</summary>
    public const int BatchableVertices = 300;

    private VertexBuffer? _vertices;
    private IndexBuffer? _indices;
    private VertexBuffer? _replicaVertices;
    private IndexBuffer? _replicaIndices;
    private int[] _replicaStarts = [];

    public int Version { get; private set; }

    public bool IsSkinned { get; private set; }

    /// <summary>1, 2 or 4 for skinned meshes.</summary>
    public int WeightsPerVertex { get; private set; }

    public int BoneCount { get; private set; }

    public int VertexCount { get; private set; }

    /// <summary>The frame this mesh was last drawn in, for dropping meshes nobody draws.</summary>
    public long LastUsedFrame { get; set; }

    public SubMesh[] SubMeshes { get; private set; } = [];

    /// <summary>How many renderers of this skinned mesh one call can draw (1 when it cannot be batched).</summary>
    public int Replicas { get; private set; } = 1;

    /// <summary>The vertices of a small static mesh, kept for merging; null otherwise.</summary>
    public StaticVertex[]? BatchVertices { get; private set; }

    /// <summary>The triangle indices of a small static mesh, kept with <see cref="BatchVertices"/>.</summary>
    public int[]? BatchIndices { get; private set; }

    public void Upload(GraphicsDevice device, Mesh mesh)
    {
        mesh.Validate();
        int count = mesh.VertexCount;
        bool wide = count > ushort.MaxValue;
        if (wide && device.GraphicsProfile == GraphicsProfile.Reach)
        {
            throw new NotSupportedException($"Mesh '{mesh.Name}' has {count} vertices; the Reach profile draws at most {ushort.MaxValue + 1}.");
        }

        IsSkinned = mesh.IsSkinned;
        BoneCount = mesh.BindPoses?.Length ?? 0;
        if (IsSkinned && BoneCount > SkinnedEffect.MaxBones)
        {
            throw new NotSupportedException($"Mesh '{mesh.Name}' has {BoneCount} bones; skinning draws at most {SkinnedEffect.MaxBones}.");
        }

        WeightsPerVertex = IsSkinned ? Math.Min(MostWeights, mesh.MaxBoneInfluences) : 0;
        Dispose();
        _vertices = null;
        _indices = null;
        _replicaVertices = null;
        _replicaIndices = null;
        VertexCount = count;
        SubMeshes = [.. mesh.SubMeshes];
        BatchVertices = null;
        BatchIndices = null;
        Replicas = IsSkinned && BoneCount > 0 ? Math.Min(MostReplicas, SkinnedEffect.MaxBones / BoneCount) : 1;
        if ((long)Replicas * count > ushort.MaxValue)
        {
            Replicas = 1;
        }

        if (count > 0)
        {
            if (IsSkinned)
            {
                var skinned = ArrayPool<SkinnedVertex>.Shared.Rent(count);
                SkinnedVertices(mesh, skinned);
                _vertices = Upload(device, skinned, count, 1, 0);
                if (Replicas > 1)
                {
                    _replicaVertices = Upload(device, skinned, count, Replicas, BoneCount);
                    (_replicaIndices, _replicaStarts) = UploadReplicaIndices(device, mesh, Replicas);
                }

                ArrayPool<SkinnedVertex>.Shared.Return(skinned);
            }
            else
            {
                bool batchable = count <= BatchableVertices;
                var data = batchable ? new StaticVertex[count] : ArrayPool<StaticVertex>.Shared.Rent(count);
                StaticVertices(mesh, data);
                _vertices = new VertexBuffer(device, StaticVertex.Declaration, count, BufferUsage.WriteOnly);
                _vertices.SetData(data, 0, count);
                BatchVertices = batchable ? data : null;
                BatchIndices = batchable ? (int[])mesh.Triangles.Clone() : null;
                if (!batchable)
                {
                    ArrayPool<StaticVertex>.Shared.Return(data);
                }
            }

            _indices = UploadIndices(device, mesh.Triangles, wide);
        }

        Version = mesh.Version;
    }

    /// <summary>Binds the buffers; false when the mesh has nothing to draw.</summary>
    public bool Bind(GraphicsDevice device)
    {
        if (_vertices == null || _indices == null)
        {
            return false;
        }

        device.SetVertexBuffer(_vertices);
        device.Indices = _indices;
        return true;
    }

    /// <summary>Binds the side-by-side copies; false when there are none.</summary>
    public bool BindReplicas(GraphicsDevice device)
    {
        if (_replicaVertices == null || _replicaIndices == null)
        {
            return false;
        }

        device.SetVertexBuffer(_replicaVertices);
        device.Indices = _replicaIndices;
        return true;
    }

    /// <summary>Where the copies of a sub-mesh begin in the copies' index buffer: its copies lie one after another.</summary>
    public int ReplicaIndexStart(int subMesh) => _replicaStarts[subMesh];

    public void Dispose()
    {
        _vertices?.Dispose();
        _indices?.Dispose();
        _replicaVertices?.Dispose();
        _replicaIndices?.Dispose();
    }

    private static void StaticVertices(Mesh mesh, StaticVertex[] data)
    {
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            data[i] = new StaticVertex(
                positions[i].ToXna(),
                normals.Length > 0 ? normals[i].ToXna() : Vector3.Up,
                colors != null ? colors[i].ToPremultiplied() : Color.White,
                uvs.Length > 0 ? uvs[i].ToXna() : Vector2.Zero);
        }
    }

    private static void SkinnedVertices(Mesh mesh, SkinnedVertex[] data)
    {
        var positions = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var weights = mesh.BoneWeights!;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var two = SkinWeights.TwoStrongest(weights[i]);
            data[i] = new SkinnedVertex
            {
                Position = positions[i].ToXna(),
                Normal = normals.Length > 0 ? normals[i].ToXna() : Vector3.Up,
                TextureCoordinate = uvs.Length > 0 ? uvs[i].ToXna() : Vector2.Zero,
                BlendIndices = new Byte4(two.Index0, two.Index1, 0, 0),
                BlendWeights = new Vector4(two.Weight0, two.Weight1, 0f, 0f),
            };
        }
    }

    /// <summary>The first <paramref name="count"/> vertices <paramref name="copies"/> times over, copy k's bone indices moved on by k × <paramref name="bones"/>.</summary>
    private static VertexBuffer Upload(GraphicsDevice device, SkinnedVertex[] one, int count, int copies, int bones)
    {
        int total = count * copies;
        var data = ArrayPool<SkinnedVertex>.Shared.Rent(total);
        for (int k = 0; k < copies; k++)
        {
            for (int i = 0; i < count; i++)
            {
                var v = one[i];
                if (k > 0)
                {
                    var b = v.BlendIndices.ToVector4() + new Vector4(k * bones);
                    v.BlendIndices = new Byte4(b);
                }

                data[(k * count) + i] = v;
            }
        }

        var buffer = new VertexBuffer(device, SkinnedVertex.Declaration, total, BufferUsage.WriteOnly);
        buffer.SetData(data, 0, total);
        ArrayPool<SkinnedVertex>.Shared.Return(data);
        return buffer;
    }

    /// <summary>Each sub-mesh's triangles once per copy, the copies of one sub-mesh side by side.</summary>
    private static (IndexBuffer Buffer, int[] Starts) UploadReplicaIndices(GraphicsDevice device, Mesh mesh, int copies)
    {
        var triangles = mesh.Triangles;
        var subs = mesh.SubMeshes;
        var starts = new int[subs.Count];
        int total = 0;
        foreach (var sub in subs)
        {
            total += sub.IndexCount * copies;
        }

        var data = ArrayPool<ushort>.Shared.Rent(total);
        int at = 0;
        for (int s = 0; s < subs.Count; s++)
        {
            var sub = subs[s];
            starts[s] = at;
            for (int k = 0; k < copies; k++)
            {
                int offset = k * mesh.VertexCount;
                for (int i = sub.IndexStart; i < sub.IndexStart + sub.IndexCount; i++)
                {
                    data[at++] = (ushort)(triangles[i] + offset);
                }
            }
        }

        var buffer = new IndexBuffer(device, IndexElementSize.SixteenBits, total, BufferUsage.WriteOnly);
        buffer.SetData(data, 0, total);
        ArrayPool<ushort>.Shared.Return(data);
        return (buffer, starts);
    }

    private static IndexBuffer UploadIndices(GraphicsDevice device, int[] triangles, bool wide)
    {
        if (wide)
        {
            var wideBuffer = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, triangles.Length, BufferUsage.WriteOnly);
            wideBuffer.SetData(triangles);
            return wideBuffer;
        }

        var narrow = ArrayPool<ushort>.Shared.Rent(triangles.Length);
        for (int i = 0; i < triangles.Length; i++)
        {
            narrow[i] = (ushort)triangles[i];
        }

        var buffer = new IndexBuffer(device, IndexElementSize.SixteenBits, triangles.Length, BufferUsage.WriteOnly);
        buffer.SetData(narrow, 0, triangles.Length);
        ArrayPool<ushort>.Shared.Return(narrow);
        return buffer;
    }
}
