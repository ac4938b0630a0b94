using QuizMob.Engine.Core;
using QuizMob.Engine.Input;

namespace QuizMob.Tests.Engine.UI;

/// <summary>Writes the presses, releases and clicks its object receives into a shared list, as "name:event".</summary>
internal sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public List<string> Events { get; set; } = new();

    public void OnPointerDown(PointerEvent pointer) => Events.Add($"{SceneObject.Name}:down");

    public void OnPointerUp(PointerEvent pointer) => Events.Add($"{SceneObject.Name}:up");

    public void OnPointerClick(PointerEvent pointer) => Events.Add($"{SceneObject.Name}:click");
}
