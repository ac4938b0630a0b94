/*
 * Draws one owl picture on an offscreen surface and saves it as a PNG under the content root.
 * Generate prepares the folder, font and surface, paints the backdrop, lets Owl draw over it, then
 * encodes a snapshot. Owl works in fixed coordinates mirrored about x = 256, and its shapes must
 * stay in back-to-front order.
 */
using SkiaSharp;
using static QuizMob.ArtGen.Pictures.Style;

namespace QuizMob.ArtGen.Pictures;

/// <summary>The example question pack's own picture, Packs/Animals/owl.png: an owl on a branch, in the question pictures' style.</summary>
public sealed class ExamplePackGenerator : IArtGenerator
{
    public const string OwlFile = "Packs/Animals/owl.png";

    public string Name => "example-pack";

    public IReadOnlyList<string> OutputFiles() => [OwlFile];

    public void Generate(string contentRoot)
    {
        string path = Path.Combine(contentRoot, OwlFile);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var typeface = SKTypeface.FromFile(Path.Combine(contentRoot, "Fonts", "Quicksand-Bold.ttf"));
        var info = new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        // The sketch is disposed before the snapshot, while the surface it drew on stays alive.
        using (var sketch = new Sketch(surface.Canvas, typeface))
        {
            sketch.Paint(Backdrop);
            Owl(sketch);
        }

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static void Owl(Sketch s)
    {
        var brown = Hex("#8B5A2B");
        var light = Hex("#E9C89B");
        var beak = Hex("#F2A900");
        s.Line(40, 430, 472, 430, Hex("#6B4423"), 26);
        // The ears come before the body, which hides the inner corners of their bases.
        s.Shape(s.Polygon(new SKPoint(150, 130), new SKPoint(190, 60), new SKPoint(220, 140)), brown);
        s.Shape(s.Polygon(new SKPoint(362, 130), new SKPoint(322, 60), new SKPoint(292, 140)), brown);
        // Ellipses take full width and height, so the body spans y 110 to 430 and ends on the
        // branch's centre line.
        s.Shape(s.Ellipse(256, 270, 250, 320), brown);
        s.Shape(s.Ellipse(256, 320, 150, 190), light);
        foreach (float x in (ReadOnlySpan<float>)[196, 316])
        {
            s.Shape(s.Circle(x, 200, 52), White, Ink);
            s.Fill(s.Circle(x, 204, 24), Ink);
            s.Fill(s.Circle(x + 8, 194, 8), White);
        }

        s.Shape(s.Polygon(new SKPoint(238, 240), new SKPoint(274, 240), new SKPoint(256, 280)), beak);
        foreach (float x in (ReadOnlySpan<float>)[216, 296])
        {
            // Drawn last so the feet lie over both body and branch.
            s.Shape(s.Ellipse(x, 430, 44, 22), beak);
        }
    }
}
