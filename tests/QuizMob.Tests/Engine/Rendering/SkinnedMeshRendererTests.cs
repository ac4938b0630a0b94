/*
 * Checks the matrices that carry a mesh's vertices along with its bones, and the world box around
 * them. MakeRig builds a figure of two bones, a test then moves the bones or swaps the list, and
 * GetSkinMatrices fills one matrix per bone, which is applied to a bind-pose vertex by hand.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Engine.Rendering;

public class SkinnedMeshRendererTests
{
    private readonly HeadlessGame _game = new();

    [Fact]
    public void Vertices_follow_their_bones_from_the_bind_pose()
    {
        var (renderer, hips, arm) = MakeRig();
        var skin = new Matrix4x4[2];

        renderer.GetSkinMatrices(skin);
        // Nothing has moved since the bind poses were taken, so each bone's matrix undoes its own
        // bind pose and the vertex stays put.
        AssertNear(new Vector3(1f, 2f, 0f), Vector3.Transform(new Vector3(1f, 2f, 0f), skin[1]));

        // The arm (bound at (0, 2, 0)) turns 90° about z; the figure walks 3 along +z.
        arm.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        hips.Parent!.Position = new Vector3(0f, 0f, 3f);
        renderer.GetSkinMatrices(skin);

        // The vertex sits at (1, 0, 0) from the arm. The turn makes that (0, 1, 0), the arm's
        // place adds (0, 2, 0) and the walk adds 3 along z, giving (0, 3, 3).
        AssertNear(new Vector3(0f, 3f, 3f), Vector3.Transform(new Vector3(1f, 2f, 0f), skin[1]));
        AssertNear(new Vector3(0f, 1f, 3f), Vector3.Transform(new Vector3(0f, 1f, 0f), skin[0]));
    }

    [Fact]
    public void A_replaced_bone_list_puts_the_mesh_on_another_skeleton_and_missing_bones_stay_with_the_renderer()
    {
        var (renderer, _, _) = MakeRig();
        var (_, otherHips, otherArm) = MakeRig();
        otherHips.Parent!.Position = new Vector3(10f, 0f, 0f);
        var skin = new Matrix4x4[2];

        // Both rigs share the same bind pose, so the mesh fits the other skeleton and simply
        // appears 10 further along x.
        renderer.Bones = [otherHips, otherArm];
        renderer.GetSkinMatrices(skin);
        AssertNear(new Vector3(11f, 2f, 0f), Vector3.Transform(new Vector3(1f, 2f, 0f), skin[1]));

        // The list now has one bone for two bind poses. Entry 1 falls back to the renderer's own
        // transform, which is still at the origin, so the vertex returns to x = 1 instead of 11.
        renderer.Bones = [otherHips];
        renderer.GetSkinMatrices(skin);
        AssertNear(new Vector3(1f, 2f, 0f), Vector3.Transform(new Vector3(1f, 2f, 0f), skin[1]));
    }

    [Fact]
    public void The_world_box_holds_the_bones_where_they_are_now()
    {
        var (renderer, _, arm) = MakeRig();

        // The arm rises to y = 1 + 6 = 7, well above the mesh's bind-pose top of 2, so a box taken
        // from the unmoved vertices would miss it.
        arm.LocalPosition = new Vector3(0f, 6f, 0f);

        Assert.True(renderer.WorldBounds.Contains(arm.Position));
        Assert.True(renderer.WorldBounds.Contains(new Vector3(0f, 0.5f, 0f)));
    }

    /// <summary>A two-bone figure: hips at (0, 1, 0) under a root, an arm at (0, 2, 0) under the hips.</summary>
    private (SkinnedMeshRenderer Renderer, Transform Hips, Transform Arm) MakeRig()
    {
        var world = _game.World;
        var root = world.CreateObject("root");
        var hips = world.CreateObject("hips", root.Transform).Transform;
        hips.LocalPosition = new Vector3(0f, 1f, 0f);
        var arm = world.CreateObject("arm", hips).Transform;
        arm.LocalPosition = new Vector3(0f, 1f, 0f);

        // The bind poses are the bones' inverse world matrices at this moment, so both bones must
        // be in place before the mesh is made.
        var mesh = new Mesh("figure")
        {
            Vertices = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 2f, 0f)],
            BoneWeights = [BoneWeight.Single(0), BoneWeight.Single(0), BoneWeight.Single(1)],
            BindPoses = [hips.WorldToLocalMatrix, arm.WorldToLocalMatrix],
        };
        mesh.SetTriangles([0, 1, 2]);
        var look = world.CreateObject("look", root.Transform);
        var renderer = look.AddComponent<SkinnedMeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Bones = [hips, arm];
        renderer.RootBone = hips;
        return (renderer, hips, arm);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
