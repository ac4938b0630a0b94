using System.Numerics;
using QuizMob.Engine.Core;

namespace QuizMob.Engine.Input;

/// <summary>One pointer event as a receiver sees it: where it happened and which object took the press.</summary>
public readonly record struct PointerEvent(Vector2 Position, SceneObject? PressTarget);
