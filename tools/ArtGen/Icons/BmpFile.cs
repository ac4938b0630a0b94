using System.Buffers.Binary;

namespace QuizMob.ArtGen.Icons;

/// <summary>
/// A 32-bit BMP with an alpha channel (a V4 header with explicit colour masks), the form the
/// window library loads as the window's icon.
/// </summary>
public static class BmpFile
{
    private const int FileHeaderBytes = 14;
    private const int InfoHeaderBytes = 108;
    private const uint BitFields = 3;
    private const uint SrgbColourSpace = 0x73524742;

    /// <summary>Writes straight (not premultiplied) RGBA pixels, rows top first.</summary>
    public static byte[] Build(int width, int height, ReadOnlySpan<byte> rgba)
    {
        int pixelBytes = width * height * 4;
        var file = new byte[FileHeaderBytes + InfoHeaderBytes + pixelBytes];
        var span = file.AsSpan();
        span[0] = (byte)'B';
        span[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(span[2..], file.Length);
        BinaryPrimitives.WriteInt32LittleEndian(span[10..], FileHeaderBytes + InfoHeaderBytes);

        var info = span[FileHeaderBytes..];
        BinaryPrimitives.WriteInt32LittleEndian(info, InfoHeaderBytes);
        BinaryPrimitives.WriteInt32LittleEndian(info[4..], width);
        // A negative height stores the rows top first.
        BinaryPrimitives.WriteInt32LittleEndian(info[8..], -height);
        BinaryPrimitives.WriteUInt16LittleEndian(info[12..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(info[14..], 32);
        BinaryPrimitives.WriteUInt32LittleEndian(info[16..], BitFields);
        BinaryPrimitives.WriteInt32LittleEndian(info[20..], pixelBytes);
        BinaryPrimitives.WriteUInt32LittleEndian(info[40..], 0x000000FF);
        BinaryPrimitives.WriteUInt32LittleEndian(info[44..], 0x0000FF00);
        BinaryPrimitives.WriteUInt32LittleEndian(info[48..], 0x00FF0000);
        BinaryPrimitives.WriteUInt32LittleEndian(info[52..], 0xFF000000);
        BinaryPrimitives.WriteUInt32LittleEndian(info[56..], SrgbColourSpace);

        rgba[..pixelBytes].CopyTo(span[(FileHeaderBytes + InfoHeaderBytes)..]);
        return file;
    }
}
