/*
 * Turns a CharacterLook into one skinned mesh by adding simple solids to a single MeshBuilder.
 * Build runs the part methods in turn, and each places its solids relative to the rest position of
 * a bone in RunnerModel. The builder's Bone and Color are shared state: they apply to the shapes
 * added after them and stay set when the next method starts, so each part sets what it needs
 * first. The runner faces +Z, with the face on that side and the back pieces towards -Z. Build
 * ends by making one bind pose per bone.
 */
using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Looks;

/// <summary>
/// The skinned model of a character look, built for the runner's skeleton: the body in the look's
/// shape and colours, then its headwear, ears and back piece, each carried by the bone it sits on.
/// </summary>
public static class LookModel
{
    /// <summary>
    /// These numbers, and the arm and leg numbers in Limbs, are indices into RunnerModel's bone
    /// order and must change together with it.
    /// </summary>
    private const int Hips = 0;
    private const int Spine = 1;
    private const int Head = 2;

    private static readonly Color Dark = new(0.13f, 0.12f, 0.16f);

    /// <summary>The mesh of a look; its colours go into the palette, whose texture the material shows.</summary>
    public static Mesh Build(CharacterLook look, Palette palette)
    {
        var b = new MeshBuilder(palette);
        var (width, height) = Proportions(look.Shape);
        Body(b, look, width, height);
        Face(b, look);
        Limbs(b, look);
        Headwear(b, look);
        Ears(b, look);
        Back(b, look);

        // One bind pose per bone, indexed as in RunnerModel, so that the bone numbers stored with
        // the shapes find their own matrix.
        var bindPoses = new Matrix4x4[RunnerModel.BoneCount];
        for (int i = 0; i < bindPoses.Length; i++)
        {
            // A bind pose takes a vertex from model space to the bone's space. The rest pose is
            // treated as pure translation, so negating the position inverts it: a vertex at the
            // head's rest position plus (0, 0.22, 0) becomes (0, 0.22, 0). A rest pose with
            // rotations would need a full matrix inverse here.
            bindPoses[i] = Matrix4x4.CreateTranslation(-RunnerModel.RestPosition(i));
        }

        // Two digits keep the names equally long, so look 3 becomes "Look03"; the invariant
        // culture keeps the name the same on every device.
        return b.ToMesh("Look" + look.Index.ToString("D2", System.Globalization.CultureInfo.InvariantCulture), bindPoses);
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

    /// <summary>
    /// Scales only the torso: width multiplies its radii and height the levels of its upper part.
    /// Head and limbs keep their size, so headwear and ears fit every shape. Round takes the
    /// default arm.
    /// </summary>
    private static (float Width, float Height) Proportions(BodyShape shape) => shape switch
    {
        BodyShape.Tall => (0.9f, 1.12f),
        BodyShape.Chunky => (1.22f, 0.95f),
        BodyShape.Pear => (1.1f, 1f),
        _ => (1.05f, 1f),
    };

    private static void Body(MeshBuilder b, CharacterLook look, float width, float height)
    {
        var hips = RunnerModel.RestPosition(Hips);
        var spine = RunnerModel.RestPosition(Spine);
        // Above 1 only for Pear, where it widens the hips and narrows the chest. With Pear's width
        // of 1.1 the widest hip ring is 0.22 * 1.1 * 1.15 = 0.278 and the chest ring 0.2 * 1.1 /
        // 1.15 = 0.191; Round has 0.231 and 0.21.
        float pear = look.Shape == BodyShape.Pear ? 1.15f : 1f;
        b.Bone = Hips;
        b.Color = look.Body;
        // Each pair is a radius and a height above the base point. The last ring has the same
        // radius as the first ring of the spine part, and the two facing ends stay open because
        // they meet inside the body. Change both radii together or a step shows at the waist.
        b.Lathe(hips + new Vector3(0f, -0.1f, 0f), [new(0.12f * width * pear, 0f), new(0.2f * width * pear, 0.06f), new(0.22f * width * pear, 0.16f)], 8, capTop: false);
        b.Bone = Spine;
        b.Lathe(
            spine + new Vector3(0f, -0.04f, 0f),
            [new(0.22f * width * pear, 0f), new(0.23f * width, 0.16f * height), new(0.2f * width / pear, 0.3f * height), new(0.1f * width, 0.38f * height)],
            8,
            capBottom: false);
        b.Color = look.Belly;
        // The forward offset grows with the width, so the belly panel stays at the front of a
        // wider torso instead of sinking into it.
        b.Box(spine + new Vector3(0f, 0.1f * height, 0.19f * width), new Vector3(0.24f * width, 0.24f * height, 0.08f));
    }

    private static void Face(MeshBuilder b, CharacterLook look)
    {
        var head = RunnerModel.RestPosition(Head);
        b.Bone = Head;
        b.Color = look.Body;
        b.Sphere(head + new Vector3(0f, 0.22f, 0f), 0.29f, 9, 6);
        b.Color = Color.White;
        // The layers of the eye are stacked in depth: the white ends at 0.262 + 0.015 = 0.277 and
        // the pupil at 0.28 + 0.015 = 0.295. The gap keeps the pupil in front and stops the two
        // faces from flickering.
        b.Box(head + new Vector3(-0.1f, 0.26f, 0.262f), new Vector3(0.11f, 0.13f, 0.03f));
        b.Box(head + new Vector3(0.1f, 0.26f, 0.262f), new Vector3(0.11f, 0.13f, 0.03f));
        b.Color = Dark;
        b.Box(head + new Vector3(-0.1f, 0.25f, 0.28f), new Vector3(0.06f, 0.08f, 0.03f));
        b.Box(head + new Vector3(0.1f, 0.25f, 0.28f), new Vector3(0.06f, 0.08f, 0.03f));
        b.Color = look.Accent;
        b.Box(head + new Vector3(0f, 0.15f, 0.28f), new Vector3(0.1f, 0.035f, 0.03f));
    }

    private static void Limbs(MeshBuilder b, CharacterLook look)
    {
        for (int side = 0; side < 2; side++)
        {
            // Each limb takes two bones in a row, upper then lower. Side 0 uses arm 3 and 4 with
            // leg 7 and 8; side 1 uses arm 5 and 6 with leg 9 and 10.
            int arm = 3 + (side * 2);
            int leg = 7 + (side * 2);
            // Side 0 lies towards -X, so the sign pushes each arm a little away from the torso.
            float sign = side == 0 ? -1f : 1f;
            var shoulder = RunnerModel.RestPosition(arm);
            var elbow = RunnerModel.RestPosition(arm + 1);
            b.Bone = arm;
            b.Color = look.Body;
            b.Box(shoulder + new Vector3(sign * 0.02f, -0.09f, 0f), new Vector3(0.1f, 0.2f, 0.1f));
            // The lower arm and the hand both hang on the elbow's bone, so they swing together
            // when it bends. The lower arm keeps the body colour set above.
            b.Bone = arm + 1;
            b.Box(elbow + new Vector3(sign * 0.02f, -0.08f, 0f), new Vector3(0.09f, 0.17f, 0.09f));
            b.Color = look.Belly;
            b.Box(elbow + new Vector3(sign * 0.02f, -0.2f, 0.01f), new Vector3(0.11f, 0.09f, 0.11f));

            var hip = RunnerModel.RestPosition(leg);
            var knee = RunnerModel.RestPosition(leg + 1);
            b.Bone = leg;
            b.Color = look.Body;
            b.Box(hip + new Vector3(0f, -0.12f, 0f), new Vector3(0.12f, 0.25f, 0.12f));
            b.Bone = leg + 1;
            b.Box(knee + new Vector3(0f, -0.11f, 0f), new Vector3(0.11f, 0.2f, 0.11f));
            b.Color = look.Accent;
            // The foot is 0.2 long and shifted 0.04 forward, so it reaches 0.14 in front of the
            // knee's axis and only 0.06 behind it.
            b.Box(knee + new Vector3(0f, -0.225f, 0.04f), new Vector3(0.13f, 0.07f, 0.2f));
        }
    }

    private static void Headwear(MeshBuilder b, CharacterLook look)
    {
        // The head sphere reaches 0.22 + 0.29 = 0.51 above the bone, so this point lies 0.05 below
        // its top and pieces placed here sink in slightly instead of floating.
        var top = RunnerModel.RestPosition(Head) + new Vector3(0f, 0.46f, 0f);
        b.Bone = Head;
        b.Color = look.Accent;
        // The enum is written as Looks.Headwear because the plain name means this method inside
        // the class. None matches no case and adds nothing.
        switch (look.Headwear)
        {
            case Looks.Headwear.Cap:
                b.Lathe(top - new Vector3(0f, 0.1f, 0f), [new(0.28f, 0f), new(0.25f, 0.1f), new(0.12f, 0.16f)], 9);
                b.Box(top + new Vector3(0f, -0.09f, 0.27f), new Vector3(0.34f, 0.03f, 0.2f));
                break;
            case Looks.Headwear.Beanie:
                b.Lathe(top - new Vector3(0f, 0.12f, 0f), [new(0.3f, 0f), new(0.27f, 0.14f), new(0.1f, 0.22f)], 9);
                b.Color = Color.White;
                b.Sphere(top + new Vector3(0f, 0.14f, 0f), 0.08f, 6, 4);
                break;
            case Looks.Headwear.Crown:
                b.Cylinder(top - new Vector3(0f, 0.06f, 0f), 0.2f, 0.12f, 8);
                for (int i = 0; i < 5; i++)
                {
                    // Five points, 72 degrees apart, starting at the front. They stand at 0.06,
                    // the top edge of the band, which starts at -0.06 and is 0.12 high.
                    float angle = i * MathF.Tau / 5f;
                    b.Cone(top + new Vector3(MathF.Sin(angle) * 0.17f, 0.06f, MathF.Cos(angle) * 0.17f), 0.05f, 0f, 0.12f, 4);
                }

                break;
            case Looks.Headwear.TopHat:
                // The brim ends at -0.08 + 0.03 = -0.05, just where the tube of the hat begins.
                b.Cylinder(top - new Vector3(0f, 0.08f, 0f), 0.32f, 0.03f, 10);
                b.Cylinder(top - new Vector3(0f, 0.05f, 0f), 0.18f, 0.3f, 10);
                break;
            case Looks.Headwear.Bow:
                b.Box(top + new Vector3(-0.12f, -0.02f, 0.05f), new Vector3(0.16f, 0.14f, 0.06f));
                b.Box(top + new Vector3(0.12f, -0.02f, 0.05f), new Vector3(0.16f, 0.14f, 0.06f));
                b.Box(top + new Vector3(0f, -0.02f, 0.05f), new Vector3(0.07f, 0.08f, 0.08f));
                break;
            case Looks.Headwear.Antenna:
                b.Cylinder(top - new Vector3(0f, 0.04f, 0f), 0.02f, 0.22f, 5);
                // The stalk ends at -0.04 + 0.22 = 0.18, inside this ball, which hides its tip.
                b.Sphere(top + new Vector3(0f, 0.2f, 0f), 0.06f, 6, 4);
                break;
            case Looks.Headwear.Horns:
                b.Cone(top + new Vector3(-0.15f, -0.06f, 0f), 0.06f, 0f, 0.18f, 5);
                b.Cone(top + new Vector3(0.15f, -0.06f, 0f), 0.06f, 0f, 0.18f, 5);
                break;
            case Looks.Headwear.Flower:
                for (int i = 0; i < 5; i++)
                {
                    float angle = i * MathF.Tau / 5f;
                    // The petals form an upright ring facing forward, off to the +X side.
                    // Neighbours are about 0.08 apart and 0.1 across, so they overlap without
                    // gaps.
                    b.Sphere(top + new Vector3(0.12f + (MathF.Cos(angle) * 0.07f), -0.02f + (MathF.Sin(angle) * 0.07f), 0.08f), 0.05f, 5, 3);
                }

                b.Color = new Color(1f, 0.85f, 0.2f);
                b.Sphere(top + new Vector3(0.12f, -0.02f, 0.1f), 0.04f, 5, 3);
                break;
            case Looks.Headwear.Helmet:
                b.Lathe(top - new Vector3(0f, 0.2f, 0f), [new(0.32f, 0f), new(0.31f, 0.14f), new(0.22f, 0.26f), new(0.05f, 0.3f)], 10);
                b.Color = Color.White;
                b.Box(top + new Vector3(0f, 0.02f, 0f), new Vector3(0.06f, 0.06f, 0.62f));
                break;
            case Looks.Headwear.Chef:
                b.Cylinder(top - new Vector3(0f, 0.08f, 0f), 0.2f, 0.16f, 9);
                b.Sphere(top + new Vector3(0f, 0.16f, 0f), 0.24f, 8, 5);
                break;
            case Looks.Headwear.Party:
                b.Cone(top - new Vector3(0f, 0.06f, 0f), 0.16f, 0.01f, 0.36f, 8);
                b.Color = look.Belly;
                b.Sphere(top + new Vector3(0f, 0.32f, 0f), 0.05f, 5, 3);
                break;
        }
    }

    private static void Ears(MeshBuilder b, CharacterLook look)
    {
        // Measured from the centre of the head sphere, not from the bone. The ear root at (0.19,
        // 0.2) is about 0.276 away, just inside the radius of 0.29, so ears join the head.
        var head = RunnerModel.RestPosition(Head) + new Vector3(0f, 0.22f, 0f);
        b.Bone = Head;
        for (int side = -1; side <= 1; side += 2)
        {
            var at = head + new Vector3(side * 0.19f, 0.2f, 0f);
            switch (look.Ears)
            {
                case Looks.Ears.Cat:
                    // The colour is set again inside the loop because it would otherwise come from
                    // the headwear or, for Bunny, from the accent used on the first side.
                    b.Color = look.Body;
                    b.Cone(at, 0.09f, 0f, 0.16f, 4);
                    break;
                case Looks.Ears.Bunny:
                    b.Color = look.Body;
                    b.Capsule(at - new Vector3(side * 0.03f, 0f, 0f), 0.06f, 0.36f, 6, 2);
                    b.Color = look.Accent;
                    b.Box(at + new Vector3(-side * 0.03f, 0.18f, 0.05f), new Vector3(0.05f, 0.22f, 0.02f));
                    break;
                case Looks.Ears.Bear:
                    b.Color = look.Body;
                    b.Sphere(at, 0.09f, 6, 4);
                    break;
                case Looks.Ears.Mouse:
                    b.Color = look.Accent;
                    b.Cylinder(at - new Vector3(side * 0.05f, 0f, 0f), 0.14f, 0.03f, 9);
                    break;
            }
        }
    }

    private static void Back(MeshBuilder b, CharacterLook look)
    {
        var spine = RunnerModel.RestPosition(Spine);
        var hips = RunnerModel.RestPosition(Hips);
        // Accent is the default colour for back pieces; Wings replace it with white.
        b.Color = look.Accent;
        switch (look.Back)
        {
            case BackPiece.Cape:
                // Every case sets its bone, since the builder still points at the head after Ears.
                // The tail follows the hips, the other pieces the spine.
                b.Bone = Spine;
                b.Box(spine + new Vector3(0f, 0.02f, -0.24f), new Vector3(0.4f, 0.46f, 0.03f));
                break;
            case BackPiece.Backpack:
                b.Bone = Spine;
                b.RoundedBox(spine + new Vector3(0f, 0.16f, -0.25f), new Vector3(0.28f, 0.3f, 0.14f), 0.04f);
                break;
            case BackPiece.Tail:
                b.Bone = Hips;
                b.Capsule(hips + new Vector3(0f, -0.02f, -0.26f), 0.05f, 0.28f, 6, 2);
                break;
            case BackPiece.Wings:
                b.Bone = Spine;
                b.Color = Color.White;
                b.Box(spine + new Vector3(-0.2f, 0.22f, -0.2f), new Vector3(0.3f, 0.18f, 0.03f));
                b.Box(spine + new Vector3(0.2f, 0.22f, -0.2f), new Vector3(0.3f, 0.18f, 0.03f));
                break;
            case BackPiece.Scarf:
                b.Bone = Spine;
                b.Cylinder(spine + new Vector3(0f, 0.3f, 0f), 0.2f, 0.07f, 9);
                b.Box(spine + new Vector3(0.08f, 0.18f, 0.2f), new Vector3(0.08f, 0.18f, 0.04f));
                break;
        }
    }
}
