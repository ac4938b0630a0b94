using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Input;

namespace QuizMob.Engine.UI;

/// <summary>
/// A scroll view: dragging anywhere on it moves its content with the finger along the axes that
/// are switched on. It has no inertia or snapping of its own; screens that page (the store) do that
/// from <see cref="DragStarted"/>, <see cref="Dragging"/> and <see cref="DragEnded"/>, which fire
/// whether or not an axis is on.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public RectTransform? Content { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; }

    public UiEvent DragStarted { get; } = new();

    public UiEvent Dragging { get; } = new();

    public UiEvent DragEnded { get; } = new();

    public bool IsDragging { get; private set; }

    /// <summary>The content's anchored position.</summary>
    public Vector2 ContentPosition
    {
        get => Content?.AnchoredPosition ?? Vector2.Zero;
        set
        {
            if (Content != null)
            {
                Content.AnchoredPosition = value;
            }
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        DragStarted.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        var content = Content;
        if (content != null && (Horizontal || Vertical))
        {
            var delta = content.Parent == null
                ? new Vector3(pointer.Delta, 0f)
                : Vector3.TransformNormal(new Vector3(pointer.Delta, 0f), content.Parent.WorldToLocalMatrix);
            content.AnchoredPosition += new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        }

        Dragging.Invoke();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        DragEnded.Invoke();
    }

    protected internal override void OnDisable() => IsDragging = false;
}
