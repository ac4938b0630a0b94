using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Game.Comforts;

/// <summary>The settings panel's rows, top to bottom.</summary>
public static class SettingsRows
{
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string ScreenShake = "ScreenShake";
    public const string FullScreen = "FullScreen";
    public const string ResetProgress = "ResetProgress";

    /// <summary>
    /// Screen shake is the desktop's vibration, so its row turns the game's own vibration switch
    /// (the one the select screen's icon shows): one setting, shown in two places.
    /// </summary>
    public static List<SettingRow> Build(Func<SettingsRoot?> panel) =>
    [
        new VolumeRow(MusicVolume, "Music", () => PlayerSettings.Instance.MusicVolume, v => PlayerSettings.Instance.MusicVolume = v, ApplyVolumes),
        new VolumeRow(SoundVolume, "Sounds", () => PlayerSettings.Instance.SoundVolume, v => PlayerSettings.Instance.SoundVolume = v, ApplyVolumes),
        new SwitchRow(ScreenShake, "Screen shake", () => GameData.Instance.GetVibrateSwitch(), () => GameData.Instance.changeVibrateSwitch()),
        new SwitchRow(FullScreen, "Full screen", () => PlayerSettings.Instance.FullScreen, () => PlayerSettings.Instance.FullScreen = !PlayerSettings.Instance.FullScreen),
        new ActionRow(ResetProgress, "Progress", "Reset…", () => panel()?.AskReset()),
    ];

    private static void ApplyVolumes() => AudioManager.Instance?.ApplyVolumes();
}
