namespace QuizMob.Desktop.Rendering;

/// <summary>What the last frame cost the graphics device.</summary>
public sealed class RenderStats
{
    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    /// <summary>Renderers drawn by some camera, counted once per camera.</summary>
    public int RenderersDrawn { get; private set; }

    /// <summary>Renderers left out because they lay outside a camera's view.</summary>
    public int RenderersCulled { get; private set; }

    public int CamerasDrawn { get; private set; }

    public int Particles { get; private set; }

    /// <summary>
    /// What was drawn for the first time and kept for later frames: meshes and textures uploaded,
    /// render targets made, characters rasterised at a new size. Such a frame allocates for what
    /// it keeps; a frame without any should allocate nothing.
    /// </summary>
    public int FirstDrawings { get; private set; }

    internal void Reset()
    {
        DrawCalls = 0;
        Triangles = 0;
        RenderersDrawn = 0;
        RenderersCulled = 0;
        CamerasDrawn = 0;
        Particles = 0;
        FirstDrawings = 0;
    }

    internal void Draw(int triangles)
    {
        DrawCalls++;
        Triangles += triangles;
    }

    internal void Drawn() => RenderersDrawn++;

    internal void Culled() => RenderersCulled++;

    internal void Camera() => CamerasDrawn++;

    internal void AddParticles(int count) => Particles += count;

    internal void AddFirstDrawings(long count) => FirstDrawings += (int)count;
}
