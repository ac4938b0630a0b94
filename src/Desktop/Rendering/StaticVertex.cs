/*
 * Defines the vertex that StaticBatch copies, moves into world space and uploads. Its fields and
 * declaration describe the same bytes, so a change to one needs the same change in the other.
 */
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace QuizMob.Desktop.Rendering;

/// <summary>Position, normal, colour and texture coordinate: what BasicEffect reads with lighting, vertex colours and a texture.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
public struct StaticVertex : IVertexType
{
    /// <summary>
    /// Offsets follow the packed field sizes: 12 + 12 = 24 for the colour, whose four bytes put the
    /// texture coordinate at 28, 36 bytes in all.
    /// </summary>
    public static readonly VertexDeclaration Declaration = new(
        new VertexElement(0, VertexElementFormat.Vector3, VertexElementUsage.Position, 0),
        new VertexElement(12, VertexElementFormat.Vector3, VertexElementUsage.Normal, 0),
        new VertexElement(24, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(28, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    public Vector3 Position;
    public Vector3 Normal;
    public Color Color;
    public Vector2 TextureCoordinate;

    public StaticVertex(Vector3 position, Vector3 normal, Color color, Vector2 uv)
    {
        Position = position;
        Normal = normal;
        Color = color;
        TextureCoordinate = uv;
    }

    readonly VertexDeclaration IVertexType.VertexDeclaration => Declaration;
}
