using QuizMob.Engine.Core;
using QuizMob.Engine.Input;

namespace QuizMob.Tests.Engine.UI;

/// <summary>Writes the drags its object receives into a shared list, as "name:event", and keeps the moves.</summary>
internal sealed class DragLog : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> Events { get; set; } = new();

    public List<PointerEvent> Drags { get; } = new();

    public void OnBeginDrag(PointerEvent pointer) => Events.Add($"{SceneObject.Name}:begin");

    public void OnDrag(PointerEvent pointer)
    {
        Events.Add($"{SceneObject.Name}:drag");
        Drags.Add(pointer);
    }

    public void OnEndDrag(PointerEvent pointer) => Events.Add($"{SceneObject.Name}:end");
}
