/*
 * Fills a 16-bit index buffer once, so that quads stored as four consecutive vertices can be drawn
 * as indexed triangles from any quad onwards.
 */
using Microsoft.Xna.Framework.Graphics;

namespace QuizMob.Desktop.Rendering;

/// <summary>Indices for a run of quads of four vertices each (two clockwise triangles per quad).</summary>
public static class QuadIndexBuffer
{
    public static IndexBuffer Create(GraphicsDevice device, int quads)
    {
        var indices = new ushort[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            // Quad 2 starts at vertex 8 and index 12 and gets 8, 9, 10, 10, 9, 11. A ushort ends
            // at 65,535, so 16,384 quads is the limit.
            int v = q * 4;
            int i = q * 6;
            indices[i] = (ushort)v;
            indices[i + 1] = (ushort)(v + 1);
            indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = (ushort)(v + 2);
            indices[i + 4] = (ushort)(v + 1);
            indices[i + 5] = (ushort)(v + 3);
        }

        var buffer = new IndexBuffer(device, IndexElementSize.SixteenBits, indices.Length, BufferUsage.WriteOnly);
        buffer.SetData(indices);
        return buffer;
    }
}
