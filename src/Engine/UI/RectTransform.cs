using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.UI;

namespace QuizMob.Engine.UI;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors in its parent's rectangle.
/// <para>
/// The anchored position, the anchors, the pivot and the size delta are the source of truth. The
/// anchor point is the point of the parent's rectangle between the two anchors, interpolated by the
/// pivot; the anchored position is where the pivot sits relative to it; the size is the distance
/// between the anchors plus the size delta (the plain size when the anchors coincide). The local
/// position's x and y follow from these and are rewritten whenever they or the parent's rectangle
/// change, so layouts anchored to an edge follow a resized screen. Setting the local (or world)
/// position, as position tweens do, moves the anchored position to match; z stays the
/// transform's own.
/// </para>
/// An element whose parent is not a rectangle (a root, or a label in the 3D world) has a parent
/// rectangle of zero size at the parent's origin, so its anchored position is its local position.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Rect _rect = new(-50f, -50f, 100f, 100f);

    internal RectTransform(SceneObject owner)
        : base(owner)
    {
    }

    /// <summary>Counts changes of <see cref="Rect"/>, for what caches a layout of it.</summary>
    public int RectVersion { get; private set; }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            _anchorMin = value;
            Relayout();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            _anchorMax = value;
            Relayout();
        }
    }

    /// <summary>The point of the rectangle that the anchored position places, (0, 0) its lower left corner.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Relayout();
        }
    }

    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            _anchoredPosition = value;
            Relayout();
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            Relayout();
        }
    }

    /// <summary>The lower left corner relative to the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var change = value - OffsetMin;
            _sizeDelta -= change;
            _anchoredPosition += change * (Vector2.One - _pivot);
            Relayout();
        }
    }

    /// <summary>The upper right corner relative to the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var change = value - OffsetMax;
            _sizeDelta += change;
            _anchoredPosition += change * _pivot;
            Relayout();
        }
    }

    /// <summary>The rectangle in this transform's own space: the pivot is at the origin.</summary>
    public Rect Rect => _rect;

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        _anchorMin = min;
        _anchorMax = max;
        Relayout();
    }

    /// <summary>Stretches to fill the parent rectangle exactly.</summary>
    public void StretchToParent()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        Relayout();
    }

    /// <summary>Gives the rectangle this size, keeping the anchors (the size delta takes the difference).</summary>
    public void SetSizeWithCurrentAnchors(Vector2 size)
    {
        _sizeDelta = size - (ParentRect().Size * (_anchorMax - _anchorMin));
        Relayout();
    }

    /// <summary>The corners in world space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        var matrix = LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(_rect.XMin, _rect.YMin, 0f), matrix);
        corners[1] = Vector3.Transform(new Vector3(_rect.XMin, _rect.YMax, 0f), matrix);
        corners[2] = Vector3.Transform(new Vector3(_rect.XMax, _rect.YMax, 0f), matrix);
        corners[3] = Vector3.Transform(new Vector3(_rect.XMax, _rect.YMin, 0f), matrix);
    }

    private protected override void OnLocalPositionAssigned()
    {
        var local = LocalPosition;
        _anchoredPosition = new Vector2(local.X, local.Y) - AnchorPoint(ParentRect());
    }

    private protected override void OnParentAssigned(bool worldPositionStays)
    {
        if (worldPositionStays)
        {
            var parentRect = ParentRect();
            var local = LocalPosition;
            _anchoredPosition = new Vector2(local.X, local.Y) - AnchorPoint(parentRect);
        }

        Relayout();
    }

    private Rect ParentRect() => Parent is RectTransform parent ? parent._rect : default;

    private Vector2 AnchorPoint(Rect parentRect) =>
        parentRect.Min + (parentRect.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot));

    private void Relayout()
    {
        var parentRect = ParentRect();
        var anchor = AnchorPoint(parentRect);
        var position = anchor + _anchoredPosition;
        WriteLocalPosition(new Vector3(position.X, position.Y, LocalPosition.Z));

        var size = (parentRect.Size * (_anchorMax - _anchorMin)) + _sizeDelta;
        var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        if (rect == _rect)
        {
            return;
        }

        _rect = rect;
        RectVersion++;
        for (int i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is RectTransform child)
            {
                child.Relayout();
            }
        }
    }
}
