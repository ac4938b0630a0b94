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
    public const string QuestionPack = "QuestionPack";
    public const string ColourBlindPalette = "ColourBlindPalette";
    public const string LargeText = "LargeText";
    public const string ReducedMotion = "ReducedMotion";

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
        new SwitchRow(ColourBlindPalette, "Color-blind", () => PlayerSettings.Instance.ColourBlindPalette, ToggleColourBlindPalette),
        new SwitchRow(LargeText, "Larger text", () => PlayerSettings.Instance.LargeText, () => PlayerSettings.Instance.LargeText = !PlayerSettings.Instance.LargeText),
        new SwitchRow(ReducedMotion, "Less motion", () => PlayerSettings.Instance.ReducedMotion, () => PlayerSettings.Instance.ReducedMotion = !PlayerSettings.Instance.ReducedMotion),
        new PackRow(QuestionPack, () => panel()?.OpenPackChooser()),
        new ActionRow(ResetProgress, "Progress", "Reset…", () => panel()?.AskReset()),
    ];

    private static void ApplyVolumes() => AudioManager.Instance?.ApplyVolumes();

    /// <summary>The palette's board faces are painted as it is switched on, here in the panel rather than at the next strike.</summary>
    private static void ToggleColourBlindPalette()
    {
        var settings = PlayerSettings.Instance;
        settings.ColourBlindPalette = !settings.ColourBlindPalette;
        if (settings.ColourBlindPalette)
        {
            _ = ResourceManager.Instance.SafeRightFace;
            _ = ResourceManager.Instance.SafeWrongFace;
        }
    }
}
