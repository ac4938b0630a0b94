using System.Numerics;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Looks;

/// <summary>
/// Parts painted onto the bean, as the pictures paint them: flat pieces that follow the body's
/// curve just off its surface, moved by the same bones as the body beneath them.
/// </summary>
public static class LookDecals
{
    /// <summary>An oval at (across, down) on the front, its radii in body heights, in rings round its middle.</summary>
    public static void Oval(MeshBuilder b, BeanFrame f, float across, float down, float radiusAcross, float radiusDown, int segments, int rings, float lift)
    {
        int centre = Vertex(b, f, across, down, lift);
        int previous = -1;
        for (int ring = 1; ring <= rings; ring++)
        {
            float share = (float)ring / rings;
            int first = b.VertexCount;
            for (int s = 0; s < segments; s++)
            {
                float angle = MathF.Tau * s / segments;
                Vertex(b, f, across + (MathF.Cos(angle) * radiusAcross * share), down + (MathF.Sin(angle) * radiusDown * share), lift);
            }

            for (int s = 0; s < segments; s++)
            {
                int next = (s + 1) % segments;
                if (previous < 0)
                {
                    Face(b, f, centre, first + s, first + next);
                }
                else
                {
                    Face(b, f, previous + s, first + s, first + next);
                    Face(b, f, previous + s, first + next, previous + next);
                }
            }

            previous = first;
        }
    }

    /// <summary>A band of the given width (in body heights) laid over the front from one point to another.</summary>
    public static void Strip(MeshBuilder b, BeanFrame f, Vector2 from, Vector2 to, float width, int steps, float lift)
    {
        var along = to - from;
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (width * 0.5f);
        int first = b.VertexCount;
        for (int i = 0; i <= steps; i++)
        {
            var p = from + (along * i / steps);
            Vertex(b, f, p.X - across.X, p.Y - across.Y, lift);
            Vertex(b, f, p.X + across.X, p.Y + across.Y, lift);
        }

        for (int i = 0; i < steps; i++)
        {
            int a = first + (i * 2);
            Face(b, f, a, a + 1, a + 3);
            Face(b, f, a, a + 3, a + 2);
        }
    }

    private static int Vertex(MeshBuilder b, BeanFrame f, float across, float down, float lift)
    {
        var p = f.OnFront(across, down, lift);
        return b.SmoothVertex(p, f.NormalAt(across, down, 1f), f.WeightAt(p));
    }

    /// <summary>One face, wound so that it faces away from the body whichever way its corners came.</summary>
    private static void Face(MeshBuilder b, BeanFrame f, int a, int c, int d)
    {
        var (pa, pc, pd) = (b.PositionOf(a), b.PositionOf(c), b.PositionOf(d));
        var outward = pa - f.Centre;
        if (Vector3.Dot(Vector3.Cross(pc - pa, pd - pa), outward) >= 0f)
        {
            b.SmoothTriangle(a, c, d);
        }
        else
        {
            b.SmoothTriangle(a, d, c);
        }
    }
}
