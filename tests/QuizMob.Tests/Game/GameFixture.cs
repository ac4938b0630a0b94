using QuizMob.Engine.Timing;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game;

/// <summary>A running world with the bridge in place, a scripted host, a counting store and a fixed wall clock.</summary>
internal sealed class GameFixture
{
    public GameFixture(CountingStore? store = null)
    {
        Store = store ?? new CountingStore();
        Game = new HeadlessGame(settings: Store, host: Host, clock: Clock);
        Game.World.CreateObject(Platform.ObjectName).AddComponent<Platform>();
    }

    public HeadlessGame Game { get; }

    public ScriptedHost Host { get; } = new();

    public CountingStore Store { get; }

    public ManualClock Clock { get; } = new(new DateTime(2026, 12, 23, 10, 0, 0).Ticks);

    public GameData Data => GameData.Instance;

    /// <summary>A fresh progress store over the same settings, as after a restart of the game.</summary>
    public GameData Restart()
    {
        var data = new GameData(Store, Clock);
        data.Init();
        return data;
    }
}
