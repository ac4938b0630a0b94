namespace QuizMob.ArtGen.Audio;

/// <summary>
/// A phase-accumulating oscillator, so its pitch can change every sample without jumps. Saw and
/// pulse edges are smoothed with polynomial band-limited steps, which keeps their alias tones low.
/// </summary>
public sealed class Oscillator
{
    private readonly Waveform _waveform;
    private readonly double _pulseWidth;
    private double _phase;

    public Oscillator(Waveform waveform, double pulseWidth = 0.5, double phase = 0)
    {
        _waveform = waveform;
        _pulseWidth = pulseWidth;
        _phase = phase;
    }

    /// <summary>The next sample at <paramref name="frequency"/> Hz. Sine and triangle start at zero and rise.</summary>
    public double Next(double frequency)
    {
        double step = frequency / SoundBuffer.SampleRate;
        double value = _waveform switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * _phase),
            Waveform.Triangle => (4 * Math.Abs(((_phase + 0.75) % 1.0) - 0.5)) - 1,
            Waveform.Saw => (2 * _phase) - 1 - Blep(_phase, step),
            _ => Pulse(step),
        };
        _phase += step;
        _phase -= Math.Floor(_phase);
        return value;
    }

    // The pulse's mean (2w − 1) is taken off so narrow pulses carry no offset.
    private double Pulse(double step)
    {
        double value = _phase < _pulseWidth ? 1 : -1;
        value += Blep(_phase, step) - Blep((_phase + 1 - _pulseWidth) % 1.0, step);
        return value - ((2 * _pulseWidth) - 1);
    }

    private static double Blep(double phase, double step)
    {
        if (phase < step)
        {
            double t = phase / step;
            return t + t - (t * t) - 1;
        }

        if (phase > 1 - step)
        {
            double t = (phase - 1) / step;
            return (t * t) + t + t + 1;
        }

        return 0;
    }
}
