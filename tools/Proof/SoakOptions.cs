namespace QuizMob.Proof;

/// <summary>How long and how the soak plays.</summary>
public sealed record SoakOptions(int Levels, int Seed = 1, float RightAnswerRate = 0.75f)
{
    /// <summary>Simulated time without a new level after which the run counts as stuck.</summary>
    public double StuckSeconds { get; init; } = 6 * 60;

    /// <summary>The folder of the run's progress file; a fresh temporary one when null.</summary>
    public string? DataDir { get; init; }

    /// <summary>Called after each level with the report so far, for a long run's progress lines.</summary>
    public Action<SoakReport>? OnLevel { get; init; }
}
