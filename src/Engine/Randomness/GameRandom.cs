namespace QuizMob.Engine.Randomness;

/// <summary>
/// The game's one random generator. Both ranges include both ends. Tests may seed it; the game
/// never does.
/// </summary>
public sealed class GameRandom
{
    // Reals are drawn on a grid of 2^24 + 1 points from 0 to 1, so both ends can come up.
    internal const int UnitSteps = 1 << 24;

    private Random _random;

    public GameRandom()
    {
        _random = new Random();
    }

    public GameRandom(int seed)
    {
        _random = new Random(seed);
    }

    public void Seed(int seed) => _random = new Random(seed);

    /// <summary>A uniform integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public int Range(int min, int max)
    {
        if (max < min)
        {
            (min, max) = (max, min);
        }

        return (int)_random.NextInt64(min, (long)max + 1);
    }

    /// <summary>A uniform real from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => UnitToRange(_random.Next(0, UnitSteps + 1), min, max);

    /// <summary>A uniform real from 0 to 1, both included.</summary>
    public float Value() => Range(0f, 1f);

    internal static float UnitToRange(int step, float min, float max)
    {
        float unit = step / (float)UnitSteps;
        return step == UnitSteps ? max : min + ((max - min) * unit);
    }
}
