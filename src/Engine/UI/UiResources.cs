/*
 * Registers one loader for sprite atlases and one for fonts with a resource library. Both look
 * their file up first and answer null when it isn't there, then pass the parser the file's whole
 * content, named after the last segment of the path.
 */
using QuizMob.Engine.Resources;
using QuizMob.Engine.UI.Text;

namespace QuizMob.Engine.UI;

/// <summary>Teaches a resource library the UI's assets: sprite atlases ("Atlas/UIAtlas") and fonts ("Fonts/Quicksand-Bold") by path.</summary>
public static class UiResources
{
    public static void Register(ResourceLibrary library)
    {
        library.RegisterLoader<SpriteAtlas>(static (lib, path) => LoadAtlas(lib, path));
        library.RegisterLoader<FontFace>(static (lib, path) => LoadFont(lib, path));
    }

    private static FontFace? LoadFont(ResourceLibrary library, string path)
    {
        var file = library.FindFile(path, [".ttf"]);
        if (file == null)
        {
            return null;
        }

        using var stream = library.Content!.Open(file);
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        // The bytes are copied out because the stream closes on return; "Fonts/Quicksand-Bold"
        // gives the name "Quicksand-Bold".
        return new FontFace(Path.GetFileName(path), bytes.ToArray());
    }

    /// <summary>content/&lt;path&gt;.json indexes the texture content/&lt;path&gt;.png; no index means no atlas.</summary>
    private static SpriteAtlas? LoadAtlas(ResourceLibrary library, string path)
    {
        var index = library.FindFile(path, [".json"]);
        if (index == null)
        {
            return null;
        }

        string texture = path + ".png";
        if (!library.Content!.Exists(texture))
        {
            // An index without its texture is broken content, so it throws, unlike a missing
            // index, which only answers null.
            throw new FileNotFoundException($"The atlas index {index} has no texture {texture}.", texture);
        }

        using var reader = new StreamReader(library.Content.Open(index));
        return SpriteAtlasReader.Read(Path.GetFileName(path), path, index, reader.ReadToEnd());
    }
}
