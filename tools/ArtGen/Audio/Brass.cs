namespace QuizMob.ArtGen.Audio;

/// <summary>
/// A small brass voice: two slightly detuned saws through two one-pole low-passes whose cutoff
/// opens with the envelope (brass gets brighter as it gets louder), with a late, gentle vibrato.
/// </summary>
public static class Brass
{
    public static SoundBuffer Note(double frequency, Envelope envelope, double vibratoFrom = 0.15)
    {
        var first = new Oscillator(Waveform.Saw);
        var second = new Oscillator(Waveform.Saw, phase: 0.37);
        var filter = new TwoPoleLowPass();
        var vibrato = new Oscillator(Waveform.Sine);
        return SoundBuffer.Render(envelope.Length, t =>
        {
            double level = envelope.Value(t);
            double depth = t < vibratoFrom ? 0 : Math.Min(1, (t - vibratoFrom) / 0.15) * 0.006;
            double pitch = frequency * (1 + (depth * vibrato.Next(5.5)));
            double raw = 0.5 * (first.Next(pitch) + second.Next(pitch * 1.0023));
            double cutoff = (frequency * 1.5) + (2600 * level);
            return level * filter.Next(raw, cutoff);
        });
    }
}
