/*
 * Adds a look's hat or head ornament to the mesh being built, every piece of it on the head's
 * bone. Add sets the bone and the accent colour, then hands over to one method per kind, which
 * changes the colour as it goes. Cap, Beanie and Helmet wrap bands of the bean's own outline
 * through Shell, while the others stack simple solids on points given by the frame. Colour and
 * placement are state held by the builder, so the order of the calls matters, and a method that
 * sets a placement returns it to identity before it ends.
 */
using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Looks;

/// <summary>
/// Headwear as the pictures draw it, on the head's bone, in the look's accent colour unless the hat
/// has its own: caps, beanies and helmets are shells of the bean's own top.
/// </summary>
public static class LookHeadwear
{
    private static readonly Color HatBlack = Color.FromBytes(0x2A, 0x2B, 0x3D);
    private static readonly Color ChefWhite = Color.FromBytes(0xFA, 0xFB, 0xFF);
    private static readonly Color Ruby = Color.FromBytes(0xE8, 0x40, 0x4C);
    private static readonly Color Leaf = Color.FromBytes(0x3C, 0xB5, 0x5A);
    private static readonly Color FlowerHeart = Color.FromBytes(0xFF, 0x8A, 0x3D);

    public static void Add(MeshBuilder b, BeanFrame f)
    {
        // Cones, cylinders and spheres are given no bone of their own below, so they depend on
        // this setting; the ellipsoids name the head's bone themselves.
        b.Bone = RunnerModel.HeadBone;
        // Cap, Beanie, Crown and Bow draw their first piece without setting a colour, so they rely
        // on this one.
        b.Color = f.Look.Accent;
        switch (f.Look.Headwear)
        {
            case Headwear.Cap:
                Cap(b, f);
                break;
            case Headwear.Beanie:
                Beanie(b, f);
                break;
            case Headwear.Crown:
                Crown(b, f);
                break;
            case Headwear.TopHat:
                TopHat(b, f);
                break;
            case Headwear.Bow:
                Bow(b, f);
                break;
            case Headwear.Antenna:
                Antenna(b, f);
                break;
            case Headwear.Horns:
                Horns(b, f);
                break;
            case Headwear.Flower:
                Flower(b, f);
                break;
            case Headwear.Helmet:
                Helmet(b, f);
                break;
            case Headwear.Chef:
                Chef(b, f);
                break;
            case Headwear.Party:
                Party(b, f);
                break;
        }
    }

    /// <summary>
    /// Revolves the stretch of the bean's outline between two depths below its top, swollen
    /// outward. Each vertex follows the head's bone alone, unlike the body, which takes its weights
    /// from the frame, so the hat moves as one rigid piece.
    /// </summary>
    private static void Shell(MeshBuilder b, BeanFrame f, float fromDown, float toDown, float swell, int bands, int segments = 12) =>
        b.Lathe(f.Centre, f.Band(fromDown, toDown, swell, bands), segments, _ => BoneWeight.Single(RunnerModel.HeadBone), BeanFrame.Depth);

    private static void Cap(MeshBuilder b, BeanFrame f)
    {
        Shell(b, f, 0f, 0.17f, 0.05f, 3);
        b.Color = LookModel.Darker(f.Look.Accent, 0.18f);
        // The frame's HalfWidthAt is already in model units, whereas the widths on Outline are in
        // body heights and must be multiplied by H.
        float half = f.HalfWidthAt(0.17f) * 1.02f;
        float front = BeanFrame.Depth * f.HalfWidthAt(0.2f);
        // The peak's middle lies at three quarters of the bean's front depth, so its rear is
        // buried in the head and only the front part sticks out.
        b.Ellipsoid(new Vector3(0f, f.At(0f, 0.2f).Y, front * 0.75f), new Vector3(half * 0.85f, f.H * 0.025f, f.H * 0.3f), 8, 2, RunnerModel.HeadBone);
        b.Sphere(f.At(0f, -0.02f), f.H * 0.035f, 5, 3);
    }

    private static void Beanie(MeshBuilder b, BeanFrame f)
    {
        Shell(b, f, 0f, 0.24f, 0.06f, 4);
        b.Color = LookModel.Lighter(f.Look.Accent, 0.3f);
        // The fold starts above the hat's lower edge (0.15 against 0.24) and ends below it at
        // 0.26. Its larger swell, 0.09 against 0.06, keeps it outside the hat where they overlap.
        Shell(b, f, 0.15f, 0.26f, 0.09f, 1);
        b.Color = Color.White;
        b.Ellipsoid(f.At(0f, -0.05f), new Vector3(f.H * 0.075f), 6, 4, RunnerModel.HeadBone);
    }

    private static void Crown(MeshBuilder b, BeanFrame f)
    {
        // Seven tenths of the top's half-width, but at most 0.22 body heights, a limit reached
        // once the top's half-width passes about 0.31.
        float half = MathF.Min(f.Outline.TopHalfWidth * 0.7f, 0.22f) * f.H;
        var foot = f.At(0f, 0.1f);
        float rise = 0.14f * f.H;
        b.Lathe(foot, [new(half, 0f), new(half * 1.1f, rise)], 10);
        for (int i = 0; i < 5; i++)
        {
            // Starting at a quarter turn puts the first point at the front centre, above the ruby;
            // the others follow every 72 degrees.
            float angle = (MathF.PI / 2f) + (i * MathF.Tau / 5f);
            var at = foot + new Vector3(MathF.Cos(angle) * half, rise, MathF.Sin(angle) * half * BeanFrame.Depth);
            // Set again on each pass, because the ball on the previous point left a lighter shade
            // behind.
            b.Color = f.Look.Accent;
            b.Cone(at, f.H * 0.06f, 0f, f.H * 0.11f, 4);
            b.Color = LookModel.Lighter(f.Look.Accent, 0.3f);
            b.Sphere(at + new Vector3(0f, f.H * 0.11f, 0f), f.H * 0.028f, 4, 2);
        }

        b.Color = Ruby;
        b.Sphere(foot + new Vector3(0f, rise * 0.45f, half * 1.02f), f.H * 0.04f, 4, 2);
    }

    private static void TopHat(MeshBuilder b, BeanFrame f)
    {
        // The brim overhangs the head by 0.07 body heights but stops at 0.34, which makes the
        // crown's radius at most about 0.21.
        float brim = MathF.Min(f.HalfWidthAt(0.12f) + (f.H * 0.07f), f.H * 0.34f);
        float crown = brim * 0.62f;
        var foot = f.At(0f, 0.08f);
        b.Color = HatBlack;
        b.Cylinder(foot, brim, f.H * 0.04f, 12);
        b.Lathe(foot, [new(crown, 0f), new(crown * 1.06f, f.H * 0.38f)], 10);
        b.Color = f.Look.Accent;
        // The ribbon runs from 0.05 to 0.12 body heights above the foot, just clear of the 0.04
        // thick brim. The crown flares to only about 1.02 of its foot radius by there, so a ribbon
        // at 1.03 stays outside it.
        b.Cylinder(foot + new Vector3(0f, f.H * 0.05f, 0f), crown * 1.03f, f.H * 0.07f, 10);
    }

    private static void Bow(MeshBuilder b, BeanFrame f)
    {
        var knot = f.At(f.Outline.TopHalfWidth * 0.45f, 0.04f, 0.06f);
        for (int side = -1; side <= 1; side += 2)
        {
            // The turn comes before the move, so each loop tilts about its own middle, and the
            // sign of side raises both outer ends.
            b.Placement = Matrix4x4.CreateRotationZ(side * 0.35f) * Matrix4x4.CreateTranslation(knot + new Vector3(side * f.H * 0.1f, f.H * 0.015f, 0f));
            b.Ellipsoid(Vector3.Zero, new Vector3(f.H * 0.1f, f.H * 0.07f, f.H * 0.045f), 6, 3, RunnerModel.HeadBone);
        }

        // The knot is placed in model space, so the last loop's placement must be cleared first.
        b.Placement = Matrix4x4.Identity;
        b.Color = LookModel.Lighter(f.Look.Accent, 0.15f);
        b.Ellipsoid(knot + new Vector3(0f, 0f, f.H * 0.02f), new Vector3(f.H * 0.045f), 5, 3, RunnerModel.HeadBone);
    }

    private static void Antenna(MeshBuilder b, BeanFrame f)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var root = f.At(side * 0.07f, 0.04f);
            var tip = f.At(side * 0.16f, -0.2f);
            b.Color = LookModel.Darker(f.Look.Body, 0.1f);
            Rod(b, root, tip, f.H * 0.014f);
            b.Color = f.Look.Accent;
            b.Ellipsoid(tip, new Vector3(f.H * 0.055f), 6, 4, RunnerModel.HeadBone);
        }
    }

    private static void Horns(MeshBuilder b, BeanFrame f)
    {
        b.Color = LookModel.Lighter(f.Look.Accent, 0.12f);
        for (int side = -1; side <= 1; side += 2)
        {
            var root = f.At(side * 0.12f, 0.1f);
            var tip = f.At(side * 0.21f, -0.12f);
            // The cone is drawn from the local origin along Y, and this placement lays that axis
            // from root to tip.
            b.Placement = Placements.Along(root, tip);
            b.Cone(Vector3.Zero, f.H * 0.06f, 0f, Vector3.Distance(root, tip), 6);
        }

        b.Placement = Matrix4x4.Identity;
    }

    private static void Flower(MeshBuilder b, BeanFrame f)
    {
        var centre = f.At(f.Outline.TopHalfWidth * 0.3f, -0.03f, 0.08f);
        b.Color = Leaf;
        // Only the leaf is turned; the petals and the heart are given in model space, hence the
        // reset after it.
        b.Placement = Matrix4x4.CreateRotationZ(-0.45f) * Matrix4x4.CreateTranslation(centre + new Vector3(f.H * 0.09f, -f.H * 0.05f, 0f));
        b.Ellipsoid(Vector3.Zero, new Vector3(f.H * 0.07f, f.H * 0.03f, f.H * 0.03f), 5, 2, RunnerModel.HeadBone);
        b.Placement = Matrix4x4.Identity;
        b.Color = f.Look.Accent;
        for (int i = 0; i < 5; i++)
        {
            float angle = (MathF.PI / 2f) + (i * MathF.Tau / 5f);
            // Neighbouring petals sit about 0.076 body heights apart and are 0.11 wide, so they
            // overlap into a closed ring.
            b.Ellipsoid(centre + new Vector3(MathF.Cos(angle) * f.H * 0.065f, MathF.Sin(angle) * f.H * 0.065f, 0f), new Vector3(f.H * 0.055f, f.H * 0.055f, f.H * 0.03f), 5, 2, RunnerModel.HeadBone);
        }

        b.Color = FlowerHeart;
        // The heart reaches 0.05 forward against the petals' 0.03, so it stands out in front and
        // covers the middle where they meet.
        b.Ellipsoid(centre + new Vector3(0f, 0f, f.H * 0.025f), new Vector3(f.H * 0.045f, f.H * 0.045f, f.H * 0.025f), 5, 2, RunnerModel.HeadBone);
    }

    private static void Helmet(MeshBuilder b, BeanFrame f)
    {
        Shell(b, f, 0f, 0.23f, 0.07f, 4);
        b.Color = f.Look.Body;
        var top = f.At(0f, -0.07f * 0.5f);
        // A crest that is narrow across but long from front to back, its length following the
        // bean's depth at 0.1 below the top.
        b.Ellipsoid(top + new Vector3(0f, -f.H * 0.05f, 0f), new Vector3(f.H * 0.05f, f.H * 0.05f, f.HalfWidthAt(0.1f) * BeanFrame.Depth * 1.02f), 4, 3, RunnerModel.HeadBone);
        b.Color = LookModel.Lighter(f.Look.Accent, 0.2f);
        // A rim of wider swell that overlaps the helmet's lower edge, as the beanie's fold does.
        Shell(b, f, 0.19f, 0.25f, 0.1f, 1);
    }

    private static void Chef(MeshBuilder b, BeanFrame f)
    {
        float half = MathF.Min(f.Outline.TopHalfWidth * 0.72f, 0.26f) * f.H;
        var foot = f.At(0f, 0.1f);
        float bandTop = f.Top + (f.H * 0.05f);
        b.Color = Color.FromBytes(0xF1, 0xF3, 0xF8);
        // The cylinder grows up from its foot, so its height is the distance from there to the
        // band's top, which lies above the bean.
        b.Cylinder(foot, half, bandTop - foot.Y, 10);
        b.Color = ChefWhite;
        // Each puff is its offset across as a share of the band's radius, then its height above
        // the band and its radius in body heights. The side puffs dip 0.01 below the band's top
        // (0.12 - 0.13), which leaves no gap there.
        foreach (var (x, y, r) in new[] { (-0.62f, 0.12f, 0.13f), (0.62f, 0.12f, 0.13f), (0f, 0.2f, 0.16f) })
        {
            b.Ellipsoid(new Vector3(-x * half, bandTop + (y * f.H), 0f), new Vector3(r * f.H), 7, 4, RunnerModel.HeadBone);
        }
    }

    private static void Party(MeshBuilder b, BeanFrame f)
    {
        float half = MathF.Min(f.Outline.TopHalfWidth * 0.5f, 0.17f) * f.H;
        var foot = f.At(0f, 0.07f);
        var tip = f.At(0.06f, -0.32f);
        b.Placement = Placements.Along(foot, tip);
        float height = Vector3.Distance(foot, tip);
        // Three cones share one tilted axis, each starting at the height and radius where the last
        // ended; their shares of the height, 0.38, 0.14 and 0.48, add up to the whole.
        b.Cone(Vector3.Zero, half, half * 0.62f, height * 0.38f, 8);
        b.Color = Color.White;
        b.Cone(new Vector3(0f, height * 0.38f, 0f), half * 0.62f, half * 0.45f, height * 0.14f, 8);
        b.Color = f.Look.Accent;
        b.Cone(new Vector3(0f, height * 0.52f, 0f), half * 0.45f, 0f, height * 0.48f, 8);
        // The pompom's position is in model space, so the tilt has to be cleared before it is
        // added.
        b.Placement = Matrix4x4.Identity;
        b.Color = f.Look.Belly;
        b.Ellipsoid(tip, new Vector3(f.H * 0.045f), 5, 3, RunnerModel.HeadBone);
    }

    /// <summary>A thin rod between two points.</summary>
    private static void Rod(MeshBuilder b, Vector3 from, Vector3 to, float radius)
    {
        // Replaces any placement already set and leaves identity behind, so callers must give both
        // ends in model space.
        b.Placement = Placements.Along(from, to);
        b.Cylinder(Vector3.Zero, radius, Vector3.Distance(from, to), 5);
        b.Placement = Matrix4x4.Identity;
    }
}
