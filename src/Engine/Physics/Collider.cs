using System.Numerics;
using QuizMob.Engine.Core;

namespace QuizMob.Engine.Physics;

/// <summary>
/// A solid or trigger volume on an object. Solid colliders give their body (or, without one, a
/// static body) its shape; triggers never push, they report their first contact with another
/// collider to the components of both objects.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>The volume's centre in the object's local space.</summary>
    public Vector3 Center { get; set; }

    public PhysicsBody? AttachedBody => SceneObject.GetComponent<PhysicsBody>();

    /// <summary>The volume in world space, as a box (a sphere answers its bounding box).</summary>
    public abstract OrientedBox WorldBox();

    public abstract bool Overlaps(Collider other);

    public abstract Vector3 ClosestPoint(Vector3 worldPoint);

    public abstract bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance);

    /// <summary>Whether a box-shaped volume meets another collider.</summary>
    internal static bool BoxOverlaps(in OrientedBox box, Collider other) =>
        other is SphereCollider sphere ? box.Overlaps(sphere.WorldCenter, sphere.WorldRadius) : box.Overlaps(other.WorldBox());

    internal OrientedBox BoxFromLocal(Vector3 localCenter, Vector3 localSize)
    {
        var transform = Transform;
        var rotation = transform.Rotation;
        var scale = transform.LossyScale;
        var half = new Vector3(MathF.Abs(localSize.X * scale.X), MathF.Abs(localSize.Y * scale.Y), MathF.Abs(localSize.Z * scale.Z)) * 0.5f;
        return new OrientedBox(
            transform.TransformPoint(localCenter),
            Vector3.Transform(Vector3.UnitX, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation),
            half);
    }

    protected internal override void OnEnable() => PhysicsSystem.Of(World).Add(this);

    protected internal override void OnDisable() => PhysicsSystem.Of(World).Remove(this);
}
