using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// A camera's background: the depth buffer is cleared before its meshes, and the sky gradient or
/// its background colour is filled in after its opaque meshes, as a quad on the far plane over
/// the viewport (so the letterbox bars stay black) that covers only what no mesh covered. On a
/// large window most of the screen is ground, boards and runners: painting the sky first, under
/// them, would cost a whole screen of pixels every frame.
/// </summary>
public sealed class BackgroundDrawer : IDisposable
{
    /// <summary>
    /// Two triangles sharing the diagonal from top right (1) to bottom left (2).
    /// </summary>
    private static readonly short[] QuadIndices = [0, 1, 2, 2, 1, 3];

    // Where nothing nearer has been drawn: the far plane itself passes.
    private static readonly DepthStencilState BehindEverything = new()
    {
        DepthBufferEnable = true,
        DepthBufferWriteEnable = false,
        DepthBufferFunction = CompareFunction.LessEqual,
    };

    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColor[] _quad = new VertexPositionColor[4];
    private bool _fillPending;
    private Color _top;
    private Color _bottom;

    public BackgroundDrawer(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { VertexColorEnabled = true, LightingEnabled = false, TextureEnabled = false };
    }

    /// <summary>
    /// Clears the depth buffer as the camera asks, and notes the background to fill in once its
    /// opaque meshes are drawn. A camera of one colour that draws into a render texture has the
    /// whole target to itself: clearing it is cheaper than any fill.
    /// </summary>
    public void Clear(Camera camera, World world)
    {
        _fillPending = true;
        if (camera.TargetTexture != null && camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            _fillPending = false;
            _device.Clear(ClearOptions.Target | ClearOptions.DepthBuffer, camera.BackgroundColor.ToPremultiplied(), 1f, 0);
            return;
        }

        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox:
                _top = world.RenderSettings.SkyTopColor.ToPremultiplied();
                _bottom = world.RenderSettings.SkyHorizonColor.ToPremultiplied();
                break;
            case CameraClearFlags.SolidColor:
                _top = camera.BackgroundColor.ToPremultiplied();
                _bottom = _top;
                break;
            case CameraClearFlags.Depth:
                _fillPending = false;
                break;
            default:
                _fillPending = false;
                return;
        }

        _device.Clear(ClearOptions.DepthBuffer, Color.Transparent, 1f, 0);
    }

    /// <summary>Fills the background where the opaque meshes left the far plane showing.</summary>
    public void FillBehind(RenderStats stats)
    {
        if (_fillPending)
        {
            _fillPending = false;
            Fill(_top, _bottom, stats);
        }
    }

    public void Dispose() => _effect.Dispose();

    private void Fill(Color top, Color bottom, RenderStats stats)
    {
        _quad[0] = new VertexPositionColor(new Vector3(-1f, 1f, 1f), top);
        _quad[1] = new VertexPositionColor(new Vector3(1f, 1f, 1f), top);
        _quad[2] = new VertexPositionColor(new Vector3(-1f, -1f, 1f), bottom);
        _quad[3] = new VertexPositionColor(new Vector3(1f, -1f, 1f), bottom);
        _device.BlendState = BlendState.Opaque;
        _device.DepthStencilState = BehindEverything;
        _device.RasterizerState = RasterizerState.CullNone;
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = Matrix.Identity;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _quad, 0, 4, QuadIndices, 0, 2);
        stats.Draw(2);
    }
}
