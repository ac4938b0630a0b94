using Microsoft.Xna.Framework.Graphics;
using QuizMob.Engine.Resources;

namespace QuizMob.Desktop;

/// <summary>
/// The question picture of the fact on show, read from the content folder when its card first
/// draws and kept until a card with another picture replaces it.
/// </summary>
public sealed class FactPictures : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly IContentSource _content;
    private int? _number;
    private Texture2D? _texture;

    public FactPictures(GraphicsDevice device, IContentSource content)
    {
        _device = device;
        _content = content;
    }

    /// <summary>The picture with this number, premultiplied for the overlay's batch; null when its file is missing.</summary>
    public Texture2D? Get(int number)
    {
        if (_number == number)
        {
            return _texture;
        }

        _texture?.Dispose();
        _texture = null;
        _number = number;
        string path = $"Pictures/Picture{number}.png";
        if (_content.Exists(path))
        {
            using var stream = _content.Open(path);
            _texture = Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
        }

        return _texture;
    }

    public void Dispose() => _texture?.Dispose();
}
