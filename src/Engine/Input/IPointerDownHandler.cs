namespace QuizMob.Engine.Input;

/// <summary>A component that reacts when the pointer goes down on its object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent pointer);
}
