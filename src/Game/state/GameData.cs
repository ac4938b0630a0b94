using QuizMob.Engine.Core;
using QuizMob.Engine.Settings;
using QuizMob.Game.Services;

namespace QuizMob.Game.State;

/// <summary>
/// Everything about the player that survives a restart, and the content tables read at start-up.
/// Each operation that changes a saved value writes that one key at once; there is no save step.
/// A player action that changes several values runs between <see cref="BeginAction"/> and
/// <see cref="EndAction"/>, so that the save holds all of it or none.
/// </summary>
public sealed partial class GameData
{
    public const int TOTAL_LEVEL = 60;

    /// <summary>The number of character looks: one per crowd-agent template.</summary>
    public const int CHARACTER_COUNT = 18;

    public static readonly int[] UNLOCKED_ORDER = [5, 8, 7, 2, 1, 4, 3, 6, 9, 11, 13, 15, 17, 10, 12, 14, 16];

    public static readonly int[] DRAW_CHARACTER_TIMES = [6, 5, 4, 6, 8, -1, 5, 2, 9, 7];

    public static readonly int[] DISPLAY_ODER = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17];

    public int LastColletTime;
    public int question_index;
    public int level_num;
    public bool[] character_unlocked = [];
    public List<int> unLockedCharacterList = new();
    public bool[] character_looked = [];
    public List<int> unLookedCharacterList = new();
    public int scene_index;
    public int character_index;
    public int set_index;
    public int agent_num_level;
    public int agent_value_level;
    public int idel_reward_level;
    public int prop_skip_num;
    public int prop_rally_num;
    public int prop_hint_num;
    public int coin_num;
    public int money_num;
    public int gold_num;
    public int draw_times;
    public int unlocked_index;
    public int buy_times;
    public float unlock_progress;
    public int progress_unlock_index;
    public bool vibrate_switch;
    public bool sound_switch = true;
    public int redpoint_times;
    public bool ads_state;
    public int level_times;

    private readonly ISettingsStore _store;
    private readonly Engine.Timing.IClock _clock;
    private readonly List<(string Title, string Name, string Value)> _actionEvents = new();
    private int _actionDepth;

    public GameData(ISettingsStore store, Engine.Timing.IClock clock)
    {
        _store = store;
        _clock = clock;
    }

    /// <summary>The one progress store of the running game.</summary>
    public static GameData Instance => World.Require().Singletons.Get(static world => new GameData(world.Settings, world.Clock));

    /// <summary>
    /// Reads every saved value; look 0 is unlocked and seen at every start. A value the game
    /// cannot use is reset with a warning, and the rest of the save is kept.
    /// </summary>
    public void Init()
    {
        BeginAction();
        LastColletTime = ReadInt(SettingKeys.LastColletTime, 0);
        question_index = ReadCount(_questionIndexKey, 0);
        level_num = ReadCount(SettingKeys.LevelNum, 0, TOTAL_LEVEL);

        character_unlocked = new bool[CHARACTER_COUNT];
        unLockedCharacterList = new List<int>();
        _store.SetInt(SettingKeys.CharacterUnlockedPrefix + 0, 1);
        character_looked = new bool[CHARACTER_COUNT];
        unLookedCharacterList = new List<int>();
        _store.SetInt(SettingKeys.CharacterLookedPrefix + 0, 1);
        for (int i = 0; i < CHARACTER_COUNT; i++)
        {
            character_unlocked[i] = ReadInt(SettingKeys.CharacterUnlockedPrefix + i, 0) == 1;
            if (!character_unlocked[i])
            {
                unLockedCharacterList.Add(i);
            }

            character_looked[i] = ReadInt(SettingKeys.CharacterLookedPrefix + i, 0) == 1;
            if (character_unlocked[i] && !character_looked[i])
            {
                unLookedCharacterList.Add(i);
            }
        }

        scene_index = ReadIndex(SettingKeys.SceneIndex, 0, ResourceManager.SCENES_PATH.Length);
        character_index = ReadIndex(SettingKeys.CharacterIndex, 0, CHARACTER_COUNT);
        set_index = 0;

        agent_num_level = ReadCount(SettingKeys.AgentNumLevel, 0);
        agent_value_level = ReadCount(SettingKeys.AgentValueLevel, 0);
        idel_reward_level = ReadCount(SettingKeys.IdelRewardLevel, 0);
        prop_skip_num = ReadCount(SettingKeys.PropSkipNum, 3);
        prop_rally_num = ReadCount(SettingKeys.PropRallyNum, 3);
        prop_hint_num = ReadCount(SettingKeys.PropHintNum, 3);
        coin_num = ReadCount(SettingKeys.CoinNum, 0);
        money_num = ReadCount(SettingKeys.MoneyNum, 0);
        gold_num = ReadCount(SettingKeys.GoldNum, 0);
        draw_times = ReadCount(SettingKeys.DrawTimes, 0);
        unlocked_index = ReadCount(SettingKeys.UnlockedIndex, 0);
        buy_times = ReadCount(SettingKeys.BuyTimes, 0);
        unlock_progress = ReadFraction(SettingKeys.UnlockProgress, 0f);
        // The screen stores the look it offered plus one, so one past the last look is a value it holds.
        progress_unlock_index = ReadIndex(SettingKeys.ProgressUnlockIndex, 1, CHARACTER_COUNT + 1);
        vibrate_switch = ReadInt(SettingKeys.VibrateSwitch, 1) == 1;
        redpoint_times = ReadCount(SettingKeys.RedpointTimes, 0);
        ads_state = ReadInt(SettingKeys.AdsState, 0) == 1;
        level_times = ReadCount(SettingKeys.LevelTimes, 0);
        EndAction();
    }

    /// <summary>
    /// Starts a player action that changes several saved values, such as a purchase: its payment
    /// and what it buys reach the save together at the matching <see cref="EndAction"/>. An action
    /// cut short by a crash or kill leaves none of it in the save. Actions nest.
    /// </summary>
    public void BeginAction()
    {
        _store.BeginTransaction();
        _actionDepth++;
    }

    /// <summary>Saves the action once it is whole; only then are the analytics events it raised sent, so none tells of a change the save lacks.</summary>
    public void EndAction()
    {
        _store.CommitTransaction();
        if (--_actionDepth > 0)
        {
            return;
        }

        foreach (var (title, name, value) in _actionEvents)
        {
            FlurryManager.Instance.Log(title, name, value);
        }

        _actionEvents.Clear();
    }

    public int GetLevelNum() => level_num;

    public void AddLevelNum() => SaveInt(SettingKeys.LevelNum, level_num = Saturated(level_num, 1));

    public int GetQuestionIndex() => question_index;

    public void AddQuestionIndex() => SaveInt(_questionIndexKey, question_index = Saturated(question_index, 1));

    public int GetSceneIndex() => scene_index;

    public void SetSceneIndex(int index)
    {
        scene_index = index;
        SaveInt(SettingKeys.SceneIndex, index);
    }

    public int GetSetIndex() => set_index;

    /// <summary>The trap kind lasts one run: it is not saved.</summary>
    public void SetSetIndex(int set) => set_index = set;

    public int GetLastCollectTime() => LastColletTime;

    /// <summary>
    /// Stamps the offline-income clock: local time in whole seconds since 0001-01-01, kept as its
    /// low 32 bits. The reader subtracts in the same wrapping arithmetic, so spans under about 68
    /// years come out right even though the count itself does not fit.
    /// </summary>
    public void UpdateCollectTime()
    {
        LastColletTime = WrappedSeconds(_clock.NowTicks);
        SaveInt(SettingKeys.LastColletTime, LastColletTime);
    }

    /// <summary>Whole seconds of a tick count, wrapped to a signed 32-bit value.</summary>
    public static int WrappedSeconds(long ticks) => unchecked((int)(ticks / 10_000_000L));

    private void SaveInt(string key, int value) => _store.SetInt(key, value);

    private void SaveBool(string key, bool value) => _store.SetInt(key, value ? 1 : 0);

    private void LogEvent(string title, string name, string value)
    {
        if (_actionDepth > 0)
        {
            _actionEvents.Add((title, name, value));
        }
        else
        {
            FlurryManager.Instance.Log(title, name, value);
        }
    }
}
