namespace QuizMob.ArtGen.Audio;

/// <summary>A struck metal bar: sine partials at the ratios of a glockenspiel bar, the higher ones dying first.</summary>
public static class Bell
{
    private static readonly (double Ratio, double Level, double Decay)[] Partials =
    [
        (1.0, 1.0, 1.0),
        (2.0, 0.25, 0.6),
        (2.76, 0.2, 0.3),
        (5.4, 0.06, 0.12),
    ];

    /// <summary>A strike of <paramref name="frequency"/> Hz whose fundamental rings for <paramref name="seconds"/>.</summary>
    public static SoundBuffer Strike(double frequency, double seconds)
    {
        var oscillators = Partials.Select(_ => new Oscillator(Waveform.Sine)).ToArray();
        var envelopes = Partials.Select(p => Envelope.Hit(0.001, seconds * p.Decay)).ToArray();
        return SoundBuffer.Render(seconds + 0.01, t =>
        {
            double sum = 0;
            for (int i = 0; i < Partials.Length; i++)
            {
                double partial = frequency * Partials[i].Ratio;

                // Partials this high would only add hiss to the top notes.
                if (partial < 9000)
                {
                    sum += Partials[i].Level * envelopes[i].Value(t) * oscillators[i].Next(partial);
                }
            }

            return sum;
        });
    }
}
