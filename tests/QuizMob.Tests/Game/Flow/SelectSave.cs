/*
 * Builds the save a select-screen test starts from, then boots the game on it with a scripted host
 * and a clock the test sets. The seeds go into the same recording store that the game goes on
 * using, and Launch empties the record once the game is up, so Writes holds just what came later.
 * Set keys through With or CollectedAgo before Launch, as boot reads the save and a later call
 * would be recorded among the game's own writes.
 */
using QuizMob.Engine.Settings;
using QuizMob.Engine.Timing;
using QuizMob.Game.State;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

/// <summary>
/// A save for the select screen and its pop-ups: levels passed, money and any other keys, with the
/// upgrade guide already seen unless a test wants it; the store records every write after launch.
/// </summary>
public sealed class SelectSave
{
    public static readonly DateTime Now = new(2026, 12, 25, 12, 0, 0);

    private readonly RecordingSettingsStore _store = new();

    public SelectSave(int levels = 3, int money = 0)
    {
        _store.SetInt("level_num", levels);
        _store.SetInt("money_num", money);
        _store.SetInt("guide_select", 1);
        // The last collection falls on the default clock's own instant, so no time has passed
        // since it until CollectedAgo or clockTicks moves one of the two.
        _store.SetInt("LastColletTime", GameData.WrappedSeconds(Now.Ticks));
    }

    public SelectSave With(string key, int value)
    {
        _store.SetInt(key, value);
        return this;
    }

    /// <summary>The last collection lies this long before the launch.</summary>
    public SelectSave CollectedAgo(TimeSpan span) => With("LastColletTime", GameData.WrappedSeconds((Now - span).Ticks));

    public MainSceneGame Launch(bool videoReady = true, long? clockTicks = null)
    {
        var host = new ScriptedHost { VideoReady = videoReady };
        var game = new MainSceneGame(_store, host, new ManualClock(clockTicks ?? Now.Ticks)).Launch();
        _store.Writes.Clear();
        return game;
    }

    /// <summary>Every key written since the launch, in order.</summary>
    public List<(string Key, int Value)> Writes => _store.Writes;

    public ISettingsStore Store => _store;

    public static void Tap(MainSceneGame game, string name)
    {
        game.Game.ClickAt(game.Game.CentreOf(name));
        game.Game.StepFrames(1);
    }

    private sealed class RecordingSettingsStore : ISettingsStore
    {
        private readonly InMemorySettingsStore _inner = new();

        public List<(string Key, int Value)> Writes { get; } = new();

        public bool HasKey(string key) => _inner.HasKey(key);

        public IReadOnlyList<string> Keys() => _inner.Keys();

        public SettingKind? KindOf(string key) => _inner.KindOf(key);

        public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(key, defaultValue);

        public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(key, defaultValue);

        public void SetInt(string key, int value)
        {
            Writes.Add((key, value));
            _inner.SetInt(key, value);
        }

        public void SetFloat(string key, float value)
        {
            // A float is recorded as its raw bits so that one list of ints can hold both kinds: 1f
            // appears as 1065353216, not as 1.
            Writes.Add((key, BitConverter.SingleToInt32Bits(value)));
            _inner.SetFloat(key, value);
        }

        /// <summary>
        /// Deletions and transactions leave no entry in Writes, which takes SetInt and SetFloat
        /// calls only.
        /// </summary>
        public void DeleteKey(string key) => _inner.DeleteKey(key);

        public void BeginTransaction() => _inner.BeginTransaction();

        public void CommitTransaction() => _inner.CommitTransaction();
    }
}
