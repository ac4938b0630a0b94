using Microsoft.Xna.Framework.Audio;
using QuizMob.Engine.Audio;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Timing;

namespace QuizMob.Desktop;

/// <summary>
/// Plays the game's clips on the sound device: for a clip in memory one sound effect per clip and
/// one instance per voice; a streamed clip is read from its file by each voice as it plays.
/// If the device refuses a sound later on, that sound and every later one go silent (keeping
/// their timing) instead of stopping the game; a streamed clip whose file cannot be read, or whose
/// samples the device refuses while it plays, goes silent alone, with one warning.
/// </summary>
public sealed class MonoGameAudioOutput : IAudioOutput
{
    private readonly Dictionary<AudioClip, SoundEffect> _effects = new();
    private readonly HashSet<AudioClip> _silenced = new();
    private readonly SilentAudioOutput _silent;
    private readonly Func<AudioClip, string, IAudioVoice> _goSilent;
    private readonly Log _log;
    private bool _failed;

    public MonoGameAudioOutput(GameTime time, Log log)
    {
        _silent = new SilentAudioOutput(time);
        _goSilent = GoSilent;
        _log = log;
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        if (_failed || _silenced.Contains(clip) || (clip.Streamed == null && clip.Pcm16.Length == 0))
        {
            return _silent.CreateVoice(clip);
        }

        try
        {
            var channels = clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono;
            if (clip.Streamed != null)
            {
                return new StreamedVoice(clip, new DynamicSoundEffectInstance(clip.SampleRate, channels), _goSilent);
            }

            if (!_effects.TryGetValue(clip, out var effect))
            {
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

    /// <summary>A streamed clip that cannot be played on is named once and stays silent from then on.</summary>
    private IAudioVoice GoSilent(AudioClip clip, string why)
    {
        if (_silenced.Add(clip))
        {
            _log.Warning($"Sound: {clip.Name} went silent, {why}.");
        }

        return _silent.CreateVoice(clip);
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
