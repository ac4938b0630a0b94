/*
 * Holds the committed PNG files against the names PictureGenerator gives, and checks that they
 * decode to opaque images with something drawn. Pixels come from PngFile, a decoder separate from
 * the engine, so the loading test can compare the engine's texture with it. Only names and the
 * count are taken from the generator, so the pixels examined are those on disk.
 */
using QuizMob.ArtGen.Pictures;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Resources;
using QuizMob.Game.Services;

namespace QuizMob.Tests.Content;

public class PictureTests
{
    private const int Size = 512;

    private static readonly string ContentRoot = FileContentSource.FindDefault().Root;

    public static TheoryData<int> PictureNumbers => new(Enumerable.Range(0, PictureGenerator.Count));

    [Fact]
    public void The_committed_pictures_are_exactly_the_files_the_generator_writes()
    {
        var expected = new PictureGenerator().OutputFiles();
        var committed = Directory.GetFiles(Path.Combine(ContentRoot, "Pictures"))
            .Select(f => "Pictures/" + Path.GetFileName(f))
            .Order(StringComparer.Ordinal);

        Assert.Equal(expected.Order(StringComparer.Ordinal), committed);
    }

    [Fact]
    public void The_generator_writes_the_81_pictures_the_question_table_can_name_in_number_order()
    {
        var pictures = new PictureGenerator().OutputFiles().Where(f => f != PictureGenerator.ContactSheetFile);

        // The generator's own order is compared unsorted: Picture2 must come before Picture10,
        // which an ordinal sort would reverse.
        Assert.Equal(Enumerable.Range(0, 81).Select(i => $"Pictures/Picture{i}.png"), pictures);
    }

    [Theory]
    [MemberData(nameof(PictureNumbers))]
    public void Each_picture_is_a_sound_opaque_512_square_rgba_png_with_something_drawn(int number)
    {
        var png = PngFile.Read(Path.Combine(ContentRoot, PictureGenerator.PictureFile(number)));

        Assert.Equal((Size, Size), (png.Width, png.Height));
        // PngFile fills Pixels only for this combination. Without the check, another format would
        // give an empty array and the count of transparent pixels would be 0.
        Assert.Equal((8, 6, 0), (png.BitDepth, png.ColourType, png.Interlace));
        int transparent = 0;
        int unlikeTheCorner = 0;
        for (int i = 0; i < png.Pixels.Length; i += 4)
        {
            transparent += png.Pixels[i + 3] == 255 ? 0 : 1;
            // The top-left pixel stands for the background. One hundredth of 512 x 512 is 2621, so
            // at least 2622 pixels must differ from it.
            unlikeTheCorner += png.Pixels.AsSpan(i, 4).SequenceEqual(png.Pixels.AsSpan(0, 4)) ? 0 : 1;
        }

        Assert.Equal(0, transparent);
        Assert.True(unlikeTheCorner > Size * Size / 100, $"picture {number}: only {unlikeTheCorner} pixels differ from the background");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(80)]
    public void The_game_loads_a_picture_by_its_resource_path_with_the_pixels_the_generator_wrote(int number)
    {
        var world = new World(new WorldServices { Content = FileContentSource.FindDefault() });
        var written = PngFile.Read(Path.Combine(ContentRoot, PictureGenerator.PictureFile(number)));

        var texture = world.Resources.Load<Texture>(ResourceManager.PICTURES_PATH[number])!;

        Assert.Equal((written.Width, written.Height), (texture.Width, texture.Height));
        // Equal arrays also mean the engine keeps RGBA byte order and top-down rows.
        Assert.Equal(written.Pixels, texture.Pixels);
    }

    [Fact]
    public void The_contact_sheet_is_a_sound_png_larger_than_one_picture()
    {
        var sheet = PngFile.Read(Path.Combine(ContentRoot, PictureGenerator.ContactSheetFile));

        Assert.True(sheet.Width > Size && sheet.Height > Size);
        // Pixels is empty for other formats, so this also requires 8-bit RGBA.
        Assert.NotEmpty(sheet.Pixels);
    }
}
