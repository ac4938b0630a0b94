using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// Textured quads written on the processor every frame into one dynamic buffer and drawn unlit
/// with the scene's fog, blended over what is drawn, reading depth but not writing it: the
/// drawing the blob shadows and the particles share.
/// </summary>
public sealed class WorldQuads : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly StaticVertex[] _vertices;
    private readonly DynamicVertexBuffer _buffer;
    private readonly IndexBuffer _indices;
    private readonly BasicEffect _effect;

    public WorldQuads(GraphicsDevice device, int maxQuads)
    {
        _device = device;
        MaxQuads = maxQuads;
        _vertices = new StaticVertex[maxQuads * 4];
        _buffer = new DynamicVertexBuffer(device, StaticVertex.Declaration, _vertices.Length, BufferUsage.WriteOnly);
        _indices = QuadIndexBuffer.Create(device, maxQuads);
        _effect = new BasicEffect(device) { LightingEnabled = false, VertexColorEnabled = true, TextureEnabled = true };
    }

    public int MaxQuads { get; }

    /// <summary>Writes quad <paramref name="quad"/>: the picture's top edge towards +<paramref name="up"/>, its left towards −<paramref name="right"/>.</summary>
    public void Write(int quad, Vector3 centre, Vector3 right, Vector3 up, Vector3 normal, Color color)
    {
        int v = quad * 4;
        _vertices[v] = new StaticVertex(centre - right + up, normal, color, new Vector2(0f, 0f));
        _vertices[v + 1] = new StaticVertex(centre + right + up, normal, color, new Vector2(1f, 0f));
        _vertices[v + 2] = new StaticVertex(centre - right - up, normal, color, new Vector2(0f, 1f));
        _vertices[v + 3] = new StaticVertex(centre + right - up, normal, color, new Vector2(1f, 1f));
    }

    /// <summary>Uploads the first <paramref name="quads"/> quads and sets the device up to draw them for this camera.</summary>
    public void Begin(int quads, Matrix view, Matrix projection, FrameLighting lighting)
    {
        _buffer.SetData(_vertices, 0, quads * 4, SetDataOptions.Discard);
        _device.SetVertexBuffer(_buffer);
        _device.Indices = _indices;
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.DepthRead;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _effect.World = Matrix.Identity;
        _effect.View = view;
        _effect.Projection = projection;
        lighting.ApplyFog(_effect);
    }

    /// <summary>Draws a run of the uploaded quads with one texture.</summary>
    public void Draw(Texture2D texture, int firstQuad, int quads, RenderStats stats)
    {
        _effect.Texture = texture;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, firstQuad * 6, quads * 2);
        stats.Draw(quads * 2);
    }

    public void Dispose()
    {
        _buffer.Dispose();
        _indices.Dispose();
        _effect.Dispose();
    }
}
