/*
 * Answers collider queries for a box by rebuilding its oriented world box from the transform on
 * each call, so moving, turning or scaling the object needs no refresh here.
 */
using System.Numerics;

namespace QuizMob.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    public override OrientedBox WorldBox() => BoxFromLocal(Center, Size);

    public override Vector3 ClosestPoint(Vector3 worldPoint) => WorldBox().ClosestPoint(worldPoint);

    public override bool Overlaps(Collider other) => BoxOverlaps(WorldBox(), other);

    public override bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance) =>
        WorldBox().Raycast(origin, direction, maxDistance, out distance);
}
