/*
 * Checks that a sprite atlas loads from a JSON index and a texture beside it, and that faulty
 * input is reported with the name of the file at fault. WorldWith writes the wanted files into a
 * temporary folder and returns a world that reads its content from there, so each test goes
 * through the same resource loading by path.
 */
using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Resources;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Drawing;
using QuizMob.Tests.Engine.Settings;

namespace QuizMob.Tests.Engine.UI;

public class SpriteAtlasTests
{
    /// <summary>
    /// The coin leaves out pivot and border so that the defaults show: a centred pivot and no
    /// border. The panel sets both, with unequal numbers that would reveal swapped values.
    /// </summary>
    private const string Index = """
        { "width": 128, "height": 64,
          "sprites": [
            { "name": "coin", "x": 0, "y": 0, "w": 32, "h": 32 },
            { "name": "panel", "x": 32, "y": 16, "w": 48, "h": 48, "pivotX": 0.25, "pivotY": 1, "border": [10, 12, 14, 16] }
          ] }
        """;

    [Fact]
    public void An_atlas_loads_by_resource_path_with_its_sprites_by_name_and_by_index()
    {
        using var folder = new TempFolder();
        var world = WorldWith(folder, ("Atlas/Tiny.json", Index), ("Atlas/Tiny.png", "png"));

        // The path has no extension; the index and the texture are both found from it. The texture
        // file holds only the text "png", so this load must not depend on decoding the image.
        var atlas = world.Resources.Load<SpriteAtlas>("Atlas/Tiny")!;

        Assert.Equal("Tiny", atlas.Name);
        Assert.Equal(2, atlas.Count);
        Assert.Same(atlas.GetSprite("panel"), atlas[1]);
        Assert.Null(atlas.GetSprite("missing"));
        var coin = atlas[0];
        Assert.Equal("Atlas/Tiny", coin.Texture);
        Assert.Equal(new Vector2(0.5f), coin.Pivot);
        Assert.False(coin.HasBorder);
        var panel = atlas[1];
        Assert.Equal(new Vector2(48f, 48f), panel.Size);
        Assert.Equal(new Vector2(0.25f, 1f), panel.Pivot);
        Assert.Equal(new SpriteBorder(10f, 12f, 14f, 16f), panel.Border);
        // Its lower left corner is pixel row 64 (the bottom of the texture), column 32.
        Assert.Equal(new Vector2(0.25f, 1f), UvMap.Of(panel).At(Vector2.Zero));
        // The upper right corner is column 32 + 48 = 80 and row 16, so 80 / 128 = 0.625 and 16 /
        // 64 = 0.25. Rows count down from the top of the texture.
        Assert.Equal(new Vector2(0.625f, 0.25f), UvMap.Of(panel).At(Vector2.One));
        // A second load of the same path must give the same instance, so sprites can be compared
        // by reference.
        Assert.Same(atlas, world.Resources.Load<SpriteAtlas>("Atlas/Tiny"));
    }

    [Fact]
    public void A_missing_index_is_no_atlas_and_a_missing_texture_or_bad_entry_names_the_file()
    {
        using var folder = new TempFolder();
        // Each index has one fault: NoTexture has no image beside it, the sprite in Outside ends
        // at column 8 + 16 = 24 of 16, Twice repeats a name, and Broken has no height.
        var world = WorldWith(
            folder,
            ("Atlas/NoTexture.json", Index),
            ("Atlas/Outside.json", """{ "width": 16, "height": 16, "sprites": [ { "name": "big", "x": 8, "y": 0, "w": 16, "h": 4 } ] }"""),
            ("Atlas/Outside.png", "png"),
            ("Atlas/Twice.json", """{ "width": 16, "height": 16, "sprites": [ { "name": "a", "x": 0, "y": 0, "w": 4, "h": 4 }, { "name": "a", "x": 4, "y": 0, "w": 4, "h": 4 } ] }"""),
            ("Atlas/Twice.png", "png"),
            ("Atlas/Broken.json", """{ "width": 16, "sprites": [] }"""),
            ("Atlas/Broken.png", "png"));

        Assert.Null(world.Resources.Load<SpriteAtlas>("Atlas/None"));
        Assert.Contains("Atlas/NoTexture.png", Assert.Throws<FileNotFoundException>(() => world.Resources.Load<SpriteAtlas>("Atlas/NoTexture")).Message);
        var outside = Assert.Throws<InvalidDataException>(() => world.Resources.Load<SpriteAtlas>("Atlas/Outside"));
        Assert.Contains("Atlas/Outside.json", outside.Message);
        Assert.Contains("'big'", outside.Message);
        Assert.Contains("two sprites named 'a'", Assert.Throws<InvalidDataException>(() => world.Resources.Load<SpriteAtlas>("Atlas/Twice")).Message);
        Assert.Contains("Atlas/Broken.json", Assert.Throws<InvalidDataException>(() => world.Resources.Load<SpriteAtlas>("Atlas/Broken")).Message);
    }

    /// <summary>
    /// The paths may contain folders, which are created first because writing a file does not
    /// create them. The caller owns the temporary folder and must keep it until its last load from
    /// the world.
    /// </summary>
    private static World WorldWith(TempFolder folder, params (string Path, string Text)[] files)
    {
        foreach (var (path, text) in files)
        {
            var full = folder.File(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }

        return new World(new WorldServices { Content = new FileContentSource(folder.Path) });
    }
}
