using QuizMob.Engine.Audio;
using QuizMob.Engine.Timing;

namespace QuizMob.Tests.Engine.Audio;

/// <summary>
/// A sound output that remembers what each voice was told and where in its clip it is (by game
/// time), so a test can tell a clip that goes on from one that started again.
/// </summary>
internal sealed class RecordingAudioOutput(GameTime time) : IAudioOutput
{
    public List<Voice> Voices { get; } = new();

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new Voice(time, clip);
        Voices.Add(voice);
        return voice;
    }

    internal sealed class Voice(GameTime time, AudioClip clip) : IAudioVoice
    {
        private double _playedFrom;
        private double _heldAt;
        private bool _playing;

        public AudioClip Clip => clip;

        public List<string> Calls { get; } = new();

        /// <summary>Seconds into the clip (not wrapped for loops).</summary>
        public double Position => _playing ? time.Time - _playedFrom : _heldAt;

        public bool IsPlaying => _playing;

        public float Volume
        {
            set { }
        }

        public bool Loop
        {
            set { }
        }

        public void Play()
        {
            Calls.Add(nameof(Play));
            _playedFrom = time.Time;
            _playing = true;
        }

        public void Pause()
        {
            Calls.Add(nameof(Pause));
            _heldAt = Position;
            _playing = false;
        }

        public void Resume()
        {
            Calls.Add(nameof(Resume));
            _playedFrom = time.Time - _heldAt;
            _playing = true;
        }

        public void Stop()
        {
            Calls.Add(nameof(Stop));
            _heldAt = 0;
            _playing = false;
        }

        public void Dispose() => Calls.Add(nameof(Dispose));
    }
}
