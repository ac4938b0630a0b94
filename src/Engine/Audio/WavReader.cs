using System.Buffers.Binary;

namespace QuizMob.Engine.Audio;

/// <summary>
/// Reads 16-bit PCM WAV files into clips. A short sound's samples are read straight into the clip's
/// own array; a long one's are left in the file, which the player reads as it goes.
/// </summary>
public static class WavReader
{
    /// <summary>
    /// Sounds with more sample bytes than this are streamed (about 3 s of stereo, 6 s of mono at
    /// 44.1 kHz). Every effect is far below it (the longest is about 1 s, under 90 KB): effects
    /// overlap and must start at once, which only samples in memory do. Streaming costs a voice
    /// its ring of buffers (about 130 KB) and an open file, so it pays only for sounds several
    /// times that size, like the two-minute music bed (22 MB).
    /// </summary>
    public const int StreamedAbove = 512 * 1024;

    private const int ChunkHeaderSize = 8;

    /// <summary>
    /// The clip in a WAV file. Given a way to open the file again, a sound longer than
    /// <see cref="StreamedAbove"/> bytes comes back as a streamed clip holding no samples.
    /// </summary>
    public static AudioClip Read(string name, Stream stream, Func<Stream>? reopen = null)
    {
        if (!stream.CanSeek)
        {
            using var memory = new MemoryStream();
            stream.CopyTo(memory);
            memory.Position = 0;
            return Read(name, memory, reopen);
        }

        var layout = ReadLayout(name, stream);
        if (reopen != null && layout.DataLength > StreamedAbove)
        {
            // A player hands the device whole sample frames; a stray byte at the end is dropped.
            long whole = layout.DataLength - layout.DataLength % layout.BlockAlign;
            return new AudioClip(name, layout.SampleRate, layout.Channels, new PcmRegion(reopen, layout.DataOffset, whole));
        }

        var data = new byte[layout.DataLength];
        stream.Position = layout.DataOffset;
        stream.ReadExactly(data);
        float length = data.Length / (float)(layout.BlockAlign * layout.SampleRate);
        return new AudioClip(name, length, layout.SampleRate, layout.Channels, data);
    }

    /// <summary>Reads the chunk headers of a seekable WAV stream and the format, skipping the samples.</summary>
    public static WavLayout ReadLayout(string name, Stream stream)
    {
        Span<byte> header = stackalloc byte[12];
        if (!TryFill(stream, header) || !Tag(header, 0, "RIFF") || !Tag(header, 8, "WAVE"))
        {
            throw new InvalidDataException($"{name} is not a WAV file.");
        }

        int channels = 0;
        int sampleRate = 0;
        long dataOffset = -1;
        long dataLength = 0;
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
                dataOffset = body;
                dataLength = size;
            }

            stream.Position = body + size + (size & 1);
        }

        if (dataOffset < 0 || channels <= 0 || sampleRate <= 0)
        {
            throw new InvalidDataException($"{name}: no sound data.");
        }

        return new WavLayout(channels, sampleRate, dataOffset, dataLength);
    }

    /// <summary>Fills the buffer from the stream; false when the stream ends before it is full.</summary>
    private static bool TryFill(Stream stream, Span<byte> buffer) =>
        stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) == buffer.Length;

    private static bool Tag(ReadOnlySpan<byte> bytes, int offset, string tag) =>
        bytes[offset] == tag[0] && bytes[offset + 1] == tag[1] && bytes[offset + 2] == tag[2] && bytes[offset + 3] == tag[3];
}
