using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Looks;

/// <summary>
/// The skinned model of a character look, built for the runner's skeleton after its picture: one
/// smooth bean in the look's shape with a dark shell round its outline, the belly patch, big eyes,
/// blush and an open smile painted on, stubby arms and small feet, then its headwear, ears and
/// back piece, at the <see cref="LookDetail"/> asked for. The parts sit where
/// <see cref="LookLayout"/> puts them in the pictures.
/// </summary>
public static class LookModel
{
    /// <summary>How far the outline shell stands off the body, in model units.</summary>
    private const float ShellOffset = 0.035f;

    private static readonly Color Pupil = Color.FromBytes(0x24, 0x29, 0x48);
    private static readonly Color EyeRim = Color.FromBytes(0x1E, 0x22, 0x38);
    private static readonly Color MouthInside = Color.FromBytes(0x6E, 0x1E, 0x36);
    private static readonly Color Tongue = Color.FromBytes(0xFF, 0x7F, 0x9A);
    private static readonly Color Blush = Color.FromBytes(0xFF, 0x6F, 0x91);

    /// <summary>The mesh of a look; its colours go into the palette, whose texture the material shows.</summary>
    public static Mesh Build(CharacterLook look, Palette palette, LookDetail detail)
    {
        var b = new MeshBuilder(palette);
        var frame = new BeanFrame(look);
        Body(b, frame, detail);
        Face(b, frame, detail);
        Arms(b, frame, detail);
        Feet(b, frame, detail);
        b.Coarseness = detail.PieceCoarseness;
        LookHeadwear.Add(b, frame);
        LookEars.Add(b, frame);
        LookBackPiece.Add(b, frame);

        var bindPoses = new Matrix4x4[RunnerModel.BoneCount];
        for (int i = 0; i < bindPoses.Length; i++)
        {
            bindPoses[i] = Matrix4x4.CreateTranslation(-RunnerModel.RestPosition(i));
        }

        string name = "Look" + look.Index.ToString("D2", System.Globalization.CultureInfo.InvariantCulture);
        return b.ToMesh(detail == LookDetail.Full ? name : name + " crowd", bindPoses);
    }

    /// <summary>The bone names the mesh was built for, in its bone order.</summary>
    public static List<string> BoneNames()
    {
        // Filled in the same index order as the bind poses in Build, so entry i of both belongs to
        // the same bone.
        var names = new List<string>(RunnerModel.BoneCount);
        for (int i = 0; i < RunnerModel.BoneCount; i++)
        {
            names.Add(RunnerModel.BoneName(i));
        }

        return names;
    }

    public static Color Darker(Color color, float t) => Color.LerpUnclamped(color, Color.Black, t);

    public static Color Lighter(Color color, float t) => Color.LerpUnclamped(color, Color.White, t);

    /// <summary>The colour of the rim round a look's body: a deep shade of its own colour.</summary>
    private static Color OutlineOf(Color body) => Color.LerpUnclamped(body, new Color(0.05f, 0.04f, 0.1f), 0.62f);

    private static void Body(MeshBuilder b, BeanFrame f, LookDetail detail)
    {
        b.Color = f.Look.Body;
        b.Lathe(f.Centre, f.Profile(detail.BodyBands), detail.BodySegments, f.WeightAt, BeanFrame.Depth);
        b.Color = OutlineOf(f.Look.Body);
        b.Lathe(f.Centre, f.Profile(detail.ShellBands), detail.ShellSegments, f.WeightAt, BeanFrame.Depth, ShellOffset, inward: true);

        b.Color = Lighter(f.Look.Belly, 0.1f);
        float across = f.Outline.HalfWidthAt(LookLayout.BellyDown) * LookLayout.BellyWidthShare;
        LookDecals.Oval(b, f, 0f, LookLayout.BellyDown, across, LookLayout.BellyHalfHeight, detail.BellySegments, detail.BellyRings, 0.012f);
    }

    private static void Face(MeshBuilder b, BeanFrame f, LookDetail detail)
    {
        float scale = LookLayout.EyeScale(f.Outline);
        float rx = LookLayout.EyeRadiusX * scale;
        float ry = LookLayout.EyeRadiusY * scale;
        float spread = LookLayout.EyeAcross(f.Outline);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = side * spread;
            const float Down = LookLayout.EyeDown;
            int round = detail.EyeSegments;
            if (detail.EyeRims)
            {
                b.Color = EyeRim;
                LookDecals.Oval(b, f, x, Down, rx * 1.14f, ry * 1.11f, round, 1, 0.01f);
            }

            b.Color = Color.White;
            LookDecals.Oval(b, f, x, Down, rx, ry, round, 1, 0.016f);
            b.Color = Pupil;
            float pupilDown = Down + (ry * 0.14f);
            LookDecals.Oval(b, f, x, pupilDown, rx * 0.72f, ry * 0.74f, round, 1, 0.022f);
            if (detail.Highlights)
            {
                b.Color = Color.White;
                LookDecals.Oval(b, f, x - (rx * 0.28f), pupilDown - (ry * 0.32f), rx * 0.27f, rx * 0.27f, 4, 1, 0.028f);
                b.Color = Color.LerpUnclamped(f.Look.Body, Blush, 0.45f);
                LookDecals.Oval(b, f, x + (side * rx * 0.75f), Down + (ry * 1.15f), rx * 0.6f, rx * 0.32f, 4, 1, 0.012f);
            }
        }

        float width = LookLayout.MouthHalfWidth * scale;
        b.Color = MouthInside;
        LookDecals.Oval(b, f, 0f, LookLayout.MouthDown + (width * 0.3f), width, width * 0.62f, 8, 1, 0.014f);
        b.Color = Tongue;
        LookDecals.Oval(b, f, 0f, LookLayout.MouthDown + (width * 0.62f), width * 0.55f, width * 0.26f, 5, 1, 0.02f);
    }

    private static void Arms(MeshBuilder b, BeanFrame f, LookDetail detail)
    {
        b.Color = Darker(f.Look.Body, 0.1f);
        float across = LookLayout.ArmAcross(f.Outline);
        var radii = new Vector3(LookLayout.ArmHalfWidth, LookLayout.ArmHalfHeight, LookLayout.ArmHalfWidth * 1.1f) * f.H;
        for (int side = -1; side <= 1; side += 2)
        {
            int upper = side > 0 ? RunnerModel.UpperArmLeftBone : RunnerModel.UpperArmRightBone;
            var centre = f.At(side * across, LookLayout.ArmDown);
            b.Placement = Matrix4x4.CreateRotationZ(-side * LookLayout.ArmTilt * Euler.Deg2Rad) * Matrix4x4.CreateTranslation(centre);
            b.Ellipsoid(Vector3.Zero, radii, detail.LimbSegments, detail.LimbRings, p => HandOrShoulder(upper, p.Y / radii.Y));
        }

        b.Placement = Matrix4x4.Identity;
    }

    /// <summary>The lower half of a stubby arm follows the forearm's bone, so a wave moves the hand.</summary>
    private static BoneWeight HandOrShoulder(int upper, float height)
    {
        float t = Math.Clamp((0.2f - height) / 0.5f, 0f, 1f);
        return t <= 0f ? BoneWeight.Single(upper) : new BoneWeight(upper, 1f - t, upper + 1, t);
    }

    private static void Feet(MeshBuilder b, BeanFrame f, LookDetail detail)
    {
        b.Color = Darker(f.Look.Body, 0.22f);
        var radii = new Vector3(LookLayout.FootHalfWidth, LookLayout.FootHalfHeight, 0.14f) * f.H;
        for (int side = -1; side <= 1; side += 2)
        {
            int shin = (side > 0 ? RunnerModel.UpperLegLeftBone : RunnerModel.UpperLegRightBone) + 1;
            b.Ellipsoid(f.At(side * LookLayout.FootAcross, LookLayout.FootDown, 0.07f), radii, detail.LimbSegments, detail.LimbRings, shin);
        }
    }
}
