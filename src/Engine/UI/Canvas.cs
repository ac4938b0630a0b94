using System.Numerics;
using QuizMob.Engine.Core;

namespace QuizMob.Engine.UI;

/// <summary>
/// The root of a tree of UI elements. A root canvas in screen space is scaled for the 720 × 1280
/// reference layout: s = min(width / 720, height / 1280), its rectangle is the screen size
/// divided by s, centred on the screen, so the reference area is always wholly visible and the
/// extra space lies to the sides or above and below. Its world space is then screen points:
/// (0, 0) the lower left corner of the screen, one unit a pixel.
/// <para>
/// Canvases draw and take input in the order of their sorting order, the highest on top; equal
/// orders keep the order the canvases were made in. A canvas inside another one belongs to it
/// unless it overrides the sorting, and then draws as a canvas of its own at its sorting order.
/// </para>
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceResolution = new(720f, 1280f);

    private CanvasRenderMode _renderMode;
    private float _scale = 1f;

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            SyncToScreen();
        }
    }

    public int SortingOrder { get; set; }

    /// <summary>For a canvas inside another: draw at its own <see cref="SortingOrder"/> instead of inside its parent canvas.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Screen pixels per canvas unit (its root canvas's); 1 for canvases in the 3D world.</summary>
    public float ScaleFactor => RootCanvas._scale;

    public RectTransform RectTransform => SceneObject.RectTransform!;

    /// <summary>No canvas above it.</summary>
    public bool IsRootCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() == null;

    /// <summary>Draws as a list of its own: a root canvas, or one that overrides the sorting.</summary>
    public bool IsSortingRoot => OverrideSorting || IsRootCanvas;

    /// <summary>The canvas whose list this one draws in.</summary>
    public Canvas SortingCanvas
    {
        get
        {
            var canvas = this;
            while (!canvas.IsSortingRoot)
            {
                canvas = canvas.Transform.Parent!.SceneObject.GetComponentInParent<Canvas>()!;
            }

            return canvas;
        }
    }

    /// <summary>The canvas at the top of this one's tree; it decides the space.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var canvas = this;
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var above = t.SceneObject.GetComponent<Canvas>();
                if (above != null)
                {
                    canvas = above;
                }
            }

            return canvas;
        }
    }

    public bool IsScreenSpace => RootCanvas._renderMode != CanvasRenderMode.WorldSpace;

    internal int Sequence { get; private set; }

    /// <summary>The canvas scale for a screen: min(width / 720, height / 1280).</summary>
    public static float ScaleFor(float width, float height) =>
        MathF.Min(width / ReferenceResolution.X, height / ReferenceResolution.Y);

    protected internal override void Awake()
    {
        if (SceneObject.RectTransform == null)
        {
            throw new InvalidOperationException($"The canvas on '{SceneObject.Name}' needs a UI object (a rectangle transform).");
        }

        Sequence = UiRegistry.For(World).NextSequence();
    }

    protected internal override void OnEnable()
    {
        UiRegistry.For(World).Add(this);
        World.Screen.Changed += SyncToScreen;
        SyncToScreen();
    }

    protected internal override void OnDisable()
    {
        UiRegistry.For(World).Remove(this);
        World.Screen.Changed -= SyncToScreen;
    }

    private void SyncToScreen()
    {
        if (SceneObject.RectTransform == null || !IsRootCanvas)
        {
            return;
        }

        if (_renderMode == CanvasRenderMode.WorldSpace)
        {
            _scale = 1f;
            return;
        }

        var screen = World.Screen;
        float scale = ScaleFor(screen.Width, screen.Height);
        _scale = scale;
        var rect = RectTransform;
        rect.SetAnchors(new Vector2(0.5f), new Vector2(0.5f));
        rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(screen.Width / scale, screen.Height / scale);
        rect.LocalRotation = Quaternion.Identity;
        rect.LocalScale = new Vector3(scale, scale, scale);
        rect.LocalPosition = new Vector3(screen.Width * 0.5f, screen.Height * 0.5f, 0f);
    }
}
