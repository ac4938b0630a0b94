/*
 * Adds the meadow's larger props to a MeshBuilder that the caller owns, so one mesh can hold many
 * of them. Each method sets the builder's colour before its shapes and leaves its last one set, so
 * callers can't count on their own colour afterwards. Pieces that are turned or stretched set
 * Placement, work in local coordinates and put it back to identity. The others add their position
 * to each point themselves, and so need Placement to be identity when they start.
 */
using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>The meadow's own pieces: picket fences, a flower arch, a barn, a windmill and flag poles.</summary>
public static class MeadowProps
{
    /// <summary>A white picket fence from <paramref name="from"/> to <paramref name="to"/> on the ground: posts, two rails and pointed pickets.</summary>
    public static void PicketFence(MeshBuilder b, Vector3 from, Vector3 to, Color paint)
    {
        var along = to - from;
        float length = along.Length();
        // Turning about y by this angle takes local +x to the fence's direction; a run towards +z
        // gives −π/2. Only the heading is turned, so both ends must be at the same height.
        float turn = MathF.Atan2(-along.Z, along.X);
        var placement = Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(from);
        b.Placement = placement;

        // Spans are about 4 long, then stretched to fit exactly: a side 42 long gives 10.5, which
        // rounds to the even 10, so each span is 4.2. The minimum of 1 keeps a short run from
        // dividing by zero.
        int spans = Math.Max(1, (int)MathF.Round(length / 4f));
        float span = length / spans;
        b.Color = paint;
        for (int s = 0; s <= spans; s++)
        {
            b.Box(new Vector3(s * span, 0.7f, 0f), new Vector3(0.26f, 1.4f, 0.26f));
            b.Lathe(new Vector3(s * span, 1.4f, 0f), [new(0.2f, 0f), new(0f, 0.22f)], 4, capBottom: false);
            // There is one more post than there are spans, so the last post ends the loop before
            // rails and pickets are added past the end.
            if (s == spans)
            {
                break;
            }

            float middle = (s + 0.5f) * span;
            // Rails are one post width shorter than the span, so they end at the post faces. They
            // lie at local −z, so swapping the fence's ends moves them to its other side.
            b.Box(new Vector3(middle, 0.38f, -0.1f), new Vector3(span - 0.26f, 0.12f, 0.06f));
            b.Box(new Vector3(middle, 0.86f, -0.1f), new Vector3(span - 0.26f, 0.12f, 0.06f));
            int pickets = Math.Max(1, (int)MathF.Round(span / 1.3f));
            for (int p = 0; p < pickets; p++)
            {
                // Pickets stand in the middle of equal shares of the span, which keeps them off
                // the posts: a span of 4.2 has three, at 0.7, 2.1 and 3.5.
                float x = (s * span) + ((p + 0.5f) * span / pickets);
                b.Box(new Vector3(x, 0.5f, 0f), new Vector3(0.16f, 1f, 0.05f), top: false);
                b.Lathe(new Vector3(x, 1f, 0f), [new(0.11f, 0f), new(0f, 0.18f)], 4, capBottom: false);
            }
        }

        b.Placement = Matrix4x4.Identity;
    }

    /// <summary>A gate of two posts and an arch of leafy balls with blossoms, <paramref name="halfWidth"/> to each side.</summary>
    public static void FlowerArch(MeshBuilder b, Vector3 at, float halfWidth, float postHeight, Color wood, Color leaves, IReadOnlyList<Color> flowers)
    {
        b.Color = wood;
        b.Box(at + new Vector3(-halfWidth, postHeight * 0.5f, 0f), new Vector3(0.5f, postHeight, 0.5f));
        b.Box(at + new Vector3(halfWidth, postHeight * 0.5f, 0f), new Vector3(0.5f, postHeight, 0.5f));
        const int Balls = 9;
        for (int i = 0; i < Balls; i++)
        {
            // Dividing by Balls - 1 puts the first and last ball right on the post tops, at angles
            // 0 and π. The fifth is the crown, 0.6 of halfWidth above the posts. The flower list
            // must not be empty, as its count is the divisor below.
            float angle = MathF.PI * i / (Balls - 1);
            var centre = at + new Vector3(MathF.Cos(angle) * halfWidth, postHeight + (MathF.Sin(angle) * halfWidth * 0.6f), 0f);
            b.Color = leaves;
            b.Sphere(centre, 0.75f, 6, 3);
            SceneryProps.Bloom(b, centre + new Vector3(0.3f, 0.25f, 0.6f), 0.28f, flowers[i % flowers.Count]);
        }
    }

    /// <summary>A red barn facing +z, with a pitched roof and a white-framed door.</summary>
    public static void Barn(MeshBuilder b, Vector3 at, Color walls, Color roof, Color trim)
    {
        var size = new Vector3(7f, 4.5f, 6f);
        b.Color = walls;
        b.Box(at + new Vector3(0f, size.Y * 0.5f, 0f), size, top: false);
        float x = size.X * 0.5f;
        float z = size.Z * 0.5f;
        float eave = size.Y;
        float ridge = size.Y + 2.6f;
        SceneryProps.OutwardTriangle(b, Vector3.UnitZ, at + new Vector3(-x, eave, z), at + new Vector3(0f, ridge, z), at + new Vector3(x, eave, z));
        SceneryProps.OutwardTriangle(b, -Vector3.UnitZ, at + new Vector3(x, eave, -z), at + new Vector3(0f, ridge, -z), at + new Vector3(-x, eave, -z));
        b.Color = roof;
        const float Overhang = 0.4f;
        // The roof reaches 0.4 past the walls, so its lower edge drops to 4.3. At the wall line,
        // 3.5 out, it is still about 4.59 high and so clears the 4.5 eave.
        float low = eave - 0.2f;
        SceneryProps.OutwardQuad(b, new Vector3(-1f, 1f, 0f), at + new Vector3(-x - Overhang, low, -z - Overhang), at + new Vector3(0f, ridge, -z - Overhang), at + new Vector3(0f, ridge, z + Overhang), at + new Vector3(-x - Overhang, low, z + Overhang));
        SceneryProps.OutwardQuad(b, new Vector3(1f, 1f, 0f), at + new Vector3(x + Overhang, low, -z - Overhang), at + new Vector3(0f, ridge, -z - Overhang), at + new Vector3(0f, ridge, z + Overhang), at + new Vector3(x + Overhang, low, z + Overhang));
        b.Color = trim;
        // The door is two flat patches, 0.02 and 0.04 before the wall so that the three surfaces
        // don't flicker through each other. The smaller one leaves a trim border 0.25 wide.
        b.FrontPatch(at + new Vector3(0f, 1.5f, z + 0.02f), 2.6f, 3f);
        b.Color = walls;
        b.FrontPatch(at + new Vector3(0f, 1.5f, z + 0.04f), 2.1f, 2.5f);
    }

    /// <summary>A windmill tower with its four sails turned towards +z.</summary>
    public static void Windmill(MeshBuilder b, Vector3 at, Color tower, Color roof, Color sails, float sailTurn)
    {
        b.Color = tower;
        b.Cone(at, 2.4f, 1.4f, 9f, 8);
        b.Color = roof;
        b.Cone(at + new Vector3(0f, 9f, 0f), 1.8f, 0f, 2.2f, 8);
        var hub = at + new Vector3(0f, 8.2f, 1.7f);
        b.Box(hub, new Vector3(0.6f, 0.6f, 0.6f));
        b.Color = sails;
        for (int i = 0; i < 4; i++)
        {
            // The offset comes before the rotation, so each sail swings round the hub, a quarter
            // turn from the last. A sail covers 0.4 to 5.8 from the hub's centre, which leaves
            // about 2.4 under the lowest tip.
            b.Placement = Matrix4x4.CreateTranslation(0f, 3.1f, 0.35f) * Matrix4x4.CreateRotationZ(sailTurn + (i * MathF.PI * 0.5f)) * Matrix4x4.CreateTranslation(hub);
            b.Box(Vector3.Zero, new Vector3(1.1f, 5.4f, 0.1f));
        }

        b.Placement = Matrix4x4.Identity;
    }

    /// <summary>A pole with a pennant flying towards −x.</summary>
    public static void FlagPole(MeshBuilder b, Vector3 at, float height, Color pole, Color flag)
    {
        b.Color = pole;
        b.Cylinder(at, 0.1f, height, 5);
        b.Sphere(at + new Vector3(0f, height + 0.12f, 0f), 0.18f, 5, 3);
        b.Color = flag;
        var top = at + new Vector3(0f, height - 0.1f, 0f);
        var low = at + new Vector3(0f, height - 1.1f, 0f);
        var tip = at + new Vector3(-1.6f, height - 0.6f, 0f);
        // The same triangle is added in both windings, so the thin pennant has a front on either
        // side.
        b.Triangle(top, tip, low);
        b.Triangle(low, tip, top);
    }

    /// <summary>A round pond lying a hair over the grass, ringed with stones, stretched along x.</summary>
    public static void Pond(MeshBuilder b, Vector3 at, float radius, float stretch, Color water, Color stones)
    {
        // Scaling before moving stretches the pond about its own centre instead of shifting it
        // away from the world origin.
        b.Placement = Matrix4x4.CreateScale(stretch, 1f, 1f) * Matrix4x4.CreateTranslation(at);
        b.Color = stones;
        b.Cylinder(Vector3.Zero, radius + 0.45f, 0.06f, 12);
        b.Color = water;
        // The water stands 0.04 higher than the stone disc and covers its middle, so only the
        // outer ring of stones shows.
        b.Cylinder(Vector3.Zero, radius, 0.1f, 12);
        b.Placement = Matrix4x4.Identity;
    }

    /// <summary>A round bale of hay lying with its axis along x.</summary>
    public static void HayBale(MeshBuilder b, Vector3 at, float radius, Color hay)
    {
        b.Color = hay;
        // The cylinder grows upwards from its base, so it is first centred on the origin, then
        // tipped onto its side, then raised by its radius to rest on the ground.
        b.Placement = Matrix4x4.CreateTranslation(0f, -radius * 0.6f, 0f) * Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(at + new Vector3(0f, radius, 0f));
        b.Cylinder(Vector3.Zero, radius, radius * 1.2f, 8);
        b.Placement = Matrix4x4.Identity;
    }
}
