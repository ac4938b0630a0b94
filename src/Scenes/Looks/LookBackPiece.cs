/*
 * Adds the geometry of a look's back piece to the runner's mesh, sized and placed by its
 * BeanFrame. Add picks one builder method by the look's Back value, and each writes into the same
 * MeshBuilder, whose colour, bone and placement are state that carries over from shape to shape.
 * Measures are mostly shares of the body's height: BeanFrame's own methods turn them into model
 * units, while its Outline answers in body heights, so raw sizes are multiplied by H. Across is
 * positive towards the runner's -x, and the back is -z.
 */
using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Looks;

/// <summary>
/// What a runner wears on its back, as the pictures draw it: a cape that flares out behind, a pack
/// with its straps over the front, a curling tail, feathered wings, a scarf round the middle.
/// </summary>
public static class LookBackPiece
{
    /// <summary>
    /// The cape's clasp and the pack's buckles have this colour whatever the look's own colours
    /// are.
    /// </summary>
    private static readonly Color Clasp = Color.FromBytes(0xFF, 0xD2, 0x3F);

    /// <summary>
    /// A look with BackPiece.None matches no case and adds nothing. The builder's colour may be
    /// changed on return, but the methods that set Placement put it back to the identity.
    /// </summary>
    public static void Add(MeshBuilder b, BeanFrame f)
    {
        switch (f.Look.Back)
        {
            case BackPiece.Cape:
                Cape(b, f);
                break;
            case BackPiece.Backpack:
                Pack(b, f);
                break;
            case BackPiece.Tail:
                Tail(b, f);
                break;
            case BackPiece.Wings:
                Wings(b, f);
                break;
            case BackPiece.Scarf:
                Scarf(b, f);
                break;
        }
    }

    /// <summary>A sheet round the back from the shoulders, flaring to the hem; seen from both sides.</summary>
    private static void Cape(MeshBuilder b, BeanFrame f)
    {
        const int Rows = 3;
        const int Columns = 7;
        // Angles run about the y axis with z as the sine, so 1.5π is the middle of the back. The
        // sheet covers 216° and reaches 18° past the sides onto the front at either edge.
        const float From = MathF.PI * 0.9f;
        const float To = MathF.PI * 2.1f;
        // At 0.9 of the body's half-width the upper edge lies inside the bean, so no gap shows at
        // the shoulders.
        float shoulder = f.HalfWidthAt(0.5f) * 0.9f;
        float hem = (f.Outline.BottomHalfWidth + 0.13f) * f.H;
        b.Color = LookModel.Darker(f.Look.Accent, 0.08f);
        // The sheet has no thickness, so it is built twice, with opposite normals and winding, to
        // be visible and lit from inside and outside.
        for (int facing = -1; facing <= 1; facing += 2)
        {
            int first = b.VertexCount;
            for (int row = 0; row <= Rows; row++)
            {
                float t = (float)row / Rows;
                float down = 0.5f + (t * 0.5f);
                // The square root puts most of the flare near the top: a third of the way down,
                // the radius has already made 58% of its growth.
                float radius = shoulder + ((hem - shoulder) * MathF.Sqrt(t));
                for (int column = 0; column <= Columns; column++)
                {
                    float angle = From + ((To - From) * column / Columns);
                    var p = new Vector3(MathF.Cos(angle) * radius, f.At(0f, down).Y, MathF.Sin(angle) * radius * BeanFrame.Depth);
                    // Dividing the sine by Depth gives the true normal of the flattened ellipse,
                    // and the 0.25 tips it upwards because the sheet widens towards the hem.
                    var n = Vector3.Normalize(new Vector3(MathF.Cos(angle), 0.25f, MathF.Sin(angle) / BeanFrame.Depth)) * facing;
                    // Weighting by height lets the cape bend with the body: the top row follows
                    // the head, the next the spine and the lower two the hips.
                    b.SmoothVertex(p, n, f.WeightAt(p));
                }
            }

            for (int row = 0; row < Rows; row++)
            {
                for (int column = 0; column < Columns; column++)
                {
                    // A row holds Columns + 1 = 8 vertices, so the vertex below is 8 further on.
                    // Counting from first keeps the second pass, and whatever the mesh held
                    // before, apart.
                    int a = first + (row * (Columns + 1)) + column;
                    int below = a + Columns + 1;
                    if (facing > 0)
                    {
                        b.SmoothTriangle(a, a + 1, below + 1);
                        b.SmoothTriangle(a, below + 1, below);
                    }
                    else
                    {
                        b.SmoothTriangle(a, below + 1, a + 1);
                        b.SmoothTriangle(a, below, below + 1);
                    }
                }
            }
        }

        b.Color = f.Look.Accent;
        for (int side = -1; side <= 1; side += 2)
        {
            float edge = f.Outline.HalfWidthAt(0.56f);
            LookDecals.Strip(b, f, new Vector2(side * edge * 0.95f, 0.55f), new Vector2(side * 0.03f, 0.61f), 0.07f, 2, 0.014f);
        }

        b.Color = Clasp;
        b.Ellipsoid(f.OnFront(0f, 0.6f, 0.01f), new Vector3(f.H * 0.04f, f.H * 0.04f, f.H * 0.025f), 6, 3, RunnerModel.SpineBone);
    }

    private static void Pack(MeshBuilder b, BeanFrame f)
    {
        // Wider than the body by 0.07 of its height on either side, so the pack can be seen from
        // the front.
        float half = MathF.Max(f.HalfWidthAt(0.55f) + (f.H * 0.07f), f.H * 0.3f);
        float back = BeanFrame.Depth * f.HalfWidthAt(0.61f);
        // The two boxes are given no bone of their own, so it has to be set on the builder before
        // they are added.
        b.Bone = RunnerModel.SpineBone;
        b.Color = f.Look.Accent;
        // The pack is 0.32 body heights deep, but its centre lies 0.02 inside the bean's back. It
        // therefore stands out by 0.14, and the rest is sunk into the body.
        b.RoundedBox(f.At(0f, 0.61f) + new Vector3(0f, 0f, -back + (f.H * 0.02f)), new Vector3(half * 2f, f.H * 0.5f, f.H * 0.32f), f.H * 0.09f, 1);
        b.Color = LookModel.Darker(f.Look.Accent, 0.15f);
        // The pocket reaches from 0.12 to 0.18 behind the back, so it overlaps the pack by 0.02
        // and stands out by 0.04.
        b.Box(f.At(0f, 0.7f) + new Vector3(0f, 0f, -back - (f.H * 0.15f)), new Vector3(half * 1.2f, f.H * 0.22f, f.H * 0.06f));
        for (int side = -1; side <= 1; side += 2)
        {
            float top = f.Outline.HalfWidthAt(0.5f) * 0.55f;
            float low = f.Outline.HalfWidthAt(0.8f) * 0.62f;
            // Set again for each side, because the buckle leaves the builder on the clasp colour.
            b.Color = f.Look.Accent;
            LookDecals.Strip(b, f, new Vector2(side * top, 0.47f), new Vector2(side * low, 0.84f), 0.065f, 3, 0.016f);
            b.Color = Clasp;
            // The buckle sits midway between the strap's ends, across as well as down: 0.66 is
            // about the middle of 0.47 and 0.84.
            LookDecals.Oval(b, f, side * (top + low) / 2f, 0.66f, 0.036f, 0.026f, 4, 1, 0.024f);
        }
    }

    private static void Tail(MeshBuilder b, BeanFrame f)
    {
        // Horned looks get a thin tail with a pointed tip, mouse ears without horns a thin bare
        // one, and the others a thick tail in the body colour with a ball at the end.
        bool thin = f.Look.Ears == Ears.Mouse || f.Look.Headwear == Headwear.Horns;
        // Ends 0.16 body heights outside the bean's side, so the tail shows from the front.
        float reach = f.Outline.HalfWidthAt(0.7f) + 0.16f;
        // The negative lift sinks the root slightly under the surface, which hides the open join.
        var root = f.OnBack(0.1f, 0.8f, -0.01f);
        var bend = f.At(reach + 0.05f, 0.85f, -0.3f);
        var end = f.At(reach, 0.38f, -0.22f);
        var color = thin ? f.Look.Accent : f.Look.Body;
        float radius = (thin ? 0.025f : 0.055f) * f.H;
        b.Color = color;
        var points = new Vector3[6];
        for (int i = 0; i < points.Length; i++)
        {
            float t = (float)i / (points.Length - 1);
            // A quadratic Bézier curve: it starts at root and finishes at end, while bend pulls it
            // outwards without lying on it.
            points[i] = ((1f - t) * (1f - t) * root) + (2f * t * (1f - t) * bend) + (t * t * end);
        }

        b.Tube(points, radius, 5, RunnerModel.HipsBone);
        b.Color = f.Look.Accent;
        if (f.Look.Headwear == Headwear.Horns)
        {
            b.Bone = RunnerModel.HipsBone;
            // The last stretch of the tube gives the direction, so the point carries on the tail's
            // line. The placement must be reset afterwards, or later shapes would be moved too.
            b.Placement = Placements.Along(end, end + (end - points[^2]));
            b.Cone(Vector3.Zero, f.H * 0.07f, 0f, f.H * 0.12f, 4);
            b.Placement = Matrix4x4.Identity;
        }
        else if (!thin)
        {
            b.Ellipsoid(end, new Vector3(f.H * 0.07f), 6, 4, RunnerModel.HipsBone);
        }
    }

    private static void Wings(MeshBuilder b, BeanFrame f)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var root = f.At(side * (f.Outline.HalfWidthAt(0.45f) - 0.06f), 0.48f, -0.12f);
            // Counts down from the lowest feather, which is the shortest and darkest at 0.18 body
            // heights, to the top one at 0.3.
            for (int feather = 2; feather >= 0; feather--)
            {
                float length = (0.3f - (feather * 0.06f)) * f.H;
                var at = root + new Vector3(0f, -feather * f.H * 0.07f, -feather * f.H * 0.015f);
                b.Color = LookModel.Darker(f.Look.Accent, feather * 0.06f);
                var turn = Matrix4x4.CreateRotationZ(-side * 28f * Euler.Deg2Rad) * Matrix4x4.CreateRotationY(-side * 0.3f);
                // System.Numerics applies these from left to right. The feather is first shifted
                // by half its length so that its inner end is the pivot, then its tip is turned up
                // by 28° and back by 0.3 radians, and last it is moved to its root. Another order
                // would swing it about the wrong point.
                b.Placement = Matrix4x4.CreateTranslation(new Vector3(-side * length * 0.5f, 0f, 0f)) * turn * Matrix4x4.CreateTranslation(at);
                b.Ellipsoid(Vector3.Zero, new Vector3(length * 0.5f, f.H * 0.065f, f.H * 0.03f), 6, 3, RunnerModel.SpineBone);
            }
        }

        b.Placement = Matrix4x4.Identity;
    }

    private static void Scarf(MeshBuilder b, BeanFrame f)
    {
        b.Color = f.Look.Accent;
        // Band's heights are measured from the bean's centre, hence f.Centre, and the swell of 6%
        // keeps the scarf clear of the body. Depth must match the bean's, or the ring would cut
        // into it.
        b.Lathe(f.Centre, f.Band(0.55f, 0.66f, 0.06f, 1), 12, f.WeightAt, BeanFrame.Depth);
        float half = f.Outline.HalfWidthAt(0.6f);
        b.Color = LookModel.Darker(f.Look.Accent, 0.1f);
        // The hanging end starts at 0.64, inside the ring's 0.55 to 0.66, so the two join without
        // a gap. It hangs off centre, towards the runner's -x.
        LookDecals.Strip(b, f, new Vector2((half * 0.25f) + 0.06f, 0.64f), new Vector2((half * 0.25f) + 0.1f, 0.9f), 0.12f, 3, 0.04f);
    }
}
