using QuizMob.Engine.Core;

namespace QuizMob.Engine.Audio;

/// <summary>A player of one clip at a time on the world's sound output.</summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private IAudioVoice? _voice;
    private float _volume = 1f;
    private bool _loop;
    private bool _paused;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value)
            {
                return;
            }

            ReleaseVoice();
            _clip = value;
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != null)
            {
                _voice.Volume = _volume;
            }
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice != null)
            {
                _voice.Loop = value;
            }
        }
    }

    public bool PlayOnAwake { get; set; }

    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Plays the clip from its start; a paused source goes on from where it was paused.</summary>
    public void Play()
    {
        if (_clip == null)
        {
            return;
        }

        if (_paused)
        {
            UnPause();
            return;
        }

        _voice ??= World.Audio.CreateVoice(_clip);
        _voice.Stop();
        _voice.Volume = _volume;
        _voice.Loop = _loop;
        _voice.Play();
    }

    public void Stop()
    {
        _paused = false;
        _voice?.Stop();
    }

    /// <summary>Holds a playing clip where it is, for <see cref="UnPause"/> or <see cref="Play"/> to go on.</summary>
    public void Pause()
    {
        if (IsPlaying)
        {
            _paused = true;
            _voice!.Pause();
        }
    }

    public void UnPause()
    {
        if (_paused)
        {
            _paused = false;
            _voice!.Resume();
        }
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDestroy() => ReleaseVoice();

    private void ReleaseVoice()
    {
        _paused = false;
        _voice?.Dispose();
        _voice = null;
    }
}
