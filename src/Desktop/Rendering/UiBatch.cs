using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// Quads of the UI (images, glyphs, UI particles) gathered into one dynamic vertex buffer and
/// drawn in as few calls as their textures and clip rectangles allow, in the order they came.
/// Glyph quads arrive from the font library through <see cref="IFontStashRenderer2"/>, already
/// carried into place by <see cref="GlyphPlacement"/>.
/// </summary>
public sealed class UiBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxQuads = 12_000;

    private readonly GraphicsDevice _device;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly DynamicVertexBuffer _buffer;
    private readonly IndexBuffer _indices;
    private readonly BasicEffect _effect;
    private readonly RasterizerState _clipped = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly List<Segment> _segments = new();
    private int _quads;
    private Texture2D? _texture;
    private Rectangle? _clip;

    public UiBatch(GraphicsDevice device)
    {
        _device = device;
        _buffer = new DynamicVertexBuffer(device, VertexPositionColorTexture.VertexDeclaration, _vertices.Length, BufferUsage.WriteOnly);
        _indices = QuadIndexBuffer.Create(device, MaxQuads);
        _effect = new BasicEffect(device) { LightingEnabled = false, VertexColorEnabled = true, TextureEnabled = true };
    }

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>Where glyph quads from the font library are put; set before each glyph is drawn.</summary>
    public GlyphPlacement Placement { get; set; }

    public void Begin()
    {
        _quads = 0;
        _segments.Clear();
    }

    /// <summary>Chooses the texture and clip (in target pixels, null for none) of the quads that follow.</summary>
    public void Use(Texture2D texture, Rectangle? clip)
    {
        _texture = texture;
        _clip = clip;
    }

    /// <summary>A quad by its corners: top left, top right, bottom left, bottom right (as the eye sees them), with a premultiplied colour.</summary>
    public void Quad(Vector3 topLeft, Vector3 topRight, Vector3 bottomLeft, Vector3 bottomRight, Vector2 uvTopLeft, Vector2 uvTopRight, Vector2 uvBottomLeft, Vector2 uvBottomRight, Color color)
    {
        if (_quads >= MaxQuads || _texture == null)
        {
            return;
        }

        int v = _quads * 4;
        _vertices[v] = new VertexPositionColorTexture(topLeft, color, uvTopLeft);
        _vertices[v + 1] = new VertexPositionColorTexture(topRight, color, uvTopRight);
        _vertices[v + 2] = new VertexPositionColorTexture(bottomLeft, color, uvBottomLeft);
        _vertices[v + 3] = new VertexPositionColorTexture(bottomRight, color, uvBottomRight);
        if (_segments.Count > 0 && _segments[^1].Texture == _texture && _segments[^1].Clip == _clip)
        {
            var last = _segments[^1];
            _segments[^1] = last with { Quads = last.Quads + 1 };
        }
        else
        {
            _segments.Add(new Segment(_quads, 1, _texture, _clip));
        }

        _quads++;
    }

    /// <summary>A glyph quad from the font library, in its pixel space (y down), carried into place.</summary>
    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        var place = Placement;
        var clip = _clip;
        Use(texture, clip);
        Quad(
            place.Apply(topLeft.Position),
            place.Apply(topRight.Position),
            place.Apply(bottomLeft.Position),
            place.Apply(bottomRight.Position),
            topLeft.TextureCoordinate,
            topRight.TextureCoordinate,
            bottomLeft.TextureCoordinate,
            bottomRight.TextureCoordinate,
            topLeft.Color);
    }

    /// <summary>Draws what was gathered with this view and projection; <paramref name="depth"/> tests against the scene.</summary>
    public int Flush(Matrix view, Matrix projection, bool depth, RenderStats stats)
    {
        if (_quads == 0)
        {
            return 0;
        }

        _buffer.SetData(_vertices, 0, _quads * 4, SetDataOptions.Discard);
        _device.SetVertexBuffer(_buffer);
        _device.Indices = _indices;
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = depth ? DepthStencilState.DepthRead : DepthStencilState.None;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.World = Matrix.Identity;
        _effect.View = view;
        _effect.Projection = projection;
        var full = _device.Viewport.Bounds;
        foreach (var segment in _segments)
        {
            if (segment.Clip is { } clip)
            {
                var scissor = Rectangle.Intersect(clip, full);
                if (scissor.Width <= 0 || scissor.Height <= 0)
                {
                    continue;
                }

                _device.ScissorRectangle = scissor;
                _device.RasterizerState = _clipped;
            }
            else
            {
                _device.RasterizerState = RasterizerState.CullNone;
            }

            _effect.Texture = segment.Texture;
            _effect.CurrentTechnique.Passes[0].Apply();
            _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, segment.Start * 6, segment.Quads * 2);
            stats.Draw(segment.Quads * 2);
        }

        int drawn = _quads;
        Begin();
        return drawn;
    }

    public void Dispose()
    {
        _buffer.Dispose();
        _indices.Dispose();
        _effect.Dispose();
        _clipped.Dispose();
    }

    private readonly record struct Segment(int Start, int Quads, Texture2D Texture, Rectangle? Clip);
}
