using System.Numerics;
using QuizMob.Engine.Rendering;
using QuizMob.Game.Director;
using QuizMob.Scenes.Meshes;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>
/// The level's floor as one flat mesh at the floor height: the waiting pad, the run-way, the stage
/// deck round the board row, the field out to the hills, and the shallow dip the boards lie in.
/// It is both drawn and hit by rays, so it is kept to a few hundred large cells.
/// </summary>
public static class GroundMesh
{
    public const float MinX = -80f;
    public const float MaxX = 80f;
    public const float MinZ = -140f;
    public const float MaxZ = 60f;

    public const float PadHalfX = 9.5f;
    public const float PadMinZ = GameManager.WaitingMinZ - 0.5f;
    public const float PadMaxZ = GameManager.WaitingMaxZ + 0.5f;
    public const float RunwayHalfX = 8f;
    public const float StageHalfX = 14.5f;
    public const float StageMinZ = -1.5f;
    public const float StageMaxZ = 24.5f;

    public static Mesh Build(string name, IGroundPattern pattern)
    {
        var b = new MeshBuilder();
        const float Y = GameManager.FloorY;
        const float RowX = GameManager.BoardHalfLength;
        const float RowMin = GameManager.BoardRowMinZ;
        const float RowMax = GameManager.BoardRowMaxZ;

        Zone(b, pattern, GroundZone.Pad, -PadHalfX, PadMinZ, PadHalfX, PadMaxZ, Y);
        Zone(b, pattern, GroundZone.Runway, -RunwayHalfX, PadMaxZ, RunwayHalfX, StageMinZ, Y);

        Zone(b, pattern, GroundZone.Stage, -StageHalfX, StageMinZ, StageHalfX, RowMin, Y);
        Zone(b, pattern, GroundZone.Stage, -StageHalfX, RowMax, StageHalfX, StageMaxZ, Y);
        Zone(b, pattern, GroundZone.Stage, -StageHalfX, RowMin, -RowX, RowMax, Y);
        Zone(b, pattern, GroundZone.Stage, RowX, RowMin, StageHalfX, RowMax, Y);

        float dipY = Y - LevelLayout.RowDip;
        Zone(b, pattern, GroundZone.Row, -RowX, RowMin, RowX, RowMax, dipY);
        b.Color = pattern.ColorAt(GroundZone.Row, 0f, GameManager.BOARD_Z_CENTRE);
        Wall(b, new(-RowX, dipY, RowMin), new(-RowX, Y, RowMax), Vector3.UnitX);
        Wall(b, new(RowX, dipY, RowMin), new(RowX, Y, RowMax), -Vector3.UnitX);
        Wall(b, new(-RowX, dipY, RowMin), new(RowX, Y, RowMin), Vector3.UnitZ);
        Wall(b, new(-RowX, dipY, RowMax), new(RowX, Y, RowMax), -Vector3.UnitZ);

        Zone(b, pattern, GroundZone.Field, MinX, MinZ, MaxX, PadMinZ, Y);
        Zone(b, pattern, GroundZone.Field, MinX, StageMaxZ, MaxX, MaxZ, Y);
        foreach (var (innerX, minZ, maxZ) in (ReadOnlySpan<(float, float, float)>)[(PadHalfX, PadMinZ, PadMaxZ), (RunwayHalfX, PadMaxZ, StageMinZ), (StageHalfX, StageMinZ, StageMaxZ)])
        {
            Zone(b, pattern, GroundZone.Field, MinX, minZ, -innerX, maxZ, Y);
            Zone(b, pattern, GroundZone.Field, innerX, minZ, MaxX, maxZ, Y);
        }

        return b.ToMesh(name);
    }

    /// <summary>Whether <paramref name="value"/> lies in an odd band of width <paramref name="step"/> counted from 0.</summary>
    public static bool OddBand(float value, float step) => ((int)MathF.Floor(value / step) & 1) == 1;

    /// <summary>A rectangle facing up, cut where it crosses the zone's lattice, each cell in its pattern colour.</summary>
    private static void Zone(MeshBuilder b, IGroundPattern pattern, GroundZone zone, float minX, float minZ, float maxX, float maxZ, float y)
    {
        var cell = pattern.Cell(zone);
        var xs = Cuts(minX, maxX, cell.X);
        var zs = Cuts(minZ, maxZ, cell.Y);
        for (int i = 0; i + 1 < xs.Count; i++)
        {
            for (int j = 0; j + 1 < zs.Count; j++)
            {
                float x0 = xs[i];
                float x1 = xs[i + 1];
                float z0 = zs[j];
                float z1 = zs[j + 1];
                b.Color = pattern.ColorAt(zone, (x0 + x1) * 0.5f, (z0 + z1) * 0.5f);
                b.Quad(new(x0, y, z0), new(x0, y, z1), new(x1, y, z1), new(x1, y, z0));
            }
        }
    }

    private static List<float> Cuts(float min, float max, float step)
    {
        var cuts = new List<float> { min };
        for (float k = MathF.Floor(min / step) + 1f; k * step < max - 1e-3f; k++)
        {
            if (k * step > min + 1e-3f)
            {
                cuts.Add(k * step);
            }
        }

        cuts.Add(max);
        return cuts;
    }

    /// <summary>An upright face between two opposite corners, turned to face <paramref name="facing"/>.</summary>
    private static void Wall(MeshBuilder b, Vector3 low, Vector3 high, Vector3 facing) =>
        SceneryProps.OutwardQuad(b, facing, low, new Vector3(low.X, high.Y, low.Z), high, new Vector3(high.X, low.Y, high.Z));
}
