/*
 * Decodes a PNG for tests that need its pixels without going through the engine. Read walks the
 * chunks up to IEND, collecting the header fields and the image data, then passes the joined data
 * through Inflate and Unfilter. A bad signature, length, checksum or image stream raises
 * InvalidDataException with the path. An unsupported format does not throw: its header fields are
 * returned with empty Pixels, so callers should check the format first.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace QuizMob.Tests.Content;

/// <summary>
/// A PNG read far enough to trust it: the signature, every chunk's CRC, the header, and the image
/// data inflated and unfiltered into 8-bit RGBA rows. Only what the generated pictures use
/// (8-bit truecolour with alpha, not interlaced) is decoded; anything else is reported as such.
/// </summary>
internal sealed class PngFile
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private PngFile(int width, int height, byte bitDepth, byte colourType, byte interlace, byte[] pixels)
    {
        Width = width;
        Height = height;
        BitDepth = bitDepth;
        ColourType = colourType;
        Interlace = interlace;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte BitDepth { get; }

    /// <summary>6 is truecolour with alpha (RGBA).</summary>
    public byte ColourType { get; }

    public byte Interlace { get; }

    /// <summary>RGBA bytes, rows top-down; empty when the format is not 8-bit RGBA.</summary>
    public byte[] Pixels { get; }

    public static PngFile Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        if (file.Length < Signature.Length || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            throw new InvalidDataException($"{path}: not a PNG signature");
        }

        int width = 0, height = 0;
        byte bitDepth = 0, colourType = 0, interlace = 0;
        using var compressed = new MemoryStream();
        bool ended = false;
        for (int at = Signature.Length; !ended;)
        {
            // The smallest chunk takes 12 bytes: length, type and CRC of 4 each. This check also
            // ends the loop when IEND is missing.
            if (at + 12 > file.Length)
            {
                throw new InvalidDataException($"{path}: ends inside a chunk, without IEND");
            }

            uint length = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
            // The check above keeps the right side from going negative. Once past this line the
            // length fits an int, which the casts below rely on.
            if (length > file.Length - at - 12)
            {
                throw new InvalidDataException($"{path}: the chunk at byte {at} runs past the end of the file");
            }

            // The CRC covers the type and the data but not the length, so both are taken as one
            // span.
            var typeAndData = file.AsSpan(at + 4, 4 + (int)length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + (int)length));
            if (Crc32(typeAndData) != crc)
            {
                throw new InvalidDataException($"{path}: bad CRC in chunk at byte {at}");
            }

            string type = System.Text.Encoding.ASCII.GetString(typeAndData[..4]);
            var data = typeAndData[4..];
            switch (type)
            {
                case "IHDR":
                    width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                    height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                    bitDepth = data[8];
                    colourType = data[9];
                    interlace = data[12];
                    break;
                case "IDAT":
                    // One zlib stream may be split over several IDAT chunks at any byte, so the
                    // bodies are joined before inflating.
                    compressed.Write(data);
                    break;
                case "IEND":
                    ended = true;
                    break;
            }

            at += 12 + (int)length;
        }

        // Without an IHDR chunk the bit depth stays 0, which also ends in empty Pixels.
        bool decodable = bitDepth == 8 && colourType == 6 && interlace == 0;
        byte[] pixels = decodable ? Unfilter(Inflate(compressed, path), width, height, path) : [];
        return new PngFile(width, height, bitDepth, colourType, interlace, pixels);
    }

    private static byte[] Inflate(MemoryStream compressed, string path)
    {
        // Writing left the position at the end; without the rewind there would be nothing to
        // inflate.
        compressed.Position = 0;
        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        try
        {
            zlib.CopyTo(raw);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{path}: the image data does not inflate", e);
        }

        return raw.ToArray();
    }

    /// <summary>Undoes the per-row filters (none, sub, up, average, Paeth) of 4-byte pixels.</summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, string path)
    {
        const int bpp = 4;
        int stride = width * bpp;
        // Each row has one filter byte in front: a 512 x 512 picture needs 512 x 2049 = 1049088
        // bytes. An exact match keeps the slices below in range.
        if (raw.Length != height * (stride + 1))
        {
            throw new InvalidDataException($"{path}: {raw.Length} bytes of image data, {height * (stride + 1)} expected");
        }

        var pixels = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            byte filter = raw[y * (stride + 1)];
            var source = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // Filters refer to restored bytes, so rows must be handled from the top down. The row
            // above the first counts as zeros.
            var above = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (int i = 0; i < stride; i++)
            {
                // Looks four bytes back, at the same channel of the previous pixel, which this
                // loop has already restored.
                int left = i >= bpp ? row[i - bpp] : 0;
                int up = above[i];
                int upLeft = i >= bpp ? above[i - bpp] : 0;
                // The sum is made in int, so the average of 200 and 100 is 150 and does not wrap.
                int predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"{path}: row {y} has filter {filter}"),
                };
                // The cast keeps the low eight bits, as the filters work modulo 256: 250 + 10
                // gives 4.
                row[i] = (byte)(source[i] + predicted);
            }
        }

        return pixels;
    }

    /// <summary>The CRC-32 of PNG chunks (polynomial 0xEDB88320), bit by bit: the files are small.</summary>
    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
            }
        }

        return ~crc;
    }

    /// <summary>
    /// Returns whichever neighbour lies nearest to a + b - c. For 10, 20 and 12 the estimate is 18,
    /// the distances are 8, 2 and 6, and the result is 20. Ties must go to a, then b, then c, or
    /// the decoded bytes differ from what the encoder meant.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
