using QuizMob.Engine.Resources;
using StbImageSharp;

namespace QuizMob.Engine.Rendering;

/// <summary>Reads PNG files of the content folder as textures: the size at once, the pixels on first use.</summary>
public static class TextureLoader
{
    private static readonly string[] Extensions = [".png"];

    public static void Register(ResourceLibrary library) =>
        library.RegisterLoader<Texture>(static (lib, path) => Load(lib, path));

    public static Texture? Load(ResourceLibrary library, string path)
    {
        var file = library.FindFile(path, Extensions);
        if (file == null)
        {
            return null;
        }

        var content = library.Content!;
        ImageInfo info;
        using (var stream = content.Open(file))
        {
            info = ImageInfo.FromStream(stream) ?? throw new InvalidDataException($"'{file}' is not a picture that can be read.");
        }

        Texture? texture = null;
        texture = new Texture(Path.GetFileNameWithoutExtension(file), info.Width, info.Height, file, () => Decode(library, file, texture!));
        return texture;
    }

    /// <summary>Decodes a PNG (or any picture StbImage reads) into RGBA bytes.</summary>
    public static Texture FromStream(string name, Stream stream)
    {
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        return new Texture(name, image.Width, image.Height, image.Data);
    }

    /// <summary>
    /// The picture's RGBA bytes. A file damaged past its header is named in the error, or, for a
    /// picture the game can do without, named in a warning and shown as a plain grey placeholder.
    /// </summary>
    private static byte[] Decode(ResourceLibrary library, string file, Texture texture)
    {
        using var stream = library.Content!.Open(file);
        try
        {
            return ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha).Data;
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or IndexOutOfRangeException or EndOfStreamException)
        {
            if (!texture.PlaceholderIfDamaged)
            {
                throw new InvalidDataException($"'{file}' is damaged: {ex.Message}", ex);
            }

            library.Log?.Warning($"Picture {file} is damaged ({ex.Message}); a plain placeholder is shown in its place.");
            return Texture.Solid(texture.Name, Texture.PlaceholderGrey, texture.Width, texture.Height).Pixels!;
        }
    }
}
