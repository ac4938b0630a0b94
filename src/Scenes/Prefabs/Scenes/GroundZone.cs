namespace QuizMob.Scenes.Prefabs.Scenes;

/// <summary>The parts of the level's floor, each with its own pattern.</summary>
public enum GroundZone
{
    /// <summary>Everything around the level, out to the hills.</summary>
    Field,
    /// <summary>Where the crowd waits.</summary>
    Pad,
    /// <summary>Between the waiting area and the boards.</summary>
    Runway,
    /// <summary>The deck around the board row, where the trap machines stand.</summary>
    Stage,
    /// <summary>Under the boards, a little lower, never seen while boards or fillers lie on it.</summary>
    Row,
}
