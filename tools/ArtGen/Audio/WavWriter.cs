/*
 * Builds a complete WAV image in memory, a 44-byte header followed by the samples, and leaves
 * saving it to the caller. Encode sizes the array once and writes each field at a fixed offset, so
 * a changed header layout must also change HeaderSize and the offsets after it.
 */
using System.Buffers.Binary;

namespace QuizMob.ArtGen.Audio;

/// <summary>Writes mono 16-bit little-endian PCM WAV files.</summary>
public static class WavWriter
{
    private const int HeaderSize = 44;

    /// <summary>The file's bytes: each sample, already within [-1, 1], rounded to the nearest 16-bit step.</summary>
    public static byte[] Encode(SoundBuffer sound)
    {
        const int channels = 1;
        const int bytesPerSample = 2;
        int dataSize = sound.Length * bytesPerSample * channels;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        // The RIFF size leaves out the tag and this field, 8 bytes in all: one sample gives 36 + 2
        // = 38.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        // Length of the format fields at bytes 20 to 35; the 1 after it marks plain PCM.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SoundBuffer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SoundBuffer.SampleRate * bytesPerSample * channels);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], bytesPerSample * channels);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);

        for (int i = 0; i < sound.Length; i++)
        {
            // Scaling by 32767 keeps both ends inside a short: 1 gives 32767 and -1 gives -32767.
            double scaled = Math.Round(Math.Clamp(sound.Samples[i], -1.0, 1.0) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + (i * bytesPerSample))..], (short)scaled);
        }

        return bytes;
    }

    private static void WriteTag(Span<byte> span, int offset, string tag)
    {
        for (int i = 0; i < 4; i++)
        {
            span[offset + i] = (byte)tag[i];
        }
    }
}
