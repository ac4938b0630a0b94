/*
 * Turns a WAV stream into an AudioClip by loading it whole into memory and walking its chunks.
 * Read checks the file header, then uses the size in each chunk header to find the next, taking
 * the sound format from "fmt " and the samples from "data" and passing over other chunks. Missing
 * values are looked for after the walk, so those two chunks may come in either order.
 */
using System.Buffers.Binary;

namespace QuizMob.Engine.Audio;

/// <summary>Reads 16-bit PCM WAV files into clips.</summary>
public static class WavReader
{
    public static AudioClip Read(string name, Stream stream)
    {
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        var bytes = memory.ToArray();
        // The length test comes first because Tag indexes straight into the array, here up to byte
        // 11.
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF") || !Tag(bytes, 8, "WAVE"))
        {
            throw new InvalidDataException($"{name} is not a WAV file.");
        }

        int channels = 0;
        int sampleRate = 0;
        int bits = 0;
        byte[]? data = null;
        int offset = 12;
        while (offset + 8 <= bytes.Length)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + 4));
            int body = offset + 8;
            if (size < 0 || body + size > bytes.Length)
            {
                throw new InvalidDataException($"{name}: a chunk runs past the end of the file.");
            }

            if (Tag(bytes, offset, "fmt "))
            {
                int format = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body));
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 2));
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(body + 14));
                if (format != 1 || bits != 16)
                {
                    throw new InvalidDataException($"{name}: only 16-bit PCM is supported (format {format}, {bits} bits).");
                }
            }
            else if (Tag(bytes, offset, "data"))
            {
                data = bytes.AsSpan(body, size).ToArray();
            }

            // An odd-sized body is followed by a padding byte that size does not count: a 5-byte
            // body moves the offset on by 6.
            offset = body + size + (size & 1);
        }

        if (data == null || channels <= 0 || sampleRate <= 0)
        {
            throw new InvalidDataException($"{name}: no sound data.");
        }

        // Two bytes per sample: 176400 bytes of stereo at 44100 Hz give 176400 / (2 * 2 * 44100) =
        // 1 second.
        float length = data.Length / (float)(2 * channels * sampleRate);
        return new AudioClip(name, length, sampleRate, channels, data);
    }

    private static bool Tag(byte[] bytes, int offset, string tag) =>
        bytes[offset] == tag[0] && bytes[offset + 1] == tag[1] && bytes[offset + 2] == tag[2] && bytes[offset + 3] == tag[3];
}
