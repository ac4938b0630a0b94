namespace QuizMob.ArtGen.Audio;

/// <summary>A mono signal at 44.1 kHz, as doubles in [-1, 1] once mastered.</summary>
public sealed class SoundBuffer
{
    public const int SampleRate = 44100;

    public SoundBuffer(int length)
    {
        Samples = new double[length];
    }

    public double[] Samples { get; }

    public int Length => Samples.Length;

    public double Seconds => Length / (double)SampleRate;

    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Fills a new buffer by calling <paramref name="generate"/> once per sample, in order, with the sample's time.</summary>
    public static SoundBuffer Render(double seconds, Func<double, double> generate)
    {
        var buffer = new SoundBuffer(SamplesIn(seconds));
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer.Samples[i] = generate(i / (double)SampleRate);
        }

        return buffer;
    }

    /// <summary>Adds <paramref name="source"/> from <paramref name="atSeconds"/> on; what runs past the end is cut.</summary>
    public void Mix(SoundBuffer source, double atSeconds, double gain = 1)
    {
        int start = SamplesIn(atSeconds);
        int end = Math.Min(Length, start + source.Length);
        for (int i = Math.Max(0, start); i < end; i++)
        {
            Samples[i] += gain * source.Samples[i - start];
        }
    }

    /// <summary>Adds <paramref name="source"/> from sample <paramref name="at"/> on; what runs past the end comes in again at the start, as in a loop.</summary>
    public void MixLooped(SoundBuffer source, int at, double gain = 1)
    {
        for (int i = 0; i < source.Length; i++)
        {
            int target = (at + i) % Length;
            Samples[target < 0 ? target + Length : target] += gain * source.Samples[i];
        }
    }

    public double Peak()
    {
        double peak = 0;
        foreach (double sample in Samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }
}
