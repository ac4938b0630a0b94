namespace QuizMob.Proof;

/// <summary>How long the monkey plays, and from which save.</summary>
public sealed record MonkeyOptions(double Minutes, int Seed = 1)
{
    /// <summary>Levels already passed in the save it starts from; 0 starts with the tutorial.</summary>
    public int StartLevels { get; init; }

    /// <summary>Simulated seconds between two checks that the bot can still get back to a level.</summary>
    public double RecoveryEvery { get; init; } = 180;

    /// <summary>Simulated time the bot is given to start a new level from wherever the monkey left the game.</summary>
    public double RecoveryLimit { get; init; } = 6 * 60;

    /// <summary>Simulated time with no screen up after which the game counts as showing nothing.</summary>
    public double BlankLimit { get; init; } = 10;
}
