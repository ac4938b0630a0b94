/*
 * Collects the active effects on the camera's layers, writes their particles as quads in depth
 * order, then draws them in runs of equal texture. Draw drives it all: GatherEffects fills and
 * sorts _visible, Write appends each effect's quads, and _segments records which range of quads
 * uses which texture. All writes must end before _quads.Begin, which takes the final count, and
 * the segments are drawn after it. Both collections are reused from call to call, so their
 * contents hold only within one Draw.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// Draws the particles a camera sees as quads facing it, all written into one dynamic vertex
/// buffer and drawn in as few calls as their textures and blending allow, effects from far to
/// near. Additive particles are written with no coverage, so one blend state serves both kinds.
/// </summary>
public sealed class ParticleBatch : IDisposable
{
    /// <summary>
    /// The limit for one Draw call. Effects are written far to near, so beyond it the particles of
    /// the nearest effects are the ones left out.
    /// </summary>
    private const int MaxQuads = 16_000;

    private readonly GpuTextureCache _textures;
    private readonly WorldQuads _quads;
    /// <summary>
    /// Used for effects with no material or no texture. It is owned here, unlike the textures that
    /// come from the cache.
    /// </summary>
    private readonly Texture2D _dot;
    private static readonly Comparison<Visible> FarToNear = static (a, b) => b.Depth.CompareTo(a.Depth);

    private readonly List<Segment> _segments = new();
    private Visible[] _visible = new Visible[64];

    public ParticleBatch(GraphicsDevice device, GpuTextureCache textures)
    {
        _textures = textures;
        _quads = new WorldQuads(device, MaxQuads);
        _dot = SoftTextures.Dot(device, 64, hardness: 0.1f);
    }

    public void Draw(World world, Camera camera, Matrix view, Matrix projection, FrameLighting lighting, long frame, RenderStats stats)
    {
        int count = GatherEffects(world, camera);
        if (count == 0)
        {
            return;
        }

        var rotation = camera.Transform.Rotation;
        // All quads share the camera's own axes, so they lie parallel to its image plane wherever
        // they are on screen.
        var right = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitX, rotation).ToXna();
        var up = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitY, rotation).ToXna();
        _segments.Clear();
        int quads = 0;
        for (int e = 0; e < count && quads < MaxQuads; e++)
        {
            var effect = _visible[e].Effect;
            var material = effect.Material;
            var texture = material?.MainTexture == null ? _dot : _textures.Get(material.MainTexture, frame);
            int start = quads;
            quads = Write(effect, right, up, quads);
            if (quads == start)
            {
                continue;
            }

            // Only neighbours merge, which keeps the depth order: textures A, A, B, A with 10, 5,
            // 20 and 8 quads give segments (start 0, 15 quads), (15, 20) and (35, 8).
            if (_segments.Count > 0 && _segments[^1].Texture == texture)
            {
                var last = _segments[^1];
                _segments[^1] = last with { Quads = last.Quads + (quads - start) };
            }
            else
            {
                _segments.Add(new Segment(start, quads - start, texture));
            }
        }

        if (quads == 0)
        {
            return;
        }

        stats.AddParticles(quads);
        _quads.Begin(quads, view, projection, lighting);
        foreach (var segment in _segments)
        {
            _quads.Draw(segment.Texture, segment.Start, segment.Quads, stats);
        }
    }

    public void Dispose()
    {
        _quads.Dispose();
        _dot.Dispose();
    }

    private int GatherEffects(World world, Camera camera)
    {
        var all = ParticleSimulation.Of(world).Effects;
        var cameraPosition = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        int count = 0;
        for (int i = 0; i < all.Count; i++)
        {
            var effect = all[i];
            if (effect.ParticleCount == 0 || effect.UiSpace || !effect.IsActiveAndEnabled || !camera.Sees(effect.SceneObject.Layer))
            {
                continue;
            }

            if (count == _visible.Length)
            {
                Array.Resize(ref _visible, count * 2);
            }

            // Depth is the distance along the view direction to the effect's own position, so
            // particles within an effect are not sorted. Effects behind the camera get a negative
            // depth and are kept.
            _visible[count++] = new Visible(System.Numerics.Vector3.Dot(effect.Transform.Position - cameraPosition, forward), effect);
        }

        _visible.AsSpan(0, count).Sort(FarToNear);
        return count;
    }

    private int Write(ParticleEffect effect, Vector3 right, Vector3 up, int quads)
    {
        bool local = effect.SimulationSpace == ParticleSpace.Local;
        var toWorld = effect.Transform.LocalToWorldMatrix;
        var scale = effect.Transform.LossyScale;
        // Local particles follow the transform, their positions through its matrix and their size
        // through the mean of the absolute axis scales: (1, 2, 3) gives 2. World-space particles
        // ignore both.
        float sizeScale = local ? (MathF.Abs(scale.X) + MathF.Abs(scale.Y) + MathF.Abs(scale.Z)) / 3f : 1f;
        var tint = effect.Material?.Color ?? QuizMob.Engine.Maths.Color.White;
        bool additive = effect.Material?.Shader == ShaderKind.Additive;
        var particles = effect.Particles;
        for (int i = 0; i < particles.Length && quads < MaxQuads; i++)
        {
            ref readonly var p = ref particles[i];
            var position = local ? System.Numerics.Vector3.Transform(p.Position, toWorld).ToXna() : p.Position.ToXna();
            float half = p.Size * sizeScale * 0.5f;
            // Skipped before quads++ runs, so the numbering has no gaps, which merged segments
            // depend on.
            if (half <= 0f)
            {
                continue;
            }

            var c = p.Color;
            // Alpha is multiplied into the colour here, before additive particles have it cleared,
            // so they still fade with it.
            var color = new QuizMob.Engine.Maths.Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A).ToPremultiplied();
            if (additive)
            {
                // Premultiplied colour with no coverage: blending it normally adds it.
                color.A = 0;
            }

            Vector3 r = right;
            Vector3 u = up;
            if (p.Rotation != 0f)
            {
                float radians = MathHelper.ToRadians(p.Rotation);
                float cos = MathF.Cos(radians);
                float sin = MathF.Sin(radians);
                // Turns both axes counterclockwise as the camera sees them: at 90 degrees r
                // becomes up and u becomes minus right.
                r = (right * cos) + (up * sin);
                u = (up * cos) - (right * sin);
            }

            r *= half;
            u *= half;
            _quads.Write(quads++, position, r, u, Vector3.Backward, color);
        }

        return quads;
    }

    private readonly record struct Segment(int Start, int Quads, Texture2D Texture);

    private readonly record struct Visible(float Depth, ParticleEffect Effect);
}
