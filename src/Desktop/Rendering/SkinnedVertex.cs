/*
 * Defines the vertex of skinned meshes as a packed struct whose memory is read by the graphics
 * device through the declaration beside it, so fields and declaration must change together.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Graphics.PackedVector;

namespace QuizMob.Desktop.Rendering;

/// <summary>The layout SkinnedEffect reads: position, normal, texture coordinate, four bone indices and their weights.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct SkinnedVertex : IVertexType
{
    /// <summary>
    /// Offsets add up the sizes before them: 12 + 12 + 8 = 32 for the indices, 36 for the weights,
    /// 52 bytes in all.
    /// </summary>
    public static readonly VertexDeclaration Declaration = new(
        new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
        new VertexElement(12, VertexElementFormat.Vector3, VertexElementUsage.Normal, 0),
        new VertexElement(24, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0),
        new VertexElement(32, VertexElementFormat.Byte4, VertexElementUsage.BlendIndices, 0),
        new VertexElement(36, VertexElementFormat.Vector4, VertexElementUsage.BlendWeight, 0));

    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 TextureCoordinate;
    public Byte4 BlendIndices;
    public Vector4 BlendWeights;

    readonly VertexDeclaration IVertexType.VertexDeclaration => Declaration;
}
