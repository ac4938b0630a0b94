/*
 * Builds the mesh of every look at full and crowd detail and checks its size, footing, bone
 * weights and triangle counts. A further test binds one look to a real skeleton and repeats the
 * skinning on the CPU through Skinned, first at rest and then with the head turned. Meshes are
 * built directly by LookModel, so no prefab or content is loaded.
 */
using System.Numerics;
using QuizMob.Engine.Rendering;
using QuizMob.Scenes.Looks;
using QuizMob.Scenes.Meshes;
using QuizMob.Tests.Harness;
using Xunit.Abstractions;

namespace QuizMob.Tests.Scenes.Looks;

public class LookModelTests(ITestOutputHelper output)
{
    /// <summary>The largest look model before the looks became beans.</summary>
    private const int TriangleBudget = 768;

    /// <summary>The looks' average before they became beans: the crowd draws no more than it did.</summary>
    private const float CrowdAverageBudget = 500f;

    public static TheoryData<int> Looks => [.. CharacterLooks.All.Select(look => look.Index)];

    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_look_is_a_skinned_bean_standing_on_its_feet_within_the_runners_triangle_budget(int index)
    {
        var look = CharacterLooks.All[index];
        var palette = new Palette("look");
        var mesh = LookModel.Build(look, palette, LookDetail.Full);
        var crowd = LookModel.Build(look, palette, LookDetail.Crowd);
        output.WriteLine($"{look.Name}: {mesh.Triangles.Length / 3} triangles, {mesh.VertexCount} vertices; crowd {crowd.Triangles.Length / 3}, {crowd.VertexCount}");

        Assert.True(crowd.Triangles.Length < mesh.Triangles.Length);
        // Both details must stand at the same height, or a runner would jump when its detail
        // changes.
        Assert.Equal(mesh.Bounds.Min.Y, crowd.Bounds.Min.Y, 0.01f);
        Assert.True(mesh.IsSkinned);
        Assert.Equal(RunnerModel.BoneCount, mesh.BindPoses!.Length);
        Assert.Equal(2, mesh.MaxBoneInfluences);
        // Triangles holds three indices per triangle, so it is divided by three before it is
        // compared with the budget.
        Assert.InRange(mesh.Triangles.Length / 3, 250, TriangleBudget);
        Assert.InRange(mesh.Bounds.Min.Y, -0.01f, 0.01f);
        Assert.InRange(mesh.Bounds.Max.Y, 0.95f, 1.75f);
        // Weights must sum to one because the blend is not normalised: a sum of 0.9 would pull a
        // vertex a tenth of the way to the origin.
        Assert.All(mesh.BoneWeights!, w => Assert.InRange(w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3, 0.999f, 1.001f));
    }

    [Fact]
    public void The_crowd_of_all_looks_draws_no_more_triangles_a_runner_than_the_old_models()
    {
        // Dividing by 3.0 keeps the average fractional. Each look counts once, so a single one may
        // exceed the budget if others make up for it.
        double average = CharacterLooks.All.Average(look => LookModel.Build(look, new Palette(look.Name), LookDetail.Crowd).Triangles.Length / 3.0);

        Assert.True(average <= CrowdAverageBudget, $"the crowd's runners average {average:F0} triangles");
    }

    [Fact]
    public void At_rest_every_vertex_stays_where_it_was_built_and_a_turned_head_moves_the_face_but_not_the_feet()
    {
        var game = new HeadlessGame();
        var root = game.World.CreateObject("runner");
        // The root stands off the origin so that the matrices must carry vertices into world
        // space. It is not rotated, so adding its position gives the expected place.
        root.Transform.Position = new Vector3(3f, 0f, -2f);
        var bones = RunnerModel.BuildSkeleton(game.World, root.Transform);
        var skin = game.World.CreateObject("body", root.Transform).AddComponent<SkinnedMeshRenderer>();
        var frame = new BeanFrame(CharacterLooks.All[0]);
        skin.Mesh = LookModel.Build(frame.Look, new Palette("p"), LookDetail.Full);
        skin.Bones = bones;
        var matrices = new Matrix4x4[RunnerModel.BoneCount];
        var mesh = skin.Mesh;

        skin.GetSkinMatrices(matrices);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Assert.True(Vector3.Distance(mesh.Vertices[i] + root.Transform.Position, Skinned(mesh, i, matrices)) < 1e-4f);
        }

        // A vertex bound wholly to the head at distance r from its vertical axis moves
        // 2r·sin(0.3), about 0.59r, so the 0.05 limit below needs r above roughly 0.085.
        bones[RunnerModel.HeadBone].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);
        skin.GetSkinMatrices(matrices);
        var eyes = frame.OnFront(LookLayout.EyeAcross(frame.Outline), LookLayout.EyeDown, 0f);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            float moved = Vector3.Distance(mesh.Vertices[i] + root.Transform.Position, Skinned(mesh, i, matrices));
            // Only vertices near the ground and near one eye are judged; those between may blend
            // bones and move by any amount.
            if (mesh.Vertices[i].Y < 0.15f)
            {
                Assert.True(moved < 1e-4f, $"a foot's vertex at {mesh.Vertices[i]} moved {moved}");
            }
            else if (Vector3.Distance(mesh.Vertices[i], eyes) < 0.05f)
            {
                Assert.True(moved > 0.05f, $"an eye's vertex at {mesh.Vertices[i]} stayed");
            }
        }
    }

    /// <summary>
    /// Linear blend skinning: the vertex is moved by each of its four bones and the results are
    /// summed by weight. A zero weight adds nothing, but its index must still lie within the
    /// matrices.
    /// </summary>
    private static Vector3 Skinned(Mesh mesh, int vertex, Matrix4x4[] matrices)
    {
        var w = mesh.BoneWeights![vertex];
        var p = mesh.Vertices[vertex];
        return (Vector3.Transform(p, matrices[w.Index0]) * w.Weight0) + (Vector3.Transform(p, matrices[w.Index1]) * w.Weight1)
            + (Vector3.Transform(p, matrices[w.Index2]) * w.Weight2) + (Vector3.Transform(p, matrices[w.Index3]) * w.Weight3);
    }
}
