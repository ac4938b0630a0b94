namespace QuizMob.ArtGen.Audio;

/// <summary>A one-pole filter (6 dB per octave) whose cutoff may change every sample.</summary>
public sealed class OnePole
{
    private double _state;

    public double LowPass(double input, double cutoff)
    {
        double coefficient = 1 - Math.Exp(-2 * Math.PI * Math.Min(cutoff, SoundBuffer.SampleRate / 2.0) / SoundBuffer.SampleRate);
        _state += coefficient * (input - _state);
        return _state;
    }

    public double HighPass(double input, double cutoff) => input - LowPass(input, cutoff);
}
