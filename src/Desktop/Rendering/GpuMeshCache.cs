using Microsoft.Xna.Framework.Graphics;
using QuizMob.Engine.Rendering;

namespace QuizMob.Desktop.Rendering;

/// <summary>The device copy of every mesh drawn lately, uploaded again when the mesh changes; released after ten seconds or so unused.</summary>
public sealed class GpuMeshCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly DeviceCopies<Mesh, GpuMesh> _meshes = new(keepFrames: 600, phase: 0);

    public GpuMeshCache(GraphicsDevice device)
    {
        _device = device;
    }

    public int Count => _meshes.Count;

    /// <summary>Meshes uploaded, new or changed, since the start.</summary>
    public long Uploads { get; private set; }

    /// <summary>The device mesh, uploaded now if it is new or has changed.</summary>
    public GpuMesh Get(Mesh mesh, long frame)
    {
        var gpu = _meshes.Get(mesh, frame);
        if (gpu.Version != mesh.Version)
        {
            gpu.Upload(_device, mesh);
            Uploads++;
        }

        return gpu;
    }

    public void ReleaseUnused(long frame) => _meshes.ReleaseUnused(frame);

    public void Dispose() => _meshes.Dispose();
}
