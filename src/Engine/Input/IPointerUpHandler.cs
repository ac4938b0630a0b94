namespace QuizMob.Engine.Input;

/// <summary>A component that reacts when a press that began on its object ends, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
