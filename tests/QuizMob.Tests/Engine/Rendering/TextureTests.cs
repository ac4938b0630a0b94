/*
 * Checks where a texture's pixels come from and when they are decoded, dropped or replaced. The
 * file tests write into a TempFolder, build a World over that folder and load by path without the
 * extension; the others construct a Texture directly. Pixels are four bytes each in RGBA order,
 * row after row, so a picture needs width * height * 4 bytes.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Resources;
using QuizMob.Tests.Engine.Settings;

namespace QuizMob.Tests.Engine.Rendering;

public class TextureTests
{
    [Fact]
    public void A_png_of_the_content_folder_loads_by_resource_path_with_its_size_and_pixels()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.Path, "Pictures"));
        byte[] rgba =
        [
            255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255,
            10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120,
        ];
        File.WriteAllBytes(Path.Combine(folder.Path, "Pictures", "flag.png"), QuizMob.Proof.PngFile.Encode(3, 2, rgba));
        var world = new World(new WorldServices { Content = new FileContentSource(folder.Path) });

        var texture = world.Resources.Load<Texture>("Pictures/flag");

        Assert.NotNull(texture);
        Assert.Equal((3, 2), (texture.Width, texture.Height));
        Assert.Equal("flag", texture.Name);
        Assert.Equal("Pictures/flag.png", texture.ContentPath);
        Assert.Equal(rgba, texture.Pixels);
        // Pixel (1, 1) starts at byte (1 * 3 + 1) * 4 = 16, where 50, 60, 70, 80 stand in the
        // array above.
        Assert.Equal(Color.FromBytes(50, 60, 70, 80), texture.GetPixel(1, 1));
        // A second load of the same path returns the same object, not a new decode.
        Assert.Same(texture, world.Resources.Load<Texture>("Pictures/flag"));
        Assert.Null(world.Resources.Load<Texture>("Pictures/missing"));
    }

    [Fact]
    public void A_file_that_is_not_a_picture_is_named_in_the_error()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "broken.png"), "not a picture");
        var world = new World(new WorldServices { Content = new FileContentSource(folder.Path) });

        var error = Assert.Throws<InvalidDataException>(() => world.Resources.Load<Texture>("broken"));
        Assert.Contains("broken.png", error.Message);
    }

    [Fact]
    public void A_picture_cut_off_after_its_header_is_named_when_its_pixels_are_read()
    {
        using var folder = new TempFolder();
        var noise = new byte[16 * 16 * 4];
        // Noise hardly compresses, so pixel data makes up most of the file and cutting it in half
        // keeps the header but loses pixels. The fixed seed gives the same bytes on each run.
        new Random(3).NextBytes(noise);
        var whole = QuizMob.Proof.PngFile.Encode(16, 16, noise);
        File.WriteAllBytes(Path.Combine(folder.Path, "cut.png"), whole[..(whole.Length / 2)]);
        var world = new World(new WorldServices { Content = new FileContentSource(folder.Path) });

        // Loading succeeds because the size comes from the header; the damage shows only when
        // Pixels is read.
        var texture = world.Resources.Load<Texture>("cut")!;

        Assert.Equal((16, 16), (texture.Width, texture.Height));
        Assert.Contains("cut.png", Assert.Throws<InvalidDataException>(() => texture.Pixels).Message);
    }

    [Fact]
    public void A_files_pixels_let_go_are_decoded_again_from_the_file_and_pixels_made_in_code_stay()
    {
        int decodes = 0;
        byte[] rgba = [1, 2, 3, 4];
        var picture = new Texture("picture", 1, 1, "Pictures/picture.png", () =>
        {
            decodes++;
            // A new array for each decode lets the NotSame check tell a second decode from a kept
            // array.
            return (byte[])rgba.Clone();
        });

        var first = picture.Pixels;
        Assert.Same(first, picture.Pixels);
        picture.ReleasePixels();
        var again = picture.Pixels;

        Assert.Equal(2, decodes);
        Assert.NotSame(first, again);
        Assert.Equal(rgba, again);

        var made = Texture.Solid("white", Color.White);
        var kept = made.Pixels;
        // A texture made in code has no decoder to fall back on, so releasing must leave its array
        // alone.
        made.ReleasePixels();
        Assert.Same(kept, made.Pixels);

        // Once set by hand, the pixels no longer match the file. Release must keep them, and
        // decodes stays at 2.
        picture.SetPixels([9, 9, 9, 9]);
        picture.ReleasePixels();
        Assert.Equal(new byte[] { 9, 9, 9, 9 }, picture.Pixels);
        Assert.Equal(2, decodes);
    }

    [Fact]
    public void Pixels_must_match_the_size()
    {
        // A 2 by 2 picture needs 16 bytes, so 15 is one short.
        Assert.Throws<ArgumentException>(() => new Texture("t", 2, 2, new byte[15]));
        var texture = Texture.Solid("white", Color.White, 2);
        int version = texture.Version;

        // Sixteen zero bytes make four fully transparent pixels, and the version goes up by one to
        // mark the change.
        texture.SetPixels(new byte[16]);

        Assert.Equal(version + 1, texture.Version);
        Assert.Equal(Color.Clear, texture.GetPixel(1, 1));
    }
}
