namespace QuizMob.ArtGen.Audio;

/// <summary>The last steps before a sound is written: no offset, no clicks, peaks at −1 dBFS.</summary>
public static class Mastering
{
    public const double PeakDecibels = -1;

    /// <summary>Every one-shot ends between these loudnesses (RMS over the whole sound), so no effect drowns another.</summary>
    public const double LoudestRmsDecibels = -14.5;
    public const double QuietestRmsDecibels = -16.5;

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
        EvenLoudness(sound);
    }

    /// <summary>The sound's RMS level over its whole length, in dB below full scale.</summary>
    public static double RmsDecibels(SoundBuffer sound)
    {
        double sum = 0;
        foreach (double sample in sound.Samples)
        {
            sum += sample * sample;
        }

        return 10 * Math.Log10(Math.Max(1e-12, sum / Math.Max(1, sound.Length)));
    }

    /// <summary>
    /// Brings a mastered one-shot into the loudness window: a loud one is turned down; a quiet one is
    /// driven harder into the soft knee (its peaks rounded off, its body raised) until it reaches the
    /// window, its peak kept at −1 dBFS.
    /// </summary>
    private static void EvenLoudness(SoundBuffer sound)
    {
        double level = RmsDecibels(sound);
        var samples = sound.Samples;
        if (level > LoudestRmsDecibels)
        {
            double gain = Math.Pow(10, (LoudestRmsDecibels - level) / 20);
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }

            return;
        }

        var original = (double[])samples.Clone();
        for (double drive = 1.05; RmsDecibels(sound) < QuietestRmsDecibels && drive < 8; drive += 0.05)
        {
            original.CopyTo(samples, 0);
            SoftLimit(sound, drive);
            Normalise(sound);
        }
    }

    /// <summary>
    /// Finishes a loop with steps that treat every sample alike (a constant offset, a gain and a
    /// limiter without memory), so the seam stays exactly as smooth as the mix.
    /// </summary>
    public static void FinishLoop(StereoBuffer sound, double drive)
    {
        // Both channels share one gain, so the stereo picture stays as it was mixed.
        double peak = sound.Peak();
        foreach (var channel in (ReadOnlySpan<SoundBuffer>)[sound.Left, sound.Right])
        {
            var samples = channel.Samples;
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] = Bend(samples[i] * drive / peak);
            }

            double mean = samples.Average();
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] -= mean;
            }
        }

        double gain = Math.Pow(10, PeakDecibels / 20) / sound.Peak();
        foreach (var channel in (ReadOnlySpan<SoundBuffer>)[sound.Left, sound.Right])
        {
            var samples = channel.Samples;
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] *= gain;
            }
        }
    }

    /// <summary>Scales the peak to <paramref name="drive"/>, then bends everything above the knee smoothly under 1.</summary>
    private static void SoftLimit(SoundBuffer sound, double drive)
    {
        double gain = drive / sound.Peak();
        var samples = sound.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Bend(samples[i] * gain);
        }
    }

    /// <summary>The soft knee: untouched below it, above it bent smoothly under 1.</summary>
    private static double Bend(double x)
    {
        double magnitude = Math.Abs(x);
        if (magnitude > KneeLevel)
        {
            magnitude = KneeLevel + ((1 - KneeLevel) * Math.Tanh((magnitude - KneeLevel) / (1 - KneeLevel)));
        }

        return Math.CopySign(magnitude, x);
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
