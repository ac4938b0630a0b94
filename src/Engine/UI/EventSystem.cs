using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Input;

namespace QuizMob.Engine.UI;

/// <summary>
/// Turns the world's pointer input into pointer events, once a frame in its update. A press goes
/// to the topmost UI element under the pointer (see <see cref="UiRaycaster"/>), else to the
/// nearest 3D object that a registered <see cref="IPointerRaycaster3D"/> hits; the event goes to
/// the hit object or its nearest parent with a receiver. The release goes to the object that took
/// the press, wherever the pointer is; a click follows when the pointer comes up over that same
/// object without having dragged. A drag begins once the pointer has moved
/// <see cref="DragThreshold"/> pixels from where it went down: the press then loses its click,
/// and the nearest drag receiver gets the begin, every move (the first one since the press) and
/// the end. Event positions are screen points (origin lower left, y up).
/// <para>One event system works per world; a second one stays idle.</para>
/// </summary>
public sealed class EventSystem : Component
{
    public const float DragThreshold = 10f;

    private bool _pressed;
    private bool _eligibleForClick;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;

    /// <summary>The object that took the current press, if any.</summary>
    public SceneObject? PressTarget { get; private set; }

    /// <summary>The object that receives the current press's drag, if any.</summary>
    public SceneObject? DragTarget { get; private set; }

    public bool IsDragging { get; private set; }

    public bool IsCurrent => UiRegistry.For(World).EventSystem == this;

    /// <summary>Whether a UI element takes the pointer at this screen point.</summary>
    public bool IsPointerOverUi(Vector2 screenPoint) => UiRaycaster.Raycast(UiRegistry.For(World), screenPoint) != null;

    /// <summary>What a press at this screen point hits: a UI element's object, else the nearest 3D object, else null.</summary>
    public SceneObject? Raycast(Vector2 screenPoint)
    {
        var registry = UiRegistry.For(World);
        var ui = UiRaycaster.Raycast(registry, screenPoint);
        if (ui != null)
        {
            return ui.SceneObject;
        }

        SceneObject? nearest = null;
        float best = float.PositiveInfinity;
        var raycasters = registry.Raycasters;
        for (int i = 0; i < raycasters.Count; i++)
        {
            if (raycasters[i].Raycast(screenPoint, out var hit, out float distance) && hit != null && distance < best)
            {
                nearest = hit;
                best = distance;
            }
        }

        return nearest;
    }

    protected internal override void OnEnable()
    {
        var registry = UiRegistry.For(World);
        if (registry.EventSystem == null)
        {
            registry.EventSystem = this;
        }
        else if (registry.EventSystem != this)
        {
            World.Log.Warning($"'{SceneObject.Name}' is a second event system; the one on '{registry.EventSystem.SceneObject.Name}' keeps the pointer.");
        }
    }

    protected internal override void OnDisable()
    {
        if (IsCurrent)
        {
            UiRegistry.For(World).EventSystem = null;
        }

        Forget();
    }

    protected internal override void Update()
    {
        if (!IsCurrent)
        {
            return;
        }

        var input = World.Input;
        var screen = World.Screen;
        if (input.PointerPressedThisFrame)
        {
            Press(screen.WindowToScreen(input.PressPosition));
        }

        if (!_pressed)
        {
            return;
        }

        var position = screen.WindowToScreen(input.PointerReleasedThisFrame ? input.ReleasePosition : input.PointerPosition);
        Move(position);
        if (input.PointerReleasedThisFrame)
        {
            Release(position);
        }
    }

    private void Press(Vector2 position)
    {
        if (_pressed)
        {
            Release(_lastPosition);
        }

        _pressed = true;
        _eligibleForClick = true;
        IsDragging = false;
        _pressPosition = position;
        _lastPosition = position;
        var hit = Raycast(position);
        PressTarget = hit == null ? null
            : PointerDispatch.FindReceiver<IPointerDownHandler>(hit) ?? PointerDispatch.FindReceiver<IPointerClickHandler>(hit);
        DragTarget = hit == null ? null
            : PointerDispatch.FindReceiver<IDragHandler>(hit) ?? PointerDispatch.FindReceiver<IBeginDragHandler>(hit);
        if (PressTarget != null)
        {
            PointerDispatch.Down(PressTarget, Event(position, Vector2.Zero));
        }
    }

    private void Move(Vector2 position)
    {
        if (!IsDragging && Vector2.Distance(position, _pressPosition) >= DragThreshold)
        {
            IsDragging = true;
            _eligibleForClick = false;
            // The first move of a drag is measured from the press, so dragged content keeps up with the finger.
            _lastPosition = _pressPosition;
            if (DragTarget != null)
            {
                PointerDispatch.BeginDrag(DragTarget, Event(position, Vector2.Zero));
            }
        }

        var delta = position - _lastPosition;
        _lastPosition = position;
        if (IsDragging && DragTarget != null && delta != Vector2.Zero)
        {
            PointerDispatch.Drag(DragTarget, Event(position, delta));
        }
    }

    private void Release(Vector2 position)
    {
        var pointer = Event(position, Vector2.Zero);
        var pressTarget = PressTarget;
        var dragTarget = DragTarget;
        bool dragged = IsDragging;
        bool click = _eligibleForClick;
        Forget();
        if (pressTarget != null)
        {
            PointerDispatch.Up(pressTarget, pointer);
            var over = click ? Raycast(position) : null;
            if (over != null && PointerDispatch.FindReceiver<IPointerClickHandler>(over) == pressTarget)
            {
                PointerDispatch.Click(pressTarget, pointer);
            }
        }

        if (dragged && dragTarget != null)
        {
            PointerDispatch.EndDrag(dragTarget, pointer with { IsDragging = true });
        }
    }

    private void Forget()
    {
        _pressed = false;
        _eligibleForClick = false;
        IsDragging = false;
        PressTarget = null;
        DragTarget = null;
    }

    private PointerEvent Event(Vector2 position, Vector2 delta) => new(position, PressTarget)
    {
        PressPosition = _pressPosition,
        Delta = delta,
        IsDragging = IsDragging,
    };
}
