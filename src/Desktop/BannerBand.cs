using QuizMob.Engine.Settings;
using QuizMob.Game.State;

namespace QuizMob.Desktop;

/// <summary>
/// What the desktop shows in the band the game keeps free for a banner: the player's level and a
/// tip about the game's controls, a new tip every few seconds. Its texts are made only when they
/// change, so the band costs nothing per frame.
/// </summary>
public sealed class BannerBand
{
    public const float TipSeconds = 8f;

    public static readonly string[] Tips =
    [
        "Hold a board to keep sending runners",
        "Tap the ground to call your runners back",
        "Keys 1-4 hold the boards, Space calls back",
        "S skips, R rallies, H hints",
        "M mutes and unmutes the game",
        "Esc pauses a level; the gear has the settings",
        "A gamepad plays too: Start pauses",
        "Upgrades grow your crowd and its pay",
    ];

    private readonly ISettingsStore _store;
    private int _level = -1;
    private float _shown;

    public BannerBand(ISettingsStore store)
    {
        _store = store;
    }

    public string Progress { get; private set; } = string.Empty;

    public string Tip => Tips[TipIndex];

    public int TipIndex { get; private set; }

    public void Update(float seconds)
    {
        _shown += seconds;
        if (_shown >= TipSeconds)
        {
            _shown = 0f;
            TipIndex = (TipIndex + 1) % Tips.Length;
        }

        int level = Math.Min(_store.GetInt(SettingKeys.LevelNum), GameData.TOTAL_LEVEL - 1) + 1;
        if (level != _level)
        {
            _level = level;
            Progress = $"Level {level} of {GameData.TOTAL_LEVEL}";
        }
    }
}
