using QuizMob.Engine.Audio;
using QuizMob.Engine.Input;
using QuizMob.Game.Comforts;
using QuizMob.Game.State;

namespace QuizMob.Game.Services;

/// <summary>
/// The game's sounds, its music and the haptic feedback. Sounds overlap on up to eleven sources
/// that are reused once idle; the music is not restarted when asked for again. The player's
/// music and sound volumes scale them, M mutes and unmutes both, and a pause or a window in the
/// background holds every voice where it is until the game goes on.
/// </summary>
public sealed class AudioManager : MonoSingleton<AudioManager>
{
    private const int MaxSources = 11;
    private const float MusicVolume = 0.3f;

    public enum Vibrate_Level
    {
        Vibrate_Light = 0,
        Vibrate_Medium = 1,
        Vibrate_Strong = 2,
    }

    public AudioSource? musicAudioSource;
    public List<AudioSource> audioSourceList = new();
    /// <summary>
    /// Paired by position with audioClips: the type at position 2 plays audioClips[2], so both must
    /// keep the same order.
    /// </summary>
    public Sound_Type[] sound_Types = [];
    public AudioClip?[] audioClips = [];
    public AudioClip? musicClip;

    private readonly List<AudioSource> _heldByPause = new();

    public AudioClip? GetClip(Sound_Type sound_Type)
    {
        // IndexOf gives -1 for an unlisted type and the first position for a duplicate; the length
        // check covers a clip array shorter than the type array.
        int index = Array.IndexOf(sound_Types, sound_Type);
        return index >= 0 && index < audioClips.Length ? audioClips[index] : null;
    }

    public void PlaySound(Sound_Type sound_Type)
    {
        var clip = FindClipOrWarn(sound_Type);
        if (clip != null)
        {
            PlaySound(clip);
        }
    }

    public void PlaySound(AudioClip sound)
    {
        if (Platform.isAduioVersionA())
        {
            return;
        }

        var source = IdleSource();
        if (source == null)
        {
            return;
        }

        source.Clip = sound;
        source.Volume = PlayerSettings.Instance.SoundLevel;
        source.Play();
    }

    public void StopSound(Sound_Type sound_Type)
    {
        var clip = FindClipOrWarn(sound_Type);
        if (clip != null)
        {
            StopSound(clip);
        }
    }

    public void StopSound(AudioClip sound)
    {
        if (Platform.isAduioVersionA())
        {
            return;
        }

        // Stops every overlapping copy of the clip; the sources stay in the list for reuse.
        foreach (var source in audioSourceList)
        {
            if (source.IsPlaying && source.Clip == sound)
            {
                source.Stop();
            }
        }
    }

    public void PlayMusic(Music_Type music_Type)
    {
        if (music_Type == Music_Type.Music_1)
        {
            PlayMusic(musicClip);
        }
    }

    public void PlayMusic(AudioClip? music)
    {
        if (Platform.isAduioVersionA() || music == null || musicAudioSource == null)
        {
            return;
        }

        if (musicAudioSource.Volume != 0f)
        {
            musicAudioSource.Volume = MusicVolume * PlayerSettings.Instance.MusicLevel;
        }

        if (musicAudioSource.IsPlaying)
        {
            if (musicAudioSource.Clip == music)
            {
                return;
            }

            musicAudioSource.Stop();
        }

        musicAudioSource.Clip = music;
        musicAudioSource.Play();
    }

    public void StopMusic()
    {
        if (musicAudioSource is { IsPlaying: true })
        {
            musicAudioSource.Stop();
        }
    }

    public void PauseMusic()
    {
        if (musicAudioSource is { IsPlaying: true })
        {
            musicAudioSource.Pause();
        }
    }

    public void ResumeMusic()
    {
        // Needs a clip set by an earlier PlayMusic; it also restarts music that was stopped rather
        // than paused.
        if (musicAudioSource is { Clip: not null, IsPlaying: false })
        {
            musicAudioSource.Play();
        }
    }

    /// <summary>Sets the music and every sound on now to the player's volumes.</summary>
    public void ApplyVolumes()
    {
        var settings = PlayerSettings.Instance;
        if (musicAudioSource != null)
        {
            musicAudioSource.Volume = MusicVolume * settings.MusicLevel;
        }

        foreach (var source in audioSourceList)
        {
            source.Volume = settings.SoundLevel;
        }
    }

    public void ToggleMute()
    {
        var settings = PlayerSettings.Instance;
        settings.Muted = !settings.Muted;
        ApplyVolumes();
        Platform.ToastShort(settings.Muted ? "Sound off (M to turn it on)" : "Sound on");
    }

    /// <summary>Holds the music and every sound playing now; <see cref="ResumeAll"/> lets them go on.</summary>
    public void PauseAll()
    {
        if (musicAudioSource is { IsPlaying: true })
        {
            musicAudioSource.Pause();
            _heldByPause.Add(musicAudioSource);
        }

        foreach (var source in audioSourceList)
        {
            if (source.IsPlaying)
            {
                source.Pause();
                _heldByPause.Add(source);
            }
        }
    }

    public void ResumeAll()
    {
        foreach (var source in _heldByPause)
        {
            source.UnPause();
        }

        _heldByPause.Clear();
    }

    public void Vibrate(Vibrate_Level vibrate_level)
    {
        // The desktop shakes the screen for a vibration: less motion stills it as the switch does.
        if (!GameData.Instance.GetVibrateSwitch() || Comforts.PlayerSettings.Instance.ReducedMotion)
        {
            return;
        }

        long duration = vibrate_level switch
        {
            Vibrate_Level.Vibrate_Light => 20,
            Vibrate_Level.Vibrate_Medium => 50,
            _ => 100,
        };
        Platform.Vibrate(duration);
    }

    protected override void Awake()
    {
        musicAudioSource = SceneObject.AddComponent(new AudioSource { PlayOnAwake = false, Loop = true });
    }

    protected override void Update()
    {
        var input = World.Input;
        if (input.AnyKeyChangedThisFrame && input.KeyPressedThisFrame(GameKeys.Mute))
        {
            ToggleMute();
        }

        // A window in the background is quiet; back in front it sounds again, unless a pause holds it.
        if (input.FocusLostThisFrame)
        {
            PauseAll();
        }
        else if (input.FocusGainedThisFrame && !World.Time.Paused)
        {
            ResumeAll();
        }
    }

    private AudioClip? FindClipOrWarn(Sound_Type sound_Type)
    {
        var clip = GetClip(sound_Type);
        if (clip == null)
        {
            World.Log.Warning("no clip " + sound_Type);
        }

        return clip;
    }

    /// <summary>The first idle source, a new one while fewer than eleven exist, else none (the sound is dropped).</summary>
    private AudioSource? IdleSource()
    {
        foreach (var source in audioSourceList)
        {
            if (!source.IsPlaying)
            {
                return source;
            }
        }

        // The music source is not in this list, so it does not count towards the limit.
        if (audioSourceList.Count >= MaxSources)
        {
            return null;
        }

        var added = SceneObject.AddComponent(new AudioSource { PlayOnAwake = false });
        audioSourceList.Add(added);
        return added;
    }
}
