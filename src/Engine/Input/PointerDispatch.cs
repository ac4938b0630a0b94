using QuizMob.Engine.Core;

namespace QuizMob.Engine.Input;

/// <summary>Hands a pointer event to the enabled receivers on one object.</summary>
public static class PointerDispatch
{
    public static bool Down(SceneObject target, in PointerEvent pointer) => Send<IPointerDownHandler>(target, pointer, static (h, p) => h.OnPointerDown(p));

    public static bool Up(SceneObject target, in PointerEvent pointer) => Send<IPointerUpHandler>(target, pointer, static (h, p) => h.OnPointerUp(p));

    public static bool Click(SceneObject target, in PointerEvent pointer) => Send<IPointerClickHandler>(target, pointer, static (h, p) => h.OnPointerClick(p));

    private static bool Send<THandler>(SceneObject target, PointerEvent pointer, Action<THandler, PointerEvent> call)
        where THandler : class
    {
        if (!target.ActiveInHierarchy)
        {
            return false;
        }

        bool handled = false;
        var receivers = new List<THandler>();
        target.GetComponents(receivers);
        foreach (var receiver in receivers)
        {
            if (receiver is Component { IsActiveAndEnabled: true })
            {
                call(receiver, pointer);
                handled = true;
            }
        }

        return handled;
    }
}
