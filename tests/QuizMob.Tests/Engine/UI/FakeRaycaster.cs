using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.UI;

namespace QuizMob.Tests.Engine.UI;

/// <summary>Stands in for the physics side: hits one object at a fixed distance wherever the screen point is inside an area.</summary>
internal sealed class FakeRaycaster(SceneObject target, Rect area, float distance) : IPointerRaycaster3D
{
    public bool Raycast(Vector2 screenPoint, out SceneObject? hit, out float hitDistance)
    {
        bool inside = area.Contains(screenPoint);
        hit = inside ? target : null;
        hitDistance = inside ? distance : 0f;
        return inside;
    }
}
