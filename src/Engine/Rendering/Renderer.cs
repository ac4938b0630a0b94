using QuizMob.Engine.Core;

namespace QuizMob.Engine.Rendering;

/// <summary>
/// Something a camera draws: its materials (one per sub-mesh), whether it leaves a soft blob
/// shadow on the ground, and its box in world space for skipping what is off screen. It is drawn
/// while enabled on an active object, by the cameras whose layer mask holds its object's layer.
/// </summary>
public abstract class Renderer : Component
{
    private Material[] _sharedMaterials = [];
    private bool _ownsFirstMaterial;

    /// <summary>The first material, shared with every renderer that was given it.</summary>
    public Material? SharedMaterial
    {
        get => _sharedMaterials.Length > 0 ? _sharedMaterials[0] : null;
        set
        {
            _sharedMaterials = value == null ? [] : [value];
            _ownsFirstMaterial = false;
        }
    }

    /// <summary>The materials by sub-mesh; a sub-mesh beyond the list uses the last one.</summary>
    public Material[] SharedMaterials
    {
        get => _sharedMaterials;
        set
        {
            _sharedMaterials = value;
            _ownsFirstMaterial = false;
        }
    }

    /// <summary>
    /// This renderer's own first material: the first read copies the shared one, so changing it
    /// changes no other renderer.
    /// </summary>
    public Material? Material
    {
        get
        {
            if (!_ownsFirstMaterial && _sharedMaterials.Length > 0)
            {
                var copy = (Material[])_sharedMaterials.Clone();
                copy[0] = new Material(copy[0]);
                _sharedMaterials = copy;
                _ownsFirstMaterial = true;
            }

            return SharedMaterial;
        }

        set
        {
            SharedMaterial = value;
            _ownsFirstMaterial = value != null;
        }
    }

    /// <summary>Leaves a soft dark ellipse on the ground below the object.</summary>
    public bool CastsBlobShadow { get; set; }

    /// <summary>Half the width of the blob shadow in world units (before the object's scale).</summary>
    public float BlobShadowRadius { get; set; } = 0.5f;

    /// <summary>Height of the ground the blob shadow lies on; null puts it at the height of the object's origin (its feet).</summary>
    public float? BlobShadowGroundY { get; set; }

    /// <summary>The world box of what is drawn, for skipping renderers off screen.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>The material that draws sub-mesh <paramref name="index"/>, or null when there is none.</summary>
    public Material? MaterialFor(int index) =>
        _sharedMaterials.Length == 0 ? null : _sharedMaterials[Math.Min(index, _sharedMaterials.Length - 1)];

    protected internal override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected internal override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
