using System.Numerics;

namespace QuizMob.Game.Director;

/// <summary>The level's measures: the waiting area, the row of boards and the hold repeat.</summary>
public sealed partial class GameManager
{
    public static readonly Vector3 AGENT_POSITION_CENTRE = new(0f, 7f, -12f);
    public const float AGENT_OFFSET_X = 8f;
    public const float AGENT_OFFSET_Z = 4f;
    public const float BOARD_Z_CENTRE = 11f;
    public const float BOARD_WIDTH = 4.65f;
    public const float BOARD_INTERVAL = 1.35f;
    public const float BOARD_LENGTH = 14.77f;
    public const float BOARD_HEIGHT = 1.084f;
    public const float HOLD_TIME = 0.7f;
    public const float HOLD_ADD_TIME = 0.1f;
    public const float HOLD_ADD_DELTA = -0.1f;
    public const float HOLD_MIN_TIME = 0.02f;
}
