using Microsoft.Xna.Framework.Audio;
using QuizMob.Engine.Audio;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Timing;

namespace QuizMob.Desktop;

/// <summary>
/// Plays the game's clips on the sound device: one sound effect per clip, one instance per voice.
/// If the device refuses a sound later on, that sound and every later one go silent (keeping
/// their timing) instead of stopping the game.
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput
{
    private readonly Dictionary<AudioClip, SoundEffect> _effects = new();
    private readonly SilentAudioOutput _silent;
    private readonly Log _log;
    private bool _failed;

    public MonoGameAudioOutput(GameTime time, Log log)
    {
        _silent = new SilentAudioOutput(time);
        _log = log;
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        if (_failed || clip.Pcm16.Length == 0)
        {
            return _silent.CreateVoice(clip);
        }

        try
        {
            if (!_effects.TryGetValue(clip, out var effect))
            {
                var channels = clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
                effect = new SoundEffect(clip.Pcm16, clip.SampleRate, channels);
                _effects[clip] = effect;
            }

            return new Voice(effect.CreateInstance());
        }
        catch (Exception ex) when (ex is NoAudioHardwareException or InstancePlayLimitException or InvalidOperationException or ArgumentException)
        {
            _failed = true;
            _log.Warning($"Sound: turned off after {clip.Name} could not be played ({ex.Message}).");
            return _silent.CreateVoice(clip);
        }
    }

    private sealed class Voice(SoundEffectInstance instance) : IAudioVoice
    {
        public bool IsPlaying => instance.State == SoundState.Playing;

        public float Volume
        {
            set => instance.Volume = Math.Clamp(value, 0f, 1f);
        }

        public bool Loop
        {
            set
            {
                // A looping flag can only change while the instance is stopped.
                if (instance.State == SoundState.Stopped)
                {
                    instance.IsLooped = value;
                }
            }
        }

        public void Play() => instance.Play();

        public void Pause() => instance.Pause();

        public void Resume() => instance.Resume();

        public void Stop() => instance.Stop();

        public void Dispose() => instance.Dispose();
    }
}
