namespace QuizMob.Engine.Input;

/// <summary>A component that reacts to a press and release on its object without a drag between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
