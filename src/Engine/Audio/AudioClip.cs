namespace QuizMob.Engine.Audio;

/// <summary>
/// A sound: its name, its length and its samples (16-bit PCM, little-endian) for the host to play,
/// held in memory for a short sound, left in their file (<see cref="Streamed"/>) for a long one.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, int sampleRate = 44100, int channels = 1, byte[]? pcm16 = null)
    {
        Name = name;
        Length = length;
        SampleRate = sampleRate;
        Channels = channels;
        Pcm16 = pcm16 ?? [];
    }

    /// <summary>A clip played from its file as it goes: it holds no samples.</summary>
    public AudioClip(string name, int sampleRate, int channels, PcmRegion streamed)
        : this(name, streamed.Length / (float)(2 * channels * sampleRate), sampleRate, channels)
    {
        Streamed = streamed;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>The samples of a clip held in memory; empty for a streamed one.</summary>
    public byte[] Pcm16 { get; }

    /// <summary>Where a long clip's samples are read from while it plays; null for a clip held in memory.</summary>
    public PcmRegion? Streamed { get; }

    public override string ToString() => Name;
}
