using System.Numerics;

namespace QuizMob.Engine.Navigation;

/// <summary>A flat walkable rectangle at a height, in world space.</summary>
public readonly record struct WalkableRegion(float MinX, float MinZ, float MaxX, float MaxZ, float Height)
{
    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

    /// <summary>The point of the region nearest to the given one, on the region's surface.</summary>
    public Vector3 Nearest(Vector3 point) =>
        new(Math.Clamp(point.X, MinX, MaxX), Height, Math.Clamp(point.Z, MinZ, MaxZ));
}
