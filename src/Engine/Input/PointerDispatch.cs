using QuizMob.Engine.Core;

namespace QuizMob.Engine.Input;

/// <summary>
/// Hands a pointer event to the enabled receivers on one object, and finds which object takes an
/// event: the hit object or the nearest parent with a receiver for it.
/// </summary>
public static class PointerDispatch
{
    public static bool Down(SceneObject target, in PointerEvent pointer) => Send<IPointerDownHandler>(target, pointer, static (h, p) => h.OnPointerDown(p));

    public static bool Up(SceneObject target, in PointerEvent pointer) => Send<IPointerUpHandler>(target, pointer, static (h, p) => h.OnPointerUp(p));

    public static bool Click(SceneObject target, in PointerEvent pointer) => Send<IPointerClickHandler>(target, pointer, static (h, p) => h.OnPointerClick(p));

    public static bool BeginDrag(SceneObject target, in PointerEvent pointer) => Send<IBeginDragHandler>(target, pointer, static (h, p) => h.OnBeginDrag(p));

    public static bool Drag(SceneObject target, in PointerEvent pointer) => Send<IDragHandler>(target, pointer, static (h, p) => h.OnDrag(p));

    public static bool EndDrag(SceneObject target, in PointerEvent pointer) => Send<IEndDragHandler>(target, pointer, static (h, p) => h.OnEndDrag(p));

    /// <summary>The object itself or its nearest parent with an enabled receiver of the kind, or null.</summary>
    public static SceneObject? FindReceiver<THandler>(SceneObject hit)
        where THandler : class
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            if (HasReceiver<THandler>(t.SceneObject))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    public static bool HasReceiver<THandler>(SceneObject target)
        where THandler : class
    {
        for (int i = 0; i < target.ComponentCount; i++)
        {
            if (target.ComponentAt(i) is THandler and Component { IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }

    private static bool Send<THandler>(SceneObject target, PointerEvent pointer, Action<THandler, PointerEvent> call)
        where THandler : class
    {
        if (!target.ActiveInHierarchy)
        {
            return false;
        }

        // Receivers added by a receiver wait for the next event.
        bool handled = false;
        int count = target.ComponentCount;
        for (int i = 0; i < count; i++)
        {
            if (target.ComponentAt(i) is THandler receiver and Component { IsActiveAndEnabled: true })
            {
                call(receiver, pointer);
                handled = true;
            }
        }

        return handled;
    }
}
