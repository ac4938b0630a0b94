namespace QuizMob.Game.State;

/// <summary>
/// The save's one-time marks (a guide shown, an analytics event sent once, the rating accepted)
/// and the upgrade the free-upgrade video offers. Keys come from <see cref="SettingKeys"/>.
/// </summary>
public sealed partial class GameData
{
    /// <summary>The free-upgrade video offers no upgrade.</summary>
    public const int NO_UPGRADE_VIDEO = -1;

    public bool HasMark(string key) => _store.GetInt(key, 0) != 0;

    public void SetMark(string key) => SaveInt(key, 1);

    /// <summary>Sets the mark and answers true the first time; answers false once it is set.</summary>
    public bool MarkOnce(string key)
    {
        if (HasMark(key))
        {
            return false;
        }

        SetMark(key);
        return true;
    }

    /// <summary>Logs an analytics event only the first time ever, remembered by the mark under <paramref name="key"/>.</summary>
    public void LogOnce(string key, string title, string name, string value)
    {
        if (MarkOnce(key))
        {
            LogEvent(title, name, value);
        }
    }

    /// <summary>Which upgrade the free-upgrade video applies to: 0 count, 1 value, 2 offline, or <see cref="NO_UPGRADE_VIDEO"/>.</summary>
    public int GetUpgradeVideoType() => _store.GetInt(SettingKeys.UpgradeVideoType, NO_UPGRADE_VIDEO);

    public void SetUpgradeVideoType(int type) => SaveInt(SettingKeys.UpgradeVideoType, type);
}
