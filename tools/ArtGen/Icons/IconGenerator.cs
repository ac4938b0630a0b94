/*
 * Renders the icon through IconPainter and writes it in four forms under the content root. The
 * PNG, .ico and .icns paths encode a fresh render per size, and the last two pass the results to
 * IcoFile and IcnsFile for packing. The window icon skips PNG encoding and hands raw pixels to
 * BmpFile. The font must already be in the Fonts folder when Generate runs.
 */
using SkiaSharp;

namespace QuizMob.ArtGen.Icons;

/// <summary>
/// The game's icon in each form a system asks for: a PNG for Linux desktops, an .ico for the
/// Windows executable, an .icns for the macOS app bundle and a BMP for the window itself.
/// </summary>
public sealed class IconGenerator : IArtGenerator
{
    public const string PngPath = "Icon/QuizMob.png";
    public const string IcoPath = "Icon/QuizMob.ico";
    public const string IcnsPath = "Icon/QuizMob.icns";
    public const string WindowIconPath = "Icon/QuizMob.bmp";

    private const int PngSize = 512;
    private const int WindowIconSize = 128;
    /// <summary>
    /// Keep these at 256 or below: an entry stores its size in one byte, with 0 meaning 256.
    /// </summary>
    private static readonly int[] IcoSizes = [16, 32, 48, 256];
    /// <summary>
    /// Each size needs a case in IcnsFile.TypeFor, which throws for a size it doesn't list.
    /// </summary>
    private static readonly int[] IcnsSizes = [16, 32, 64, 128, 256, 512, 1024];

    public string Name => "icon";

    public IReadOnlyList<string> OutputFiles() => [PngPath, IcoPath, IcnsPath, WindowIconPath];

    public void Generate(string contentRoot)
    {
        Directory.CreateDirectory(Path.Combine(contentRoot, "Icon"));
        string fontFile = Path.Combine(contentRoot, "Fonts", "Quicksand-Bold.ttf");
        // A null typeface stops the run here, before any icon file is written.
        using var typeface = SKTypeface.FromFile(fontFile) ?? throw new FileNotFoundException("The icon font could not be loaded.", fontFile);

        File.WriteAllBytes(Path.Combine(contentRoot, PngPath), Png(PngSize, typeface));
        File.WriteAllBytes(Path.Combine(contentRoot, IcoPath), IcoFile.Build(Pngs(IcoSizes, typeface)));
        File.WriteAllBytes(Path.Combine(contentRoot, IcnsPath), IcnsFile.Build(Pngs(IcnsSizes, typeface)));
        File.WriteAllBytes(Path.Combine(contentRoot, WindowIconPath), WindowIcon(typeface));
    }

    private static List<(int Size, byte[] Png)> Pngs(int[] sizes, SKTypeface typeface)
    {
        var images = new List<(int, byte[])>(sizes.Length);
        foreach (int size in sizes)
        {
            images.Add((size, Png(size, typeface)));
        }

        return images;
    }

    private static byte[] Png(int size, SKTypeface typeface)
    {
        using var image = IconPainter.Render(size, typeface);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static byte[] WindowIcon(SKTypeface typeface)
    {
        using var image = IconPainter.Render(WindowIconSize, typeface);
        // The render is premultiplied but BmpFile expects straight alpha, so ReadPixels converts
        // into this unpremultiplied RGBA bitmap. Its rows have no padding: 128 * 128 * 4 = 65,536
        // bytes.
        using var bitmap = new SKBitmap(new SKImageInfo(WindowIconSize, WindowIconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var pixmap = bitmap.PeekPixels();
        if (!image.ReadPixels(pixmap))
        {
            throw new InvalidOperationException("The window icon's pixels could not be read.");
        }

        return BmpFile.Build(WindowIconSize, WindowIconSize, bitmap.GetPixelSpan());
    }
}
