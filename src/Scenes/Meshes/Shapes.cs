using System.Numerics;

namespace QuizMob.Scenes.Meshes;

/// <summary>
/// The basic solids, added to a <see cref="MeshBuilder"/> at its current colour, bone and
/// placement: boxes, rounded boxes, cylinders and cones, spheres, capsules and flat planes. Round
/// solids are lathes of a profile (radius, height) turned about the y axis.
/// </summary>
public static class Shapes
{
    /// <summary>A box centred on <paramref name="center"/>; <paramref name="top"/> false leaves out the top face, for a part whose top another part hides.</summary>
    public static void Box(this MeshBuilder b, Vector3 center, Vector3 size, bool top = true)
    {
        var h = size * 0.5f;
        if (top)
        {
            Face(b, center, new Vector3(h.X, 0f, 0f), new Vector3(0f, 0f, h.Z), new Vector3(0f, h.Y, 0f));
        }

        Face(b, center, new Vector3(0f, 0f, h.Z), new Vector3(h.X, 0f, 0f), new Vector3(0f, -h.Y, 0f));
        Face(b, center, new Vector3(0f, 0f, h.Z), new Vector3(0f, h.Y, 0f), new Vector3(h.X, 0f, 0f));
        Face(b, center, new Vector3(0f, h.Y, 0f), new Vector3(0f, 0f, h.Z), new Vector3(-h.X, 0f, 0f));
        Face(b, center, new Vector3(0f, h.Y, 0f), new Vector3(h.X, 0f, 0f), new Vector3(0f, 0f, h.Z));
        Face(b, center, new Vector3(h.X, 0f, 0f), new Vector3(0f, h.Y, 0f), new Vector3(0f, 0f, -h.Z));
    }

    /// <summary>
    /// A box with its edges and corners rounded by <paramref name="radius"/>, in
    /// <paramref name="segments"/> flat steps per quarter turn.
    /// </summary>
    public static void RoundedBox(this MeshBuilder b, Vector3 center, Vector3 size, float radius, int segments = 2)
    {
        var half = size * 0.5f;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        segments = Math.Max(1, segments);
        var inner = half - new Vector3(radius);
        float[] xs = RoundedSteps(half.X, radius, segments);
        float[] ys = RoundedSteps(half.Y, radius, segments);
        float[] zs = RoundedSteps(half.Z, radius, segments);

        // Each face is a grid on the box's surface whose points are pushed onto the rounding.
        for (int axis = 0; axis < 3; axis++)
        {
            for (int sign = -1; sign <= 1; sign += 2)
            {
                float[] us = axis == 0 ? zs : xs;
                float[] vs = axis == 1 ? zs : ys;
                for (int i = 0; i + 1 < us.Length; i++)
                {
                    for (int j = 0; j + 1 < vs.Length; j++)
                    {
                        var p00 = OnFace(axis, sign, half, us[i], vs[j]);
                        var p10 = OnFace(axis, sign, half, us[i + 1], vs[j]);
                        var p11 = OnFace(axis, sign, half, us[i + 1], vs[j + 1]);
                        var p01 = OnFace(axis, sign, half, us[i], vs[j + 1]);
                        var q00 = center + Round(p00, inner, radius);
                        var q10 = center + Round(p10, inner, radius);
                        var q11 = center + Round(p11, inner, radius);
                        var q01 = center + Round(p01, inner, radius);

                        // The grid runs u then v; whether that is clockwise depends on the face.
                        bool flip = axis == 2 ? sign < 0 : sign > 0;
                        if (flip)
                        {
                            b.Quad(q00, q01, q11, q10);
                        }
                        else
                        {
                            b.Quad(q00, q10, q11, q01);
                        }
                    }
                }
            }
        }
    }

    /// <summary>A flat rectangle facing +z (towards the viewer of a runner's face), centred on <paramref name="center"/>.</summary>
    public static void FrontPatch(this MeshBuilder b, Vector3 center, float width, float height)
    {
        Face(b, center, new Vector3(0f, height * 0.5f, 0f), new Vector3(width * 0.5f, 0f, 0f), Vector3.Zero);
    }

    /// <summary>A cylinder standing on its base centre, capped at both ends.</summary>
    public static void Cylinder(this MeshBuilder b, Vector3 baseCenter, float radius, float height, int segments = 12) =>
        b.Lathe(baseCenter, [new(radius, 0f), new(radius, height)], segments);

    /// <summary>A cone or a cut cone standing on its base centre.</summary>
    public static void Cone(this MeshBuilder b, Vector3 baseCenter, float bottomRadius, float topRadius, float height, int segments = 12) =>
        b.Lathe(baseCenter, [new(bottomRadius, 0f), new(topRadius, height)], segments);

    /// <summary>A faceted sphere of <paramref name="rings"/> bands from pole to pole.</summary>
    public static void Sphere(this MeshBuilder b, Vector3 center, float radius, int segments = 12, int rings = 8)
    {
        rings = b.Steps(rings, 2);
        var profile = new Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float angle = MathF.PI * i / rings;
            profile[i] = new Vector2(MathF.Sin(angle) * radius, -MathF.Cos(angle) * radius);
        }

        b.Lathe(center, profile, segments);
    }

    /// <summary>A capsule standing on its lowest point: <paramref name="height"/> includes both round ends.</summary>
    public static void Capsule(this MeshBuilder b, Vector3 baseCenter, float radius, float height, int segments = 12, int capRings = 3)
    {
        radius = MathF.Min(radius, height * 0.5f);
        capRings = Math.Max(1, capRings);
        var profile = new Vector2[(capRings + 1) * 2];
        for (int i = 0; i <= capRings; i++)
        {
            float angle = MathF.PI * 0.5f * i / capRings;
            float r = MathF.Sin(angle) * radius;
            float y = radius - (MathF.Cos(angle) * radius);
            profile[i] = new Vector2(r, y);
            profile[profile.Length - 1 - i] = new Vector2(r, height - y);
        }

        b.Lathe(baseCenter, profile, segments);
    }

    /// <summary>A flat rectangle facing up, split into cells.</summary>
    public static void Plane(this MeshBuilder b, Vector3 center, float width, float depth, int cellsX = 1, int cellsZ = 1)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        for (int i = 0; i < cellsX; i++)
        {
            for (int j = 0; j < cellsZ; j++)
            {
                float x0 = center.X - (width * 0.5f) + (width * i / cellsX);
                float x1 = center.X - (width * 0.5f) + (width * (i + 1) / cellsX);
                float z0 = center.Z - (depth * 0.5f) + (depth * j / cellsZ);
                float z1 = center.Z - (depth * 0.5f) + (depth * (j + 1) / cellsZ);
                b.Quad(new(x0, center.Y, z0), new(x0, center.Y, z1), new(x1, center.Y, z1), new(x1, center.Y, z0));
            }
        }
    }

    /// <summary>
    /// Turns a profile of (radius, height) points, bottom to top, about the vertical axis through
    /// <paramref name="baseCenter"/>; ends with a radius above zero are closed with flat caps,
    /// unless they are left open because another part hides them.
    /// </summary>
    public static void Lathe(this MeshBuilder b, Vector3 baseCenter, ReadOnlySpan<Vector2> profile, int segments, bool capBottom = true, bool capTop = true)
    {
        segments = b.Steps(segments, 3);
        for (int s = 0; s < segments; s++)
        {
            float a0 = MathF.Tau * s / segments;
            float a1 = MathF.Tau * (s + 1) / segments;
            for (int i = 0; i + 1 < profile.Length; i++)
            {
                var lower0 = Around(baseCenter, profile[i], a0);
                var upper0 = Around(baseCenter, profile[i + 1], a0);
                var upper1 = Around(baseCenter, profile[i + 1], a1);
                var lower1 = Around(baseCenter, profile[i], a1);
                if (profile[i].X <= 0f)
                {
                    b.Triangle(lower0, upper0, upper1);
                }
                else if (profile[i + 1].X <= 0f)
                {
                    b.Triangle(lower0, upper0, lower1);
                }
                else
                {
                    b.Quad(lower0, upper0, upper1, lower1);
                }
            }

            var bottom = profile[0];
            if (capBottom && bottom.X > 0f)
            {
                var centre = baseCenter + new Vector3(0f, bottom.Y, 0f);
                b.Triangle(centre, Around(baseCenter, bottom, a0), Around(baseCenter, bottom, a1));
            }

            var top = profile[^1];
            if (capTop && top.X > 0f)
            {
                var centre = baseCenter + new Vector3(0f, top.Y, 0f);
                b.Triangle(centre, Around(baseCenter, top, a1), Around(baseCenter, top, a0));
            }
        }
    }

    /// <summary>A face of a box: centre + n is its middle, ±u and ±v reach its edges; cross(u, v) points inwards.</summary>
    private static void Face(MeshBuilder b, Vector3 center, Vector3 u, Vector3 v, Vector3 n)
    {
        var mid = center + n;
        b.Quad(mid - u - v, mid - u + v, mid + u + v, mid + u - v);
    }

    private static Vector3 Around(Vector3 baseCenter, Vector2 point, float angle) =>
        baseCenter + new Vector3(MathF.Cos(angle) * point.X, point.Y, MathF.Sin(angle) * point.X);

    /// <summary>Grid coordinates across one side: the flat middle plus the rounding steps at both ends.</summary>
    private static float[] RoundedSteps(float half, float radius, int segments)
    {
        if (radius <= 0f)
        {
            return [-half, half];
        }

        var steps = new float[(segments + 1) * 2];
        for (int k = 0; k <= segments; k++)
        {
            float t = MathF.Sin(MathF.PI * 0.5f * k / segments);
            float x = -(half - radius) - (radius * (1f - t));
            steps[k] = x;
            steps[steps.Length - 1 - k] = -x;
        }

        return steps;
    }

    private static Vector3 OnFace(int axis, int sign, Vector3 half, float u, float v) => axis switch
    {
        0 => new Vector3(sign * half.X, v, u),
        1 => new Vector3(u, sign * half.Y, v),
        _ => new Vector3(u, v, sign * half.Z),
    };

    private static Vector3 Round(Vector3 point, Vector3 inner, float radius)
    {
        var core = Vector3.Clamp(point, -inner, inner);
        var out_ = point - core;
        return out_.LengthSquared() < 1e-12f ? point : core + (Vector3.Normalize(out_) * radius);
    }
}
