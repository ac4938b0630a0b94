using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;

namespace QuizMob.Engine.Rendering;

/// <summary>
/// A view of the world from its object's position along its forward axis, drawn every frame while
/// enabled, into its render texture or onto the screen, lowest <see cref="Depth"/> first. It sees
/// only objects whose layer is in its <see cref="CullingMask"/>.
/// <para>
/// World space keeps +z forward and +x to the camera's right, so the picture is that of a
/// left-handed engine. Viewport points run from (0, 0) at the bottom left to (1, 1) at the top
/// right, with z the distance in front of the camera; screen points are pixels of the world's
/// <see cref="World.Screen"/> (or of the render texture), also from the bottom left.
/// </para>
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private int _renderRequests;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public bool Orthographic { get; set; }

    /// <summary>Half the height of the view in world units, for orthographic cameras.</summary>
    public float OrthographicSize { get; set; } = 5f;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Cameras draw in increasing depth, so a higher depth draws over a lower one.</summary>
    public float Depth { get; set; }

    /// <summary>One bit per layer that this camera draws; all layers by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Of the layers it draws, those whose colliders take touches through this camera; all by default.</summary>
    public int EventMask { get; set; } = -1;

    /// <summary>Where it draws; null for the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>
    /// The enabled camera tagged "MainCamera" of the world last created or ticked on this thread,
    /// or null; a component asks its own world instead (<see cref="World.MainCamera"/>).
    /// </summary>
    public static Camera? Main => World.Current == null ? null : RenderRegistry.Of(World.Current).MainCamera;

    public int PixelWidth => TargetTexture?.Width ?? World.Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? World.Screen.Height;

    public float Aspect => PixelHeight <= 0 ? 1f : (float)PixelWidth / PixelHeight;

    /// <summary>Draw requests from <see cref="Render"/> not yet carried out.</summary>
    public bool HasRenderRequest => _renderRequests > 0;

    /// <summary>
    /// World to view space: the camera at the origin looking down −z with +y up and +x to the
    /// right. The z axis is mirrored on the way, which turns the world's left-handed numbers into
    /// the right-handed view space the graphics device expects.
    /// </summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var inverse);
            return inverse * Matrix4x4.CreateScale(1f, 1f, -1f);
        }
    }

    /// <summary>View space to clip space, with depth from 0 at the near plane to 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float near = MathF.Max(1e-4f, NearClipPlane);
            float far = MathF.Max(near * 1.001f, FarClipPlane);
            if (Orthographic)
            {
                float height = OrthographicSize * 2f;
                return Matrix4x4.CreateOrthographic(height * Aspect, height, near, far);
            }

            float fov = Math.Clamp(FieldOfView, 0.01f, 179f) * Euler.Deg2Rad;
            return Matrix4x4.CreatePerspectiveFieldOfView(fov, Aspect, near, far);
        }
    }

    public Matrix4x4 ViewProjectionMatrix => WorldToCameraMatrix * ProjectionMatrix;

    /// <summary>Whether this camera draws objects of the layer.</summary>
    public bool Sees(int layer) => MaskIncludes(CullingMask, layer);

    public static bool MaskIncludes(int mask, int layer) => layer is >= 0 and < Layers.Count && (mask & (1 << layer)) != 0;

    /// <summary>
    /// Asks for one drawing of this camera in this frame's drawing, even if it is switched off
    /// right after (the picture stays in its render texture).
    /// </summary>
    public void Render()
    {
        if (_renderRequests++ == 0)
        {
            RenderRegistry.Of(World).AddRenderRequest(this);
        }
    }

    /// <summary>For the renderer: takes the pending requests, answering whether there were any.</summary>
    internal bool TakeRenderRequest()
    {
        bool any = _renderRequests > 0;
        _renderRequests = 0;
        return any;
    }

    /// <summary>
    /// Adds to <paramref name="results"/> the enabled renderers on active objects whose layer this
    /// camera sees.
    /// </summary>
    public void GatherRenderers(List<Renderer> results)
    {
        var all = RenderRegistry.Of(World).Renderers;
        for (int i = 0; i < all.Count; i++)
        {
            var renderer = all[i];
            if (renderer.IsActiveAndEnabled && Sees(renderer.SceneObject.Layer))
            {
                results.Add(renderer);
            }
        }
    }

    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        var view = Vector3.Transform(position, WorldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w * 0.5f) + 0.5f, (clip.Y / w * 0.5f) + 0.5f, -view.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var v = WorldToViewportPoint(position);
        return new Vector3(v.X * PixelWidth, v.Y * PixelHeight, v.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport) =>
        new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    public Vector3 ScreenToViewportPoint(Vector3 screen) =>
        new(PixelWidth <= 0 ? 0f : screen.X / PixelWidth, PixelHeight <= 0 ? 0f : screen.Y / PixelHeight, screen.Z);

    /// <summary>The world point at viewport (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var ray = ViewportPointToRay(viewport);
        var forward = Transform.Forward;
        float along = Vector3.Dot(ray.Direction, forward);
        float fromCamera = viewport.Z - Vector3.Dot(ray.Origin - Transform.Position, forward);
        return ray.Origin + (ray.Direction * (fromCamera / MathF.Max(1e-6f, along)));
    }

    /// <summary>The ray from the camera through a viewport point; it starts on the near plane.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        float ndcX = (viewport.X * 2f) - 1f;
        float ndcY = (viewport.Y * 2f) - 1f;
        var rotation = Transform.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        float near = NearClipPlane;
        if (Orthographic)
        {
            var offset = (right * (ndcX * OrthographicSize * Aspect)) + (up * (ndcY * OrthographicSize));
            return new Ray(Transform.Position + offset + (forward * near), forward);
        }

        float tan = MathF.Tan(Math.Clamp(FieldOfView, 0.01f, 179f) * Euler.Deg2Rad * 0.5f);
        var direction = forward + (right * (ndcX * tan * Aspect)) + (up * (ndcY * tan));
        var unit = Vector3.Normalize(direction);
        return new Ray(Transform.Position + (unit * (near / Vector3.Dot(unit, forward))), unit);
    }

    public Ray ScreenPointToRay(Vector2 screen) => ViewportPointToRay(ScreenToViewportPoint(new Vector3(screen, 0f)));

    protected internal override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected internal override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
