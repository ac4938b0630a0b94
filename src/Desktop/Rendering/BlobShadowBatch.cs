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

    private readonly WorldQuads _quads;
    private readonly Texture2D _blob;
    private int _count;

    public BlobShadowBatch(GraphicsDevice device)
    {
        _quads = new WorldQuads(device, MaxShadows);
        _blob = SoftTextures.Dot(device, 64, hardness: 0.25f);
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
        _quads.Write(_count++, centre, side, along, Vector3.Up, color);
    }

    public void Flush(Matrix view, Matrix projection, FrameLighting lighting, RenderStats stats)
    {
        if (_count == 0)
        {
            return;
        }

        _quads.Begin(_count, view, projection, lighting);
        _quads.Draw(_blob, 0, _count, stats);
    }

    public void Dispose()
    {
        _quads.Dispose();
        _blob.Dispose();
    }
}
