namespace QuizMob.Engine.Input;

/// <summary>
/// Passes every pointer event on its object to whoever listens: press, release, click and the
/// moves of a drag that began there. A drag cancels the click, so one object can both scroll what
/// it lies on and be tapped.
/// </summary>
public sealed class PointerEventHub : Core.Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IDragHandler
{
    public event Action<PointerEvent>? PointerDown;

    public event Action<PointerEvent>? PointerUp;

    public event Action<PointerEvent>? Click;

    public event Action<PointerEvent>? Drag;

    public void OnPointerDown(PointerEvent pointer) => PointerDown?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => PointerUp?.Invoke(pointer);

    public void OnPointerClick(PointerEvent pointer) => Click?.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => Drag?.Invoke(pointer);
}
