using System.Numerics;
using QuizMob.Engine.Core;

namespace QuizMob.Engine.Rendering;

/// <summary>
/// Draws a skinned mesh bent by a list of bone transforms. The bone list can be replaced at any
/// time, which is how a look model is put on another object's skeleton: bone i of the list moves
/// the vertices weighted to bone i of the mesh, relative to the mesh's bind pose i.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>The bones in the order of the mesh's bind poses; a missing entry leaves its vertices with the renderer's object.</summary>
    public Transform?[] Bones { get; set; } = [];

    /// <summary>The bone that carries the whole body, used for its on-screen box.</summary>
    public Transform? RootBone { get; set; }

    /// <summary>Keep posing the mesh while off screen (the desktop renderer poses only what it draws either way).</summary>
    public bool UpdateWhenOffscreen { get; set; }

    public Matrix4x4[] BindPoses => Mesh?.BindPoses ?? [];

    public override Bounds WorldBounds
    {
        get
        {
            var own = Mesh == null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transform(Transform.LocalToWorldMatrix);
            var min = own.Min;
            var max = own.Max;
            var pad = Mesh == null ? Vector3.Zero : new Vector3(MathF.Max(Mesh.Bounds.Extents.X, Mesh.Bounds.Extents.Z) * 0.5f);
            foreach (var bone in Bones)
            {
                if (bone != null && !bone.IsDestroyed)
                {
                    var p = bone.Position;
                    min = Vector3.Min(min, p - pad);
                    max = Vector3.Max(max, p + pad);
                }
            }

            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> with one matrix per bind pose taking a mesh-space vertex
    /// into world space: bind pose × bone's local-to-world. A missing or destroyed bone falls back
    /// to the renderer's own object, so its vertices stay where the mesh was built.
    /// </summary>
    public int GetSkinMatrices(Span<Matrix4x4> into)
    {
        var poses = BindPoses;
        int count = Math.Min(poses.Length, into.Length);
        var fallback = Transform.LocalToWorldMatrix;
        for (int i = 0; i < count; i++)
        {
            var bone = i < Bones.Length ? Bones[i] : null;
            into[i] = bone == null || bone.IsDestroyed ? fallback : poses[i] * bone.LocalToWorldMatrix;
        }

        return count;
    }
}
