using QuizMob.Engine.Timing;

namespace QuizMob.Engine.Audio;

/// <summary>
/// Plays nothing, but keeps time like a real output: a voice is playing for its clip's length of
/// game time (for ever when looping). Used headless and when no sound device is found.
/// </summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly GameTime _time;

    public SilentAudioOutput(GameTime time)
    {
        _time = time;
    }

    public IAudioVoice CreateVoice(AudioClip clip) => new SilentVoice(_time, clip.Length);

    private sealed class SilentVoice(GameTime time, float length) : IAudioVoice
    {
        private double _startedAt;
        private double _pausedAfter = -1;
        private bool _started;
        private bool _loop;

        public bool IsPlaying => _started && _pausedAfter < 0 && (_loop || time.Time - _startedAt < length);

        public float Volume
        {
            set { }
        }

        public bool Loop
        {
            set => _loop = value;
        }

        public void Play()
        {
            _started = true;
            _pausedAfter = -1;
            _startedAt = time.Time;
        }

        public void Pause()
        {
            if (IsPlaying)
            {
                _pausedAfter = time.Time - _startedAt;
            }
        }

        public void Resume()
        {
            if (_started && _pausedAfter >= 0)
            {
                _startedAt = time.Time - _pausedAfter;
                _pausedAfter = -1;
            }
        }

        public void Stop() => _started = false;

        public void Dispose() => _started = false;
    }
}
