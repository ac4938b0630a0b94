namespace QuizMob.Engine.Input;

/// <summary>A component that reacts when a press that began on its object turns into a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
