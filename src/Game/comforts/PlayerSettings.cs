using QuizMob.Engine.Core;
using QuizMob.Engine.Settings;
using QuizMob.Game.State;

namespace QuizMob.Game.Comforts;

/// <summary>
/// The player's comforts, read from and written to the progress store at once under keys of
/// their own: music and sound volume, the mute of the M key, full screen, and the ways of seeing
/// and moving (the colour-blind-safe palette, larger text, reduced motion). A stored value out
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
        get => Switch(SettingKeys.AudioMuted);
        set => SetSwitch(SettingKeys.AudioMuted, value);
    }

    public bool FullScreen
    {
        get => Switch(SettingKeys.FullScreen);
        set => SetSwitch(SettingKeys.FullScreen, value);
    }

    /// <summary>Right and wrong boards in colours the common colour-vision deficiencies tell apart.</summary>
    public bool ColourBlindPalette
    {
        get => Switch(SettingKeys.ColourBlindPalette);
        set => SetSwitch(SettingKeys.ColourBlindPalette, value);
    }

    /// <summary>The question, the answers and pop-up texts drawn larger.</summary>
    public bool LargeText
    {
        get => Switch(SettingKeys.LargeText);
        set => SetSwitch(SettingKeys.LargeText, value);
    }

    /// <summary>No camera nod, no screen shake, no confetti or hit bursts.</summary>
    public bool ReducedMotion
    {
        get => Switch(SettingKeys.ReducedMotion);
        set => SetSwitch(SettingKeys.ReducedMotion, value);
    }

    /// <summary>The music's share of its full volume now: 0 while muted.</summary>
    public float MusicLevel => Muted ? 0f : MusicVolume;

    public float SoundLevel => Muted ? 0f : SoundVolume;

    private bool Switch(string key) => _store.GetInt(key) == 1;

    private void SetSwitch(string key, bool on) => _store.SetInt(key, on ? 1 : 0);

    private float ReadVolume(string key) => Volume(_store.GetFloat(key, 1f));

    private static float Volume(float value) => float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
}
