using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Host;
using QuizMob.Engine.Input;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Randomness;
using QuizMob.Engine.Settings;
using QuizMob.Engine.Timing;

namespace QuizMob.Tests.Harness;

/// <summary>
/// Runs a world without a window, as a player would drive it: frames of 1/60 s, seconds of play,
/// presses and clicks on named objects or screen points, and the captured log.
/// </summary>
public sealed class HeadlessGame
{
    public const float FrameTime = 1f / 60f;

    public HeadlessGame(
        Action<World>? register = null,
        ISettingsStore? settings = null,
        IHostActivity? host = null,
        IClock? clock = null,
        int seed = 12345)
    {
        var log = new Log();
        log.AddSink(Log);
        World = new World(new WorldServices
        {
            Log = log,
            Settings = settings ?? new InMemorySettingsStore(),
            Host = host,
            Clock = clock,
            Random = new GameRandom(seed),
        });
        register?.Invoke(World);
    }

    public World World { get; }

    public CapturingLogSink Log { get; } = new();

    public int FramesRun { get; private set; }

    public void LoadScene(int buildIndex) => World.LoadSceneNow(buildIndex);

    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Tick(FrameTime);
            FramesRun++;
        }
    }

    /// <summary>Steps as many whole frames as <paramref name="seconds"/> take at 60 frames per second.</summary>
    public void Advance(float seconds) => StepFrames((int)Math.Ceiling((seconds * 60f) - 1e-3f));

    public SceneObject Find(string name) =>
        World.FindObject(name) ?? throw new InvalidOperationException($"No active object is named '{name}'.");

    /// <summary>The pointer goes down on the named object (its receivers get the press).</summary>
    public void Press(string name) => Assert.True(PointerDispatch.Down(Find(name), Event(name)), $"'{name}' took no press.");

    public void Release(string name) => PointerDispatch.Up(Find(name), Event(name));

    /// <summary>Press and release on the named object, then its click.</summary>
    public void Click(string name)
    {
        var target = Find(name);
        var pointer = Event(name);
        PointerDispatch.Down(target, pointer);
        PointerDispatch.Up(target, pointer);
        Assert.True(PointerDispatch.Click(target, pointer), $"'{name}' took no click.");
    }

    /// <summary>The pointer goes down at a window point; it reaches the game at the next frame.</summary>
    public void PressAt(Vector2 point) => World.Input.ReportPointerDown(point);

    public void ReleaseAt(Vector2 point) => World.Input.ReportPointerUp(point);

    public void ClickAt(Vector2 point)
    {
        PressAt(point);
        ReleaseAt(point);
    }

    public void PressBack() => World.Input.ReportBack();

    private PointerEvent Event(string name) => new(Vector2.Zero, Find(name));
}
