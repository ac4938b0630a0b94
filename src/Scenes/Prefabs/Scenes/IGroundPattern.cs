using System.Numerics;
using QuizMob.Engine.Maths;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>A theme's floor: per zone, the cells it is split into and the colour of each cell.</summary>
public interface IGroundPattern
{
    /// <summary>Cell size along x and z; cells lie on a lattice through the origin, so patterns line up across zones.</summary>
    Vector2 Cell(GroundZone zone);

    /// <summary>The colour of the cell whose centre is (x, z).</summary>
    Color ColorAt(GroundZone zone, float x, float z);
}
