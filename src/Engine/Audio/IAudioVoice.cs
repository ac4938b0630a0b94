namespace QuizMob.Engine.Audio;

/// <summary>One playing instance of a clip on the host's sound output.</summary>
public interface IAudioVoice : IDisposable
{
    bool IsPlaying { get; }

    float Volume { set; }

    bool Loop { set; }

    void Play();

    void Pause();

    void Resume();

    void Stop();
}
