using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.UI;
using QuizMob.Engine.UI.Drawing;
using Texture = QuizMob.Engine.Rendering.Texture;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// Draws the UI's draw lists: world-space canvases and 3D labels inside each camera's pass (by
/// the camera's layer mask; the canvases hidden by what stands in front, the labels over it), then the screen canvases in their
/// sorting order over the game area, and the particle effects that live on canvases above them.
/// Screen points have their origin at the lower left of the game area, one unit a pixel.
/// </summary>
public sealed class UiDrawer : IDisposable
{
    /// <summary>How far a 3D label's shadow lies below and right of its letters, as a share of the font size.</summary>
    private const float LabelShadowDrop = 0.07f;

    private static readonly QuizMob.Engine.Maths.Color LabelShadow = new(0.06f, 0.05f, 0.2f, 0.7f);

    private readonly GraphicsDevice _device;
    private readonly GpuTextureCache _textures;
    private readonly UiBatch _batch;
    private readonly GlyphFonts _fonts = new();
    private readonly Texture2D _dot;
    private IReadOnlyList<UiDrawList> _lists = [];
    private string? _lastPath;
    private Texture? _lastPathTexture;

    public UiDrawer(GraphicsDevice device, GpuTextureCache textures)
    {
        _device = device;
        _textures = textures;
        _batch = new UiBatch(device);
        _dot = SoftTextures.Dot(device, 64, hardness: 0.1f);
    }

    /// <summary>Characters drawn at a size for the first time, since the start.</summary>
    public long GlyphFirstDrawings => _fonts.FirstDrawings;

    /// <summary>The font atlas textures rasterised glyphs fill.</summary>
    public int GlyphAtlasPages => _fonts.AtlasPages;

    /// <summary>The sizes glyphs have been rasterised at, over every font file.</summary>
    public int GlyphSizes => _fonts.Sizes;

    /// <summary>Builds this frame's lists, once before the cameras draw.</summary>
    public void Prepare(World world) => _lists = UiRegistry.For(world).BuildDrawLists();

    /// <summary>
    /// World-space canvases stand in the scene, hidden by what is in front of them; the 3D labels
    /// (a board's answer and money, a runner's pay) are drawn over it, so the runners standing on
    /// a board never hide what it says.
    /// </summary>
    public void DrawWorldSpace(World world, Camera camera, Matrix view, Matrix projection, long frame, RenderStats stats)
    {
        DrawWorldLists(world, camera, view, projection, frame, stats, labels: false);
        DrawWorldLists(world, camera, view, projection, frame, stats, labels: true);
    }

    private void DrawWorldLists(World world, Camera camera, Matrix view, Matrix projection, long frame, RenderStats stats, bool labels)
    {
        _batch.Begin();
        for (int l = 0; l < _lists.Count; l++)
        {
            var list = _lists[l];
            if (!list.IsWorldSpace || (list.Canvas == null) != labels)
            {
                continue;
            }

            var commands = list.Commands;
            if (labels)
            {
                // Every letter first as a soft dark copy a little below it, so the words read over
                // bright boards and the runners on them alike.
                for (int i = 0; i < commands.Length; i++)
                {
                    if (commands[i].Kind == UiDrawKind.Glyph && camera.Sees(commands[i].Layer))
                    {
                        Add(world, ShadowOf(commands[i]), screen: null, PixelsPerUnit(camera, commands[i].P0), frame);
                    }
                }
            }

            for (int i = 0; i < commands.Length; i++)
            {
                if (camera.Sees(commands[i].Layer))
                {
                    Add(world, commands[i], screen: null, PixelsPerUnit(camera, commands[i].P0), frame);
                }
            }
        }

        _batch.Flush(view, projection, depth: !labels, stats);
    }

    private static UiDrawCommand ShadowOf(in UiDrawCommand glyph)
    {
        float drop = glyph.FontSize * LabelShadowDrop;
        return glyph with
        {
            P0 = glyph.P0 + ((glyph.P1 - glyph.P2) * drop),
            Color = LabelShadow.WithAlpha(LabelShadow.A * glyph.Color.A),
        };
    }

    public void DrawScreen(World world, Rectangle area, long frame, RenderStats stats)
    {
        _device.Viewport = new Viewport(area);
        _batch.Begin();
        for (int l = 0; l < _lists.Count; l++)
        {
            var list = _lists[l];
            if (list.IsWorldSpace)
            {
                continue;
            }

            var commands = list.Commands;
            for (int i = 0; i < commands.Length; i++)
            {
                Add(world, commands[i], area, 1f, frame);
            }
        }

        AddCanvasParticles(world, frame, stats);
        var projection = Matrix.CreateOrthographicOffCenter(0f, area.Width, 0f, area.Height, -1f, 1f);
        _batch.Flush(Matrix.Identity, projection, depth: false, stats);

        // The frame's last glyph quads are drawn: no queued quad refers to a glyph page any more.
        _fonts.EndFrame();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _fonts.Dispose();
        _dot.Dispose();
    }

    /// <summary>Screen pixels per world unit at a point in front of the camera, to rasterise 3D labels at the size they show.</summary>
    private float PixelsPerUnit(Camera camera, System.Numerics.Vector3 point)
    {
        float height = _device.Viewport.Height;
        if (camera.Orthographic)
        {
            return height / (2f * MathF.Max(1e-3f, camera.OrthographicSize));
        }

        float depth = MathF.Max(camera.NearClipPlane, System.Numerics.Vector3.Dot(point - camera.Transform.Position, camera.Transform.Forward));
        return height / (2f * depth * MathF.Tan(MathHelper.ToRadians(camera.FieldOfView) * 0.5f));
    }

    /// <param name="screen">The game area for screen lists (clips become scissor rectangles), null in the 3D world.</param>
    /// <param name="pixelsPerUnit">Screen pixels per unit of the list's space.</param>
    private void Add(World world, in UiDrawCommand command, Rectangle? screen, float pixelsPerUnit, long frame)
    {
        Rectangle? clip = null;
        if (command.IsClipped && screen is { } area)
        {
            var c = command.Clip;
            int left = (int)MathF.Floor(c.XMin);
            int top = (int)MathF.Floor(area.Height - c.YMax);
            clip = new Rectangle(area.X + left, area.Y + top, (int)MathF.Ceiling(c.XMax) - left, (int)MathF.Ceiling(area.Height - c.YMin) - top);
        }

        var color = command.Color.ToPremultiplied();
        if (command.Kind == UiDrawKind.Glyph)
        {
            _batch.Use(_textures.White, clip);
            _fonts.Draw(_batch, world.Resources, command, command.P1.Length() * pixelsPerUnit, screen == null, color);
            return;
        }

        _batch.Use(_textures.Get(TextureOf(world, command), frame), clip);
        _batch.Quad(
            command.P1.ToXna(),
            command.P2.ToXna(),
            command.P0.ToXna(),
            command.P3.ToXna(),
            command.Uv1.ToXna(),
            command.Uv2.ToXna(),
            command.Uv0.ToXna(),
            command.Uv3.ToXna(),
            color);
    }

    private Texture? TextureOf(World world, in UiDrawCommand command)
    {
        if (command.Texture != null || command.TexturePath == null)
        {
            return command.Texture;
        }

        // Runs of quads from one atlas are the rule, so the last look-up is kept.
        if (!ReferenceEquals(command.TexturePath, _lastPath))
        {
            _lastPath = command.TexturePath;
            _lastPathTexture = world.Resources.Load<Texture>(command.TexturePath);
        }

        return _lastPathTexture;
    }

    /// <summary>Particle effects on screen canvases, as flat quads over the canvases.</summary>
    private void AddCanvasParticles(World world, long frame, RenderStats stats)
    {
        var effects = ParticleSimulation.Of(world).Effects;
        for (int e = 0; e < effects.Count; e++)
        {
            var effect = effects[e];
            if (!effect.UiSpace || effect.ParticleCount == 0 || !effect.IsActiveAndEnabled)
            {
                continue;
            }

            var toScreen = effect.Transform.LocalToWorldMatrix;
            float scale = MathF.Abs(effect.Transform.LossyScale.X);
            var tint = effect.Material?.Color ?? QuizMob.Engine.Maths.Color.White;
            bool additive = effect.Material?.Shader == ShaderKind.Additive;
            _batch.Use(effect.Material?.MainTexture == null ? _dot : _textures.Get(effect.Material.MainTexture, frame), null);
            var particles = effect.Particles;
            stats.AddParticles(particles.Length);
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                var centre = System.Numerics.Vector3.Transform(p.Position, toScreen).ToXna();
                float half = p.Size * scale * 0.5f;
                float radians = MathHelper.ToRadians(p.Rotation);
                var right = new Vector3(MathF.Cos(radians), MathF.Sin(radians), 0f) * half;
                var up = new Vector3(-right.Y, right.X, 0f);
                var c = p.Color;
                var color = new QuizMob.Engine.Maths.Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A).ToPremultiplied();
                if (additive)
                {
                    color.A = 0;
                }

                _batch.Quad(centre - right + up, centre + right + up, centre - right - up, centre + right - up, Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One, color);
            }
        }
    }
}
