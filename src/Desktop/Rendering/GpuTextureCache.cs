using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QuizMob.Engine.Rendering;
using Texture = QuizMob.Engine.Rendering.Texture;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// Device textures for the engine's textures: pixels uploaded premultiplied (as every blend
/// state here expects), again when a texture's version changes; render textures become render
/// targets with a depth buffer that keep their picture from frame to frame. A texture that lets
/// its pixels go after upload keeps only the device's copy until that is released unused.
/// </summary>
public sealed class GpuTextureCache : IDisposable
{
    /// <summary>Textures this large (the sprite atlases) stay on the device: reading one again from its file would stall a frame.</summary>
    public const int KeptPixels = 1024 * 1024;

    private const int BandBytes = 256 * 1024;

    private readonly GraphicsDevice _device;

    // Render targets stay: a picture drawn once is shown for as long as the game keeps it.
    private readonly DeviceCopies<Texture, Entry> _textures = new(keepFrames: 1800, phase: 60, keepAlways: static t => t is RenderTexture || t.Width * t.Height >= KeptPixels);
    private byte[] _band = new byte[BandBytes];

    public GpuTextureCache(GraphicsDevice device)
    {
        _device = device;
        White = new Texture2D(device, 1, 1);
        White.SetData([Color.White]);
        device.DeviceLost += OnDeviceLost;
    }

    /// <summary>One white pixel, for effects that always sample a texture.</summary>
    public Texture2D White { get; }

    /// <summary>Textures and render targets on the device now.</summary>
    public int Count => _textures.Count;

    /// <summary>Textures uploaded and render targets made, since the start.</summary>
    public long Uploads { get; private set; }

    public Texture2D Get(Texture? texture, long frame)
    {
        if (texture == null)
        {
            return White;
        }

        var entry = _textures.Get(texture, frame);
        if (texture is RenderTexture target)
        {
            if (entry.Device == null)
            {
                entry.Device = new RenderTarget2D(_device, target.Width, target.Height, false, SurfaceFormat.Color, DepthFormat.Depth24, 0, RenderTargetUsage.PreserveContents);
                Uploads++;
            }

            return entry.Device;
        }

        if (entry.Version != texture.Version || entry.Device == null)
        {
            Upload(texture, entry);
        }

        return entry.Device!;
    }

    public RenderTarget2D GetTarget(RenderTexture texture, long frame) => (RenderTarget2D)Get(texture, frame);

    public static SamplerState SamplerFor(Texture? texture)
    {
        if (texture == null || texture.Filter == FilterMode.Bilinear)
        {
            return texture?.Repeat == true ? SamplerState.LinearWrap : SamplerState.LinearClamp;
        }

        return texture.Repeat ? SamplerState.PointWrap : SamplerState.PointClamp;
    }

    public void ReleaseUnused(long frame) => _textures.ReleaseUnused(frame);

    public void Dispose()
    {
        _device.DeviceLost -= OnDeviceLost;
        _textures.Dispose();
        White.Dispose();
    }

    /// <summary>
    /// A lost device takes its textures with it: every copy is made again when next drawn, a
    /// texture whose pixels were let go after upload read again from its file.
    /// </summary>
    private void OnDeviceLost(object? sender, EventArgs e) => _textures.Dispose();

    /// <summary>
    /// Uploads the pixels premultiplied, a band of rows at a time through one buffer of the
    /// cache's own, so that an upload, however large the picture, borrows no memory of its size:
    /// an atlas of 16 MB and a question's picture go through the same quarter of a megabyte.
    /// </summary>
    private void Upload(Texture texture, Entry entry)
    {
        var pixels = texture.Pixels ?? throw new InvalidOperationException($"Texture '{texture.Name}' has no pixels to upload.");
        if (entry.Device == null || entry.Device.Width != texture.Width || entry.Device.Height != texture.Height)
        {
            entry.Device?.Dispose();
            entry.Device = new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        }

        int rowBytes = texture.Width * 4;
        if (_band.Length < rowBytes)
        {
            _band = new byte[rowBytes];
        }

        int bandRows = _band.Length / rowBytes;
        for (int top = 0; top < texture.Height; top += bandRows)
        {
            int rows = Math.Min(bandRows, texture.Height - top);
            Premultiply(pixels.AsSpan(top * rowBytes, rows * rowBytes), _band);
            entry.Device.SetData(0, new Rectangle(0, top, texture.Width, rows), _band, 0, rows * rowBytes);
        }

        entry.Version = texture.Version;
        Uploads++;
        if (texture.ReleasePixelsAfterUpload)
        {
            texture.ReleasePixels();
        }
    }

    private static void Premultiply(ReadOnlySpan<byte> pixels, byte[] into)
    {
        for (int i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            into[i] = (byte)((pixels[i] * a + 127) / 255);
            into[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
            into[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
            into[i + 3] = (byte)a;
        }
    }

    private sealed class Entry : IDeviceCopy
    {
        public Texture2D? Device;
        public int Version;

        public long LastUsedFrame { get; set; }

        public void Dispose() => Device?.Dispose();
    }
}
