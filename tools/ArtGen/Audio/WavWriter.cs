/*
 * Builds complete WAV images in memory and returns them as byte arrays. Both public overloads hand
 * their channels to one private encoder, which sizes the array from the sample count, fills the
 * fixed header, then interleaves the samples behind it. No state is kept between calls.
 */
using System.Buffers.Binary;

namespace QuizMob.ArtGen.Audio;

/// <summary>Writes 16-bit little-endian PCM WAV files, mono or stereo.</summary>
public static class WavWriter
{
    private const int HeaderSize = 44;

    /// <summary>The file's bytes: each sample, already within [-1, 1], rounded to the nearest 16-bit step.</summary>
    public static byte[] Encode(SoundBuffer sound) => Encode([sound]);

    /// <summary>A stereo file: the two channels' samples interleaved, left first.</summary>
    public static byte[] Encode(StereoBuffer sound) => Encode([sound.Left, sound.Right]);

    private static byte[] Encode(SoundBuffer[] channelBuffers)
    {
        int channels = channelBuffers.Length;
        // The first channel sets the frame count, so any other must be at least as long.
        int frames = channelBuffers[0].Length;
        const int bytesPerSample = 2;
        int dataSize = frames * bytesPerSample * channels;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        WriteTag(span, 0, "RIFF");
        // The RIFF size leaves out its own tag and size field: one mono second gives 36 + 88200 =
        // 88236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SoundBuffer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SoundBuffer.SampleRate * bytesPerSample * channels);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(bytesPerSample * channels));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);

        for (int i = 0; i < frames; i++)
        {
            for (int c = 0; c < channels; c++)
            {
                // Samples beyond full scale are clipped, so the cast to short cannot overflow; -1
                // becomes -32767.
                double scaled = Math.Round(Math.Clamp(channelBuffers[c].Samples[i], -1.0, 1.0) * short.MaxValue);
                // In stereo, frame 1's right sample lands at 44 + (1 * 2 + 1) * 2 = 50.
                BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + ((((i * channels) + c)) * bytesPerSample))..], (short)scaled);
            }
        }

        return bytes;
    }

    private static void WriteTag(Span<byte> span, int offset, string tag)
    {
        // Tags need four ASCII characters, hence the space in "fmt ".
        for (int i = 0; i < 4; i++)
        {
            span[offset + i] = (byte)tag[i];
        }
    }
}
