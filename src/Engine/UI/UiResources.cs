using QuizMob.Engine.Resources;

namespace QuizMob.Engine.UI;

/// <summary>Teaches a resource library the UI's assets: sprite atlases by path ("Atlas/UIAtlas").</summary>
public static class UiResources
{
    public static void Register(ResourceLibrary library)
    {
        library.RegisterLoader<SpriteAtlas>(static (lib, path) => LoadAtlas(lib, path));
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
            throw new FileNotFoundException($"The atlas index {index} has no texture {texture}.", texture);
        }

        using var reader = new StreamReader(library.Content.Open(index));
        return SpriteAtlasReader.Read(Path.GetFileName(path), path, index, reader.ReadToEnd());
    }
}
