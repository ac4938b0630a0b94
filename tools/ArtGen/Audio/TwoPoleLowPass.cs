namespace QuizMob.ArtGen.Audio;

/// <summary>Two one-pole low-passes in a row (12 dB per octave), for noise that must not hiss above its band.</summary>
public sealed class TwoPoleLowPass
{
    private readonly OnePole _first = new();
    private readonly OnePole _second = new();

    public double Next(double input, double cutoff) => _second.LowPass(_first.LowPass(input, cutoff), cutoff);
}
