/*
 * Compares the looks' painted pictures with their 3D models. One test matches the look indices
 * against the prefab paths and the numbered sprites of the atlases. The others turn a picture and
 * a model into boolean masks of the same size, through PictureSilhouette and ModelSilhouette, and
 * measure their shared area with Overlap. The model's mask is rasterised here by Fill, triangle by
 * triangle, so no renderer is involved.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using QuizMob.ArtGen;
using QuizMob.ArtGen.Atlases;
using QuizMob.ArtGen.Atlases.Art.Runner;
using QuizMob.Engine.Core;
using QuizMob.Engine.Resources;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;
using QuizMob.Scenes.Looks;
using QuizMob.Scenes.Meshes;
using QuizMob.Scenes.Prefabs.Agents;
using SkiaSharp;
using Xunit.Abstractions;

namespace QuizMob.Tests.Scenes.Looks;

/// <summary>The pictures of the looks and their 3D models are one cast: the same looks, the same outlines.</summary>
public partial class LookPictureTests(ITestOutputHelper output)
{
    /// <summary>How much of the picture's silhouette and the model's front view must be shared (intersection over union).</summary>
    private const float SameOutline = 0.8f;

    public static TheoryData<int> Looks => [.. CharacterLooks.All.Select(look => look.Index)];

    [Fact]
    public void Every_look_has_its_model_and_its_three_pictures_and_no_picture_or_model_is_of_a_look_that_does_not_exist()
    {
        var looks = CharacterLooks.All.Select(look => look.Index).ToHashSet();
        // Indices must run 0, 1, 2 and so on in list order, because the tests use an index as a
        // position in All. A duplicate shrinks the set and fails here too.
        Assert.Equal(Enumerable.Range(0, looks.Count), CharacterLooks.All.Select(look => look.Index));
        Assert.Equal(looks.Count, new LookPrefab().Paths.Count());

        var library = new ResourceLibrary(new TemplateRegistry(), new FileContentSource(ContentFolder.Find()));
        UiResources.Register(library);
        foreach (var (atlas, prefix) in new[]
        {
            (ResourceManager.STOREATLAS_PATH, "UI_Character"),
            (ResourceManager.STOREATLAS_PATH, "Cut_Character"),
            (ResourceManager.CHARACTERSATLAS_PATH, "UI_Character_Bottom"),
        })
        {
            var pictured = library.Load<SpriteAtlas>(atlas)!.Sprites
                .Select(sprite => LookNumber().Match(sprite.Name))
                .Where(match => match.Success && match.Groups[1].Value == prefix)
                .Select(match => int.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture))
                .ToList();
            // The numbers are sorted but not made distinct, so a sprite that appears twice fails
            // just as a missing or surplus one does.
            Assert.Equal(looks.Order(), pictured.Order());
        }
    }

    [Theory]
    [MemberData(nameof(Looks))]
    public void The_models_front_view_has_the_outline_of_its_picture(int index)
    {
        var look = CharacterLooks.All[index];
        var picture = PictureSilhouette(look);
        var model = ModelSilhouette(look);

        float overlap = Overlap(picture, model);
        output.WriteLine($"{look.Name}: {overlap:F3}");
        Assert.True(overlap >= SameOutline, $"{look.Name}'s model covers {overlap:P0} of its picture's outline");
    }

    /// <summary>
    /// Guards the threshold itself: if unlike looks also reached it, the outline test would prove
    /// nothing. First throws when no look fits the description.
    /// </summary>
    [Fact]
    public void A_model_does_not_have_the_outline_of_a_differently_built_look()
    {
        var bunny = CharacterLooks.All.First(look => look.Ears == Ears.Bunny);
        var chunky = CharacterLooks.All.First(look => look.Shape == BodyShape.Chunky && look.Ears == Ears.None && look.Back == BackPiece.None);

        Assert.True(Overlap(PictureSilhouette(bunny), ModelSilhouette(chunky)) < SameOutline);
    }

    private static bool[,] PictureSilhouette(CharacterLook look)
    {
        using var bitmap = new SKBitmap(RunnerPictures.Width, RunnerPictures.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            RunnerPainter.Silhouette(canvas, look, RunnerPictures.Box);
        }

        var mask = new bool[RunnerPictures.Height, RunnerPictures.Width];
        for (int y = 0; y < RunnerPictures.Height; y++)
        {
            for (int x = 0; x < RunnerPictures.Width; x++)
            {
                // Edges are antialiased, so a pixel counts once it is about half opaque. Masks are
                // indexed by row, then column.
                mask[y, x] = bitmap.GetPixel(x, y).Alpha > 127;
            }
        }

        return mask;
    }

    /// <summary>The model at rest seen from the front, laid over the picture's box as the painter places the body.</summary>
    private static bool[,] ModelSilhouette(CharacterLook look)
    {
        var mesh = LookModel.Build(look, new Palette("look"), LookDetail.Full);
        var frame = new BeanFrame(look);
        var outline = BeanOutline.Of(look.Shape);
        // The scale maps frame.H onto the body's height in pixels, and top places the body's lower
        // end at 92% of the picture: a point frame.H below frame.Top lands at top + height.
        float height = RunnerPictures.Height * outline.PictureHeight;
        float top = RunnerPictures.Height * 0.92f - height;
        float scale = height / frame.H;
        // X is negated because the model is seen from the front, which puts its +X on the left; Y
        // is flipped because image rows grow downwards.
        Vector2 Project(Vector3 p) => new((RunnerPictures.Width / 2f) - (p.X * scale), top + ((frame.Top - p.Y) * scale));

        var mask = new bool[RunnerPictures.Height, RunnerPictures.Width];
        var triangles = mesh.Triangles;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            // A silhouette is the union of all triangles, so neither depth, facing nor drawing
            // order matters.
            Fill(mask, Project(mesh.Vertices[triangles[t]]), Project(mesh.Vertices[triangles[t + 1]]), Project(mesh.Vertices[triangles[t + 2]]));
        }

        return mask;
    }

    private static void Fill(bool[,] mask, Vector2 a, Vector2 b, Vector2 c)
    {
        float area = Cross(b - a, c - a);
        // A triangle seen edge-on covers no area, and dividing by its area would give meaningless
        // weights.
        if (MathF.Abs(area) < 1e-6f)
        {
            return;
        }

        // The bounds are clamped to the mask, so a triangle wholly outside it yields an empty
        // loop.
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(mask.GetLength(1) - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(mask.GetLength(0) - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // u and v are the barycentric weights of a and b at the pixel's centre. Dividing
                // by the signed area makes either winding work. For a (0,0), b (4,0), c (0,4) the
                // area is 16, and the centre (0.5,0.5) gives u 0.75 and v 0.125, which is inside.
                float u = Cross(b - p, c - p) / area;
                float v = Cross(c - p, a - p) / area;
                if (u >= 0f && v >= 0f && u + v <= 1f)
                {
                    mask[y, x] = true;
                }
            }
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>
    /// Intersection over union of two masks of equal size: 80 shared pixels out of 100 covered by
    /// either give 0.8, which just passes. Two empty masks give 0, so blank drawings cannot count
    /// as a match.
    /// </summary>
    private static float Overlap(bool[,] a, bool[,] b)
    {
        int both = 0;
        int either = 0;
        for (int y = 0; y < a.GetLength(0); y++)
        {
            for (int x = 0; x < a.GetLength(1); x++)
            {
                both += a[y, x] && b[y, x] ? 1 : 0;
                either += a[y, x] || b[y, x] ? 1 : 0;
            }
        }

        return either == 0 ? 0f : (float)both / either;
    }

    /// <summary>
    /// Exactly two digits must end the name, so UI_Character3 and UI_Character003 are ignored.
    /// </summary>
    [GeneratedRegex("^(UI_Character_Bottom|UI_Character|Cut_Character)(\\d\\d)$")]
    private static partial Regex LookNumber();
}
