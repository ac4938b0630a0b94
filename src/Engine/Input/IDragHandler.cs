namespace QuizMob.Engine.Input;

/// <summary>A component that follows a drag that began on its object, each frame the pointer moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
