namespace QuizMob.Engine.Audio;

/// <summary>
/// A sound: its name, its length and its samples (16-bit PCM, little-endian) for the host to play.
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

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public byte[] Pcm16 { get; }

    public override string ToString() => Name;
}
