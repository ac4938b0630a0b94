/*
 * Adds the audio rig to a headless game that reads the content folder, then checks that each sound
 * type and the music resolve to a clip named after their enum member, with nothing logged at
 * warning level or above.
 */
using QuizMob.Engine.Logging;
using QuizMob.Engine.Resources;
using QuizMob.Game.Services;
using QuizMob.Scenes.Audio;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Scenes.Audio;

public class AudioRigTests
{
    [Fact]
    public void Every_sound_type_and_the_music_play_the_clip_of_their_own_name()
    {
        var game = new HeadlessGame(content: FileContentSource.FindDefault());
        var audio = AudioRig.AddTo(game.World.CreateObject("AudioManager"));
        game.StepFrames(1);

        foreach (var sound in Enum.GetValues<Sound_Type>())
        {
            // A missing clip yields null here, so the failure shows the sound's name.
            Assert.Equal(sound.ToString(), audio.GetClip(sound)?.Name);
        }

        audio.PlayMusic(Music_Type.Music_1);
        Assert.Equal(nameof(Music_Type.Music_1), audio.musicAudioSource!.Clip!.Name);
        Assert.True(audio.musicAudioSource.IsPlaying);
        Assert.Same(audio, AudioManager.Instance);
        Assert.DoesNotContain(game.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
