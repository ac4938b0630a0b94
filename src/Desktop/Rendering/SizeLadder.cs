namespace QuizMob.Desktop.Rendering;

/// <summary>
/// Text sizes a fixed fraction of an octave apart between a smallest and a largest: the sizes
/// glyphs are rasterised at, so that however a label is scaled, the font atlas holds at most
/// <see cref="Count"/> sizes of each glyph.
/// </summary>
public sealed class SizeLadder(int stepsPerOctave, float smallest, float largest)
{
    /// <summary>How many sizes the ladder has.</summary>
    public int Count { get; } = (int)MathF.Round(MathF.Log2(largest / smallest) * stepsPerOctave) + 1;

    /// <summary>The ladder's size nearest to <paramref name="pixels"/>, measured as a ratio; sizes beyond its ends take the end.</summary>
    public float Nearest(float pixels)
    {
        float clamped = Math.Clamp(pixels, smallest, largest);
        float step = MathF.Round(MathF.Log2(clamped / smallest) * stepsPerOctave);
        return smallest * MathF.Pow(2f, step / stepsPerOctave);
    }
}
