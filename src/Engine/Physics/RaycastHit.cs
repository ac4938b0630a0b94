/*
 * Bundles one ray hit into an immutable value with memberwise equality.
 */
using System.Numerics;

namespace QuizMob.Engine.Physics;

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);
