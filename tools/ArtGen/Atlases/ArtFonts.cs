using SkiaSharp;

namespace QuizMob.ArtGen.Atlases;

/// <summary>The game font for the few words baked into sprites, loaded from the content folder.</summary>
public sealed class ArtFonts : IDisposable
{
    private ArtFonts(SKTypeface bold) => Bold = bold;

    public SKTypeface Bold { get; }

    public static ArtFonts Load(string contentRoot)
    {
        string path = Path.Combine(contentRoot, "Fonts", "Quicksand-Bold.ttf");
        var typeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException("The game font could not be read.", path);
        return new ArtFonts(typeface);
    }

    public SKFont Font(float size) => new(Bold, size) { Edging = SKFontEdging.Antialias, Subpixel = true };

    public void Dispose() => Bold.Dispose();
}
