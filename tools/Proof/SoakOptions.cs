using QuizMob.Engine.Settings;

namespace QuizMob.Proof;

/// <summary>How long and how the soak plays.</summary>
public sealed record SoakOptions(int Levels, int Seed = 1, float RightAnswerRate = 0.75f)
{
    /// <summary>Simulated time without a new level after which the run counts as stuck.</summary>
    public double StuckSeconds { get; init; } = 6 * 60;

    /// <summary>The folder of the run's progress file and analytics; a fresh temporary one, deleted afterwards, when null.</summary>
    public string? DataDir { get; init; }

    /// <summary>Writes the save the run starts from into the fresh progress file; none starts a new player.</summary>
    public Action<ISettingsStore>? StartSave { get; init; }

    /// <summary>
    /// Whether managed memory must stay within 5 % from the tenth of the run to its end. A short run
    /// from a fresh save is still growing its crowd and meeting new looks and themes, so it reports
    /// its memory without holding it to that.
    /// </summary>
    public bool HoldMemory { get; init; } = true;

    /// <summary>Called after each level with the report so far, for a long run's progress lines.</summary>
    public Action<SoakReport>? OnLevel { get; init; }
}
