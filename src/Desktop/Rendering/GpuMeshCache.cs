using Microsoft.Xna.Framework.Graphics;
using QuizMob.Engine.Rendering;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// The device copy of every mesh drawn lately, one per mesh however many renderers share it.
/// Meshes not drawn for a while are released, so destroyed objects do not keep device memory.
/// </summary>
public sealed class GpuMeshCache : IDisposable
{
    private const long KeepFrames = 600;

    private readonly GraphicsDevice _device;
    private readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _stale = new();

    public GpuMeshCache(GraphicsDevice device)
    {
        _device = device;
    }

    public int Count => _meshes.Count;

    /// <summary>The device mesh, uploaded now if it is new or has changed.</summary>
    public GpuMesh Get(Mesh mesh, long frame)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh();
            _meshes.Add(mesh, gpu);
        }

        if (gpu.Version != mesh.Version)
        {
            gpu.Upload(_device, mesh);
        }

        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>Releases the meshes no camera has drawn for ten seconds or so.</summary>
    public void ReleaseUnused(long frame)
    {
        if (frame % 120 != 0)
        {
            return;
        }

        foreach (var pair in _meshes)
        {
            if (frame - pair.Value.LastUsedFrame > KeepFrames)
            {
                _stale.Add(pair.Key);
            }
        }

        foreach (var mesh in _stale)
        {
            _meshes[mesh].Dispose();
            _meshes.Remove(mesh);
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values)
        {
            gpu.Dispose();
        }

        _meshes.Clear();
    }
}
