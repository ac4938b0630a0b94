namespace QuizMob.Proof;

/// <summary>How many kills, of which game, on which data folder.</summary>
public sealed record CrashKillOptions(int Kills, int Seed = 1)
{
    /// <summary>The built desktop game (QuizMob.dll), run with the bot; null runs the headless game of this tool instead.</summary>
    public string? DesktopGame { get; init; }

    /// <summary>The data folder every launch shares; a fresh temporary one when null.</summary>
    public string? DataDir { get; init; }

    /// <summary>
    /// The first launch is killed only once the save has passed this many levels (within ten
    /// minutes), so that the kills that follow fall on a player's progress rather than all on the
    /// first level, which is played again from its start after every kill.
    /// </summary>
    public int WarmUpLevels { get; init; }

    /// <summary>The earliest and latest moment of a kill, in seconds after the launch (or after it became interactive).</summary>
    public double EarliestKill { get; init; } = 0.3;

    public double LatestKill { get; init; } = 14;

    /// <summary>A launch that lives this long must have become interactive (its first analytics event).</summary>
    public double StartLimit { get; init; } = 10;

    /// <summary>
    /// Kill moments are counted from the launch's first analytics event rather than from the
    /// launch, so that every launch plays, however slowly the machine starts the game.
    /// </summary>
    public bool KillOnceInteractive { get; init; }

    public Action<string>? OnKill { get; init; }
}
