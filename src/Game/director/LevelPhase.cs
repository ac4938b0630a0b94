namespace QuizMob.Game.Director;

/// <summary>
/// The level's phase as one value: the betting stage, what follows a walk back, and whether a
/// prop's effect holds the input. The director shows it through its named fields (is_finish,
/// is_moveto, is_moveback, moveback_type, is_use_prop).
/// </summary>
public readonly record struct LevelPhase(BetStage Stage, WalkBackFollowUp FollowUp, bool PropLocked)
{
    /// <summary>No level takes input: before the first level and between levels.</summary>
    public static readonly LevelPhase Closed = new(BetStage.Closed, WalkBackFollowUp.NextQuestion, false);
}
