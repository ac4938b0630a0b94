using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// Draws a world each frame: every enabled camera (and every camera asked to render once), the
/// ones with a render texture first, because choosing the back buffer again clears it, then the
/// screen's cameras into the game area, each group in increasing depth, and over them the
/// screen's UI.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly GpuMeshCache _meshes;
    private readonly GpuTextureCache _textures;
    private readonly SceneDrawer _scene;
    private readonly UiDrawer _ui;
    private readonly List<Camera> _cameras = new();
    private readonly RenderTargetBinding[] _target = new RenderTargetBinding[1];
    private long _frame;

    public WorldRenderer(GraphicsDevice device)
    {
        _device = device;
        _meshes = new GpuMeshCache(device);
        _textures = new GpuTextureCache(device);
        _ui = new UiDrawer(device, _textures);
        _scene = new SceneDrawer(device, _meshes, _textures, _ui);
    }

    /// <summary>What the last frame cost.</summary>
    public RenderStats Stats { get; } = new();

    public GpuTextureCache Textures => _textures;

    /// <summary>The font atlas textures rasterised glyphs fill.</summary>
    public int GlyphAtlasPages => _ui.GlyphAtlasPages;

    /// <summary>The sizes glyphs have been rasterised at, over every font file.</summary>
    public int GlyphSizes => _ui.GlyphSizes;

    /// <summary>
    /// Draws the world's cameras and UI; the back buffer outside <paramref name="gameArea"/> is
    /// left black. Answers whether anything was drawn onto the screen.
    /// </summary>
    public bool Draw(World world, Rectangle gameArea)
    {
        // Counted in the game's frames, so that what a fast-forward does not draw still ages
        // the device copies, which are released after so many frames unused.
        _frame = Math.Max(_frame + 1, world.Time.FrameCount);
        Stats.Reset();
        long firstDrawings = FirstDrawingsSoFar();
        GatherCameras(RenderRegistry.Of(world));
        _ui.Prepare(world);

        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is { } target)
            {
                // One binding array for every target: choosing a target by itself allocates one each time.
                _target[0] = new RenderTargetBinding(_textures.GetTarget(target, _frame));
                _device.SetRenderTargets(_target);
                _device.Viewport = new Viewport(0, 0, target.Width, target.Height);
                _scene.Draw(world, camera, _frame, Stats);
                target.NoteRendered();
            }
        }

        _device.SetRenderTargets(null);
        var parameters = _device.PresentationParameters;
        _device.Viewport = new Viewport(0, 0, parameters.BackBufferWidth, parameters.BackBufferHeight);
        _device.Clear(Color.Black);
        bool drewScreen = false;
        if (!gameArea.IsEmpty)
        {
            _device.Viewport = new Viewport(gameArea);
            foreach (var camera in _cameras)
            {
                if (camera.TargetTexture == null)
                {
                    _scene.Draw(world, camera, _frame, Stats);
                    drewScreen = true;
                }
            }

            int before = Stats.DrawCalls;
            _ui.DrawScreen(world, gameArea, _frame, Stats);
            drewScreen |= Stats.DrawCalls > before;
        }

        _meshes.ReleaseUnused(_frame);
        _textures.ReleaseUnused(_frame);
        Stats.AddFirstDrawings(FirstDrawingsSoFar() - firstDrawings);
        return drewScreen;
    }

    /// <summary>Keeps the world's screen the size of the game area, so cameras and canvases fit it.</summary>
    public static void FitScreen(World world, Rectangle gameArea)
    {
        if (!gameArea.IsEmpty && (world.Screen.Width != gameArea.Width || world.Screen.Height != gameArea.Height))
        {
            world.Screen.Resize(gameArea.Width, gameArea.Height);
        }
    }

    public void Dispose()
    {
        _scene.Dispose();
        _ui.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
    }

    private long FirstDrawingsSoFar() => _meshes.Uploads + _textures.Uploads + _ui.GlyphFirstDrawings;

    private void GatherCameras(RenderRegistry registry)
    {
        _cameras.Clear();
        var enabled = registry.Cameras;
        for (int i = 0; i < enabled.Count; i++)
        {
            var camera = enabled[i];
            camera.TakeRenderRequest();
            if (camera.IsActiveAndEnabled)
            {
                Insert(camera);
            }
        }

        var requested = registry.RenderRequests;
        for (int i = 0; i < requested.Count; i++)
        {
            var camera = requested[i];
            if (camera.TakeRenderRequest() && !camera.IsDestroyed && camera.SceneObject.ActiveInHierarchy)
            {
                Insert(camera);
            }
        }

        registry.ClearRenderRequests();
    }

    /// <summary>Render-texture cameras before screen cameras, each by depth; equal depths keep their order.</summary>
    private void Insert(Camera camera)
    {
        int at = _cameras.Count;
        while (at > 0 && IsAfter(_cameras[at - 1], camera))
        {
            at--;
        }

        _cameras.Insert(at, camera);
    }

    private static bool IsAfter(Camera a, Camera b)
    {
        bool aScreen = a.TargetTexture == null;
        bool bScreen = b.TargetTexture == null;
        return aScreen != bScreen ? aScreen : a.Depth > b.Depth;
    }
}
