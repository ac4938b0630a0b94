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
            clips[i] = Clip(target.World, sounds[i].ToString());
        }

        return target.AddComponent(new AudioManager
        {
            sound_Types = sounds,
            audioClips = clips,
            musicClip = Clip(target.World, nameof(Music_Type.Music_1)),
        });
    }

    /// <summary>A sound is not needed to play: one that is missing is named in a warning, one damaged is named by the library.</summary>
    private static AudioClip? Clip(World world, string name)
    {
        var clip = world.Resources.Load<AudioClip>(Folder + name);
        if (clip == null && world.Resources.Content?.Exists(Folder + name + ".wav") == false)
        {
            world.Log.Warning($"Sound {Folder}{name}.wav is missing; the game plays on without it.");
        }

        return clip;
    }
}
