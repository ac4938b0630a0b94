/*
 * Writes the container in one forward pass: the header, a directory entry per image, then the PNG
 * bytes. Both loops must walk the list in the same order, because each entry records where its
 * image will start before those bytes are written. The two little-endian helpers share one
 * four-byte scratch array.
 */
using System.Buffers.Binary;

namespace QuizMob.ArtGen.Icons;

/// <summary>A Windows .ico holding PNG images (read by Windows since Vista), one entry per size.</summary>
public static class IcoFile
{
    private const int HeaderBytes = 6;
    private const int EntryBytes = 16;

    public static byte[] Build(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        // Image data starts right after the directory. Four images give 6 + 16 * 4 = 70; if the
        // first PNG is 500 bytes long, the second starts at 570.
        int dataOffset = HeaderBytes + (EntryBytes * images.Count);
        using var stream = new MemoryStream();
        var field = new byte[4];
        WriteUInt16(stream, field, 0);
        WriteUInt16(stream, field, 1);
        WriteUInt16(stream, field, (ushort)images.Count);
        foreach (var (size, png) in images)
        {
            // A width or height of 256 is written as 0.
            stream.WriteByte((byte)(size >= 256 ? 0 : size));
            stream.WriteByte((byte)(size >= 256 ? 0 : size));
            // Zero means no palette; the next byte is reserved.
            stream.WriteByte(0);
            stream.WriteByte(0);
            WriteUInt16(stream, field, 1);
            WriteUInt16(stream, field, 32);
            WriteUInt32(stream, field, (uint)png.Length);
            WriteUInt32(stream, field, (uint)dataOffset);
            dataOffset += png.Length;
        }

        foreach (var (_, png) in images)
        {
            stream.Write(png);
        }

        return stream.ToArray();
    }

    private static void WriteUInt16(Stream stream, byte[] field, ushort value)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(field, value);
        stream.Write(field, 0, 2);
    }

    private static void WriteUInt32(Stream stream, byte[] field, uint value)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(field, value);
        stream.Write(field, 0, 4);
    }
}
