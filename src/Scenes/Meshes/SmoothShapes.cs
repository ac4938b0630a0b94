using System.Numerics;
using QuizMob.Engine.Rendering;

namespace QuizMob.Scenes.Meshes;

/// <summary>
/// Smooth-shaded solids for the characters: turned profiles whose rings share their vertices and
/// normals, so a few rings read as a round body, each vertex moved by the bones its place asks for.
/// </summary>
public static class SmoothShapes
{
    /// <summary>
    /// Turns a profile of (radius, height) points, bottom to top, about the vertical axis through
    /// <paramref name="center"/>, squeezed front to back by <paramref name="depth"/>. A point of radius
    /// 0 is a pole. <paramref name="inflate"/> pushes every vertex out along its normal and
    /// <paramref name="inward"/> turns the faces to the inside: both together make the shell behind a
    /// body that shows only round its outline.
    /// </summary>
    public static void Lathe(
        this MeshBuilder b,
        Vector3 center,
        ReadOnlySpan<Vector2> profile,
        int segments,
        Func<Vector3, BoneWeight> weight,
        float depth = 1f,
        float inflate = 0f,
        bool inward = false)
    {
        segments = b.Steps(segments, 3);
        var rings = new int[profile.Length];
        for (int i = 0; i < profile.Length; i++)
        {
            var before = profile[Math.Max(0, i - 1)];
            var after = profile[Math.Min(profile.Length - 1, i + 1)];
            var tangent = after - before;
            var normal = Vector2.Normalize(new Vector2(tangent.Y, -tangent.X));
            bool pole = profile[i].X <= 0f;
            int count = pole ? 1 : segments;
            rings[i] = b.VertexCount;
            for (int s = 0; s < count; s++)
            {
                float angle = MathF.Tau * s / segments;
                var n = pole
                    ? new Vector3(0f, i == 0 ? -1f : 1f, 0f)
                    : Vector3.Normalize(new Vector3(MathF.Cos(angle) * normal.X, normal.Y, MathF.Sin(angle) * normal.X / depth));
                var p = center + new Vector3(MathF.Cos(angle) * profile[i].X, profile[i].Y, MathF.Sin(angle) * profile[i].X * depth) + (n * inflate);
                b.SmoothVertex(p, n, weight(p));
            }
        }

        for (int i = 0; i + 1 < profile.Length; i++)
        {
            bool lowPole = profile[i].X <= 0f;
            bool highPole = profile[i + 1].X <= 0f;
            for (int s = 0; s < segments; s++)
            {
                int next = (s + 1) % segments;
                int lower0 = rings[i] + (lowPole ? 0 : s);
                int lower1 = rings[i] + (lowPole ? 0 : next);
                int upper0 = rings[i + 1] + (highPole ? 0 : s);
                int upper1 = rings[i + 1] + (highPole ? 0 : next);
                if (!highPole)
                {
                    Face(b, lower0, upper0, upper1, inward);
                }

                if (!lowPole)
                {
                    Face(b, lower0, upper1, lower1, inward);
                }
            }
        }
    }

    /// <summary>An egg of three radii round <paramref name="center"/>, every vertex on one bone.</summary>
    public static void Ellipsoid(this MeshBuilder b, Vector3 center, Vector3 radii, int segments, int rings, int bone) =>
        b.Ellipsoid(center, radii, segments, rings, _ => BoneWeight.Single(bone));

    /// <summary>An egg of three radii round <paramref name="center"/>, each vertex moved as <paramref name="weight"/> says.</summary>
    public static void Ellipsoid(this MeshBuilder b, Vector3 center, Vector3 radii, int segments, int rings, Func<Vector3, BoneWeight> weight)
    {
        rings = b.Steps(rings, 2);
        var profile = new Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float angle = MathF.PI * i / rings;
            profile[i] = new Vector2(MathF.Sin(angle) * radii.X, -MathF.Cos(angle) * radii.Y);
        }

        b.Lathe(center, profile, segments, weight, radii.Z / radii.X);
    }

    /// <summary>A round tube through <paramref name="points"/>, closed with a point at its far end, on one bone.</summary>
    public static void Tube(this MeshBuilder b, ReadOnlySpan<Vector3> points, float radius, int sides, int bone)
    {
        sides = b.Steps(sides, 3);
        var weight = BoneWeight.Single(bone);
        int first = b.VertexCount;
        for (int i = 0; i < points.Length; i++)
        {
            var tangent = Vector3.Normalize(points[Math.Min(points.Length - 1, i + 1)] - points[Math.Max(0, i - 1)]);
            var side = Vector3.Cross(tangent, MathF.Abs(tangent.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY);
            var normal = Vector3.Normalize(side);
            var binormal = Vector3.Cross(tangent, normal);
            for (int s = 0; s < sides; s++)
            {
                float angle = MathF.Tau * s / sides;
                var n = (normal * MathF.Cos(angle)) + (binormal * MathF.Sin(angle));
                b.SmoothVertex(points[i] + (n * radius), n, weight);
            }
        }

        var end = Vector3.Normalize(points[^1] - points[^2]);
        int tip = b.SmoothVertex(points[^1] + (end * radius), end, weight);
        for (int i = 0; i + 1 < points.Length; i++)
        {
            for (int s = 0; s < sides; s++)
            {
                int a = first + (i * sides) + s;
                int a1 = first + (i * sides) + ((s + 1) % sides);
                OutwardFace(b, points[i], a, a + sides, a1 + sides);
                OutwardFace(b, points[i], a, a1 + sides, a1);
            }
        }

        int last = first + ((points.Length - 1) * sides);
        for (int s = 0; s < sides; s++)
        {
            OutwardFace(b, points[^1], last + s, tip, last + ((s + 1) % sides));
        }
    }

    /// <summary>One face, wound to look away from <paramref name="inside"/>.</summary>
    private static void OutwardFace(MeshBuilder b, Vector3 inside, int a, int c, int d)
    {
        var pa = b.PositionOf(a);
        var normal = Vector3.Cross(b.PositionOf(c) - pa, b.PositionOf(d) - pa);
        Face(b, a, c, d, Vector3.Dot(normal, pa - inside) < 0f);
    }

    private static void Face(MeshBuilder b, int a, int c, int d, bool inward)
    {
        if (inward)
        {
            b.SmoothTriangle(a, d, c);
        }
        else
        {
            b.SmoothTriangle(a, c, d);
        }
    }
}
