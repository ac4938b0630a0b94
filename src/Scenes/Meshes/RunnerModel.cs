using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;

namespace QuizMob.Scenes.Meshes;

/// <summary>
/// The little runner: a skeleton of eleven bones (hips, spine, head, two-part arms and legs) and
/// a low-poly skinned body of about 270 triangles, each part carried rigidly by one
/// bone. The runner stands on its origin and faces +z, its right hand towards +x.
/// </summary>
public static class RunnerModel
{
    public const string Hips = "Hips";
    public const string Spine = "Spine";
    public const string Head = "Head";
    public const string UpperArmLeft = "UpperArm.L";
    public const string LowerArmLeft = "LowerArm.L";
    public const string UpperArmRight = "UpperArm.R";
    public const string LowerArmRight = "LowerArm.R";
    public const string UpperLegLeft = "UpperLeg.L";
    public const string LowerLegLeft = "LowerLeg.L";
    public const string UpperLegRight = "UpperLeg.R";
    public const string LowerLegRight = "LowerLeg.R";

    /// <summary>Bone names in mesh order, with each bone's parent (−1 for the runner's own object) and rest position under it.</summary>
    private static readonly (string Name, int Parent, Vector3 Position)[] Skeleton =
    [
        (Hips, -1, new Vector3(0f, 0.52f, 0f)),
        (Spine, 0, new Vector3(0f, 0.1f, 0f)),
        (Head, 1, new Vector3(0f, 0.42f, 0f)),
        (UpperArmLeft, 1, new Vector3(-0.25f, 0.34f, 0f)),
        (LowerArmLeft, 3, new Vector3(0f, -0.19f, 0f)),
        (UpperArmRight, 1, new Vector3(0.25f, 0.34f, 0f)),
        (LowerArmRight, 5, new Vector3(0f, -0.19f, 0f)),
        (UpperLegLeft, 0, new Vector3(-0.11f, -0.02f, 0f)),
        (LowerLegLeft, 7, new Vector3(0f, -0.25f, 0f)),
        (UpperLegRight, 0, new Vector3(0.11f, -0.02f, 0f)),
        (LowerLegRight, 9, new Vector3(0f, -0.25f, 0f)),
    ];

    public static int BoneCount => Skeleton.Length;

    public static string BoneName(int index) => Skeleton[index].Name;

    /// <summary>Where a bone sits in the runner's own space when it stands at rest.</summary>
    public static Vector3 RestPosition(int index)
    {
        var position = Vector3.Zero;
        for (int i = index; i >= 0; i = Skeleton[i].Parent)
        {
            position += Skeleton[i].Position;
        }

        return position;
    }

    /// <summary>Creates the bone objects under <paramref name="root"/> in their rest pose; answers them in mesh order.</summary>
    public static Transform[] BuildSkeleton(World world, Transform root)
    {
        var bones = new Transform[Skeleton.Length];
        for (int i = 0; i < Skeleton.Length; i++)
        {
            var (name, parent, position) = Skeleton[i];
            var bone = world.CreateObject(name, parent < 0 ? root : bones[parent]).Transform;
            bone.LocalPosition = position;
            bones[i] = bone;
        }

        return bones;
    }

    /// <summary>The body mesh in three colours; the colours go into <paramref name="palette"/>, whose texture the material must show.</summary>
    public static Mesh BuildMesh(string name, Palette palette, Color body, Color belly, Color accent)
    {
        var b = new MeshBuilder(palette);
        var dark = new Color(0.13f, 0.12f, 0.16f);
        var hips = RestPosition(0);
        var spine = RestPosition(1);
        var head = RestPosition(2);

        b.Bone = 0;
        b.Color = body;
        b.Lathe(hips + new Vector3(0f, -0.1f, 0f), [new(0.12f, 0f), new(0.2f, 0.06f), new(0.22f, 0.16f)], 8, capTop: false);

        b.Bone = 1;
        b.Lathe(spine + new Vector3(0f, -0.04f, 0f), [new(0.22f, 0f), new(0.23f, 0.16f), new(0.2f, 0.3f), new(0.1f, 0.38f)], 8, capBottom: false);
        b.Color = belly;
        b.FrontPatch(spine + new Vector3(0f, 0.1f, 0.232f), 0.24f, 0.24f);

        b.Bone = 2;
        b.Color = body;
        b.Sphere(head + new Vector3(0f, 0.22f, 0f), 0.29f, 8, 5);
        b.Color = dark;
        b.FrontPatch(head + new Vector3(-0.1f, 0.26f, 0.292f), 0.07f, 0.1f);
        b.FrontPatch(head + new Vector3(0.1f, 0.26f, 0.292f), 0.07f, 0.1f);
        b.Color = accent;
        b.FrontPatch(head + new Vector3(0f, 0.16f, 0.292f), 0.1f, 0.035f);

        AddArm(b, 3, -1f, body, accent);
        AddArm(b, 5, 1f, body, accent);
        AddLeg(b, 7, body, accent);
        AddLeg(b, 9, body, accent);

        var bindPoses = new Matrix4x4[Skeleton.Length];
        for (int i = 0; i < bindPoses.Length; i++)
        {
            bindPoses[i] = Matrix4x4.CreateTranslation(-RestPosition(i));
        }

        return b.ToMesh(name, bindPoses);
    }

    private static void AddArm(MeshBuilder b, int upper, float side, Color body, Color accent)
    {
        var shoulder = RestPosition(upper);
        var elbow = RestPosition(upper + 1);
        b.Bone = upper;
        b.Color = body;
        b.Box(shoulder + new Vector3(side * 0.02f, -0.09f, 0f), new Vector3(0.1f, 0.2f, 0.1f));
        b.Bone = upper + 1;
        b.Box(elbow + new Vector3(side * 0.02f, -0.08f, 0f), new Vector3(0.09f, 0.17f, 0.09f), top: false);
        b.Color = accent;
        b.Box(elbow + new Vector3(side * 0.02f, -0.2f, 0.01f), new Vector3(0.11f, 0.09f, 0.11f), top: false);
    }

    private static void AddLeg(MeshBuilder b, int upper, Color body, Color accent)
    {
        var hip = RestPosition(upper);
        var knee = RestPosition(upper + 1);
        b.Bone = upper;
        b.Color = body;
        b.Box(hip + new Vector3(0f, -0.12f, 0f), new Vector3(0.12f, 0.25f, 0.12f), top: false);
        b.Bone = upper + 1;
        b.Box(knee + new Vector3(0f, -0.11f, 0f), new Vector3(0.11f, 0.2f, 0.11f), top: false);
        b.Color = accent;
        b.Box(knee + new Vector3(0f, -0.225f, 0.04f), new Vector3(0.13f, 0.07f, 0.2f));
    }
}
