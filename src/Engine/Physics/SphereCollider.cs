/*
 * Answers collision queries for a sphere in world space. Each query derives centre and radius from
 * the current transform, so nothing is cached. Sphere pairs are tested directly; other shapes go
 * through their world box.
 */
using System.Numerics;

namespace QuizMob.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public Vector3 WorldCenter => Transform.TransformPoint(Center);

    /// <summary>
    /// The largest absolute axis scale keeps it round: radius 0.5 at scale (1, -3, 2) gives 1.5.
    /// </summary>
    public float WorldRadius
    {
        get
        {
            var scale = Transform.LossyScale;
            return Radius * Math.Max(MathF.Abs(scale.X), Math.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        }
    }

    public override OrientedBox WorldBox() =>
        new(WorldCenter, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, new Vector3(WorldRadius));

    public override Vector3 ClosestPoint(Vector3 worldPoint)
    {
        var center = WorldCenter;
        var offset = worldPoint - center;
        float distance = offset.Length();
        // A point at the centre returns here, before the division by zero distance.
        return distance <= WorldRadius ? worldPoint : center + (offset / distance * WorldRadius);
    }

    public override bool Overlaps(Collider other)
    {
        if (other is SphereCollider sphere)
        {
            float reach = WorldRadius + sphere.WorldRadius;
            return Vector3.DistanceSquared(WorldCenter, sphere.WorldCenter) <= reach * reach;
        }

        return other.WorldBox().Overlaps(WorldCenter, WorldRadius);
    }

    public override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance)
    {
        distance = 0f;
        var toCenter = WorldCenter - origin;
        float along = Vector3.Dot(toCenter, direction);
        // Squared distance from centre to the ray's line, valid only for a unit-length direction.
        float closest = toCenter.LengthSquared() - (along * along);
        float radius = WorldRadius;
        if (closest > radius * radius)
        {
            return false;
        }

        float inside = MathF.Sqrt((radius * radius) - closest);
        // Entry point first; from inside the sphere that is negative, so the exit counts: along 0,
        // inside 2 gives 2.
        float t = along - inside >= 0f ? along - inside : along + inside;
        if (t < 0f || t > maxDistance)
        {
            return false;
        }

        distance = t;
        return true;
    }
}
