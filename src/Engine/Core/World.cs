using System.Collections.Concurrent;
using QuizMob.Engine.Host;
using QuizMob.Engine.Input;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Randomness;
using QuizMob.Engine.Settings;
using QuizMob.Engine.Timing;
using QuizMob.Engine.Tweening;

namespace QuizMob.Engine.Core;

/// <summary>
/// The running game: its loaded scene, the frame loop and the services the game reaches
/// (clock, random numbers, input, settings, host, log, tweens). Everything runs on the thread
/// that ticks the world, except <see cref="SendMessage"/> and input reports, which any thread
/// may call.
/// </summary>
public sealed partial class World
{
    [ThreadStatic]
    private static World? _current;

    private readonly ConcurrentQueue<HostMessage> _hostMessages = new();

    public World(WorldServices? services = null)
    {
        services ??= new WorldServices();
        Log = services.Log ?? new Log();
        Settings = services.Settings ?? new InMemorySettingsStore();
        Host = services.Host ?? NoHostActivity.Instance;
        Clock = services.Clock ?? new SystemClock();
        Random = services.Random ?? new GameRandom();
        Time = new GameTime();
        TimedCalls = new TimedCallScheduler(Time);
        Routines = new RoutineRunner(Time);
        Tweens = new TweenManager();
        IsDevelopmentBuild = services.DevelopmentBuild;
        LoadPacing = services.LoadPacing;
        Singletons = new SingletonRegistry(this);
        Resources = new Resources.ResourceLibrary(Templates, services.Content) { Log = Log };
        UI.UiResources.Register(Resources);
        Audio = services.Audio ?? new Audio.SilentAudioOutput(Time);
        Screen = services.Screen ?? new UI.ScreenInfo();
        Device = services.Device ?? QuizMob.Engine.Device.DeviceInfo.Desktop;
        _activeScene = new Scene("Untitled", -1);
        _current = this;
    }

    /// <summary>The world ticked or created last on this thread, for the game's own singletons.</summary>
    public static World? Current => _current;

    public Log Log { get; }

    /// <summary>A development build talks to no host, whatever host it was given.</summary>
    public bool IsDevelopmentBuild { get; }

    public LoadPacing LoadPacing { get; }

    /// <summary>The game's plain singletons of this world.</summary>
    public SingletonRegistry Singletons { get; }

    /// <summary>The world of <see cref="Current"/>, for code that only runs while a world is running.</summary>
    public static World Require() =>
        _current ?? throw new InvalidOperationException("No world is running on this thread.");

    public ISettingsStore Settings { get; }

    public IHostActivity Host { get; set; }

    public IClock Clock { get; }

    public GameRandom Random { get; }

    public GameTime Time { get; }

    public InputState Input { get; } = new();

    /// <summary>The screen as the host describes it; the host sets it when the window changes.</summary>
    public UI.ScreenInfo Screen { get; }

    /// <summary>The machine as the host describes it.</summary>
    public Device.IDeviceInfo Device { get; }

    public TimedCallScheduler TimedCalls { get; }

    public RoutineRunner Routines { get; }

    public TweenManager Tweens { get; }

    public TemplateRegistry Templates { get; } = new();

    public SceneRegistry Scenes { get; } = new();

    /// <summary>Where sounds go: the host's device, or a silent output that keeps time.</summary>
    public Audio.IAudioOutput Audio { get; set; }

    /// <summary>Templates and content files by resource path.</summary>
    public Resources.ResourceLibrary Resources { get; }

    /// <summary>Makes this the world of <see cref="Current"/> on the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    /// <summary>
    /// Queues a host callback: at the start of the next frame the named operation is called with
    /// the argument on every component of the active object of that name. Safe from any thread.
    /// </summary>
    public void SendMessage(string objectName, string method, string? argument)
    {
        _hostMessages.Enqueue(new HostMessage(objectName, method, argument));
    }

    private void DeliverHostMessages()
    {
        while (_hostMessages.TryDequeue(out var message))
        {
            var target = FindObject(message.ObjectName);
            if (target == null)
            {
                Log.Warning($"Host callback {message.Method} found no object named {message.ObjectName}.");
                continue;
            }

            if (!target.SendMessage(message.Method, message.Argument))
            {
                Log.Warning($"Host callback {message.Method} has no receiver on {message.ObjectName}.");
            }
        }
    }
}
