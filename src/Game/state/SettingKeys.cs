namespace QuizMob.Game.State;

/// <summary>
/// Every key of the settings store the game writes. The stored names are the saves' format: they
/// never change, whatever the fields are called.
/// </summary>
public static class SettingKeys
{
    public const string LastColletTime = "LastColletTime";
    public const string QuestionIndex = "question_index";
    public const string LevelNum = "level_num";
    public const string SceneIndex = "scene_index";
    public const string CharacterIndex = "character_index";
    public const string AgentNumLevel = "agent_num_level";
    public const string AgentValueLevel = "agent_value_level";
    public const string IdelRewardLevel = "idel_reward_level";
    public const string PropSkipNum = "prop_skip_num";
    public const string PropRallyNum = "prop_rally_num";
    public const string PropHintNum = "prop_hint_num";
    public const string CoinNum = "coin_num";
    public const string MoneyNum = "money_num";
    public const string GoldNum = "gold_num";
    public const string DrawTimes = "draw_times";
    public const string UnlockedIndex = "unlocked_index";
    public const string BuyTimes = "buy_times";
    public const string UnlockProgress = "unlock_progress";
    public const string ProgressUnlockIndex = "progress_unlock_index";
    public const string VibrateSwitch = "vibrate_switch";
    public const string RedpointTimes = "redpoint_times";
    public const string AdsState = "ads_state";
    public const string LevelTimes = "level_times";

    /// <summary>Followed by a look index: the look is unlocked.</summary>
    public const string CharacterUnlockedPrefix = "character_unlocked_";

    /// <summary>Followed by a look index: the player has seen the look in the store.</summary>
    public const string CharacterLookedPrefix = "character_looked_";

    /// <summary>The player has accepted the rating invitation.</summary>
    public const string Rate = "rate";

    /// <summary>Which upgrade the free-upgrade video applies to: 0 count, 1 value, 2 offline; −1 none.</summary>
    public const string UpgradeVideoType = "upgrade_video_type";
    public const string GuideStart = "guide_start";
    public const string GuideSelect = "guide_select";

    /// <summary>Each tutorial or guide analytics event is sent once; these remember that it was.</summary>
    public const string FlurryGuide01 = "flurry_guide01";
    public const string FlurryGuide02 = "flurry_guide02";
    public const string FlurryGuide03 = "flurry_guide03";
    public const string FlurryGuide04 = "flurry_guide04";
    public const string FlurryGuide05 = "flurry_guide05";

    /// <summary>Followed by the level number (from 1): its first-entry event has been sent.</summary>
    public const string FlurryFirstInPrefix = "flurry_first_in_";

    /// <summary>Followed by the level number (from 1): its first-failure event has been sent.</summary>
    public const string FlurryFirstFailPrefix = "flurry_first_fail_";

    /// <summary>Music volume from 0 to 1 (1 when absent).</summary>
    public const string MusicVolume = "music_volume";

    /// <summary>Sound-effect volume from 0 to 1 (1 when absent).</summary>
    public const string SoundVolume = "sound_volume";

    /// <summary>1 while M has muted music and sounds; the volumes are kept for the unmute.</summary>
    public const string AudioMuted = "audio_muted";

    /// <summary>1 while the desktop window fills the screen.</summary>
    public const string FullScreen = "full_screen";

    /// <summary>The windowed window's place and size in desktop pixels.</summary>
    public const string WindowX = "window_x";
    public const string WindowY = "window_y";
    public const string WindowWidth = "window_width";
    public const string WindowHeight = "window_height";

    /// <summary>The question whose fact the next "Did you know?" break tells.</summary>
    public const string FactCursor = "fact_cursor";

    /// <summary>Followed by a question pack's name: the place of the next question in that pack.</summary>
    public const string PackQuestionIndexPrefix = "pack_question_index_";

    /// <summary>Followed by a question pack's name, set to 1: levels ask that pack's questions. None: the shipped ones.</summary>
    public const string ChosenPackPrefix = "chosen_pack_";

    /// <summary>1 while right and wrong boards show in bluish green and dark vermilion rather than green and red.</summary>
    public const string ColourBlindPalette = "colour_blind_palette";

    /// <summary>1 while the question, the answers and pop-up texts are drawn larger.</summary>
    public const string LargeText = "large_text";

    /// <summary>1 while the camera and the screen keep still and strikes throw fewer particles.</summary>
    public const string ReducedMotion = "reduced_motion";

    /// <summary>The player's own comforts, which resetting the progress keeps.</summary>
    public static readonly string[] Comforts = [MusicVolume, SoundVolume, AudioMuted, FullScreen, WindowX, WindowY, WindowWidth, WindowHeight, ColourBlindPalette, LargeText, ReducedMotion];

    /// <summary>Whether resetting the progress keeps the key: a comfort, or the choice of question pack.</summary>
    public static bool IsComfort(string key) =>
        Array.IndexOf(Comforts, key) >= 0 || key.StartsWith(ChosenPackPrefix, StringComparison.Ordinal);
}
