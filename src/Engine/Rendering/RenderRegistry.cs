using QuizMob.Engine.Core;

namespace QuizMob.Engine.Rendering;

/// <summary>
/// What a world has to draw: its enabled cameras, lights and renderers, kept up to date by their
/// enable and disable hooks so the renderer never walks the object trees. Destroyed and
/// unloaded objects leave through the same hooks.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<Renderer> _renderers = new();
    private readonly List<Camera> _renderRequests = new();

    private RenderRegistry()
    {
    }

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<Light> Lights => _lights;

    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>Cameras asked to draw once this frame with <see cref="Camera.Render"/>, enabled or not.</summary>
    public IReadOnlyList<Camera> RenderRequests => _renderRequests;

    /// <summary>
    /// The enabled camera tagged "MainCamera" that draws last (the greatest depth; of equals, the
    /// first enabled): the one whose picture the player sees on top, so touches and screen
    /// mappings follow it when a second view (the select world) is shown over the level's.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? main = null;
            for (int i = 0; i < _cameras.Count; i++)
            {
                var camera = _cameras[i];
                if (camera.IsActiveAndEnabled && camera.SceneObject.CompareTag(Camera.MainCameraTag) && (main == null || camera.Depth > main.Depth))
                {
                    main = camera;
                }
            }

            return main;
        }
    }

    public static RenderRegistry Of(World world) => world.Singletons.Get(static _ => new RenderRegistry());

    /// <summary>For the renderer, once it has carried the requests out.</summary>
    internal void ClearRenderRequests() => _renderRequests.Clear();

    internal void AddRenderRequest(Camera camera) => _renderRequests.Add(camera);

    internal void Add(Camera camera) => _cameras.Add(camera);

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(Renderer renderer) => _renderers.Add(renderer);

    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);
}
