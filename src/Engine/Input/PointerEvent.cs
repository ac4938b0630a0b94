using System.Numerics;
using QuizMob.Engine.Core;

namespace QuizMob.Engine.Input;

/// <summary>
/// One pointer event as a receiver sees it: where it happened (a screen point: origin at the lower
/// left, y up, pixels) and which object took the press; for drags also where the press began and
/// how far the pointer moved since the last event.
/// </summary>
public readonly record struct PointerEvent(Vector2 Position, SceneObject? PressTarget)
{
    public Vector2 PressPosition { get; init; }

    public Vector2 Delta { get; init; }

    public bool IsDragging { get; init; }
}
