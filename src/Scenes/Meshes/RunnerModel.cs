using System.Numerics;
using QuizMob.Engine.Core;

namespace QuizMob.Scenes.Meshes;

/// <summary>
/// The little runner's skeleton of eleven bones (hips, spine, head, two-part arms and legs), laid
/// out for a bean about one unit tall: the hips low in the belly, the head behind the eyes, the
/// shoulders at the bean's sides and short legs down to the feet. The runner stands on its origin
/// and faces +z, its right hand towards +x. The looks' meshes are built for it.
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

    /// <summary>How high the hips stand at rest; clips that bounce the body move them about this.</summary>
    public const float HipsHeight = 0.3f;

    public const int HipsBone = 0;
    public const int SpineBone = 1;
    public const int HeadBone = 2;
    public const int UpperArmLeftBone = 3;
    public const int UpperArmRightBone = 5;
    public const int UpperLegLeftBone = 7;
    public const int UpperLegRightBone = 9;

    /// <summary>Bone names in mesh order, with each bone's parent (−1 for the runner's own object) and rest position under it.</summary>
    private static readonly (string Name, int Parent, Vector3 Position)[] Skeleton =
    [
        (Hips, -1, new Vector3(0f, HipsHeight, 0f)),
        (Spine, 0, new Vector3(0f, 0.18f, 0f)),
        (Head, 1, new Vector3(0f, 0.26f, 0f)),
        (UpperArmLeft, 1, new Vector3(-0.38f, 0.04f, 0f)),
        (LowerArmLeft, 3, new Vector3(0f, -0.09f, 0f)),
        (UpperArmRight, 1, new Vector3(0.38f, 0.04f, 0f)),
        (LowerArmRight, 5, new Vector3(0f, -0.09f, 0f)),
        (UpperLegLeft, 0, new Vector3(-0.17f, -0.08f, 0f)),
        (LowerLegLeft, 7, new Vector3(0f, -0.1f, 0f)),
        (UpperLegRight, 0, new Vector3(0.17f, -0.08f, 0f)),
        (LowerLegRight, 9, new Vector3(0f, -0.1f, 0f)),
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
}
