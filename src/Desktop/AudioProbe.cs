using Microsoft.Xna.Framework.Audio;
using QuizMob.Engine.Logging;

namespace QuizMob.Desktop;

/// <summary>
/// Finds out once, at start-up, whether the sound system opens. A machine without a sound
/// device (or without a working OpenAL) still plays the game, silently.
/// </summary>
public sealed class AudioProbe
{
    private AudioProbe(bool soundAvailable)
    {
        SoundAvailable = soundAvailable;
    }

    public bool SoundAvailable { get; }

    public static AudioProbe Run(Log log)
    {
        try
        {
            SoundEffect.Initialize();
        }
        catch (Exception ex) when (ex is NoAudioHardwareException
            or DllNotFoundException
            or EntryPointNotFoundException
            or TypeInitializationException
            or InvalidOperationException)
        {
            log.Info("Sound: off (no audio device)");
            log.Info($"Sound start-up failed with {ex.GetType().Name}: {ex.Message}");
            return new AudioProbe(false);
        }

        log.Info("Sound: on");
        return new AudioProbe(true);
    }
}
