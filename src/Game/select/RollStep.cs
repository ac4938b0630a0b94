namespace QuizMob.Game.Select;

/// <summary>What one frame of a <see cref="SpinRoll"/> did.</summary>
internal enum RollStep
{
    None,

    /// <summary>The frame hopped on to the next slot.</summary>
    Hop,

    /// <summary>The roll is over: the frame stands on its last slot.</summary>
    Land,
}
