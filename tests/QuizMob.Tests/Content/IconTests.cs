/*
 * Reads the committed icon files byte by byte and checks that sizes, offsets and type codes agree
 * with the images inside. The generator is asked just for its paths and file list, so the tests
 * look at what is in the repository and not at fresh output. The ICO and BMP fields are
 * little-endian, while ICNS and PNG fields are big-endian. PngSize serves both icon containers,
 * which hold whole PNG images.
 */
using System.Buffers.Binary;
using System.Text;
using QuizMob.ArtGen.Icons;

namespace QuizMob.Tests.Content;

/// <summary>
/// The icon files are read by systems the tests cannot run (Windows, macOS), so their layouts are
/// read back here field by field from the committed files.
/// </summary>
public class IconTests
{
    private static readonly string IconRoot = Path.Combine(RepositoryRoot.Find(), "content");

    [Fact]
    public void The_committed_icons_are_exactly_the_files_the_generator_writes()
    {
        var committed = Directory.GetFiles(Path.Combine(IconRoot, "Icon"))
            .Select(f => "Icon/" + Path.GetFileName(f))
            .Order(StringComparer.Ordinal);

        // Both sides are sorted, so a missing file and a leftover one both fail; the contents are
        // not compared here.
        Assert.Equal(new IconGenerator().OutputFiles().Order(StringComparer.Ordinal), committed);
    }

    [Fact]
    public void The_ico_directory_points_at_a_png_of_each_size_it_names()
    {
        var ico = Read(IconGenerator.IcoPath);

        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        // Where the next image must start. The header takes 6 bytes and each directory entry 16,
        // so four entries put the first image at 70.
        int end = 6 + (16 * count);
        for (int i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + (16 * i), 16);
            // The width is a single byte, in which the format writes 256 as 0.
            int size = entry[0] == 0 ? 256 : entry[0];
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(end, offset);
            Assert.Equal((size, size), PngSize(ico.AsSpan(offset, length)));
            sizes.Add(size);
            end += length;
        }

        // With each offset equal to the running end, this proves the images are packed without
        // gaps, overlaps or trailing bytes.
        Assert.Equal(ico.Length, end);
        Assert.Equal([16, 32, 48, 256], sizes);
    }

    [Fact]
    public void The_icns_blocks_add_up_to_its_length_and_each_type_holds_a_png_of_its_size()
    {
        var icns = Read(IconGenerator.IcnsPath);

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        for (int at = 8; at < icns.Length;)
        {
            string type = Encoding.ASCII.GetString(icns, at, 4);
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            // A block's length includes its own 8-byte header, so the PNG is 8 shorter while the
            // step to the next block uses the full length. A length too short to hold a PNG throws
            // here, so the loop cannot stall.
            var (width, height) = PngSize(icns.AsSpan(at + 8, length - 8));
            Assert.Equal(IcnsFile.TypeFor(width), type);
            Assert.Equal(width, height);
            types.Add(type);
            at += length;
        }

        Assert.Contains("ic10", types);
        Assert.Contains("icp4", types);
    }

    [Fact]
    public void The_window_icon_is_a_top_down_32_bit_bmp_with_an_alpha_mask()
    {
        var bmp = Read(IconGenerator.WindowIconPath);

        Assert.Equal("BM", Encoding.ASCII.GetString(bmp, 0, 2));
        Assert.Equal(bmp.Length, BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(2)));
        int pixels = BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(10));
        int width = BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(18));
        int height = BinaryPrimitives.ReadInt32LittleEndian(bmp.AsSpan(22));
        // A negative height is how BMP marks rows stored from the top down; the row count below is
        // therefore -height.
        Assert.True(height < 0, "rows top first");
        Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(bmp.AsSpan(28)));
        // The alpha mask lies 52 bytes into the info header, which follows the 14-byte file
        // header.
        Assert.Equal(0xFF000000u, BinaryPrimitives.ReadUInt32LittleEndian(bmp.AsSpan(14 + 52)));
        // Pixels of 4 bytes need no row padding, so width times rows times 4 must reach the end of
        // the file exactly.
        Assert.Equal(bmp.Length, pixels + (width * -height * 4));
        // The mask puts alpha in the highest byte, the fourth of a little-endian pixel, and
        // top-down order makes the first pixel the top left corner.
        Assert.True(bmp[pixels + 3] == 0, "the corner outside the rounded tile is transparent");
    }

    /// <summary>
    /// A PNG opens with an 8-byte signature, then the header chunk's length and tag of 4 bytes
    /// each, which puts width at 16 and height at 20.
    /// </summary>
    private static (int Width, int Height) PngSize(ReadOnlySpan<byte> png)
    {
        Assert.True(png[..8].SequenceEqual((byte[])[0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]), "a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(png[16..]), BinaryPrimitives.ReadInt32BigEndian(png[20..]));
    }

    private static byte[] Read(string path) => File.ReadAllBytes(Path.Combine(IconRoot, path));
}
