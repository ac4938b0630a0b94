namespace QuizMob.ArtGen.Audio.Music;

/// <summary>The loop's drums, each rendered once with its own noise seed and reused for every hit.</summary>
public static class DrumKit
{
    /// <summary>A round kick: a sine falling fast from about 160 Hz to 48 Hz with a faint click on top.</summary>
    public static SoundBuffer Kick()
    {
        var body = new Oscillator(Waveform.Sine);
        var noise = new Noise(211);
        var clickFilter = new OnePole();
        var envelope = Envelope.Hit(0.001, 0.28);
        var click = Envelope.Hit(0.0003, 0.006);
        return SoundBuffer.Render(envelope.Length, t =>
            (envelope.Value(t) * body.Next(48 + (110 * Math.Exp(-t / 0.035))))
            + (0.3 * click.Value(t) * clickFilter.LowPass(noise.Next(), 2500)));
    }

    /// <summary>A clap: three quick bursts of mid-band noise and a short tail, with a little tone for body.</summary>
    public static SoundBuffer Clap()
    {
        var noise = new Noise(223);
        var highPass = new OnePole();
        var lowPass = new TwoPoleLowPass();
        var tone = new Oscillator(Waveform.Triangle);
        Envelope[] bursts = [Envelope.Hit(0.0005, 0.008), Envelope.Hit(0.0005, 0.008), Envelope.Hit(0.0005, 0.12)];
        var toneEnvelope = Envelope.Hit(0.001, 0.05);
        return SoundBuffer.Render(0.16, t =>
        {
            double level = bursts[0].Value(t) + bursts[1].Value(t - 0.011) + bursts[2].Value(t - 0.022);
            double band = lowPass.Next(highPass.HighPass(noise.Next(), 900), 5000);
            return (level * band) + (0.3 * toneEnvelope.Value(t) * tone.Next(200));
        });
    }

    /// <summary>A snare hit for the fill: noise over a falling tone, tighter than the clap.</summary>
    public static SoundBuffer Snare()
    {
        var noise = new Noise(227);
        var highPass = new OnePole();
        var lowPass = new TwoPoleLowPass();
        var tone = new Oscillator(Waveform.Triangle);
        var noiseEnvelope = Envelope.Hit(0.0005, 0.09);
        var toneEnvelope = Envelope.Hit(0.001, 0.05);
        return SoundBuffer.Render(noiseEnvelope.Length, t =>
            (noiseEnvelope.Value(t) * lowPass.Next(highPass.HighPass(noise.Next(), 600), 6000))
            + (0.5 * toneEnvelope.Value(t) * tone.Next(Glide.Exponential(240, 180, t, 0.05))));
    }

    /// <summary>A closed hat: very short high noise, kept quiet in the mix.</summary>
    public static SoundBuffer Hat()
    {
        var noise = new Noise(229);
        var highPassA = new OnePole();
        var highPassB = new OnePole();
        var lowPass = new OnePole();
        var envelope = Envelope.Hit(0.0005, 0.035);
        return SoundBuffer.Render(envelope.Length, t =>
            envelope.Value(t) * lowPass.LowPass(highPassB.HighPass(highPassA.HighPass(noise.Next(), 6000), 6000), 11000));
    }
}
