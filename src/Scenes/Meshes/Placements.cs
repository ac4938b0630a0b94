using System.Numerics;

namespace QuizMob.Scenes.Meshes;

/// <summary>Placements for <see cref="MeshBuilder.Placement"/> that are awkward to write by hand.</summary>
public static class Placements
{
    /// <summary>Stands what is built along +y from the origin on <paramref name="from"/>, pointing at <paramref name="to"/>.</summary>
    public static Matrix4x4 Along(Vector3 from, Vector3 to)
    {
        var direction = Vector3.Normalize(to - from);
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f));
        var turn = axis.LengthSquared() < 1e-8f ? Matrix4x4.Identity : Matrix4x4.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
        return turn * Matrix4x4.CreateTranslation(from);
    }
}
