using System.Numerics;
using QuizMob.Engine.Core;

namespace QuizMob.Engine.UI;

/// <summary>
/// Finds what a touch hits in the 3D world: the side that owns cameras and colliders registers one
/// with <see cref="UiRegistry.AddRaycaster"/>. The event system asks it only when no UI element
/// takes the pointer, and takes the nearest hit of all raycasters.
/// </summary>
public interface IPointerRaycaster3D
{
    /// <summary>The nearest object along the main camera's ray through the screen point, and how far along the ray it is.</summary>
    bool Raycast(Vector2 screenPoint, out SceneObject? hit, out float distance);
}
