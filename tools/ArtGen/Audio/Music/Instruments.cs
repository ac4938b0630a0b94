namespace QuizMob.ArtGen.Audio.Music;

/// <summary>The tuned voices of the music loop. Each renders one note, tail included.</summary>
public static class Instruments
{
    /// <summary>The lead: a narrow pulse whose filter snaps shut after the pluck.</summary>
    public static SoundBuffer Pluck(double frequency, double seconds)
    {
        var pulse = new Oscillator(Waveform.Pulse, 0.3);
        var filter = new TwoPoleLowPass();
        var envelope = new Envelope(0.003, 0.3, 0.3, seconds, 0.15);
        return SoundBuffer.Render(envelope.Length, t =>
        {
            double cutoff = 700 + (3400 * Math.Exp(-t / 0.08));
            return envelope.Value(t) * filter.Next(pulse.Next(frequency), cutoff);
        });
    }

    /// <summary>The bass: a square with a short filter blip for the attack, over a sine at the same pitch for weight.</summary>
    public static SoundBuffer Bass(double frequency, double seconds)
    {
        var square = new Oscillator(Waveform.Pulse);
        var body = new Oscillator(Waveform.Sine);
        var filter = new OnePole();
        var envelope = new Envelope(0.004, 0.2, 0.6, seconds, 0.05);
        return SoundBuffer.Render(envelope.Length, t =>
        {
            double cutoff = 450 + (1200 * Math.Exp(-t / 0.06));
            return envelope.Value(t) * ((0.7 * filter.LowPass(square.Next(frequency), cutoff)) + (0.6 * body.Next(frequency)));
        });
    }

    /// <summary>The off-beat chord stabs: a soft triangle with a quiet octave, short and bouncy.</summary>
    public static SoundBuffer Stab(double frequency, double seconds)
    {
        var triangle = new Oscillator(Waveform.Triangle);
        var octave = new Oscillator(Waveform.Sine);
        var envelope = new Envelope(0.003, 0.12, 0.25, seconds, 0.06);
        return SoundBuffer.Render(envelope.Length, t => envelope.Value(t) * (triangle.Next(frequency) + (0.25 * octave.Next(frequency * 2))));
    }

    /// <summary>The pad under each bar: two triangles detuned by <paramref name="detune"/>, darkened, fading in and out slowly.</summary>
    public static SoundBuffer Pad(double frequency, double seconds, double detune = 0.003)
    {
        var low = new Oscillator(Waveform.Triangle);
        var high = new Oscillator(Waveform.Triangle, phase: 0.5);
        var filter = new OnePole();
        var envelope = new Envelope(0.12, 0.3, 0.7, seconds, 0.35);
        return SoundBuffer.Render(envelope.Length, t =>
            envelope.Value(t) * filter.LowPass(low.Next(frequency * (1 - detune)) + high.Next(frequency * (1 + detune)), 1500));
    }

    /// <summary>A soft mallet for the arpeggios and the second lead: a bell's partials, rounded off by a low-pass.</summary>
    public static SoundBuffer Mallet(double frequency, double seconds)
    {
        var strike = Bell.Strike(frequency, seconds);
        var filter = new OnePole();
        var samples = strike.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.LowPass(samples[i], 3500);
        }

        return strike;
    }
}
