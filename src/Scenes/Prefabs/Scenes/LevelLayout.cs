using QuizMob.Game.Director;

namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>
/// The scenery's own measures around the level the game lays out (<see cref="GameManager"/>'s
/// floor, waiting area and board row): how far the row dips and where the sides stand.
/// </summary>
public static class LevelLayout
{
    /// <summary>
    /// Under the board row the ground lies this much lower: the game lays its ground tap layer
    /// 0.1 over the ground, and under the boards that layer must stay below the board tops so
    /// that a touch on a board reaches the board.
    /// </summary>
    public const float RowDip = 0.2f;

    /// <summary>Side walls and fences stand beyond the trap machines, which reach |x| ≈ 13.</summary>
    public const float SideX = 17f;

    /// <summary>The sides run from the back, behind the waiting area, to the front before the board row's far end.</summary>
    public const float BackZ = -24f;
    public const float FrontZ = 18f;
}
