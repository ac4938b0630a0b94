using Microsoft.Xna.Framework.Audio;
using QuizMob.Engine.Audio;

namespace QuizMob.Desktop;

/// <summary>
/// Plays a streamed clip from its file through a dynamic sound effect: a ring of three quarter-second
/// buffers, each refilled from the voice's own open file once the device has played it. MonoGame asks
/// for buffers from its frame update on the game thread (as it calls every voice method), so the
/// voice needs no lock; a refill is one short read (44 KB for a quarter second of stereo) on that
/// thread, and three buffers ride out a frame that stalls for half a second. A file that cannot be read, or samples the device
/// refuses, turn the voice silent (keeping its timing) with one warning, through the output.
/// </summary>
internal sealed class StreamedVoice : IAudioVoice
{
    private const int RingSize = 3;
    private static readonly TimeSpan BufferLength = TimeSpan.FromSeconds(0.25);

    private readonly AudioClip _clip;
    private readonly DynamicSoundEffectInstance _instance;
    private readonly Func<AudioClip, string, IAudioVoice> _goSilent;
    private readonly PcmStreamReader _reader;
    private readonly byte[][] _ring = new byte[RingSize][];
    private IAudioVoice? _silent;
    private int _next;
    private float _volume = 1f;

    /// <summary>The last samples have been handed over: nothing more is submitted until the next start.</summary>
    private bool _ended;

    public StreamedVoice(AudioClip clip, DynamicSoundEffectInstance instance, Func<AudioClip, string, IAudioVoice> goSilent)
    {
        _clip = clip;
        _instance = instance;
        _goSilent = goSilent;
        _reader = new PcmStreamReader(clip.Streamed!);
        int size = instance.GetSampleSizeInBytes(BufferLength);
        for (int i = 0; i < RingSize; i++)
        {
            _ring[i] = new byte[size];
        }

        _instance.BufferNeeded += OnBufferNeeded;
    }

    public bool IsPlaying => _silent?.IsPlaying ?? (_instance.State == SoundState.Playing && !Drained);

    public float Volume
    {
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            _instance.Volume = _volume;
            if (_silent != null)
            {
                _silent.Volume = _volume;
            }
        }
    }

    public bool Loop
    {
        set
        {
            _reader.Loop = value;
            if (_silent != null)
            {
                _silent.Loop = value;
            }
        }
    }

    /// <summary>A clip that does not loop has played its last buffer (the instance itself stays "playing").</summary>
    private bool Drained => _ended && _instance.PendingBufferCount == 0;

    public void Play()
    {
        if (_silent != null)
        {
            _silent.Play();
            return;
        }

        if (IsPlaying)
        {
            return;
        }

        if (_instance.State == SoundState.Paused)
        {
            Resume();
            return;
        }

        Stop();
        // The ring is full before the device starts, so the first samples play at once.
        int queued = 0;
        while (queued < RingSize && SubmitNext())
        {
            queued++;
        }

        if (_silent != null)
        {
            _silent.Play();
            return;
        }

        _instance.Play();
    }

    public void Pause()
    {
        if (_silent != null)
        {
            _silent.Pause();
        }
        else if (_instance.State == SoundState.Playing)
        {
            _instance.Pause();
        }
    }

    public void Resume()
    {
        if (_silent != null)
        {
            _silent.Resume();
        }
        else if (_instance.State == SoundState.Paused)
        {
            _instance.Resume();
        }
    }

    public void Stop()
    {
        _silent?.Stop();
        _instance.Stop();
        _reader.Rewind();
        _next = 0;
        _ended = false;
    }

    public void Dispose()
    {
        _instance.BufferNeeded -= OnBufferNeeded;
        _instance.Dispose();
        _reader.Dispose();
        _silent?.Dispose();
    }

    /// <summary>Raised once for every buffer short of three; a ring slot is free again once fewer than three are queued.</summary>
    private void OnBufferNeeded(object? sender, EventArgs e)
    {
        if (_silent == null && !_ended && _instance.PendingBufferCount < RingSize)
        {
            SubmitNext();
        }
    }

    /// <summary>Queues the next ring buffer; false when there is nothing more to play.</summary>
    private bool SubmitNext()
    {
        var buffer = _ring[_next];
        int count = _reader.Fill(buffer);
        if (count == 0)
        {
            if (_reader.Fault != null)
            {
                GoSilent($"its file could not be read ({_reader.Fault})");
            }
            else
            {
                _ended = true;
            }

            return false;
        }

        try
        {
            _instance.SubmitBuffer(buffer, 0, count);
        }
        catch (InvalidOperationException ex)
        {
            // MonoGame raises the refill outside the game's frame, where a throw would end the process.
            GoSilent($"the device refused its samples ({ex.Message})");
            return false;
        }

        _next = (_next + 1) % RingSize;
        return true;
    }

    /// <summary>What is already queued plays out; from now on a silent voice stands in, playing or paused as this one is.</summary>
    private void GoSilent(string why)
    {
        var state = _instance.State;
        _silent = _goSilent(_clip, why);
        _silent.Loop = _reader.Loop;
        _silent.Volume = _volume;
        if (state != SoundState.Stopped)
        {
            _silent.Play();
        }

        if (state == SoundState.Paused)
        {
            _silent.Pause();
        }
    }
}
