namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>
/// Where the level's parts stand, in the level scene's space: the crowd waits at the back (−z),
/// runs forward along the run-way onto the row of answer boards, which the camera sees from +z.
/// </summary>
public static class LevelLayout
{
    /// <summary>Height of the floor the crowd stands on, and of the board tops.</summary>
    public const float FloorY = 7f;

    public const float WaitingCenterZ = -12f;
    public const float WaitingHalfX = 8f;
    public const float WaitingHalfZ = 4f;

    /// <summary>Half the boards' length along x.</summary>
    public const float RowHalfX = 7.385f;
    public const float RowMinZ = -0.325f;
    public const float RowMaxZ = 22.325f;
    public const float RowCenterZ = 11f;

    public const float BoardLength = 14.77f;
    public const float BoardGap = 1.35f;

    /// <summary>The board panels are this thick below their tops.</summary>
    public const float BoardThickness = 1.084f;

    /// <summary>
    /// Under the board row the ground lies this much lower: the game lays its ground tap layer
    /// 0.1 over the ground, and under the boards that layer must stay below the board tops so
    /// that a touch on a board reaches the board.
    /// </summary>
    public const float RowDip = 0.2f;

    public const float WaitingMinZ = WaitingCenterZ - WaitingHalfZ;
    public const float WaitingMaxZ = WaitingCenterZ + WaitingHalfZ;

    /// <summary>Side walls and fences stand beyond the trap machines, which reach |x| ≈ 13.</summary>
    public const float SideX = 17f;
}
