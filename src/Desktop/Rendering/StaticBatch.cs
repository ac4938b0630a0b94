using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QuizMob.Engine.Rendering;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// Merges small opaque static meshes that share a material into one draw: their vertices are
/// carried into world space on the processor and written, with their indices, into one dynamic
/// buffer pair per camera. Worth it for props used many times over (trees, pedestals), whose
/// draws would otherwise each pay the per-call cost for a hundred vertices or so.
/// </summary>
public sealed class StaticBatch : IDisposable
{
    private const int MaxVertices = ushort.MaxValue;
    private const int MaxIndices = MaxVertices * 3;

    private readonly GraphicsDevice _device;
    private readonly StaticVertex[] _vertices = new StaticVertex[MaxVertices];
    private readonly ushort[] _indices = new ushort[MaxIndices];
    private readonly DynamicVertexBuffer _vertexBuffer;
    private readonly DynamicIndexBuffer _indexBuffer;
    private readonly List<Segment> _segments = new();
    private int _vertexCount;
    private int _indexCount;

    public StaticBatch(GraphicsDevice device)
    {
        _device = device;
        _vertexBuffer = new DynamicVertexBuffer(device, StaticVertex.Declaration, MaxVertices, BufferUsage.WriteOnly);
        _indexBuffer = new DynamicIndexBuffer(device, IndexElementSize.SixteenBits, MaxIndices, BufferUsage.WriteOnly);
    }

    public void Begin()
    {
        _vertexCount = 0;
        _indexCount = 0;
        _segments.Clear();
    }

    /// <summary>Adds one sub-mesh of a renderer; false when the batch is full (draw it on its own then).</summary>
    public bool Add(in DrawItem item)
    {
        var mesh = item.Mesh;
        var source = mesh.BatchVertices!;
        var sub = mesh.SubMeshes[item.SubMesh];
        if (_vertexCount + source.Length > MaxVertices || _indexCount + sub.IndexCount > MaxIndices)
        {
            return false;
        }

        var world = item.Renderer.Transform.LocalToWorldMatrix.ToXna();
        var normals = Matrix.Transpose(Matrix.Invert(world));
        int baseVertex = _vertexCount;
        for (int i = 0; i < source.Length; i++)
        {
            var v = source[i];
            v.Position = Vector3.Transform(v.Position, world);
            v.Normal = Vector3.Normalize(Vector3.TransformNormal(v.Normal, normals));
            _vertices[_vertexCount++] = v;
        }

        int start = _indexCount;
        var indices = mesh.BatchIndices!;
        for (int i = sub.IndexStart; i < sub.IndexStart + sub.IndexCount; i++)
        {
            _indices[_indexCount++] = (ushort)(indices[i] + baseVertex);
        }

        var material = item.Material!;
        if (_segments.Count > 0 && ReferenceEquals(_segments[^1].Material, material))
        {
            var last = _segments[^1];
            _segments[^1] = last with { IndexCount = last.IndexCount + sub.IndexCount };
        }
        else
        {
            _segments.Add(new Segment(material, start, sub.IndexCount));
        }

        return true;
    }

    public void Flush(MeshDrawer drawer, long frame, RenderStats stats)
    {
        if (_indexCount == 0)
        {
            return;
        }

        _vertexBuffer.SetData(_vertices, 0, _vertexCount, SetDataOptions.Discard);
        _indexBuffer.SetData(_indices, 0, _indexCount, SetDataOptions.Discard);
        foreach (var segment in _segments)
        {
            drawer.ApplyMerged(segment.Material, frame);
            _device.SetVertexBuffer(_vertexBuffer);
            _device.Indices = _indexBuffer;
            _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, segment.IndexStart, segment.IndexCount / 3);
            stats.Draw(segment.IndexCount / 3);
        }

        Begin();
    }

    public void Dispose()
    {
        _vertexBuffer.Dispose();
        _indexBuffer.Dispose();
    }

    private readonly record struct Segment(Material Material, int IndexStart, int IndexCount);
}
