/*
 * Builds a box mesh centred on the origin, one face at a time. A local function appends each
 * face's corners to shared lists, which become the mesh's arrays at the end.
 */
using System.Numerics;
using QuizMob.Engine.Rendering;

namespace QuizMob.Scenes.Prefabs.Kit;

/// <summary>A box whose top face carries a whole texture (an answer board's face); the sides sample its edge.</summary>
public static class TexturedBox
{
    public static Mesh Build(string name, Vector3 size)
    {
        var h = size / 2f;
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();

        // Corners must run counterclockwise seen from outside, or the triangles turn away from the
        // given normal.
        void Face(Vector3 normal, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 ua, Vector2 ub, Vector2 uc, Vector2 ud)
        {
            // Read before the corners go in, so the triangles 0-1-2 and 0-2-3 index this face's
            // own vertices. Neighbouring faces share none, which lets each keep its own normal and
            // UVs.
            int first = positions.Count;
            positions.AddRange([a, b, c, d]);
            normals.AddRange([normal, normal, normal, normal]);
            uvs.AddRange([ua, ub, uc, ud]);
            indices.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }

        // Side and bottom corners all get this one point, so those faces show a single spot near v
        // = 0, which is the +z edge of the top face.
        var edge = new Vector2(0.5f, 0.02f);
        Face(Vector3.UnitY, new(-h.X, h.Y, -h.Z), new(-h.X, h.Y, h.Z), new(h.X, h.Y, h.Z), new(h.X, h.Y, -h.Z), new(0f, 1f), new(0f, 0f), new(1f, 0f), new(1f, 1f));
        Face(-Vector3.UnitY, new(-h.X, -h.Y, -h.Z), new(h.X, -h.Y, -h.Z), new(h.X, -h.Y, h.Z), new(-h.X, -h.Y, h.Z), edge, edge, edge, edge);
        Face(Vector3.UnitZ, new(-h.X, -h.Y, h.Z), new(h.X, -h.Y, h.Z), new(h.X, h.Y, h.Z), new(-h.X, h.Y, h.Z), edge, edge, edge, edge);
        Face(-Vector3.UnitZ, new(-h.X, -h.Y, -h.Z), new(-h.X, h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, -h.Y, -h.Z), edge, edge, edge, edge);
        Face(Vector3.UnitX, new(h.X, -h.Y, -h.Z), new(h.X, h.Y, -h.Z), new(h.X, h.Y, h.Z), new(h.X, -h.Y, h.Z), edge, edge, edge, edge);
        Face(-Vector3.UnitX, new(-h.X, -h.Y, -h.Z), new(-h.X, -h.Y, h.Z), new(-h.X, h.Y, h.Z), new(-h.X, h.Y, -h.Z), edge, edge, edge, edge);

        var mesh = new Mesh(name) { Vertices = [.. positions], Normals = [.. normals], Uvs = [.. uvs] };
        mesh.SetTriangles([.. indices]);
        mesh.RecalculateBounds();
        mesh.Validate();
        return mesh;
    }
}
