namespace QuizMob.Engine.Input;

/// <summary>A component that reacts when a drag that began on its object ends.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
