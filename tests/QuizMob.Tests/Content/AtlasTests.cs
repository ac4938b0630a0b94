/*
 * Checks the committed sprite atlases from three sides: against the list of sprite names, against
 * the rules for a usable page, and against what the generator would lay out now. The content tests
 * read the source tree through ContentRoot, some by way of the engine's resource library and some
 * straight from the JSON and PNG files. The packer tests need no files and pin exact positions for
 * small hand-worked inputs. A change to the generator's sprites therefore has to be committed
 * together with regenerated atlas files.
 */
using System.Buffers.Binary;
using System.Text.Json;
using QuizMob.ArtGen;
using QuizMob.ArtGen.Atlases;
using QuizMob.Engine.Core;
using QuizMob.Engine.Resources;
using QuizMob.Engine.UI;
using QuizMob.Game.Services;

namespace QuizMob.Tests.Content;

public class AtlasTests
{
    /// <summary>
    /// Paths without extension; the tests append ".png" or ".json". The order counts too, since it
    /// is compared with the generator's own list.
    /// </summary>
    private static readonly string[] AtlasPaths = [ResourceManager.UIATLAS_PATH, ResourceManager.STOREATLAS_PATH, ResourceManager.CHARACTERSATLAS_PATH];

    // The committed files in the source tree, not the copy beside the test build.
    private static readonly string ContentRoot = ContentFolder.Find();

    public static TheoryData<string> Atlases => [.. AtlasPaths];

    [Fact]
    public void The_sprite_name_list_has_three_columns_and_names_only_the_three_atlases()
    {
        var lines = File.ReadAllLines(SpriteNamesFile());

        Assert.NotEmpty(lines);
        Assert.All(lines, line =>
        {
            var cells = line.Split('\t');
            Assert.Equal(3, cells.Length);
            Assert.Contains(cells[0], AtlasPaths);
            Assert.False(string.IsNullOrWhiteSpace(cells[1]), line);
            Assert.False(string.IsNullOrWhiteSpace(cells[2]), line);
        });
        // Atlas and sprite name together form the key; the third column is left out, so listing a
        // sprite twice fails even when that column differs.
        Assert.Equal(lines.Length, lines.Select(l => string.Join('\t', l.Split('\t')[..2])).Distinct().Count());
    }

    // Through the engine's own loader, as the screens will look them up.
    [Fact]
    public void Every_sprite_the_game_names_is_in_its_atlas()
    {
        var library = Library();

        // An atlas that does not load and a sprite it lacks both come out as null here, and
        // collecting them lets one failure report the whole list.
        var missing = File.ReadAllLines(SpriteNamesFile())
            .Select(line => line.Split('\t'))
            .Where(cells => library.Load<SpriteAtlas>(cells[0])?.GetSprite(cells[1]) == null)
            .Select(cells => $"{cells[0]}: {cells[1]}")
            .ToList();

        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(Atlases))]
    public void Every_sprite_lies_inside_its_page_apart_from_the_others_with_a_sane_pivot_and_border(string atlas)
    {
        var (width, height) = PngSize(Path.Combine(ContentRoot, atlas + ".png"));
        var sprites = Library().Load<SpriteAtlas>(atlas)!.Sprites;

        Assert.NotEmpty(sprites);
        Assert.All(sprites, s =>
        {
            // The page size recorded with each sprite must match the real PNG, or texture
            // coordinates worked out from it would be off.
            Assert.Equal((width, height), (s.TextureWidth, s.TextureHeight));
            Assert.True(s.X >= 0 && s.Y >= 0 && s.Width > 0 && s.Height > 0, s.Name);
            Assert.True(s.X + s.Width <= width && s.Y + s.Height <= height, $"{s.Name} leaves the {width} × {height} page.");
            Assert.InRange(s.Pivot.X, 0f, 1f);
            Assert.InRange(s.Pivot.Y, 0f, 1f);
            var b = s.Border;
            Assert.True(b.Left >= 0 && b.Bottom >= 0 && b.Right >= 0 && b.Top >= 0, s.Name);
            // Opposite borders may meet but not cross: a sprite 20 wide may have 10 and 10, not 12
            // and 10.
            Assert.True(b.Left + b.Right <= s.Width && b.Bottom + b.Top <= s.Height, $"{s.Name}'s slices are wider than the sprite.");
        });
        // Starting j after i visits each pair once and keeps a sprite from being compared with
        // itself.
        for (int i = 0; i < sprites.Count; i++)
        {
            for (int j = i + 1; j < sprites.Count; j++)
            {
                Assert.False(Overlap(sprites[i], sprites[j]), $"{sprites[i].Name} overlaps {sprites[j].Name}.");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Atlases))]
    public void Sprite_names_are_unique_within_an_atlas(string atlas)
    {
        // Read from the raw JSON, so repeated names are seen whatever the loader makes of them.
        using var index = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentRoot, atlas + ".json")));
        var names = index.RootElement.GetProperty("sprites").EnumerateArray().Select(e => e.GetProperty("name").GetString()).ToList();

        Assert.NotEmpty(names);
        Assert.Empty(names.GroupBy(n => n, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key));
    }

    [Fact]
    public void The_atlas_folder_holds_exactly_the_files_the_generator_writes()
    {
        // Both sides are made relative, given forward slashes and sorted ordinally, so neither the
        // platform nor the listing order affects the result. A stray file fails as surely as a
        // missing one.
        var written = new AtlasGenerator().OutputFiles().Select(Normalise).Order(StringComparer.Ordinal);
        var committed = Directory.GetFiles(Path.Combine(ContentRoot, "Atlas"))
            .Select(f => Normalise(Path.GetRelativePath(ContentRoot, f)))
            .Order(StringComparer.Ordinal);

        Assert.Equal(written, committed);
    }

    // Catches a sprite added, removed or resized in the generator without the atlases being drawn again.
    [Fact]
    public void The_committed_indexes_and_page_sizes_are_what_the_generator_lays_out_now()
    {
        Assert.Equal(AtlasPaths, AtlasGenerator.Atlases.Select(a => Normalise(Path.ChangeExtension(a.IndexFile, null))));
        foreach (var atlas in AtlasGenerator.Atlases)
        {
            var layout = ShelfPacker.Pack(atlas.Sprites);

            // Compared as exact text, so whitespace and line endings count. For the PNG only the
            // page size is compared here, not the pixels.
            Assert.Equal(AtlasIndexJson.Write(layout), File.ReadAllText(Path.Combine(ContentRoot, atlas.IndexFile)));
            Assert.Equal((layout.Width, layout.Height), PngSize(Path.Combine(ContentRoot, atlas.PngFile)));
        }
    }

    // Tallest first on the first shelf with room; of the page widths, 256 × 64 is the smallest page
    // (128 wide would need three shelves, 128 × 140).
    [Fact]
    public void The_shelf_packer_places_tallest_first_two_pixels_apart_on_the_smallest_page()
    {
        var sprites = new[] { Sprite("a", 100, 50), Sprite("b", 30, 60), Sprite("c", 100, 20), Sprite("d", 8, 8) };

        var layout = ShelfPacker.Pack(sprites);

        // By height the order is b, a, c, d. Each x is the previous x plus width plus 2: 2, 34,
        // 136, 238. The height is 2 + 60 + 2 = 64.
        Assert.Equal((256, 64), (layout.Width, layout.Height));
        Assert.Equal(
            [("a", 34, 2), ("b", 2, 2), ("c", 136, 2), ("d", 238, 2)],
            layout.Entries.Select(e => (e.Name, e.X, e.Y)));
    }

    // On a 128 page each wide sprite needs its own shelf, and the small one drops back into the gap
    // left on the first shelf; 256 wide would take a larger page (256 × 56 against 128 × 88).
    [Fact]
    public void The_shelf_packer_fills_gaps_on_earlier_shelves_before_opening_new_ones()
    {
        var sprites = new[] { Sprite("a", 100, 40), Sprite("b", 120, 30), Sprite("c", 50, 10), Sprite("d", 20, 4) };

        var layout = ShelfPacker.Pack(sprites);

        // Shelves start at 2, 2 + 40 + 2 = 44 and 44 + 30 + 2 = 76, and the page ends at 76 + 10 +
        // 2 = 88. Sprite d fits after a because 104 + 20 + 2 = 126 is within 128.
        Assert.Equal((128, 88), (layout.Width, layout.Height));
        Assert.Equal(
            [("a", 2, 2), ("b", 2, 44), ("c", 2, 76), ("d", 104, 2)],
            layout.Entries.Select(e => (e.Name, e.X, e.Y)));
    }

    [Fact]
    public void The_shelf_packer_refuses_sprites_that_cannot_fit_one_page()
    {
        // Four of these fill a square of 2006 with their gaps; a fifth needs a side of at least
        // 3008, so the test relies on the packer's largest page being smaller than that.
        var sprites = Enumerable.Range(0, 5).Select(i => Sprite($"s{i}", 1000, 1000)).ToArray();

        Assert.Throws<InvalidOperationException>(() => ShelfPacker.Pack(sprites));
    }

    /// <summary>
    /// The drawing callback is empty because the packing tests look only at names, sizes and
    /// positions.
    /// </summary>
    private static SpriteArt Sprite(string name, int width, int height) => new(name, width, height, (_, _) => { });

    /// <summary>
    /// The comparisons are strict, so sprites that merely share an edge do not overlap: one ending
    /// at x 10 and one starting there pass.
    /// </summary>
    private static bool Overlap(Sprite a, Sprite b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static ResourceLibrary Library()
    {
        var library = new ResourceLibrary(new TemplateRegistry(), new FileContentSource(ContentRoot));
        UiResources.Register(library);
        return library;
    }

    private static string Normalise(string path) => path.Replace('\\', '/');

    /// <summary>
    /// Takes the parent of the content folder as the repository root, which holds only while
    /// ContentRoot has no trailing separator.
    /// </summary>
    private static string SpriteNamesFile() =>
        Path.Combine(Path.GetDirectoryName(ContentRoot)!, "tests", "QuizMob.Tests", "Content", "SpriteNames.tsv");

    // Width and height are the first two fields of the IHDR chunk, right after the 8-byte signature
    // and the chunk's length and type.
    private static (int Width, int Height) PngSize(string path)
    {
        var header = new byte[24];
        using (var stream = File.OpenRead(path))
        {
            // Throws when the file is shorter than 24 bytes, so a truncated PNG fails here instead
            // of yielding a size of zeros.
            stream.ReadExactly(header);
        }

        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A], header[..8]);
        Assert.Equal("IHDR"u8.ToArray(), header[12..16]);
        // PNG stores its integers big-endian; the width is at offset 8 + 4 + 4 = 16 and the height
        // at 20.
        return (BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20)));
    }
}
