namespace QuizMob.ArtGen.Audio;

/// <summary>A stereo signal: a left and a right channel of the same length.</summary>
public sealed class StereoBuffer
{
    public StereoBuffer(int length)
    {
        Left = new SoundBuffer(length);
        Right = new SoundBuffer(length);
    }

    public SoundBuffer Left { get; }

    public SoundBuffer Right { get; }

    public int Length => Left.Length;

    /// <summary>
    /// Adds a mono <paramref name="source"/> from sample <paramref name="at"/> on, wrapping round the
    /// end as a loop does, placed at <paramref name="pan"/> (−1 left, 0 middle, 1 right) with equal
    /// power, so a sound keeps its loudness wherever it stands.
    /// </summary>
    public void MixLooped(SoundBuffer source, int at, double gain, double pan)
    {
        double angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        Left.MixLooped(source, at, gain * Math.Cos(angle) * Math.Sqrt(2));
        Right.MixLooped(source, at, gain * Math.Sin(angle) * Math.Sqrt(2));
    }

    public double Peak() => Math.Max(Left.Peak(), Right.Peak());
}
