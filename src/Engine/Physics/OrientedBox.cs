/*
 * Holds the box geometry behind collider queries: nearest point, overlap and ray tests. They
 * project offsets from the centre onto the box's axes, so those must be unit length and
 * perpendicular. The sphere test rests on ClosestPoint, while the box test asks Separated to
 * compare the centre gap with both boxes' Reach.
 */
using System.Numerics;

namespace QuizMob.Engine.Physics;

/// <summary>A box in world space: its centre, its three unit axes and its half sizes along them.</summary>
public readonly record struct OrientedBox(Vector3 Center, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 HalfSize)
{
    public Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public float Half(int i) => i == 0 ? HalfSize.X : i == 1 ? HalfSize.Y : HalfSize.Z;

    public Vector3 ClosestPoint(Vector3 point)
    {
        var d = point - Center;
        var result = Center;
        for (int i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            // Clamping leaves a point inside the box where it is; with a half size of 2, an offset
            // of 5 along this axis becomes 2.
            float distance = Math.Clamp(Vector3.Dot(d, axis), -Half(i), Half(i));
            result += axis * distance;
        }

        return result;
    }

    /// <summary>How far the box reaches along a unit direction from its centre.</summary>
    public float Reach(Vector3 direction) =>
        (HalfSize.X * MathF.Abs(Vector3.Dot(AxisX, direction)))
        + (HalfSize.Y * MathF.Abs(Vector3.Dot(AxisY, direction)))
        + (HalfSize.Z * MathF.Abs(Vector3.Dot(AxisZ, direction)));

    /// <summary>Separating-axis test against another box.</summary>
    public bool Overlaps(in OrientedBox other)
    {
        var between = other.Center - Center;
        for (int i = 0; i < 3; i++)
        {
            if (Separated(Axis(i), between, other) || Separated(other.Axis(i), between, other))
            {
                return false;
            }
        }

        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(Axis(i), other.Axis(j));
                // Nearly parallel edges give a cross product near zero, which cannot be
                // normalised; the face axes tested above already cover that case.
                if (axis.LengthSquared() > 1e-8f && Separated(Vector3.Normalize(axis), between, other))
                {
                    return false;
                }
            }
        }

        return true;
    }

    public bool Overlaps(Vector3 sphereCenter, float radius) =>
        Vector3.DistanceSquared(ClosestPoint(sphereCenter), sphereCenter) <= radius * radius;

    /// <summary>The distance along a ray to the box, if the ray meets it within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out float distance)
    {
        distance = 0f;
        float near = 0f;
        float far = maxDistance;
        var d = origin - Center;
        for (int i = 0; i < 3; i++)
        {
            var axis = Axis(i);
            float start = Vector3.Dot(d, axis);
            float speed = Vector3.Dot(direction, axis);
            // A ray parallel to these two faces never crosses them, so only its start decides, and
            // dividing by the tiny speed is avoided.
            if (MathF.Abs(speed) < 1e-8f)
            {
                if (MathF.Abs(start) > Half(i))
                {
                    return false;
                }

                continue;
            }

            float t1 = (-Half(i) - start) / speed;
            float t2 = (Half(i) - start) / speed;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }

            // The ray is inside the box only while all three intervals overlap: entries at 2 and 3
            // with exits at 6 and 5 leave 3 to 5.
            near = Math.Max(near, t1);
            far = Math.Min(far, t2);
            if (near > far)
            {
                return false;
            }
        }

        // Because near began at 0, a ray starting inside the box reports 0; distances count in
        // lengths of direction.
        distance = near;
        return true;
    }

    /// <summary>
    /// The strict comparison makes boxes that just touch count as overlapping.
    /// </summary>
    private bool Separated(Vector3 axis, Vector3 between, in OrientedBox other) =>
        MathF.Abs(Vector3.Dot(between, axis)) > Reach(axis) + other.Reach(axis);
}
