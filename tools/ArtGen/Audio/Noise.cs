namespace QuizMob.ArtGen.Audio;

/// <summary>Seeded white noise (xorshift), so a sound made with it is the same every run.</summary>
public sealed class Noise
{
    private uint _state;

    public Noise(uint seed)
    {
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>A uniform value in [-1, 1).</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state / 2147483648.0) - 1;
    }

    /// <summary>A uniform value in [0, 1).</summary>
    public double NextUnit() => (Next() + 1) / 2;
}
