namespace QuizMob.Engine.Audio;

/// <summary>The host's sound output: makes a voice for a clip.</summary>
public interface IAudioOutput
{
    IAudioVoice CreateVoice(AudioClip clip);
}
