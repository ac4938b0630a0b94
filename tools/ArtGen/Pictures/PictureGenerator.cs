/*
 * Renders the question pictures in number order, writes them as PNG files under the content root,
 * then builds the contact sheet from the same images. OutputFiles lists the paths that Generate
 * writes, and both take the names from PictureFile and ContactSheetFile, so a rename stays in
 * step.
 */
using SkiaSharp;

namespace QuizMob.ArtGen.Pictures;

/// <summary>
/// The question pictures, Pictures/Picture0.png to Picture80.png, drawn by <see cref="PictureBook"/>,
/// and a contact sheet of all of them for review (the game never loads it).
/// </summary>
public sealed class PictureGenerator : IArtGenerator
{
    /// <summary>How many pictures the question table can point at.</summary>
    public const int Count = 81;

    public const string ContactSheetFile = "Pictures/contact-sheet.png";

    public string Name => "pictures";

    public static string PictureFile(int number) => $"Pictures/Picture{number}.png";

    public IReadOnlyList<string> OutputFiles()
    {
        var files = new List<string>(Count + 1);
        for (int i = 0; i < Count; i++)
        {
            files.Add(PictureFile(i));
        }

        files.Add(ContactSheetFile);
        return files;
    }

    /// <summary>
    /// Existing files are overwritten, and a failure partway leaves the ones already written.
    /// </summary>
    public void Generate(string contentRoot)
    {
        Directory.CreateDirectory(Path.Combine(contentRoot, "Pictures"));
        string fontFile = Path.Combine(contentRoot, "Fonts", "Quicksand-Bold.ttf");
        using var typeface = SKTypeface.FromFile(fontFile) ?? throw new FileNotFoundException("The picture font could not be loaded.", fontFile);
        // The images stay alive until the sheet has drawn them, and the finally block frees them
        // even when a later picture fails.
        var pictures = new List<SKImage>(Count);
        try
        {
            for (int i = 0; i < Count; i++)
            {
                var picture = PictureBook.Render(i, typeface);
                // The list index must equal the picture number, because the sheet prints the index
                // as the label.
                pictures.Add(picture);
                WritePng(picture, Path.Combine(contentRoot, PictureFile(i)));
            }

            using var sheet = ContactSheet.Render(pictures, typeface);
            WritePng(sheet, Path.Combine(contentRoot, ContactSheetFile));
        }
        finally
        {
            pictures.ForEach(p => p.Dispose());
        }
    }

    private static void WritePng(SKImage image, string path)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }
}
