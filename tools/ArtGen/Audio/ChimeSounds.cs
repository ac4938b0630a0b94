namespace QuizMob.ArtGen.Audio;

/// <summary>The bright little rewards: coins, the filling bar, its arrival, the crowd's revival and the opening prize ball.</summary>
public static class ChimeSounds
{
    // C major pentatonic from C6 up: any of these sound well together in any order.
    private static readonly double[] Sparkles = [84, 86, 88, 91, 93, 96, 100];

    /// <summary>A coin: a short B5 jumping a fourth to a ringing E6, in soft square tones with a bell underneath.</summary>
    public static SoundBuffer Collect()
    {
        var sound = new SoundBuffer(SoundBuffer.SamplesIn(0.3));
        sound.Mix(Coin(Glide.Note(83), new Envelope(0.001, 0.04, 0.6, 0.065, 0.01)), 0);
        sound.Mix(Coin(Glide.Note(88), Envelope.Hit(0.001, 0.22)), 0.07);
        sound.Mix(Bell.Strike(Glide.Note(88), 0.22), 0.07, 0.35);
        return sound;
    }

    /// <summary>Soft blips climbing a C major scale, a little louder as they go.</summary>
    public static SoundBuffer Accumulate()
    {
        var sound = new SoundBuffer(SoundBuffer.SamplesIn(0.8));
        double[] notes = [72, 74, 76, 77, 79, 81, 83, 84, 86, 88, 89, 91];
        for (int i = 0; i < notes.Length; i++)
        {
            double frequency = Glide.Note(notes[i]);
            var sine = new Oscillator(Waveform.Sine);
            var triangle = new Oscillator(Waveform.Triangle);
            var envelope = Envelope.Hit(0.001, 0.04);
            var blip = SoundBuffer.Render(envelope.Length, t => envelope.Value(t) * (sine.Next(frequency) + triangle.Next(frequency)));
            sound.Mix(blip, i * 0.063, 0.6 + (0.4 * i / (notes.Length - 1)));
        }

        return sound;
    }

    /// <summary>A sparkle chime: C6 and G6 bells a moment apart, with a few high twinkles scattered after them.</summary>
    public static SoundBuffer AccumulateIn()
    {
        var sound = new SoundBuffer(SoundBuffer.SamplesIn(0.6));
        sound.Mix(Bell.Strike(Glide.Note(84), 0.55), 0);
        sound.Mix(Bell.Strike(Glide.Note(91), 0.5), 0.035, 0.8);
        Scatter(sound, new Noise(59), 5, 0.06, 0.3, 0.25);
        return sound;
    }

    /// <summary>A magic rise: a harp-like run up the pentatonic scale over a rising, trembling sweep and a brightening shimmer.</summary>
    public static SoundBuffer Revive()
    {
        var sound = new SoundBuffer(SoundBuffer.SamplesIn(0.8));
        double[] run = [72, 74, 76, 79, 81, 84, 86, 88, 91, 93, 96];
        for (int i = 0; i < run.Length; i++)
        {
            sound.Mix(Harp(Glide.Note(run[i])), i * 0.04, 0.35);
        }

        var sweep = new Oscillator(Waveform.Sine);
        var tremolo = new Oscillator(Waveform.Sine);
        var noise = new Noise(67);
        var shimmerFilter = new TwoPoleLowPass();
        var swell = new Envelope(0.3, 0.2, 0.8, 0.6, 0.19);
        sound.Mix(SoundBuffer.Render(0.8, t =>
        {
            double trembling = 0.75 + (0.25 * tremolo.Next(12));
            double tone = 0.3 * trembling * sweep.Next(Glide.Exponential(300, 1200, t, 0.7));
            double shimmer = 0.25 * shimmerFilter.Next(noise.Next(), Glide.Exponential(1000, 4500, t, 0.7));
            return swell.Value(t) * (tone + shimmer);
        }), 0);
        return sound;
    }

    /// <summary>The prize ball opens: a pop, a bright bell, then a shower of twinkles.</summary>
    public static SoundBuffer OpenBox()
    {
        var sound = new SoundBuffer(SoundBuffer.SamplesIn(0.6));
        sound.Mix(Pop.Make(700, 200, 71), 0);
        sound.Mix(Bell.Strike(Glide.Note(96), 0.45), 0.06, 0.45);
        Scatter(sound, new Noise(73), 7, 0.08, 0.35, 0.3);
        return sound;
    }

    private static void Scatter(SoundBuffer sound, Noise random, int count, double from, double to, double gain)
    {
        for (int i = 0; i < count; i++)
        {
            double at = from + ((to - from) * random.NextUnit());
            double note = Sparkles[(int)(random.NextUnit() * Sparkles.Length)];
            sound.Mix(Bell.Strike(Glide.Note(note), 0.18), at, gain * (0.6 + (0.4 * random.NextUnit())));
        }
    }

    private static SoundBuffer Coin(double frequency, Envelope envelope)
    {
        var square = new Oscillator(Waveform.Pulse);
        var filter = new TwoPoleLowPass();
        return SoundBuffer.Render(envelope.Length, t => envelope.Value(t) * filter.Next(square.Next(frequency), 3000));
    }

    private static SoundBuffer Harp(double frequency)
    {
        var body = new Oscillator(Waveform.Triangle);
        var overtone = new Oscillator(Waveform.Sine);
        var envelope = Envelope.Hit(0.002, 0.35);
        return SoundBuffer.Render(envelope.Length, t => envelope.Value(t) * ((0.8 * body.Next(frequency)) + (0.2 * overtone.Next(frequency * 2))));
    }
}
