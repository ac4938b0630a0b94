namespace QuizMob.Game.Director;

/// <summary>How a wrong board was struck.</summary>
public enum StrikeKind
{
    Hammer,
    Boxing,
    Spine,
    Cannon,
    Fan,
    BoardRise,
    BoardTop,
}
