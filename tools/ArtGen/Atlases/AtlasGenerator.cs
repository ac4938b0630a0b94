using SkiaSharp;

namespace QuizMob.ArtGen.Atlases;

/// <summary>
/// Draws the three sprite atlases of the UI into content/Atlas: each as one PNG page, its JSON index
/// and a contact sheet for review.
/// </summary>
public sealed class AtlasGenerator : IArtGenerator
{
    public string Name => "atlases";

    public static IReadOnlyList<AtlasDefinition> Atlases { get; } = AtlasCatalogue.All();

    public IReadOnlyList<string> OutputFiles() =>
        [.. Atlases.SelectMany(a => new[] { a.PngFile, a.IndexFile, a.ContactSheetFile })];

    public void Generate(string contentRoot)
    {
        Directory.CreateDirectory(Path.Combine(contentRoot, "Atlas"));
        using var fonts = ArtFonts.Load(contentRoot);
        foreach (var atlas in Atlases)
        {
            var layout = ShelfPacker.Pack(atlas.Sprites);
            using var page = AtlasPainter.Paint(layout, fonts);
            WritePng(page, Path.Combine(contentRoot, atlas.PngFile));
            File.WriteAllText(Path.Combine(contentRoot, atlas.IndexFile), AtlasIndexJson.Write(layout));
            using var sheet = ContactSheet.Paint(layout, page, fonts);
            WritePng(sheet, Path.Combine(contentRoot, atlas.ContactSheetFile));
        }
    }

    private static void WritePng(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
