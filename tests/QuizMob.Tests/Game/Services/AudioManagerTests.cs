/*
 * Checks how the audio manager shares out sound sources, controls the music and passes vibration
 * to the host. The constructor gives it two sounds and one music track, starts the progress data
 * and runs a frame. Sound tests then look at the manager's own source list, while music tests swap
 * in a recording output to see the calls made on the voice and the position it reached.
 */
using QuizMob.Engine.Audio;
using QuizMob.Engine.Logging;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Tests.Engine.Audio;

namespace QuizMob.Tests.Game.Services;

public class AudioManagerTests
{
    private readonly GameFixture _fixture = new();
    private readonly AudioManager _audio;
    private readonly AudioClip _long = new("Cheer", 2f);
    private readonly AudioClip _music = new("Music_1", 20f);

    public AudioManagerTests()
    {
        _audio = _fixture.Game.World.CreateObject("Audio").AddComponent<AudioManager>();
        // The two arrays are matched by index: Cheer plays the 2 second clip and Collect the 0.3
        // second one. A sound type missing from the first array has no clip.
        _audio.sound_Types = [Sound_Type.Cheer, Sound_Type.Collect];
        _audio.audioClips = [_long, new AudioClip("Collect", 0.3f)];
        _audio.musicClip = _music;
        GameData.Instance.Init();
        _fixture.Game.StepFrames(1);
    }

    /// <summary>
    /// Eleven sources is the cap, so the twelfth sound adds none while the others are busy.
    /// </summary>
    [Fact]
    public void Twelve_overlapping_sounds_play_on_eleven_sources_and_a_finished_source_is_reused()
    {
        for (int i = 0; i < 12; i++)
        {
            _audio.PlaySound(Sound_Type.Cheer);
        }

        Assert.Equal(11, _audio.audioSourceList.Count);
        Assert.All(_audio.audioSourceList, s => Assert.True(s.IsPlaying));

        _fixture.Game.Advance(1f);
        _audio.audioSourceList[4].Stop();
        _audio.PlaySound(Sound_Type.Collect);

        Assert.Equal(11, _audio.audioSourceList.Count);
        Assert.Equal("Collect", _audio.audioSourceList[4].Clip!.Name);
        Assert.True(_audio.audioSourceList[4].IsPlaying);

        // The Cheer sounds have now run 1 + 1.1 = 2.1 seconds, past their 2 second length, and
        // Collect has ended as well, so the next sound finds free sources.
        _fixture.Game.Advance(1.1f);
        Assert.DoesNotContain(_audio.audioSourceList, s => s.IsPlaying);
        _audio.PlaySound(Sound_Type.Cheer);
        Assert.Same(_long, _audio.audioSourceList[0].Clip);
    }

    [Fact]
    public void Asking_for_the_music_again_and_pausing_and_resuming_it_never_starts_it_again()
    {
        // The recorder has to be in place before PlayMusic, or the voice's first calls would go
        // unrecorded.
        var output = new RecordingAudioOutput(_fixture.Game.World.Time);
        _fixture.Game.World.Audio = output;
        _audio.PlayMusic(Music_Type.Music_1);
        _fixture.Game.Advance(5f);
        var source = _audio.musicAudioSource!;
        Assert.True(source.IsPlaying);
        Assert.True(source.Loop);
        Assert.Equal(0.3f, source.Volume);

        _audio.PlayMusic(Music_Type.Music_1);
        _fixture.Game.Advance(3f);
        _audio.PauseMusic();
        Assert.False(source.IsPlaying);
        _fixture.Game.Advance(2f);
        _audio.ResumeMusic();
        _fixture.Game.Advance(1f);

        var voice = Assert.Single(output.Voices);
        Assert.Same(_music, voice.Clip);
        Assert.True(source.IsPlaying);
        Assert.Equal(new[] { "Stop", "Play", "Pause", "Resume" }, voice.Calls);
        // 5 seconds before the second request, 3 after it and 1 after resuming make 9; the 2
        // paused seconds do not count, and a restart would give a smaller number.
        Assert.InRange(voice.Position, 8.9, 9.1);
    }

    [Fact]
    public void Music_stopped_plays_again_from_its_start()
    {
        var output = new RecordingAudioOutput(_fixture.Game.World.Time);
        _fixture.Game.World.Audio = output;
        _audio.PlayMusic(Music_Type.Music_1);
        _fixture.Game.Advance(4f);
        _audio.StopMusic();
        // Resuming after a stop leads to a new Play and not a Resume, so the position is about 1
        // second rather than 4 + 1 = 5.
        _audio.ResumeMusic();
        _fixture.Game.Advance(1f);

        var voice = Assert.Single(output.Voices);
        Assert.Equal(new[] { "Stop", "Play", "Stop", "Stop", "Play" }, voice.Calls);
        Assert.InRange(voice.Position, 0.9, 1.1);
    }

    [Fact]
    public void Stopping_a_sound_stops_every_source_playing_that_clip()
    {
        _audio.PlaySound(Sound_Type.Cheer);
        _audio.PlaySound(Sound_Type.Collect);
        _audio.PlaySound(Sound_Type.Cheer);

        _audio.StopSound(Sound_Type.Cheer);

        // The sources were filled in the order Cheer, Collect, Cheer, so the first and third fall
        // silent and the middle one plays on.
        Assert.Equal(new[] { false, true, false }, _audio.audioSourceList.Select(s => s.IsPlaying));
    }

    [Fact]
    public void A_sound_without_a_clip_is_named_in_a_warning_and_plays_nothing()
    {
        _audio.PlaySound(Sound_Type.Rally);
        _audio.StopSound(Sound_Type.Revive);

        Assert.Empty(_audio.audioSourceList);
        Assert.True(_fixture.Game.Log.Contains(LogLevel.Warning, "no clip Rally"));
        Assert.True(_fixture.Game.Log.Contains(LogLevel.Warning, "no clip Revive"));
    }

    /// <summary>
    /// The last row casts 7, a value outside the three named levels, and expects the strongest
    /// setting, 100.
    /// </summary>
    [Theory]
    [InlineData(AudioManager.Vibrate_Level.Vibrate_Light, 20L)]
    [InlineData(AudioManager.Vibrate_Level.Vibrate_Medium, 50L)]
    [InlineData(AudioManager.Vibrate_Level.Vibrate_Strong, 100L)]
    [InlineData((AudioManager.Vibrate_Level)7, 100L)]
    public void Vibration_goes_to_the_host_by_strength_only_while_the_switch_is_on(AudioManager.Vibrate_Level level, long milliseconds)
    {
        _audio.Vibrate(level);
        Assert.Equal(milliseconds, Assert.Single(_fixture.Host.Calls, c => c.Method == "vibrate").Args[0]);

        // This turns the switch off, so the second request must leave the earlier vibrate call as
        // the only one.
        GameData.Instance.changeVibrateSwitch();
        _audio.Vibrate(level);
        Assert.Single(_fixture.Host.Calls, c => c.Method == "vibrate");
    }
}
