using System.Numerics;

namespace QuizMob.Engine.Rendering;

/// <summary>A half line from an origin along a unit direction.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = direction.LengthSquared() > 0f ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }

    public Vector3 Origin { get; }

    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);

    /// <summary>The distance along the ray to the horizontal plane at height <paramref name="y"/>, or null if it never gets there.</summary>
    public float? DistanceToHorizontalPlane(float y)
    {
        if (MathF.Abs(Direction.Y) < 1e-8f)
        {
            return null;
        }

        float t = (y - Origin.Y) / Direction.Y;
        return t >= 0f ? t : null;
    }
}
