using QuizMob.Engine.Maths;

namespace QuizMob.Engine.Rendering;

/// <summary>
/// A picture: its size and its RGBA pixels (8 bits each, straight alpha, rows from the top).
/// A texture loaded from the content folder reads its size at once and decodes its pixels the
/// first time they are asked for, so headless code can measure textures cheaply.
/// </summary>
public class Texture
{
    private readonly Lock _decoding = new();
    private byte[]? _pixels;
    private Func<byte[]>? _decode;

    public Texture(string name, int width, int height, byte[] rgba)
        : this(name, width, height)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}': {rgba.Length} bytes for {width}x{height} RGBA pixels.", nameof(rgba));
        }

        _pixels = rgba;
    }

    protected Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' cannot be {width}x{height}.");
        }

        Name = name;
        Width = width;
        Height = height;
    }

    internal Texture(string name, int width, int height, string contentPath, Func<byte[]> decode)
        : this(name, width, height)
    {
        ContentPath = contentPath;
        _decode = decode;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The content file it was loaded from, or null for a texture made in code.</summary>
    public string? ContentPath { get; }

    public FilterMode Filter { get; set; } = FilterMode.Bilinear;

    /// <summary>Texture coordinates beyond 0..1 repeat the picture instead of stretching its edge.</summary>
    public bool Repeat { get; set; }

    /// <summary>Raised by <see cref="SetPixels"/> and <see cref="MarkChanged"/>; the renderer uploads again when it changes.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>
    /// RGBA bytes, or null for a texture that only the graphics device fills (a render texture).
    /// A file's pixels are decoded on first use (and again after <see cref="ReleasePixels"/>); a
    /// loading screen may decode them on a worker thread while the main thread draws, so each
    /// decode happens once, under a lock.
    /// </summary>
    public byte[]? Pixels
    {
        get
        {
            var pixels = Volatile.Read(ref _pixels);
            var decode = Volatile.Read(ref _decode);
            if (pixels != null || decode == null)
            {
                return pixels;
            }

            lock (_decoding)
            {
                _pixels ??= decode();
                return _pixels;
            }
        }
    }

    /// <summary>
    /// Whether the renderer may let the pixels go once the graphics device holds its copy: for
    /// pictures shown now and then, which need not sit in memory twice. Only a file's pixels are
    /// let go, since only they can be read again.
    /// </summary>
    public bool ReleasePixelsAfterUpload { get; set; }

    /// <summary>A file the game can do without (a question's picture): when its pixels cannot be decoded, a plain grey stands in.</summary>
    public bool PlaceholderIfDamaged { get; set; }

    /// <summary>The neutral grey of a picture that is missing or damaged.</summary>
    public static readonly Color PlaceholderGrey = Color.FromBytes(158, 158, 158, 255);

    /// <summary>Lets a file's decoded pixels go; the next read decodes the file again. Pixels made in code stay.</summary>
    public void ReleasePixels()
    {
        if (_decode == null)
        {
            return;
        }

        lock (_decoding)
        {
            _pixels = null;
        }
    }

    /// <summary>A square of one colour, for materials that want a plain texture.</summary>
    public static Texture Solid(string name, Color color, int size = 1) => Solid(name, color, size, size);

    /// <summary>A rectangle of one colour.</summary>
    public static Texture Solid(string name, Color color, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        byte r = ToByte(color.R);
        byte g = ToByte(color.G);
        byte b = ToByte(color.B);
        byte a = ToByte(color.A);
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = r;
            rgba[i + 1] = g;
            rgba[i + 2] = b;
            rgba[i + 3] = a;
        }

        return new Texture(name, width, height, rgba);
    }

    public Color GetPixel(int x, int y)
    {
        var pixels = Pixels ?? throw new InvalidOperationException($"Texture '{Name}' has no pixels in memory.");
        int i = ((y * Width) + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixels(byte[] rgba)
    {
        if (rgba.Length != Width * Height * 4)
        {
            throw new ArgumentException($"Texture '{Name}': {rgba.Length} bytes for {Width}x{Height} RGBA pixels.", nameof(rgba));
        }

        lock (_decoding)
        {
            _pixels = rgba;
            _decode = null;
        }

        MarkChanged();
    }

    public void MarkChanged() => Version++;

    public override string ToString() => $"{Name} ({Width}x{Height})";

    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);
}
