namespace QuizMob.Engine.Audio;

/// <summary>What a WAV file's header says: the format of its samples and where in the file they lie.</summary>
public readonly record struct WavLayout(int Channels, int SampleRate, long DataOffset, long DataLength)
{
    /// <summary>Bytes of one sample frame (every channel's sample at one instant).</summary>
    public int BlockAlign => 2 * Channels;
}
