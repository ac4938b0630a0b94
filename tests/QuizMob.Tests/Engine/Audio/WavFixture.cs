using System.Buffers.Binary;
using System.Text;

namespace QuizMob.Tests.Engine.Audio;

/// <summary>
/// WAV files made for a test: a format chunk, any other chunks before the samples, then sample
/// bytes that count up modulo 251, so a byte read from the wrong place shows.
/// </summary>
internal static class WavFixture
{
    public const int SampleRate = 22050;

    public static byte[] Samples(int count)
    {
        var samples = new byte[count];
        for (int i = 0; i < count; i++)
        {
            samples[i] = (byte)(i % 251);
        }

        return samples;
    }

    /// <summary>A whole file; <paramref name="otherChunks"/> are (tag, size) chunks of zeros between the format and the samples.</summary>
    public static byte[] File(int channels, int sampleBytes, params (string Tag, int Size)[] otherChunks)
    {
        using var file = new MemoryStream();
        Write(file, "RIFF", 0);
        file.Write("WAVE"u8);
        Write(file, "fmt ", 16);
        WriteInt16(file, 1);
        WriteInt16(file, channels);
        WriteInt32(file, SampleRate);
        WriteInt32(file, SampleRate * 2 * channels);
        WriteInt16(file, 2 * channels);
        WriteInt16(file, 16);
        foreach (var (tag, size) in otherChunks)
        {
            Write(file, tag, size);
            file.Write(new byte[size + (size & 1)]);
        }

        Write(file, "data", sampleBytes);
        file.Write(Samples(sampleBytes));
        var bytes = file.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), bytes.Length - 8);
        return bytes;
    }

    private static void Write(Stream file, string tag, int size)
    {
        file.Write(Encoding.ASCII.GetBytes(tag));
        WriteInt32(file, size);
    }

    private static void WriteInt16(Stream file, int value)
    {
        Span<byte> bytes = stackalloc byte[2];
        BinaryPrimitives.WriteInt16LittleEndian(bytes, (short)value);
        file.Write(bytes);
    }

    private static void WriteInt32(Stream file, int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        file.Write(bytes);
    }
}
