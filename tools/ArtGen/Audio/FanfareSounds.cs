namespace QuizMob.ArtGen.Audio;

/// <summary>The brassy calls: the cheer of a right answer, the rally horn and the upgrade arpeggio.</summary>
public static class FanfareSounds
{
    /// <summary>A quick "ta-da" up a C major chord, held together over a swell of crowd-like voices.</summary>
    public static SoundBuffer Cheer()
    {
        var sound = new SoundBuffer(SoundBuffer.SamplesIn(1.0));
        double[] notes = [60, 64, 67, 72];
        for (int i = 0; i < notes.Length; i++)
        {
            double start = i * 0.07;
            var envelope = new Envelope(0.02, 0.2, 0.7, 0.72 - start, 0.25);
            sound.Mix(Brass.Note(Glide.Note(notes[i]), envelope), start, 0.35);
        }

        sound.Mix(Brass.Note(Glide.Note(48), new Envelope(0.02, 0.2, 0.7, 0.72, 0.25)), 0, 0.25);
        sound.Mix(Crowd(1.0), 0, 0.5);
        return sound;
    }

    /// <summary>A bugle's "da-daa": a fourth up from G4 to C5, the second note held with vibrato.</summary>
    public static SoundBuffer Rally()
    {
        var sound = new SoundBuffer(SoundBuffer.SamplesIn(0.6));
        sound.Mix(Brass.Note(Glide.Note(67), new Envelope(0.015, 0.05, 0.8, 0.09, 0.02)), 0);
        sound.Mix(Brass.Note(Glide.Note(72), new Envelope(0.02, 0.15, 0.75, 0.36, 0.12), 0.12), 0.11);
        return sound;
    }

    /// <summary>A fast climb up two octaves of a C major chord in soft pulse tones, the top note left ringing.</summary>
    public static SoundBuffer Upgrade()
    {
        var sound = new SoundBuffer(SoundBuffer.SamplesIn(0.6));
        double[] notes = [60, 64, 67, 72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
        {
            bool last = i == notes.Length - 1;
            var envelope = Envelope.Hit(0.002, last ? 0.3 : 0.11);
            sound.Mix(Chip(Glide.Note(notes[i]), envelope), i * 0.045, last ? 0.9 : 0.7);
        }

        return sound;
    }

    private static SoundBuffer Chip(double frequency, Envelope envelope)
    {
        var pulse = new Oscillator(Waveform.Pulse, 0.25);
        var body = new Oscillator(Waveform.Sine);
        var filter = new TwoPoleLowPass();
        return SoundBuffer.Render(envelope.Length, t =>
        {
            double bright = filter.Next(pulse.Next(frequency), 4000);
            return envelope.Value(t) * ((0.6 * bright) + (0.4 * body.Next(frequency / 2)));
        });
    }

    // Many voices at once sound like band-limited noise whose loudness wanders: four bands, each
    // swaying at its own slow rate, under one swell.
    private static SoundBuffer Crowd(double seconds)
    {
        double[] centres = [500, 800, 1200, 1800];
        double[] sways = [3.1, 4.3, 5.2, 6.7];
        var noises = centres.Select((_, i) => new Noise((uint)(101 + i))).ToArray();
        var highs = centres.Select(_ => new OnePole()).ToArray();
        var lows = centres.Select(_ => new TwoPoleLowPass()).ToArray();
        var swayers = sways.Select((_, i) => new Oscillator(Waveform.Sine, phase: i * 0.23)).ToArray();
        var swell = new Envelope(0.15, 0.5, 0.5, seconds - 0.3, 0.28);
        return SoundBuffer.Render(seconds, t =>
        {
            double sum = 0;
            for (int i = 0; i < centres.Length; i++)
            {
                double band = lows[i].Next(highs[i].HighPass(noises[i].Next(), centres[i] * 0.7), centres[i] * 1.4);
                sum += band * (0.6 + (0.4 * swayers[i].Next(sways[i])));
            }

            return swell.Value(t) * sum;
        });
    }
}
