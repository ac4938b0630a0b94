namespace QuizMob.ArtGen.Audio;

/// <summary>The last steps before a sound is written: no offset, no clicks, peaks at −1 dBFS.</summary>
public static class Mastering
{
    public const double PeakDecibels = -1;

    private const double FadeInSeconds = 0.003;
    private const double FadeOutSeconds = 0.015;
    private const double KneeLevel = 0.75;

    /// <summary>
    /// Finishes a one-shot: a 20 Hz high-pass against slow drift, short raised-cosine fades so it
    /// starts and ends on zero, then the offset that is left is taken off in the shape of the same
    /// fade window (so the ends stay zero and the mean is exactly zero), then the peak level.
    /// </summary>
    public static void FinishOneShot(SoundBuffer sound)
    {
        var filter = new OnePole();
        var samples = sound.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = filter.HighPass(samples[i], 20);
        }

        var window = FadeWindow(samples.Length);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= window[i];
        }

        SoftLimit(sound, 1);
        double offset = samples.Sum() / window.Sum();
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] -= offset * window[i];
        }

        Normalise(sound);
    }

    /// <summary>
    /// Finishes a loop with steps that treat every sample alike (a constant offset, a gain and a
    /// limiter without memory), so the seam stays exactly as smooth as the mix.
    /// </summary>
    public static void FinishLoop(SoundBuffer sound, double drive)
    {
        SoftLimit(sound, drive);
        var samples = sound.Samples;
        double mean = samples.Average();
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] -= mean;
        }

        Normalise(sound);
    }

    /// <summary>Scales the peak to <paramref name="drive"/>, then bends everything above the knee smoothly under 1.</summary>
    private static void SoftLimit(SoundBuffer sound, double drive)
    {
        double gain = drive / sound.Peak();
        var samples = sound.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            double x = samples[i] * gain;
            double magnitude = Math.Abs(x);
            if (magnitude > KneeLevel)
            {
                magnitude = KneeLevel + ((1 - KneeLevel) * Math.Tanh((magnitude - KneeLevel) / (1 - KneeLevel)));
            }

            samples[i] = Math.CopySign(magnitude, x);
        }
    }

    private static void Normalise(SoundBuffer sound)
    {
        double gain = Math.Pow(10, PeakDecibels / 20) / sound.Peak();
        var samples = sound.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    private static double[] FadeWindow(int length)
    {
        int fadeIn = SoundBuffer.SamplesIn(FadeInSeconds);
        int fadeOut = SoundBuffer.SamplesIn(FadeOutSeconds);
        var window = new double[length];
        for (int i = 0; i < length; i++)
        {
            double rise = i < fadeIn ? RaisedCosine(i / (double)fadeIn) : 1;
            double fall = i >= length - fadeOut ? RaisedCosine((length - 1 - i) / (double)fadeOut) : 1;
            window[i] = rise * fall;
        }

        return window;
    }

    private static double RaisedCosine(double x) => 0.5 - (0.5 * Math.Cos(Math.PI * x));
}
