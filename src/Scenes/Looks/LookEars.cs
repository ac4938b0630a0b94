/*
 * Adds the pair of ears a look calls for to the mesh being built. Add picks the head's bone and
 * runs the chosen shape once per side, with side (-1 or 1) mirroring it. The shapes share the
 * builder's colour and placement, so a shape that sets a placement puts it back to identity, and
 * whatever is added next starts in model space.
 */
using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Looks;

/// <summary>Ears as the pictures draw them, on the head's bone, their roots sunk into the bean.</summary>
public static class LookEars
{
    private static readonly Color Pink = Color.FromBytes(0xFF, 0xB3, 0xC7);

    public static void Add(MeshBuilder b, BeanFrame f)
    {
        b.Bone = RunnerModel.HeadBone;
        for (int side = -1; side <= 1; side += 2)
        {
            switch (f.Look.Ears)
            {
                case Ears.Cat:
                    Cat(b, f, side);
                    break;
                case Ears.Bunny:
                    Bunny(b, f, side);
                    break;
                case Ears.Bear:
                    Round(b, f, side, f.Look.Belly, 0.6f);
                    break;
                case Ears.Mouse:
                    Round(b, f, side, f.Look.Accent, 0.3f);
                    break;
            }
        }
    }

    private static void Cat(MeshBuilder b, BeanFrame f, int side)
    {
        var (across, down, halfBase, height) = LookLayout.CatEar(f.Outline);
        var root = f.At(side * across, down);
        // The base is 0.16 below the bean's top and the ear 0.24 high, so the tip ends 0.08 above
        // the top, leaning 0.07 further out than the root.
        var tip = f.At((side * across) + (side * 0.07f), down - height);
        b.Color = f.Look.Body;
        b.Placement = Placements.Along(root, tip);
        b.Cone(Vector3.Zero, halfBase * f.H * 0.85f, 0f, Vector3.Distance(root, tip), 4);
        b.Color = Pink;
        b.Placement = Placements.Along(root + new Vector3(0f, 0f, f.H * 0.07f), tip + new Vector3(0f, -0.06f * f.H, f.H * 0.02f));
        b.Cone(new Vector3(0f, f.H * 0.07f, 0f), halfBase * f.H * 0.45f, 0f, Vector3.Distance(root, tip) * 0.6f, 3);
        b.Placement = Matrix4x4.Identity;
    }

    private static void Bunny(MeshBuilder b, BeanFrame f, int side)
    {
        var (across, down, halfWidth, halfLength, lean) = LookLayout.BunnyEar;
        var centre = f.At(side * across, down);
        var turn = Matrix4x4.CreateRotationZ(side * lean * Euler.Deg2Rad);
        var pivot = new Vector3(0f, -halfLength * 0.9f * f.H, 0f);
        // Matrices apply left to right: the pivot moves to the origin, the ear turns there, then
        // goes to its place. The pivot, 0.198 body heights below the ear's middle, therefore stays
        // put, and the lean swings the tip rather than the root.
        b.Placement = Matrix4x4.CreateTranslation(-pivot) * turn * Matrix4x4.CreateTranslation(centre + pivot);
        b.Color = f.Look.Body;
        b.Ellipsoid(Vector3.Zero, new Vector3(halfWidth, halfLength, halfWidth * 0.7f) * f.H, 7, 5, RunnerModel.HeadBone);
        b.Color = f.Look.Accent;
        b.Ellipsoid(new Vector3(0f, 0f, halfWidth * 0.5f * f.H), new Vector3(halfWidth * 0.5f, halfLength * 0.73f, halfWidth * 0.25f) * f.H, 5, 3, RunnerModel.HeadBone);
        b.Placement = Matrix4x4.Identity;
    }

    private static void Round(MeshBuilder b, BeanFrame f, int side, Color inside, float thickness)
    {
        var (across, down, radius) = LookLayout.RoundEar(f.Look.Ears, f.Outline);
        var centre = f.At(side * across, down, -0.02f);
        float r = radius * f.H;
        b.Color = f.Look.Body;
        b.Ellipsoid(centre, new Vector3(r, r, r * thickness), 8, 4, RunnerModel.HeadBone);
        b.Color = inside;
        // The inner disc reaches 0.75 + 0.4 = 1.15 of the ear's half-depth, so it shows in front
        // of the outer one.
        b.Ellipsoid(centre + new Vector3(side * r * -0.05f, -r * 0.08f, r * thickness * 0.75f), new Vector3(r * 0.6f, r * 0.6f, r * thickness * 0.4f), 6, 2, RunnerModel.HeadBone);
    }
}
