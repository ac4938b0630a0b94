/*
 * Checks the mesh builder's shapes by geometry rather than by stored vertices. Solids must be
 * closed, with normals and winding that point outwards; planes must face up and obey the placement
 * in force when they are added; colours must lead back to their palette swatches. The solids test
 * counts directed edges through Count, with Key deciding which corners are the same point.
 */
using System.Numerics;
using QuizMob.Engine.Rendering;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Tests.Scenes.Meshes;

public class ShapesTests
{
    private static readonly Vector3 Centre = new(1f, 2f, -3f);

    /// <summary>
    /// Cylinders, cones and capsules stand on the given point, so their inside point is raised: the
    /// cylinder, 2 high, is judged from 1 above its base.
    /// </summary>
    public static TheoryData<string, Action<MeshBuilder>, Vector3> Solids => new()
    {
        // Name, how it is built, the point inside it that every face must look away from.
        { "box", b => b.Box(Centre, new Vector3(1f, 2f, 3f)), Centre },
        { "rounded box", b => b.RoundedBox(Centre, new Vector3(2f, 1f, 1.5f), 0.3f, 3), Centre },
        { "rounded box, one step", b => b.RoundedBox(Centre, new Vector3(1f, 1f, 1f), 0.2f, 1), Centre },
        { "cylinder", b => b.Cylinder(Centre, 0.5f, 2f, 9), Centre + new Vector3(0f, 1f, 0f) },
        { "cone", b => b.Cone(Centre, 0.8f, 0f, 1.5f, 7), Centre + new Vector3(0f, 0.4f, 0f) },
        { "cut cone", b => b.Cone(Centre, 0.8f, 0.3f, 1.5f, 7), Centre + new Vector3(0f, 0.5f, 0f) },
        { "sphere", b => b.Sphere(Centre, 1.5f, 10, 7), Centre },
        { "capsule", b => b.Capsule(Centre, 0.4f, 2f, 8, 3), Centre + new Vector3(0f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_are_closed_and_every_face_looks_outwards(string name, Action<MeshBuilder> build, Vector3 inside)
    {
        var builder = new MeshBuilder();
        build(builder);
        var mesh = builder.ToMesh(name);

        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var edges = new Dictionary<(Key, Key), int>();
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            // The first corner's normal speaks for the whole face. The 0.999 limit below allows it
            // about 2.6 degrees from the geometric normal, so normals smoothed across faces would
            // fail.
            var normal = mesh.Normals[t[i]];
            // The middle of the face, seen from the inside point, must lie on the side the normal
            // points to. For the box, 2 high, a top triangle's middle is 1 above the centre, and
            // its dot product with (0, 1, 0) is 1.
            Assert.True(Vector3.Dot(normal, ((a + b + c) / 3f) - inside) > 0f, $"{name}: face {i / 3} looks inwards");
            Assert.True(Vector3.Dot(normal, Vector3.Normalize(Vector3.Cross(b - a, c - a))) > 0.999f, $"{name}: face {i / 3} normal disagrees with its winding");
            Count(edges, a, b);
            Count(edges, b, c);
            Count(edges, c, a);
        }

        // A closed surface wound one way: each edge runs once in each direction.
        foreach (var ((from, to), count) in edges)
        {
            // An edge with no partner leaves back at 0, so a hole shows as 1 against 0.
            edges.TryGetValue((to, from), out int back);
            Assert.True(count == back, $"{name}: edge {from}->{to} is used {count} times, backwards {back} times");
        }
    }

    [Fact]
    public void A_plane_faces_up_and_the_placement_moves_what_follows()
    {
        var builder = new MeshBuilder();
        builder.Plane(Vector3.Zero, 4f, 2f, 2, 1);
        // The product applies left to right: the half turn about X puts the plane face down, then
        // the translation lifts it to y = 5.
        builder.Placement = Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0f, 5f, 0f);
        builder.Plane(Vector3.Zero, 1f, 1f);
        var mesh = builder.ToMesh("planes");

        // Flat quads share their corners: four vertices and two triangles each.
        Assert.Equal(12, mesh.VertexCount);
        // Two quads from the first plane and one from the second make 3 x 2 x 3 = 18 indices.
        Assert.Equal(18, mesh.Triangles.Length);
        Assert.All(mesh.Normals.Take(8), n => Assert.Equal(Vector3.UnitY, n));
        // A tolerance is needed here because MathF.PI is not exact, so the half turn leaves a tiny
        // remainder in the normal.
        Assert.All(mesh.Normals.Skip(8), n => Assert.True(Vector3.Distance(-Vector3.UnitY, n) < 1e-5f));
        // The first plane stays at y = 0 and the second lies at 5, which puts the centre at 2.5.
        Assert.Equal(new Vector3(0f, 2.5f, 0f), mesh.Bounds.Center);
    }

    [Fact]
    public void Palette_colours_become_texture_coordinates_of_their_swatches()
    {
        var palette = new Palette("p");
        var red = new QuizMob.Engine.Maths.Color(1f, 0f, 0f);
        var blue = new QuizMob.Engine.Maths.Color(0f, 0f, 1f);
        var builder = new MeshBuilder(palette) { Color = red };
        builder.Box(Vector3.Zero, Vector3.One);
        builder.Color = blue;
        builder.Box(Vector3.One, Vector3.One);
        var mesh = builder.ToMesh("two boxes");
        var texture = palette.Texture;

        Assert.Equal(2, palette.Count);
        Assert.Equal(red, Sample(texture, mesh.Uvs[0]));
        Assert.Equal(blue, Sample(texture, mesh.Uvs[^1]));
        // A colour that was never used has no swatch, and asking for it must throw rather than
        // return another colour's place.
        Assert.Throws<InvalidOperationException>(() => palette.UvOf(QuizMob.Engine.Maths.Color.White));
    }

    /// <summary>
    /// The cast truncates to the texel that contains the point: u = 0.5 on a texture 8 wide reads
    /// column 4.
    /// </summary>
    private static QuizMob.Engine.Maths.Color Sample(Texture texture, Vector2 uv) =>
        texture.GetPixel((int)(uv.X * texture.Width), (int)(uv.Y * texture.Height));

    private static void Count(Dictionary<(Key, Key), int> edges, Vector3 a, Vector3 b)
    {
        var key = (Key.Of(a), Key.Of(b));
        edges[key] = edges.GetValueOrDefault(key) + 1;
    }

    /// <summary>
    /// Corners computed separately for neighbouring faces can differ by float error. Rounding to a
    /// ten-thousandth lets them match: 0.5 and 0.50001 both become 5000.
    /// </summary>
    private readonly record struct Key(int X, int Y, int Z)
    {
        public static Key Of(Vector3 p) => new((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
    }
}
