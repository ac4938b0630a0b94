using QuizMob.Engine.Audio;
using QuizMob.Engine.Core;
using QuizMob.Game.Services;

namespace QuizMob.Scenes.Audio;

/// <summary>
/// The game's sound table: every sound type plays the clip of its own name from the content's
/// audio folder, and the music is its one loop.
/// </summary>
public static class AudioRig
{
    public const string Folder = "Audio/";

    /// <summary>Adds the wired <see cref="AudioManager"/> to <paramref name="target"/>.</summary>
    public static AudioManager AddTo(SceneObject target)
    {
        var resources = target.World.Resources;
        var sounds = Enum.GetValues<Sound_Type>();
        var clips = new AudioClip?[sounds.Length];
        for (int i = 0; i < sounds.Length; i++)
        {
            clips[i] = resources.Load<AudioClip>(Folder + sounds[i]);
        }

        return target.AddComponent(new AudioManager
        {
            sound_Types = sounds,
            audioClips = clips,
            musicClip = resources.Load<AudioClip>(Folder + nameof(Music_Type.Music_1)),
        });
    }
}
