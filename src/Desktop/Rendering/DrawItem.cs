using QuizMob.Engine.Rendering;

namespace QuizMob.Desktop.Rendering;

/// <summary>One sub-mesh of one renderer, queued for a camera.</summary>
public struct DrawItem
{
    public Renderer Renderer;
    public GpuMesh Mesh;
    public Material? Material;
    public int SubMesh;
    public bool Skinned;

    /// <summary>Distance in front of the camera, for drawing transparent surfaces back to front.</summary>
    public float Depth;

    /// <summary>Groups opaque draws by material, then mesh, so state changes stay few.</summary>
    public long StateKey;

    /// <summary>A small opaque static mesh, which may be merged with others of its material.</summary>
    public bool Mergeable;

    /// <summary>A skinned mesh whose device copy holds several copies, so one call draws several renderers of it.</summary>
    public bool Replicated;
}
