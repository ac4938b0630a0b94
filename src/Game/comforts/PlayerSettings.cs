using QuizMob.Engine.Core;
using QuizMob.Engine.Settings;
using QuizMob.Game.State;

namespace QuizMob.Game.Comforts;

/// <summary>
/// The player's comforts, read from and written to the progress store at once under keys of
/// their own: music and sound volume, the mute of the M key and full screen. A stored value out
/// of range reads as its nearest allowed one.
/// </summary>
public sealed class PlayerSettings
{
    private readonly ISettingsStore _store;

    public PlayerSettings(ISettingsStore store)
    {
        _store = store;
    }

    public static PlayerSettings Instance => World.Require().Singletons.Get(static world => new PlayerSettings(world.Settings));

    /// <summary>From 0 (silent) to 1 (as loud as the game's mix).</summary>
    public float MusicVolume
    {
        get => ReadVolume(SettingKeys.MusicVolume);
        set => _store.SetFloat(SettingKeys.MusicVolume, Volume(value));
    }

    public float SoundVolume
    {
        get => ReadVolume(SettingKeys.SoundVolume);
        set => _store.SetFloat(SettingKeys.SoundVolume, Volume(value));
    }

    public bool Muted
    {
        get => _store.GetInt(SettingKeys.AudioMuted) == 1;
        set => _store.SetInt(SettingKeys.AudioMuted, value ? 1 : 0);
    }

    public bool FullScreen
    {
        get => _store.GetInt(SettingKeys.FullScreen) == 1;
        set => _store.SetInt(SettingKeys.FullScreen, value ? 1 : 0);
    }

    /// <summary>The music's share of its full volume now: 0 while muted.</summary>
    public float MusicLevel => Muted ? 0f : MusicVolume;

    public float SoundLevel => Muted ? 0f : SoundVolume;

    private float ReadVolume(string key) => Volume(_store.GetFloat(key, 1f));

    private static float Volume(float value) => float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
}
