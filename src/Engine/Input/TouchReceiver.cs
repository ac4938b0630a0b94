using QuizMob.Engine.Core;

namespace QuizMob.Engine.Input;

/// <summary>
/// Takes pointer presses on its object (a 3D object with a collider, or a UI element) and passes
/// them to whoever listens: the game adds its handlers when it builds a board or a ground.
/// </summary>
public sealed class TouchReceiver : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public event Action<PointerEvent>? PointerDown;

    public event Action<PointerEvent>? PointerUp;

    public event Action<PointerEvent>? Click;

    public void OnPointerDown(PointerEvent pointer) => PointerDown?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => PointerUp?.Invoke(pointer);

    public void OnPointerClick(PointerEvent pointer) => Click?.Invoke(pointer);
}
