using System.Numerics;

namespace QuizMob.Game.Director;

/// <summary>
/// The level's geometry and the hold-repeat timing. The crowd waits at the back (−z) and runs
/// forward onto the row of answer boards; everything the scenery, the labels and the previews
/// measure is derived from these numbers, so they are written here once.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Height of the floor the crowd stands on, and of the board tops.</summary>
    public const float FloorY = 7f;

    /// <summary>z of the middle of the waiting area.</summary>
    public const float WaitingCentreZ = -12f;

    public static readonly Vector3 AGENT_POSITION_CENTRE = new(0f, FloorY, WaitingCentreZ);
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

    /// <summary>The number of answer board slots of a level.</summary>
    public const int BoardSlots = 4;

    public const float WaitingMinZ = WaitingCentreZ - AGENT_OFFSET_Z;
    public const float WaitingMaxZ = WaitingCentreZ + AGENT_OFFSET_Z;

    /// <summary>The whole row of four boards with their gaps along z (22.65).</summary>
    public const float BoardRowLength = (BoardSlots * BOARD_WIDTH) + ((BoardSlots - 1) * BOARD_INTERVAL);
    public const float BoardRowMinZ = BOARD_Z_CENTRE - (BoardRowLength / 2f);
    public const float BoardRowMaxZ = BOARD_Z_CENTRE + (BoardRowLength / 2f);

    /// <summary>Half a board's length: the row reaches this far either side of x = 0.</summary>
    public const float BoardHalfLength = BOARD_LENGTH / 2f;

    /// <summary>
    /// The choice label lies this far from its board's touch receiver, and is this wide (its height
    /// is the board width − 1): clear of the board's frame on the left by a runner's width and,
    /// by most of one, of the money label on the right.
    /// </summary>
    public static readonly Vector3 ChoiceLabelOffset = new(1.35f, 1.06f, 0f);
    public const float ChoiceLabelWidth = 9f;

    /// <summary>The money label's x and y beside its board's receiver; its z is the board width / 2 − 2.</summary>
    public const float MoneyLabelOffsetX = -5.385f;
    public const float MoneyLabelOffsetY = 0.56f;

    /// <summary>The width of each board when a question has this many choices: 4.65, 6.65 or 10.65.</summary>
    public static float BoardWidthFor(int choices) => (BoardRowLength - ((choices - 1) * BOARD_INTERVAL)) / choices;

    /// <summary>The z of the middle of board slot <paramref name="slot"/> when the boards are <paramref name="width"/> wide.</summary>
    public static float BoardSlotZ(int slot, float width) => BoardRowMinZ + (slot * (width + BOARD_INTERVAL)) + (width / 2f);
}
