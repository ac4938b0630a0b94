using QuizMob.Engine.Core;
using QuizMob.Engine.Settings;
using QuizMob.Game.Services;

namespace QuizMob.Game.State;

/// <summary>
/// Everything about the player that survives a restart, and the content tables read at start-up.
/// Each operation that changes a saved value writes that one key at once; there is no save step.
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
        LastColletTime = ReadInt("LastColletTime", 0);
        question_index = ReadCount("question_index", 0);
        level_num = ReadCount("level_num", 0, TOTAL_LEVEL);

        character_unlocked = new bool[CHARACTER_COUNT];
        unLockedCharacterList = new List<int>();
        _store.SetInt("character_unlocked_0", 1);
        character_looked = new bool[CHARACTER_COUNT];
        unLookedCharacterList = new List<int>();
        _store.SetInt("character_looked_0", 1);
        for (int i = 0; i < CHARACTER_COUNT; i++)
        {
            character_unlocked[i] = ReadInt("character_unlocked_" + i, 0) == 1;
            if (!character_unlocked[i])
            {
                unLockedCharacterList.Add(i);
            }

            character_looked[i] = ReadInt("character_looked_" + i, 0) == 1;
            if (character_unlocked[i] && !character_looked[i])
            {
                unLookedCharacterList.Add(i);
            }
        }

        scene_index = ReadIndex("scene_index", 0, ResourceManager.SCENES_PATH.Length);
        character_index = ReadIndex("character_index", 0, CHARACTER_COUNT);
        set_index = 0;

        agent_num_level = ReadCount("agent_num_level", 0);
        agent_value_level = ReadCount("agent_value_level", 0);
        idel_reward_level = ReadCount("idel_reward_level", 0);
        prop_skip_num = ReadCount("prop_skip_num", 3);
        prop_rally_num = ReadCount("prop_rally_num", 3);
        prop_hint_num = ReadCount("prop_hint_num", 3);
        coin_num = ReadCount("coin_num", 0);
        money_num = ReadCount("money_num", 0);
        gold_num = ReadCount("gold_num", 0);
        draw_times = ReadCount("draw_times", 0);
        unlocked_index = ReadCount("unlocked_index", 0);
        buy_times = ReadCount("buy_times", 0);
        unlock_progress = ReadFraction("unlock_progress", 0f);
        // The screen stores the look it offered plus one, so one past the last look is a value it holds.
        progress_unlock_index = ReadIndex("progress_unlock_index", 1, CHARACTER_COUNT + 1);
        vibrate_switch = ReadInt("vibrate_switch", 1) == 1;
        redpoint_times = ReadCount("redpoint_times", 0);
        ads_state = ReadInt("ads_state", 0) == 1;
        level_times = ReadCount("level_times", 0);
    }

    public int GetLevelNum() => level_num;

    public void AddLevelNum() => SaveInt("level_num", ++level_num);

    public int GetQuestionIndex() => question_index;

    public void AddQuestionIndex() => SaveInt("question_index", ++question_index);

    public int GetSceneIndex() => scene_index;

    public void SetSceneIndex(int index)
    {
        scene_index = index;
        SaveInt("scene_index", index);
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
        SaveInt("LastColletTime", LastColletTime);
    }

    /// <summary>Whole seconds of a tick count, wrapped to a signed 32-bit value.</summary>
    public static int WrappedSeconds(long ticks) => unchecked((int)(ticks / 10_000_000L));

    private void SaveInt(string key, int value) => _store.SetInt(key, value);

    private void SaveBool(string key, bool value) => _store.SetInt(key, value ? 1 : 0);

    private static void LogEvent(string title, string name, string value) => FlurryManager.Instance.Log(title, name, value);
}
