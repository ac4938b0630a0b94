using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Device;
using QuizMob.Engine.Host;
using QuizMob.Engine.Input;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Randomness;
using QuizMob.Engine.Resources;
using QuizMob.Engine.Settings;
using QuizMob.Engine.Timing;
using QuizMob.Engine.UI;

namespace QuizMob.Tests.Harness;

/// <summary>
/// Runs a world without a window, as a player would drive it: frames of 1/60 s, seconds of play,
/// presses and clicks on named objects (straight to their receivers) or at window points (through
/// the event system, as the desktop's mouse does), and the captured log. Nothing in it reads the
/// machine's clock: its wall clock stands on a fixed morning unless a test gives one, and loads
/// are paced by frames, so a seed gives one run.
/// </summary>
public sealed class HeadlessGame
{
    public const float FrameTime = 1f / 60f;

    public static readonly DateTime FixedMorning = new(2026, 12, 25, 9, 0, 0);

    public HeadlessGame(
        Action<World>? register = null,
        ISettingsStore? settings = null,
        IHostActivity? host = null,
        IClock? clock = null,
        int seed = 12345,
        IContentSource? content = null,
        IDeviceInfo? device = null,
        LoadPacing loadPacing = LoadPacing.Frames)
    {
        var log = new Log();
        log.AddSink(Log);
        World = new World(new WorldServices
        {
            Log = log,
            Settings = settings ?? new InMemorySettingsStore(),
            Host = host,
            Clock = clock ?? new ManualClock(FixedMorning.Ticks),
            Random = new GameRandom(seed),
            Content = content,
            Device = device,
            LoadPacing = loadPacing,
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

    /// <summary>
    /// The pointer goes down at a window point (pixels from the top left); at the next frame the
    /// event system hands it to the UI element or 3D object under it.
    /// </summary>
    public void PressAt(Vector2 point)
    {
        EnsureEventSystem();
        World.Input.ReportPointerDown(point);
    }

    public void MoveTo(Vector2 point)
    {
        EnsureEventSystem();
        World.Input.ReportPointerMove(point);
    }

    public void ReleaseAt(Vector2 point)
    {
        EnsureEventSystem();
        World.Input.ReportPointerUp(point);
    }

    /// <summary>Press and release at a window point within one frame.</summary>
    public void ClickAt(Vector2 point)
    {
        PressAt(point);
        ReleaseAt(point);
    }

    /// <summary>Presses at one window point, moves to the other in <paramref name="frames"/> equal steps (a frame each) and releases there.</summary>
    public void DragAt(Vector2 from, Vector2 to, int frames = 5)
    {
        PressAt(from);
        StepFrames(1);
        for (int i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
            StepFrames(1);
        }

        ReleaseAt(to);
        StepFrames(1);
    }

    /// <summary>The window point at the centre of the named UI object's rectangle.</summary>
    public Vector2 CentreOf(string name)
    {
        var rect = Find(name).RectTransform ?? throw new InvalidOperationException($"'{name}' is not a UI object.");
        var centre = rect.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        return World.Screen.ScreenToWindow(new Vector2(centre.X, centre.Y));
    }

    public void PressBack() => World.Input.ReportBack();

    private PointerEvent Event(string name) => new(Vector2.Zero, Find(name));

    /// <summary>Presses only reach the game through an event system; a world without one gets a lasting one.</summary>
    private void EnsureEventSystem()
    {
        if (UiRegistry.For(World).EventSystem != null)
        {
            return;
        }

        var holder = World.CreateObject("EventSystem");
        World.DontDestroyOnLoad(holder);
        holder.AddComponent<EventSystem>();
    }
}
