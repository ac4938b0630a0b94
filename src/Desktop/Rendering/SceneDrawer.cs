/*
 * Runs one camera's frame from gathering renderers to world-space UI. Draw sets up matrices, view
 * frustum and lighting, then Queue sorts visible sub-meshes into an opaque and a transparent list
 * and collects blob shadows. The opaque list is ordered and cut into runs, which go to the static
 * batch, the skinned path or a plain draw. The order of the passes matters, because later ones
 * depend on the depth the opaque pass left behind. Lists, counts, frustum and lighting are fields
 * overwritten for each camera, so calls to Draw must not overlap.
 */
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// Draws what one camera sees into the current target and viewport: the opaque meshes, the
/// runners first (they stand in front of the ground and hide it), grouped by material and mesh
/// (small static ones merged, renderers of one skinned mesh several to a call), the background
/// where they left it showing, the blob shadows, the transparent meshes from far
/// to near, the particles, and the UI that stands in the 3D world. Renderers whose world box lies outside the view are skipped.
/// Every list is kept from frame to frame, so a steady frame allocates nothing.
/// </summary>
public sealed class SceneDrawer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly GpuMeshCache _meshes;
    private readonly BackgroundDrawer _background;
    private readonly MeshDrawer _meshDrawer;
    private readonly BlobShadowBatch _shadows;
    private readonly ParticleBatch _particles;
    private readonly StaticBatch _merged;
    private readonly UiDrawer _ui;
    /// <summary>
    /// Gathered once per Draw and then read by the mesh, shadow and particle passes, so they share
    /// the same lights and fog.
    /// </summary>
    private readonly FrameLighting _lighting = new();
    private readonly List<Renderer> _gathered = new();
    private readonly BoundingFrustum _frustum = new(Matrix.Identity);
    /// <summary>
    /// Just the first _opaqueCount entries are valid. The array grows when full and keeps its size
    /// afterwards; the transparent list works the same way.
    /// </summary>
    private DrawItem[] _opaque = new DrawItem[256];
    private DrawItem[] _transparent = new DrawItem[64];
    private int _opaqueCount;
    private int _transparentCount;

    public SceneDrawer(GraphicsDevice device, GpuMeshCache meshes, GpuTextureCache textures, UiDrawer ui)
    {
        _ui = ui;
        _device = device;
        _meshes = meshes;
        _background = new BackgroundDrawer(device);
        _meshDrawer = new MeshDrawer(device, textures);
        _shadows = new BlobShadowBatch(device);
        _particles = new ParticleBatch(device, textures);
        _merged = new StaticBatch(device);
    }

    public void Draw(World world, Camera camera, long frame, RenderStats stats)
    {
        stats.Camera();
        _background.Clear(camera, world);
        var view = camera.WorldToCameraMatrix.ToXna();
        var projection = camera.ProjectionMatrix.ToXna();
        // XNA matrices act on row vectors, so view comes first in the product; swapped, the
        // culling planes would be wrong.
        _frustum.Matrix = view * projection;
        _lighting.Gather(world);
        // Must follow Gather, since it copies the gathered lighting into the effects, and precede
        // the mesh draws.
        _meshDrawer.BeginCamera(view, projection, _lighting);

        Queue(world, camera, frame, stats);

        _device.BlendState = BlendState.Opaque;
        _device.DepthStencilState = DepthStencilState.Default;
        // Brings items of like state next to each other, which the run search needs because a run
        // is a stretch of neighbours.
        _opaque.AsSpan(0, _opaqueCount).Sort(DrawItemOrder.ByState);
        _merged.Begin();
        // Taken after Queue, which may have replaced the array while growing it.
        var opaque = _opaque.AsSpan(0, _opaqueCount);
        for (int i = 0; i < opaque.Length;)
        {
            var kind = DrawRuns.Next(opaque, i, out int end);
            var run = opaque[i..end];
            switch (kind)
            {
                case DrawRunKind.Merged:
                    DrawStatic(run, frame, stats);
                    break;
                case DrawRunKind.SkinnedCopies:
                    _meshDrawer.DrawSkinnedRun(run, frame, stats);
                    break;
                default:
                    _meshDrawer.Draw(run[0], frame, stats);
                    break;
            }

            i = end;
        }

        // Merged meshes reach the device here, not in the loop. It has to happen while the opaque
        // blend and depth states are set, and before the background fills what is still uncovered.
        _merged.Flush(_meshDrawer, frame, stats);
        _background.FillBehind(stats);
        _shadows.Flush(view, projection, _lighting, stats);

        // Transparent surfaces are tested against the opaque depth but write none of their own, so
        // they do not hide what is drawn after them.
        _device.DepthStencilState = DepthStencilState.DepthRead;
        _transparent.AsSpan(0, _transparentCount).Sort(DrawItemOrder.BackToFront);
        for (int i = 0; i < _transparentCount; i++)
        {
            var item = _transparent[i];
            // The material cannot be null here, because Queue sends items without one to the
            // opaque list.
            _device.BlendState = BlendStates.For(item.Material!.Shader);
            _meshDrawer.Draw(item, frame, stats);
        }

        _particles.Draw(world, camera, view, projection, _lighting, frame, stats);
        _ui.DrawWorldSpace(world, camera, view, projection, frame, stats);
        // Drops the references to renderers, meshes and materials, so the kept arrays do not hold
        // them alive after the frame.
        Array.Clear(_opaque, 0, _opaqueCount);
        Array.Clear(_transparent, 0, _transparentCount);
    }

    /// <summary>
    /// Frees the drawers and batches made in the constructor. The device, mesh cache and UI drawer
    /// were passed in and stay with their owner.
    /// </summary>
    public void Dispose()
    {
        _background.Dispose();
        _meshDrawer.Dispose();
        _shadows.Dispose();
        _particles.Dispose();
        _merged.Dispose();
    }

    /// <summary>
    /// Rebuilds both lists and the shadow batch from the renderers the camera gathers. Items are
    /// added per sub-mesh, while culling, statistics and shadows work per renderer.
    /// </summary>
    private void Queue(World world, Camera camera, long frame, RenderStats stats)
    {
        _gathered.Clear();
        camera.GatherRenderers(_gathered);
        _opaqueCount = 0;
        _transparentCount = 0;
        _shadows.Begin();
        bool shadows = world.QualitySettings.BlobShadows;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        for (int i = 0; i < _gathered.Count; i++)
        {
            var renderer = _gathered[i];
            var mesh = DrawRuns.MeshOf(renderer);
            // A renderer with nothing to draw counts neither as drawn nor as culled.
            if (mesh == null || mesh.VertexCount == 0)
            {
                continue;
            }

            var bounds = renderer.WorldBounds;
            var box = new BoundingBox(bounds.Min.ToXna(), bounds.Max.ToXna());
            // The test comes before the mesh cache is asked, so a culled mesh is not fetched for
            // this camera; its renderer casts no blob shadow either.
            if (_frustum.Contains(box) == ContainmentType.Disjoint)
            {
                stats.Culled();
                continue;
            }

            var gpu = _meshes.Get(mesh, frame);
            // Both must hold: a SkinnedMeshRenderer whose device mesh is not skinned is drawn as a
            // static one, placed by its transform.
            bool skinned = renderer is SkinnedMeshRenderer && gpu.IsSkinned;
            // Distance along the view direction, not straight to the eye: with the eye at the
            // origin looking along (0, 0, 1), a centre at (3, 0, 10) has depth 10. All sub-meshes
            // of a renderer share it.
            float depth = System.Numerics.Vector3.Dot(bounds.Center - eye, forward);
            // The mask stops a negative hash from spreading its sign over the upper 32 bits, where
            // the material's hash goes. Material hash 2 and mesh hash 5 give 2 × 2^32 + 5, so
            // material outranks mesh when keys are compared.
            long meshKey = RuntimeHelpers.GetHashCode(mesh) & 0xFFFFFFFFL;
            for (int sub = 0; sub < gpu.SubMeshes.Length; sub++)
            {
                var material = renderer.MaterialFor(sub);
                // Mergeable needs a material that is present and opaque as well as batch vertices,
                // which lets StaticBatch.Add use both without a null check. Replicated needs more
                // than one copy of the mesh side by side.
                var item = new DrawItem
                {
                    Renderer = renderer,
                    Mesh = gpu,
                    Material = material,
                    SubMesh = sub,
                    Skinned = skinned,
                    Depth = depth,
                    StateKey = ((long)(material == null ? 0 : RuntimeHelpers.GetHashCode(material)) << 32) | meshKey,
                    Mergeable = !skinned && gpu.BatchVertices != null && material is { IsTransparent: false },
                    Replicated = skinned && gpu.Replicas > 1,
                };
                // A missing material counts as opaque, and the mesh drawer then puts its default
                // in place.
                if (material != null && material.IsTransparent)
                {
                    Append(ref _transparent, ref _transparentCount, item);
                }
                else
                {
                    Append(ref _opaque, ref _opaqueCount, item);
                }
            }

            stats.Drawn();
            if (shadows && renderer.CastsBlobShadow)
            {
                _shadows.Add(renderer);
            }
        }
    }

    /// <summary>Small meshes of one material: merged when there are several, drawn as they are when alone.</summary>
    private void DrawStatic(ReadOnlySpan<DrawItem> run, long frame, RenderStats stats)
    {
        for (int k = 0; k < run.Length; k++)
        {
            // A lone mesh gains nothing from merging. When Add refuses one for lack of room, it is
            // drawn at once, and later, smaller ones in the run may still fit.
            if (run.Length == 1 || !_merged.Add(run[k]))
            {
                _meshDrawer.Draw(run[k], frame, stats);
            }
        }
    }

    /// <summary>
    /// Doubles a full array before writing, so 256 items grow to 512. The array is passed by
    /// reference because Array.Resize puts a new one in the caller's field.
    /// </summary>
    private static void Append(ref DrawItem[] items, ref int count, in DrawItem item)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
        }

        items[count++] = item;
    }
}
