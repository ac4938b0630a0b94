namespace QuizMob.ArtGen.Audio;

/// <summary>A cork-like pop: a tiny burst of filtered noise on top of a fast falling tone.</summary>
public static class Pop
{
    public static SoundBuffer Make(double fromHz, double toHz, uint seed)
    {
        var tone = new Oscillator(Waveform.Sine);
        var noise = new Noise(seed);
        var highPass = new OnePole();
        var lowPass = new TwoPoleLowPass();
        var toneEnvelope = Envelope.Hit(0.001, 0.07);
        var burstEnvelope = Envelope.Hit(0.0005, 0.018);
        return SoundBuffer.Render(toneEnvelope.Length, t =>
        {
            double burst = lowPass.Next(highPass.HighPass(noise.Next(), 700), 3500);
            return (toneEnvelope.Value(t) * tone.Next(Glide.Exponential(fromHz, toHz, t, 0.035)))
                + (0.6 * burstEnvelope.Value(t) * burst);
        });
    }
}
