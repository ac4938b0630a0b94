using System.Buffers.Binary;

namespace QuizMob.Engine.Audio;

/// <summary>
/// Reads 16-bit PCM WAV files into clips, chunk by chunk: the samples are read straight into the
/// clip's own array, so a two-minute music bed costs its samples once and leaves no copies of the
/// whole file behind for the collector.
/// </summary>
public static class WavReader
{
    private const int ChunkHeaderSize = 8;

    public static AudioClip Read(string name, Stream stream)
    {
        if (!stream.CanSeek)
        {
            using var memory = new MemoryStream();
            stream.CopyTo(memory);
            memory.Position = 0;
            return Read(name, memory);
        }

        Span<byte> header = stackalloc byte[12];
        if (!TryFill(stream, header) || !Tag(header, 0, "RIFF") || !Tag(header, 8, "WAVE"))
        {
            throw new InvalidDataException($"{name} is not a WAV file.");
        }

        int channels = 0;
        int sampleRate = 0;
        byte[]? data = null;
        Span<byte> chunk = stackalloc byte[ChunkHeaderSize];
        Span<byte> format = stackalloc byte[16];
        while (TryFill(stream, chunk))
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
            long body = stream.Position;
            if (size < 0 || body + size > stream.Length)
            {
                throw new InvalidDataException($"{name}: a chunk runs past the end of the file.");
            }

            if (Tag(chunk, 0, "fmt ") && size >= format.Length)
            {
                stream.ReadExactly(format);
                int kind = BinaryPrimitives.ReadInt16LittleEndian(format);
                channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
                int bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
                if (kind != 1 || bits != 16)
                {
                    throw new InvalidDataException($"{name}: only 16-bit PCM is supported (format {kind}, {bits} bits).");
                }
            }
            else if (Tag(chunk, 0, "data"))
            {
                data = new byte[size];
                stream.ReadExactly(data);
            }

            stream.Position = body + size + (size & 1);
        }

        if (data == null || channels <= 0 || sampleRate <= 0)
        {
            throw new InvalidDataException($"{name}: no sound data.");
        }

        float length = data.Length / (float)(2 * channels * sampleRate);
        return new AudioClip(name, length, sampleRate, channels, data);
    }

    /// <summary>Fills the buffer from the stream; false when the stream ends before it is full.</summary>
    private static bool TryFill(Stream stream, Span<byte> buffer) =>
        stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) == buffer.Length;

    private static bool Tag(ReadOnlySpan<byte> bytes, int offset, string tag) =>
        bytes[offset] == tag[0] && bytes[offset + 1] == tag[1] && bytes[offset + 2] == tag[2] && bytes[offset + 3] == tag[3];
}
