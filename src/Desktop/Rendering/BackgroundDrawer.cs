/*
 * Paints a camera's background and resets depth: Clear picks the colours from the camera's flags
 * and Fill draws them. The quad is given in clip space and fills whichever viewport is active, so
 * the camera's viewport must be set first. Fill leaves its blend, depth and rasterizer states on
 * the device, so later draws must set their own.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// Clears a camera's viewport: the sky gradient or its background colour, drawn as a quad over
/// the viewport so the letterbox bars stay black, then the depth buffer.
/// </summary>
public sealed class BackgroundDrawer : IDisposable
{
    /// <summary>
    /// Two triangles sharing the diagonal from top right (1) to bottom left (2).
    /// </summary>
    private static readonly short[] QuadIndices = [0, 1, 2, 2, 1, 3];

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColor[] _quad = new VertexPositionColor[4];

    public BackgroundDrawer(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { VertexColorEnabled = true, LightingEnabled = false, TextureEnabled = false };
    }

    public void Clear(Camera camera, World world, RenderStats stats)
    {
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox:
                Fill(world.RenderSettings.SkyTopColor.ToPremultiplied(), world.RenderSettings.SkyHorizonColor.ToPremultiplied(), stats);
                break;
            case CameraClearFlags.SolidColor:
                var color = camera.BackgroundColor.ToPremultiplied();
                Fill(color, color, stats);
                break;
            // Keeps the colours already drawn, so this camera's image lands on top of them.
            case CameraClearFlags.Depth:
                break;
            // Any other flag leaves both colour and depth untouched.
            default:
                return;
        }

        _device.Clear(ClearOptions.DepthBuffer, Color.Transparent, 1f, 0);
    }

    public void Dispose() => _effect.Dispose();

    private void Fill(Color top, Color bottom, RenderStats stats)
    {
        // Colours blend between the corners: halfway down, each pixel is the average of top and
        // bottom.
        _quad[0] = new VertexPositionColor(new Vector3(-1f, 1f, 0f), top);
        _quad[1] = new VertexPositionColor(new Vector3(1f, 1f, 0f), top);
        _quad[2] = new VertexPositionColor(new Vector3(-1f, -1f, 0f), bottom);
        _quad[3] = new VertexPositionColor(new Vector3(1f, -1f, 0f), bottom);
        _device.BlendState = BlendState.Opaque;
        // Without depth testing, depth left by an earlier camera cannot hide the quad, although
        // Clear resets it only afterwards.
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = RasterizerState.CullNone;
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = Matrix.Identity;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _quad, 0, 4, QuadIndices, 0, 2);
        stats.Draw(2);
    }
}
