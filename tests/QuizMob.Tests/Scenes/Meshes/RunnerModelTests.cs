/*
 * Checks the generated runner mesh and its skeleton, first in size, triangle count, bones and
 * colours, then in motion. The second test applies each vertex's bone matrix by hand and compares
 * the result with where the vertex was built, at rest and after one joint turns. Using a single
 * matrix per vertex is enough because the first test holds the mesh to one bone influence.
 */
using System.Numerics;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Scenes.Meshes;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Scenes.Meshes;

public class RunnerModelTests
{
    private static readonly Color Body = new(1f, 0.8f, 0.2f);
    private static readonly Color Belly = new(1f, 0.95f, 0.8f);
    private static readonly Color Accent = new(0.9f, 0.3f, 0.2f);

    [Fact]
    public void The_runner_is_a_low_poly_skinned_mesh_standing_on_its_origin()
    {
        var palette = new Palette("runner");
        var mesh = RunnerModel.BuildMesh("runner", palette, Body, Belly, Accent);

        Assert.True(mesh.IsSkinned);
        Assert.Equal(RunnerModel.BoneCount, mesh.BindPoses!.Length);
        Assert.Equal(1, mesh.MaxBoneInfluences);
        Assert.InRange(mesh.Triangles.Length / 3, 200, 450);
        Assert.InRange(mesh.Bounds.Min.Y, -0.02f, 0.02f);
        Assert.InRange(mesh.Bounds.Max.Y, 1.4f, 1.7f);
        // Three colours are passed in, so the fourth swatch comes from the model itself.
        Assert.Equal(4, palette.Count);
    }

    [Fact]
    public void At_rest_the_skeleton_leaves_every_vertex_where_it_was_built_and_a_turned_knee_moves_only_the_shin()
    {
        var game = new HeadlessGame();
        var root = game.World.CreateObject("runner");
        // The root stands off the origin so that skin matrices which ignore its placement would
        // fail.
        root.Transform.Position = new Vector3(3f, 0f, -2f);
        var bones = RunnerModel.BuildSkeleton(game.World, root.Transform);
        var skin = game.World.CreateObject("body", root.Transform).AddComponent<SkinnedMeshRenderer>();
        skin.Mesh = RunnerModel.BuildMesh("runner", new Palette("p"), Body, Belly, Accent);
        skin.Bones = bones;
        var matrices = new Matrix4x4[RunnerModel.BoneCount];

        skin.GetSkinMatrices(matrices);
        var mesh = skin.Mesh;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            // The root is moved but not turned, so adding its position gives the expected place: a
            // vertex built at (0, 1, 0) must land at (3, 1, -2).
            var placed = Vector3.Transform(mesh.Vertices[i], matrices[mesh.BoneWeights![i].Index0]);
            Assert.True(Vector3.Distance(mesh.Vertices[i] + root.Transform.Position, placed) < 1e-4f);
        }

        int knee = Array.FindIndex(bones, b => b.SceneObject.Name == RunnerModel.LowerLegLeft);
        bones[knee].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);
        skin.GetSkinMatrices(matrices);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            int bone = mesh.BoneWeights![i].Index0;
            bool moved = Vector3.Distance(mesh.Vertices[i] + root.Transform.Position, Vector3.Transform(mesh.Vertices[i], matrices[bone])) > 1e-3f;
            // This holds both ways: each vertex on the knee bone must move and no other may. A
            // vertex on the knee's own axis, or a further bone with vertices below the knee, would
            // break it.
            Assert.Equal(bone == knee, moved);
        }
    }
}
