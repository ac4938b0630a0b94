/*
 * Turns draw items into indexed draw calls by choosing and filling one of five effects that live
 * as long as the drawer. BeginCamera has to run first for each camera: it gives the effects their
 * matrices, lighting and fog, and stores the lighting that later skinned draws may need again.
 * Draw then handles one item, static or skinned, and DrawSkinnedRun handles several renderers of
 * one skinned mesh. ApplyMerged just sets device state and effect, leaving buffers and the draw
 * call to the caller. Blend and depth states are not touched here, so callers set them beforehand.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QuizMob.Engine.Rendering;
using Texture2D = Microsoft.Xna.Framework.Graphics.Texture2D;

namespace QuizMob.Desktop.Rendering;

/// <summary>
/// Draws queued sub-meshes: static ones with BasicEffect (per-vertex lighting, vertex colours,
/// a texture where the material has one, fog), skinned ones with SkinnedEffect (a white pixel stands in for a missing
/// texture, since it always samples one). Effect values are set only when they change.
/// </summary>
public sealed class MeshDrawer : IDisposable
{
    /// <summary>
    /// Stands in for an item whose material is null, so the rest of the drawing code can read a
    /// material without checking.
    /// </summary>
    private static readonly Material DefaultMaterial = new("Default");

    private readonly GraphicsDevice _device;
    private readonly GpuTextureCache _textures;
    private readonly BasicEffect _lit;
    private readonly BasicEffect _unlit;
    private readonly BasicEffect _litPlain;
    private readonly BasicEffect _unlitPlain;
    private readonly SkinnedEffect _skinned;
    /// <summary>
    /// Bone arrays by exact length, made on first use and then reused. SetBoneTransforms takes a
    /// whole array, so its length has to match the bones in use. Valid indices run up to
    /// SkinnedEffect.MaxBones. A 60-bone mesh and three copies of a 20-bone mesh share entry 60, so
    /// the contents must be rewritten before each use.
    /// </summary>
    private readonly Matrix[]?[] _bonesByCount = new Matrix[SkinnedEffect.MaxBones + 1][];
    private FrameLighting? _lighting;
    /// <summary>
    /// Whether _skinned was last set up as lit; it must change together with the effect, or
    /// PrepareSkinnedMaterial would skip a needed switch.
    /// </summary>
    private bool _skinnedLit;

    public MeshDrawer(GraphicsDevice device, GpuTextureCache textures)
    {
        _device = device;
        _textures = textures;
        _lit = new BasicEffect(device) { LightingEnabled = true, VertexColorEnabled = true, TextureEnabled = true, PreferPerPixelLighting = false };
        _unlit = new BasicEffect(device) { LightingEnabled = false, VertexColorEnabled = true, TextureEnabled = true };
        _litPlain = new BasicEffect(device) { LightingEnabled = true, VertexColorEnabled = true, TextureEnabled = false, PreferPerPixelLighting = false };
        _unlitPlain = new BasicEffect(device) { LightingEnabled = false, VertexColorEnabled = true, TextureEnabled = false };
        _skinned = new SkinnedEffect(device) { PreferPerPixelLighting = false, SpecularColor = Vector3.Zero };
        // BasicEffect starts with a white specular colour, so without this lit surfaces would show
        // highlights.
        _lit.SpecularColor = Vector3.Zero;
        _litPlain.SpecularColor = Vector3.Zero;
    }

    /// <summary>
    /// Resets the per-camera state. The lit effects get lights and fog, the unlit ones fog alone.
    /// The skinned effect starts out lit, which is why _skinnedLit is set to true beside it.
    /// </summary>
    public void BeginCamera(Matrix view, Matrix projection, FrameLighting lighting)
    {
        _lighting = lighting;
        foreach (var basic in (ReadOnlySpan<BasicEffect>)[_lit, _unlit, _litPlain, _unlitPlain])
        {
            basic.View = view;
            basic.Projection = projection;
        }

        _skinned.View = view;
        _skinned.Projection = projection;

        lighting.Apply(_lit, lit: true);
        lighting.ApplyFog(_unlit);
        lighting.Apply(_litPlain, lit: true);
        lighting.ApplyFog(_unlitPlain);
        lighting.Apply(_skinned, lit: true);
        _skinnedLit = true;
        // Skinned vertices get their whole placement from the bone matrices, so the world matrix
        // stays at identity for both skinned paths.
        _skinned.World = Matrix.Identity;
    }

    /// <summary>
    /// Draws one sub-mesh with its own call. An item marked Skinned must hold a
    /// SkinnedMeshRenderer, since its renderer is cast to that type.
    /// </summary>
    public void Draw(in DrawItem item, long frame, RenderStats stats)
    {
        var material = item.Material ?? DefaultMaterial;
        var texture = _textures.Get(material.MainTexture, frame);
        _device.SamplerStates[0] = GpuTextureCache.SamplerFor(material.MainTexture);
        _device.RasterizerState = material.DoubleSided ? RasterizerState.CullNone : RasterizerState.CullCounterClockwise;
        var color = material.Color;
        var rgb = new Vector3(color.R, color.G, color.B);
        // Alpha counts for transparent materials alone: a colour alpha of 1.4 becomes 1 there,
        // while an opaque material with alpha 0.3 still draws at 1.
        float alpha = material.IsTransparent ? Math.Clamp(color.A, 0f, 1f) : 1f;

        // When Bind returns false the item is dropped before any effect is applied, and no draw
        // call is counted.
        if (!item.Mesh.Bind(_device))
        {
            return;
        }

        if (item.Skinned)
        {
            PrepareSkinned((SkinnedMeshRenderer)item.Renderer, item.Mesh, material, texture, rgb, alpha);
            _skinned.CurrentTechnique.Passes[0].Apply();
        }
        else
        {
            ApplyStatic(material, texture, rgb, alpha, item.Renderer.Transform.LocalToWorldMatrix.ToXna());
        }

        var sub = item.Mesh.SubMeshes[item.SubMesh];
        // The device wants a triangle count, not an index count: 300 indices make 100 triangles.
        _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, sub.IndexStart, sub.IndexCount / 3);
        stats.Draw(sub.IndexCount / 3);
    }

    /// <summary>Sets up an opaque static material for geometry already carried into world space (merged meshes).</summary>
    public void ApplyMerged(Material material, long frame)
    {
        var texture = _textures.Get(material.MainTexture, frame);
        _device.SamplerStates[0] = GpuTextureCache.SamplerFor(material.MainTexture);
        _device.RasterizerState = material.DoubleSided ? RasterizerState.CullNone : RasterizerState.CullCounterClockwise;
        var color = material.Color;
        ApplyStatic(material, texture, new Vector3(color.R, color.G, color.B), 1f, Matrix.Identity);
    }

    /// <summary>
    /// Draws renderers of one skinned mesh, material and sub-mesh together, as many per call as the
    /// mesh has copies side by side: their bones go one run after another into the bone list.
    /// </summary>
    public void DrawSkinnedRun(ReadOnlySpan<DrawItem> run, long frame, RenderStats stats)
    {
        // The run must hold at least one item. Mesh, material and sub-mesh are read from the first
        // and used for the rest, so a mixed run would draw wrongly.
        var first = run[0];
        var mesh = first.Mesh;
        var material = first.Material ?? DefaultMaterial;
        var texture = _textures.Get(material.MainTexture, frame);
        _device.SamplerStates[0] = GpuTextureCache.SamplerFor(material.MainTexture);
        _device.RasterizerState = material.DoubleSided ? RasterizerState.CullNone : RasterizerState.CullCounterClockwise;
        var color = material.Color;
        PrepareSkinnedMaterial(mesh, material, texture, new Vector3(color.R, color.G, color.B), 1f);
        if (!mesh.BindReplicas(_device))
        {
            return;
        }

        int perCall = mesh.Replicas;
        int bonesPerMesh = Math.Max(1, mesh.BoneCount);
        // The product picks the array: 3 copies of a 20-bone mesh use entry 60. It must not pass
        // SkinnedEffect.MaxBones, or the lookup falls outside the table.
        var bones = _bonesByCount[perCall * bonesPerMesh] ??= new Matrix[perCall * bonesPerMesh];
        // Views the same memory as System.Numerics matrices, so GetSkinMatrices writes straight
        // into the array handed to the effect, with no copy between.
        var all = MemoryMarshal.Cast<Matrix, System.Numerics.Matrix4x4>(bones.AsSpan());
        var sub = mesh.SubMeshes[first.SubMesh];
        int start = mesh.ReplicaIndexStart(first.SubMesh);
        // Seven renderers at three per call give calls of 3, 3 and 1. In the last one the bone
        // slots of the unused copies keep old matrices, which does no harm because the triangle
        // count stops after the first copy.
        for (int at = 0; at < run.Length; at += perCall)
        {
            int count = Math.Min(perCall, run.Length - at);
            for (int k = 0; k < count; k++)
            {
                ((SkinnedMeshRenderer)run[at + k].Renderer).GetSkinMatrices(all.Slice(k * bonesPerMesh, bonesPerMesh));
            }

            // Bones have to be set before Apply, which sends the effect's changed values to the
            // device for the draw that follows.
            _skinned.SetBoneTransforms(bones);
            _skinned.CurrentTechnique.Passes[0].Apply();
            int triangles = count * (sub.IndexCount / 3);
            _device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, start, triangles);
            stats.Draw(triangles);
        }
    }

    /// <summary>
    /// Frees the five effects made in the constructor; the device and the texture cache came from
    /// outside and are left alone.
    /// </summary>
    public void Dispose()
    {
        _lit.Dispose();
        _unlit.Dispose();
        _litPlain.Dispose();
        _unlitPlain.Dispose();
        _skinned.Dispose();
    }

    private void ApplyStatic(Material material, Texture2D texture, Vector3 rgb, float alpha, Matrix world)
    {
        // A surface without a picture skips the texture fetch, the dearest part of a pixel.
        bool plain = material.MainTexture == null;
        // Any shader kind other than Lit is drawn unlit. With the textured or plain choice this
        // gives four cases, each with an effect of its own, so the feature switches need not be
        // flipped between draws.
        var basic = material.Shader == ShaderKind.Lit ? (plain ? _litPlain : _lit) : (plain ? _unlitPlain : _unlit);
        basic.World = world;
        if (!plain)
        {
            basic.Texture = texture;
        }

        basic.DiffuseColor = rgb;
        basic.Alpha = alpha;
        basic.CurrentTechnique.Passes[0].Apply();
    }

    /// <summary>
    /// Fills the bones for a single renderer, then shares the material step with DrawSkinnedRun. At
    /// least one matrix is passed even if the mesh reports no bones, because SetBoneTransforms
    /// rejects an empty array.
    /// </summary>
    private void PrepareSkinned(SkinnedMeshRenderer renderer, GpuMesh mesh, Material material, Texture2D texture, Vector3 rgb, float alpha)
    {
        int count = Math.Max(1, mesh.BoneCount);
        var bones = _bonesByCount[count] ??= new Matrix[count];
        renderer.GetSkinMatrices(MemoryMarshal.Cast<Matrix, System.Numerics.Matrix4x4>(bones.AsSpan()));
        _skinned.SetBoneTransforms(bones);
        PrepareSkinnedMaterial(mesh, material, texture, rgb, alpha);
    }

    private void PrepareSkinnedMaterial(GpuMesh mesh, Material material, Texture2D texture, Vector3 rgb, float alpha)
    {
        _skinned.WeightsPerVertex = mesh.WeightsPerVertex;
        _skinned.Texture = texture;
        _skinned.DiffuseColor = rgb;
        _skinned.Alpha = alpha;
        bool lit = material.Shader == ShaderKind.Lit;
        // Lighting is applied again just when the material differs from the previous skinned one:
        // lit, lit, unlit, lit after BeginCamera costs two switches. This relies on BeginCamera
        // having stored the lighting.
        if (lit != _skinnedLit)
        {
            _lighting!.Apply(_skinned, lit);
            _skinnedLit = lit;
        }
    }
}
