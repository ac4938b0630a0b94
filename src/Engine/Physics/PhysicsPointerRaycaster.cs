/*
 * Turns a screen point into a ray from the main camera and returns the object and distance of the
 * nearest collider the physics system finds. With no camera or no hit, it returns false with a
 * null object.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI;

namespace QuizMob.Engine.Physics;

/// <summary>Lets touches reach 3D objects: the main camera's ray through the touch, against the colliders it can see and lets take touches.</summary>
internal sealed class PhysicsPointerRaycaster : IPointerRaycaster3D
{
    private const float Reach = 1000f;

    private readonly World _world;
    private readonly PhysicsSystem _physics;

    public PhysicsPointerRaycaster(World world, PhysicsSystem physics)
    {
        _world = world;
        _physics = physics;
    }

    public bool Raycast(Vector2 screenPoint, out SceneObject? hit, out float distance)
    {
        hit = null;
        distance = 0f;
        var camera = _world.MainCamera;
        if (camera == null)
        {
            return false;
        }

        var ray = camera.ScreenPointToRay(screenPoint);
        // A layer must be set in both masks to be hit. Trigger colliders count too, since
        // hitTriggers keeps its default of true.
        if (!_physics.Raycast(ray.Origin, ray.Direction, Math.Min(Reach, camera.FarClipPlane), camera.CullingMask & camera.EventMask, out var found))
        {
            return false;
        }

        hit = found.Collider.SceneObject;
        distance = found.Distance;
        return true;
    }
}
