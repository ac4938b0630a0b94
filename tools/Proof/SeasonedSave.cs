using QuizMob.Engine.Settings;
using QuizMob.Game.State;

namespace QuizMob.Proof;

/// <summary>
/// The save of a player who has seen it all: forty levels passed, every upgrade at its last level
/// and every look unlocked and seen. Playing on from it, nothing new is built any more (a bigger
/// crowd, a look's first runners), so managed memory should stay flat from the first levels on.
/// </summary>
public static class SeasonedSave
{
    public const int Levels = 40;

    public static void Fill(ISettingsStore store)
    {
        store.SetInt(SettingKeys.LevelNum, Levels);
        store.SetInt(SettingKeys.QuestionIndex, Levels * 5);
        store.SetInt(SettingKeys.LevelTimes, 4);
        store.SetInt(SettingKeys.GuideSelect, 1);
        store.SetInt(SettingKeys.GuideStart, 1);
        store.SetInt(SettingKeys.AgentNumLevel, 69);
        store.SetInt(SettingKeys.AgentValueLevel, 69);
        store.SetInt(SettingKeys.IdelRewardLevel, 69);
        store.SetInt(SettingKeys.ProgressUnlockIndex, GameData.CHARACTER_COUNT);
        for (int look = 0; look < GameData.CHARACTER_COUNT; look++)
        {
            store.SetInt(SettingKeys.CharacterUnlockedPrefix + look, 1);
            store.SetInt(SettingKeys.CharacterLookedPrefix + look, 1);
        }
    }
}
