using System.Buffers;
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
    private readonly GraphicsDevice _device;

    // Render targets stay: a picture drawn once is shown for as long as the game keeps it.
    private readonly DeviceCopies<Texture, Entry> _textures = new(keepFrames: 1800, phase: 60, keepAlways: static t => t is RenderTexture);

    public GpuTextureCache(GraphicsDevice device)
    {
        _device = device;
        White = new Texture2D(device, 1, 1);
        White.SetData([Color.White]);
    }

    /// <summary>One white pixel, for effects that always sample a texture.</summary>
    public Texture2D White { get; }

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
        _textures.Dispose();
        White.Dispose();
    }

    /// <summary>
    /// Uploads the pixels premultiplied. The premultiplied copy is only needed until the device
    /// has it, so it is borrowed from the shared pool: a question's picture, or a texture dropped
    /// unused and shown again, reuses the buffer of the last upload of its size.
    /// </summary>
    private void Upload(Texture texture, Entry entry)
    {
        var pixels = texture.Pixels ?? throw new InvalidOperationException($"Texture '{texture.Name}' has no pixels to upload.");
        var premultiplied = ArrayPool<byte>.Shared.Rent(pixels.Length);
        try
        {
            for (int i = 0; i < pixels.Length; i += 4)
            {
                int a = pixels[i + 3];
                premultiplied[i] = (byte)((pixels[i] * a + 127) / 255);
                premultiplied[i + 1] = (byte)((pixels[i + 1] * a + 127) / 255);
                premultiplied[i + 2] = (byte)((pixels[i + 2] * a + 127) / 255);
                premultiplied[i + 3] = (byte)a;
            }

            if (entry.Device == null || entry.Device.Width != texture.Width || entry.Device.Height != texture.Height)
            {
                entry.Device?.Dispose();
                entry.Device = new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color);
            }

            entry.Device.SetData(premultiplied, 0, pixels.Length);
            entry.Version = texture.Version;
            Uploads++;
            if (texture.ReleasePixelsAfterUpload)
            {
                texture.ReleasePixels();
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(premultiplied);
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
