using System.Buffers.Binary;
using System.Text;

namespace QuizMob.ArtGen.Icons;

/// <summary>
/// A macOS .icns: the "icns" magic and total length, then one block per image, each a four-letter
/// type naming its size, the block's length and the PNG bytes. Lengths are big-endian and count
/// their own eight header bytes.
/// </summary>
public static class IcnsFile
{
    private const int BlockHeaderBytes = 8;

    /// <summary>The block type for each size the finder and the dock ask for.</summary>
    public static string TypeFor(int size) => size switch
    {
        16 => "icp4",
        32 => "icp5",
        64 => "icp6",
        128 => "ic07",
        256 => "ic08",
        512 => "ic09",
        1024 => "ic10",
        _ => throw new ArgumentOutOfRangeException(nameof(size), size, "No icns image type has this size."),
    };

    public static byte[] Build(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        int total = BlockHeaderBytes;
        foreach (var (_, png) in images)
        {
            total += BlockHeaderBytes + png.Length;
        }

        using var stream = new MemoryStream(total);
        WriteBlockHeader(stream, "icns", total);
        foreach (var (size, png) in images)
        {
            WriteBlockHeader(stream, TypeFor(size), BlockHeaderBytes + png.Length);
            stream.Write(png);
        }

        return stream.ToArray();
    }

    private static void WriteBlockHeader(Stream stream, string type, int length)
    {
        stream.Write(Encoding.ASCII.GetBytes(type));
        var field = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(field, length);
        stream.Write(field);
    }
}
