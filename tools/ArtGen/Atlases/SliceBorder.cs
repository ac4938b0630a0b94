namespace QuizMob.ArtGen.Atlases;

/// <summary>The fixed edges of a nine-slice sprite, in pixels.</summary>
public readonly record struct SliceBorder(int Left, int Bottom, int Right, int Top)
{
    public static readonly SliceBorder None = default;

    public static SliceBorder All(int pixels) => new(pixels, pixels, pixels, pixels);
}
