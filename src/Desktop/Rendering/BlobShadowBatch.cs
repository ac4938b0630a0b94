using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QuizMob.Engine.Rendering;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// Soft dark ellipses on the ground under the renderers that ask for one, all in one draw. A
/// shadow fades and spreads as its object rises above the ground, and it lies a little above the
/// ground and only reads depth, so it never flickers against the ground it lies on.
/// </summary>
public sealed class BlobShadowBatch : IDisposable
{
    private const int MaxShadows = 2048;
    private const float Lift = 0.02f;
    private const float Darkness = 0.5f;
    private const float FadeHeight = 4f;

    private readonly GraphicsDevice _device;
    private readonly StaticVertex[] _vertices = new StaticVertex[MaxShadows * 4];
    private readonly DynamicVertexBuffer _buffer;
    private readonly IndexBuffer _indices;
    private readonly Texture2D _blob;
    private readonly BasicEffect _effect;
    private int _count;

    public BlobShadowBatch(GraphicsDevice device)
    {
        _device = device;
        _buffer = new DynamicVertexBuffer(device, StaticVertex.Declaration, _vertices.Length, BufferUsage.WriteOnly);
        _indices = QuadIndexBuffer.Create(device, MaxShadows);
        _blob = SoftTextures.Dot(device, 64, hardness: 0.25f);
        _effect = new BasicEffect(device) { LightingEnabled = false, VertexColorEnabled = true, TextureEnabled = true, Texture = _blob };
    }

    public void Begin() => _count = 0;

    public void Add(Renderer renderer)
    {
        if (_count >= MaxShadows)
        {
            return;
        }

        var transform = renderer.Transform;
        var origin = transform.Position;
        float ground = renderer.BlobShadowGroundY ?? origin.Y;
        float height = MathF.Max(0f, origin.Y - ground);
        float fade = Math.Clamp(1f - (height / FadeHeight), 0f, 1f);
        if (fade <= 0f)
        {
            return;
        }

        var scale = transform.LossyScale;
        float radius = renderer.BlobShadowRadius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)) * (1f + (height * 0.15f));
        var forward = transform.Forward;
        var along = new Vector3(forward.X, 0f, forward.Z);
        along = along.LengthSquared() > 1e-6f ? Vector3.Normalize(along) : Vector3.Backward;
        var side = new Vector3(along.Z, 0f, -along.X);
        along *= radius;
        side *= radius * 0.85f;
        var centre = new Vector3(origin.X, ground + Lift, origin.Z);
        var color = new Color(0f, 0f, 0f, Darkness * fade);
        int v = _count * 4;
        _vertices[v] = new StaticVertex(centre - side + along, Vector3.Up, color, new Vector2(0f, 0f));
        _vertices[v + 1] = new StaticVertex(centre + side + along, Vector3.Up, color, new Vector2(1f, 0f));
        _vertices[v + 2] = new StaticVertex(centre - side - along, Vector3.Up, color, new Vector2(0f, 1f));
        _vertices[v + 3] = new StaticVertex(centre + side - along, Vector3.Up, color, new Vector2(1f, 1f));
        _count++;
    }

    public void Flush(Matrix view, Matrix projection, FrameLighting lighting, RenderStats stats)
    {
        if (_count == 0)
        {
            return;
        }

        _buffer.SetData(_vertices, 0, _count * 4, SetDataOptions.Discard);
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
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, _count * 2);
        stats.Draw(_count * 2);
    }

    public void Dispose()
    {
        _buffer.Dispose();
        _indices.Dispose();
        _blob.Dispose();
        _effect.Dispose();
    }
}
