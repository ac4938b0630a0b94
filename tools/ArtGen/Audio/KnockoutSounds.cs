namespace QuizMob.ArtGen.Audio;

/// <summary>The five comic sounds of a runner knocked off the board, different enough to vary a crowd falling at once.</summary>
public static class KnockoutSounds
{
    /// <summary>A hollow wooden bonk: a falling tone, a short inharmonic knock and a click.</summary>
    public static SoundBuffer Bonk()
    {
        var body = new Oscillator(Waveform.Sine);
        var knock = new Oscillator(Waveform.Triangle);
        var noise = new Noise(11);
        var clickFilter = new OnePole();
        var bodyEnvelope = Envelope.Hit(0.001, 0.24);
        var knockEnvelope = Envelope.Hit(0.001, 0.06);
        var clickEnvelope = Envelope.Hit(0.0005, 0.01);
        return SoundBuffer.Render(0.3, t =>
        {
            double pitch = Glide.Exponential(620, 310, t, 0.06);
            return (bodyEnvelope.Value(t) * body.Next(pitch))
                + (0.3 * knockEnvelope.Value(t) * knock.Next(pitch * 2.3))
                + (0.5 * clickEnvelope.Value(t) * clickFilter.LowPass(noise.Next(), 3000));
        });
    }

    /// <summary>A spring boing: a twangy tone that wobbles fast, the wobble dying while the pitch creeps up.</summary>
    public static SoundBuffer Boing()
    {
        var tone = new Oscillator(Waveform.Triangle);
        var twang = new Oscillator(Waveform.Saw);
        var wobble = new Oscillator(Waveform.Sine);
        var twangFilter = new OnePole();
        var envelope = Envelope.Hit(0.004, 0.48);
        return SoundBuffer.Render(envelope.Length, t =>
        {
            double depth = 0.22 * Math.Exp(-t / 0.22);
            double pitch = Glide.Exponential(170, 240, t, 0.45) * (1 + (depth * wobble.Next(14)));
            double bright = twangFilter.LowPass(twang.Next(pitch), 600 + (2000 * Math.Exp(-t / 0.08)));
            return envelope.Value(t) * ((0.7 * tone.Next(pitch)) + (0.5 * bright));
        });
    }

    /// <summary>A whoosh that rises into a pop: noise whose filter opens, cut off by a cork pop.</summary>
    public static SoundBuffer WhooshPop()
    {
        const double popAt = 0.28;
        var noise = new Noise(23);
        var highPass = new OnePole();
        var lowPass = new TwoPoleLowPass();
        var swell = new Envelope(0.22, 0.06, 0.5, popAt, 0.03);
        var whoosh = SoundBuffer.Render(0.4, t =>
        {
            double cutoff = Glide.Exponential(300, 2500, t, popAt);
            double band = lowPass.Next(highPass.HighPass(noise.Next(), 200), cutoff);
            return 2.5 * swell.Value(t) * band;
        });
        whoosh.Mix(Pop.Make(900, 250, 29), popAt);
        return whoosh;
    }

    /// <summary>A slide whistle falling away: a near-sine glide down two octaves with vibrato and a breath of noise.</summary>
    public static SoundBuffer SlideDown()
    {
        var tone = new Oscillator(Waveform.Sine);
        var edge = new Oscillator(Waveform.Triangle);
        var vibrato = new Oscillator(Waveform.Sine);
        var noise = new Noise(37);
        var breathHigh = new OnePole();
        var breathLow = new TwoPoleLowPass();
        var envelope = new Envelope(0.012, 0.3, 0.4, 0.34, 0.06);
        return SoundBuffer.Render(envelope.Length, t =>
        {
            double pitch = Glide.Exponential(1400, 350, t, 0.38) * (1 + (0.012 * vibrato.Next(7)));
            double voice = (0.8 * tone.Next(pitch)) + (0.15 * edge.Next(pitch));
            return envelope.Value(t) * (voice + (0.06 * breathLow.Next(breathHigh.HighPass(noise.Next(), 2000), 5000)));
        });
    }

    /// <summary>A pop, then a rising whee as the runner flies off.</summary>
    public static SoundBuffer PopWhee()
    {
        const double wheeAt = 0.05;
        var tone = new Oscillator(Waveform.Sine);
        var vibrato = new Oscillator(Waveform.Sine);
        var envelope = new Envelope(0.03, 0.25, 0.4, 0.28, 0.06);
        var sound = new SoundBuffer(SoundBuffer.SamplesIn(0.4));
        sound.Mix(Pop.Make(1100, 300, 41), 0, 0.9);
        sound.Mix(SoundBuffer.Render(envelope.Length, t =>
        {
            double pitch = Glide.Exponential(500, 1600, t, 0.3) * (1 + (0.01 * vibrato.Next(9)));
            return 0.7 * envelope.Value(t) * tone.Next(pitch);
        }), wheeAt);
        return sound;
    }
}
