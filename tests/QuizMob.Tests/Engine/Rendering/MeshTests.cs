/*
 * Checks the rules a mesh keeps about its own data: version counting, bounds, normals, validation,
 * sub-meshes and bone influences, and how a bounding box is transformed. Some errors show up in
 * the setter that gets the bad data, others only when Validate compares the arrays with each
 * other.
 */
using System.Numerics;
using QuizMob.Engine.Rendering;

namespace QuizMob.Tests.Engine.Rendering;

public class MeshTests
{
    [Fact]
    public void Changes_raise_the_version_and_positions_set_the_bounds()
    {
        var mesh = new Mesh("quad");
        int start = mesh.Version;

        mesh.Vertices = [new(-1f, 0f, 2f), new(3f, 0f, 2f), new(3f, 4f, -2f)];
        mesh.SetTriangles([0, 1, 2]);
        // Writing into the array bypasses the setter, so MarkChanged must report it; that is the
        // third step after Vertices and SetTriangles. The bounds still come from the assigned
        // positions: x from -1 to 3 gives centre 1 and extent 2, where the new -5 would give -1
        // and 4.
        mesh.Vertices[0] = new Vector3(-5f, 0f, 0f);
        mesh.MarkChanged();

        Assert.Equal(start + 3, mesh.Version);
        Assert.Equal(new Vector3(1f, 2f, 0f), mesh.Bounds.Center);
        Assert.Equal(new Vector3(2f, 2f, 2f), mesh.Bounds.Extents);
    }

    [Fact]
    public void Normals_point_out_of_clockwise_front_faces()
    {
        // Seen from -z (a camera looking along +z), origin -> up -> right runs clockwise.
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX] };
        mesh.SetTriangles([0, 1, 2]);

        mesh.RecalculateNormals();

        Assert.All(mesh.Normals, n => Assert.Equal(-Vector3.UnitZ, n));
    }

    /// <summary>
    /// Each action spoils one thing in a valid three-vertex mesh. The setters accept the bad data,
    /// so Validate has to find it. In the last case one bind pose allows only bone 0, but a vertex
    /// names bone 1.
    /// </summary>
    public static TheoryData<Action<Mesh>, string> BrokenMeshes => new()
    {
        { m => m.Normals = [Vector3.UnitY], "1 normals for 3 vertices" },
        { m => m.Uvs = new Vector2[4], "4 texture coordinates for 3 vertices" },
        { m => m.SetTriangles([0, 1, 3]), "index 3 is outside its 3 vertices" },
        {
            m =>
            {
                m.BindPoses = [Matrix4x4.Identity];
                m.BoneWeights = [BoneWeight.Single(0), BoneWeight.Single(0), BoneWeight.Single(1)];
            },
            "names a bone beyond its 1 bind poses"
        },
    };

    [Theory]
    [MemberData(nameof(BrokenMeshes))]
    public void Validation_names_the_mesh_and_what_disagrees(Action<Mesh> breakIt, string message)
    {
        var mesh = new Mesh("broken") { Vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX] };
        mesh.SetTriangles([0, 1, 2]);
        breakIt(mesh);

        var error = Assert.Throws<InvalidOperationException>(mesh.Validate);
        Assert.Contains("'broken'", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void Sub_meshes_must_fit_the_indices()
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX] };

        // Six indices are asked for where only three exist. The next line fails because two
        // indices make no whole triangle.
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1, 2], [new SubMesh(0, 6)]));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1]));
        mesh.SetTriangles([0, 1, 2, 2, 1, 0], [new SubMesh(0, 3), new SubMesh(3, 3)]);
        Assert.Equal(2, mesh.SubMeshes.Count);
    }

    /// <summary>
    /// Zero weights do not count even though their bones are named, and three influences round up
    /// to 4. The first vertex has one bone, so the second decides the mesh's maximum.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1f, 0f, 0f, 0f }, 1)]
    [InlineData(new[] { 0.5f, 0.5f, 0f, 0f }, 2)]
    [InlineData(new[] { 0.4f, 0.3f, 0.3f, 0f }, 4)]
    [InlineData(new[] { 0.25f, 0.25f, 0.25f, 0.25f }, 4)]
    public void Bone_influences_round_to_what_skinning_supports(float[] w, int expected)
    {
        var mesh = new Mesh
        {
            Vertices = [Vector3.Zero, Vector3.UnitY],
            BoneWeights = [BoneWeight.Single(0), new BoneWeight(0, w[0], 1, w[1], 2, w[2], 3, w[3])],
        };

        Assert.Equal(expected, mesh.MaxBoneInfluences);
    }

    [Fact]
    public void A_turned_box_grows_to_hold_its_corners()
    {
        var box = new Bounds(new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 2f));
        // System.Numerics applies the left matrix first, so the box turns about the world origin
        // and then rises by 5. Its centre goes from (1, 0, 0) to (0, 0, -1) and then to (0, 5,
        // -1), while the x and z extents swap.
        var turn = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 5f, 0f);

        var moved = box.Transform(turn);

        Assert.True(Vector3.Distance(new Vector3(0f, 5f, -1f), moved.Center) < 1e-5f, moved.ToString());
        Assert.True(Vector3.Distance(new Vector3(2f, 1f, 1f), moved.Extents) < 1e-5f, moved.ToString());
    }
}
