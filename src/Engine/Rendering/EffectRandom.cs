namespace QuizMob.Engine.Rendering;

/// <summary>
/// The particles' own random numbers (xorshift), kept apart from the game's generator so that
/// effects on screen never change the game's draws.
/// </summary>
internal sealed class EffectRandom
{
    private uint _state = 0x9E3779B9u;

    /// <summary>A uniform value from 0 to 1.</summary>
    public float Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (1f / 16777215f);
    }

    public float Range(FloatRange range) => range.Lerp(Next());

    public float Signed() => (Next() * 2f) - 1f;
}
