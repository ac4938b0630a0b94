using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QuizMob.Desktop.Rendering;
using QuizMob.Engine.Core;
using QuizMob.Engine.Logging;
using QuizMob.Engine.Settings;
using QuizMob.Game.Services;

namespace QuizMob.Desktop;

/// <summary>
/// The desktop window: a resizable portrait window whose 9:16 game area is centred in a
/// letterbox frame, ticking the world once per drawn frame. The desktop host is advanced just before
/// each tick, and its overlay is drawn over the game area; while it blocks input the pointer goes
/// to it instead of the game. A vibration shakes the game area, not the host's overlay.
/// While the disk refuses the player's progress, the store is given its chance to retry every
/// frame and the overlay carries the notice; a quit that would lose changes waits for the
/// player's answer. An error the game does not handle stops the world and leaves the window up
/// with what stopped it and where the log is. The window comes back where and as large as it was
/// left, full screen follows the saved switch, and losing the focus tells the game.
/// </summary>
public sealed class QuizMobGame : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly World _world;
    private readonly DesktopHostActivity _host;
    private readonly DesktopOptions _options;
    private readonly Log _log;
    private readonly DesktopInput _input;
    private readonly MouseButtonEvents? _buttons;
    private readonly Action _drawFrame;
    private readonly SqliteSettingsStore? _saves;
    private readonly string? _logPath;
    private readonly QuitPrompt _quitPrompt = new();
    private readonly WindowSystem _windowSystem = WindowSystem.Open();
    private readonly FramePacer _pacer = new(WindowSystem.DefaultRefreshRate);
    private readonly MemoryReport _memory;
    private readonly WindowMemory _windowMemory;
    private readonly Point? _restoredPlace;
    private StopReport? _stopped;
    private ShapeDrawer? _shapes;
    private FontSystem? _fonts;
    private HostOverlay? _overlay;
    private FactPictures? _factPictures;
    private WorldRenderer? _renderer;
    private Point _windowedSize;
    private readonly Point _smallest;
    private int _framesDrawn;
    private bool _finishing;
    // Set from the signal's thread; read once a frame.
    private volatile bool _stopAsked;
    private bool _demoVideoPending;

    /// <param name="saves">The progress file's store; null when progress is kept in memory only.</param>
    /// <param name="logPath">The log file the stop screen points to; null when there is none.</param>
    public QuizMobGame(World world, DesktopHostActivity host, DesktopOptions options, Log log, AudioProbe audio, SqliteSettingsStore? saves, string? logPath)
    {
        _world = world;
        _host = host;
        _demoVideoPending = options.DemoVideo;
        Audio = audio;
        _options = options;
        _log = log;
        _saves = saves;
        _logPath = logPath;
        _buttons = MouseButtonEvents.TryStart(log);
        _input = new DesktopInput(world.Input, new PointerOverlays(_quitPrompt, host), host, _buttons);
        _drawFrame = DrawFrame;
        _memory = new MemoryReport(world.Settings, log);
        _windowMemory = new WindowMemory(world.Settings);

        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var restored = _windowMemory.Restore(DisplayBounds.All());
        _windowedSize = restored is { } place ? place.Size : GameArea.InitialWindowSize(display.Width, display.Height);
        _smallest = GameArea.MinimumWindowSize(display.Width, display.Height);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = _windowedSize.X,
            PreferredBackBufferHeight = _windowedSize.Y,
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
        };

        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.Title = "QuizMob";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        _restoredPlace = restored?.Location;

        // Sound waits, and a level pauses, while the window is not the player's (the game decides).
        Deactivated += (_, _) => _world.Input.ReportFocusLost();
        Activated += (_, _) => _world.Input.ReportFocusGained();
    }

    /// <summary>Whether sound can be played, found out before the window opened.</summary>
    public AudioProbe Audio { get; }

    /// <summary>The screens tour's camera, when a tour plays; the window closes after its last picture.</summary>
    public TourCamera? Tour { get; set; }

    /// <summary>Frames drawn since the window opened.</summary>
    public int FramesDrawn => _framesDrawn;

    /// <summary>The process exit code once <see cref="Microsoft.Xna.Framework.Game.Run()"/> returns.</summary>
    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
        _shapes = new ShapeDrawer(GraphicsDevice);
        _fonts = GameFonts.Load(GameFonts.Folder);
        _factPictures = new FactPictures(GraphicsDevice, Engine.Resources.FileContentSource.FindDefault());
        _overlay = new HostOverlay(_shapes, _fonts, _factPictures);
        _renderer = new WorldRenderer(GraphicsDevice);
        if (!_windowSystem.TrySetMinimumSize(Window.Handle, _smallest.X, _smallest.Y))
        {
            _log.Warning($"The window manager is not told the window's minimum size ({_smallest.X}x{_smallest.Y}); a smaller window is put back to it.");
        }

        _pacer.FramesPerSecond = _windowSystem.RefreshRate(Window.Handle);

        // The device's first setup centres the window, so the remembered place is applied after it.
        if (_restoredPlace is { } place)
        {
            Window.Position = place;
        }

        var parameters = GraphicsDevice.PresentationParameters;
        _log.Info($"Window {parameters.BackBufferWidth}x{parameters.BackBufferHeight} at {Window.Position.X},{Window.Position.Y}, graphics profile {GraphicsDevice.GraphicsProfile}, at most {_pacer.FramesPerSecond} frames a second.");
    }

    protected override void UnloadContent()
    {
        _buttons?.Dispose();
        _renderer?.Dispose();
        _factPictures?.Dispose();
        _fonts?.Dispose();
        _shapes?.Dispose();
    }

    /// <summary>Asks the game, from any thread, to close at its next frame as a quit does, without holding the quit for unsaved changes.</summary>
    public void AskToStop() => _stopAsked = true;

    protected override void Update(GameTime gameTime)
    {
        if (_stopAsked && !_finishing)
        {
            _log.Info("Asked to stop by the system: closing, with the progress saved as far as the disk takes it.");
            Finish();
        }

        // Nobody sees a minimised or hidden window: it draws nothing, and the game waits with it.
        if (_windowSystem.IsOutOfSight(Window.Handle))
        {
            SuppressDraw();
            FramePacer.Idle();
            return;
        }

        _pacer.WaitForNextFrame();
        var client = Window.ClientBounds;
        _input.Poll(GameArea.Fit(client.Width, client.Height));
        if (_input.FullScreenToggled)
        {
            _windowMemory.ToggleFullScreen();
        }

        if (_windowMemory.WantsFullScreen != _graphics.IsFullScreen)
        {
            ToggleFullScreen();
        }

        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        float seconds = (float)gameTime.ElapsedGameTime.TotalSeconds;
        // A fast-forward plays frames of the game that are not drawn before the one that is.
        for (int skipped = 1; skipped < _options.Speed && _stopped == null; skipped++)
        {
            Advance(seconds, null);
        }

        Advance(seconds, _drawFrame);
        _framesDrawn++;
        if (_stopped == null && Tour?.AfterDraw(GraphicsDevice) == true && !_finishing)
        {
            Finish();
        }

        if (_renderer != null)
        {
            _memory.Watch(_renderer);
        }

        if (!_finishing && _options.Frames is int frames && _framesDrawn >= frames)
        {
            if (_options.ScreenshotPath is string path)
            {
                SaveScreenshot(path);
            }

            Finish();
        }
        else if (!_finishing && (_quitPrompt.QuitChosen || (_world.Input.QuitRequested && !_quitPrompt.IsShowing)))
        {
            Finish();
        }

        base.Draw(gameTime);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // A run of a set number of frames has nobody to answer the prompt; the loss is logged.
        if (_stopped == null && _options.Frames == null && !_stopAsked && _quitPrompt.HoldsQuit(_saves))
        {
            _log.Warning($"Quit held: {_saves!.Health.UnsavedChanges} change(s) to the progress are not saved yet.");
            args.Cancel = true;
            _finishing = false;
            return;
        }

        if (!_graphics.IsFullScreen)
        {
            SaveWindow();
        }

        // A closed window ends the process right after this; one last frame without drawing lets
        // the game see the quit (and save) first.
        if (_stopped == null && !_world.Input.QuitRequested)
        {
            _world.Input.ReportQuit();
            TickWorld(0f, null);
        }

        base.OnExiting(sender, args);
    }

    /// <summary>One frame of the host and the world, drawn by <paramref name="draw"/> when it is given.</summary>
    private void Advance(float seconds, Action? draw)
    {
        _host.Update(seconds);
        _saves?.RetryIfDue();
        _quitPrompt.Update(_saves?.Health);
        if (_demoVideoPending && _host.VideoReady)
        {
            AskForDemoVideo();
        }

        if (_stopped == null)
        {
            var parameters = GraphicsDevice.PresentationParameters;
            WorldRenderer.FitScreen(_world, GameArea.Fit(parameters.BackBufferWidth, parameters.BackBufferHeight));
            // A break stands in for the phone's video, during which the game is paused.
            TickWorld(_host.Break.IsShowing ? 0f : seconds, draw);
        }
        else
        {
            draw?.Invoke();
        }
    }

    /// <summary>Runs one frame of the world; an error it does not handle stops the game, logged with its stack.</summary>
    private void TickWorld(float seconds, Action? draw)
    {
        try
        {
            _world.Tick(seconds, draw);
        }
        catch (Exception error)
        {
            _stopped = StopReport.For(error, _logPath);
            _log.Error($"QuizMob stopped: {error}");
            ExitCode = 1;
        }
    }

    private void DrawFrame()
    {
        var device = GraphicsDevice;
        var parameters = device.PresentationParameters;
        device.Viewport = new Viewport(0, 0, parameters.BackBufferWidth, parameters.BackBufferHeight);
        device.Clear(Color.Black);

        var area = GameArea.Fit(parameters.BackBufferWidth, parameters.BackBufferHeight);
        if (area.IsEmpty || _shapes == null || _overlay == null || _renderer == null)
        {
            return;
        }

        if (_stopped != null)
        {
            // The stopped world is not drawn again: the error may have come from drawing it.
            device.Viewport = new Viewport(area);
            _overlay.DrawStopped(_stopped, area.Width, area.Height);
            return;
        }

        var shake = _host.Shake.Offset;
        var shaken = area;
        shaken.Offset((int)MathF.Round(shake.X), (int)MathF.Round(shake.Y));
        if (!_renderer.Draw(_world, shaken))
        {
            device.Viewport = new Viewport(shaken);
            _overlay.DrawStartUp(_host.CoverElapsed, area.Width, area.Height);
        }

        device.Viewport = new Viewport(0, 0, parameters.BackBufferWidth, parameters.BackBufferHeight);
        _shapes.Begin();
        Letterbox.Draw(_shapes, parameters.BackBufferWidth, parameters.BackBufferHeight, area);
        _shapes.End();

        device.Viewport = new Viewport(area);
        _overlay.Draw(_host, _saves?.Health, _quitPrompt, area.Width, area.Height);
    }

    /// <summary>
    /// The demo run's video goes through the game's own door, so the break, its callbacks and
    /// the analytics events are those a screen's video button would cause.
    /// </summary>
    private void AskForDemoVideo()
    {
        _demoVideoPending = false;
        _ = Platform.Instance;
        Platform.ShowVideoAds();
    }

    private void SaveScreenshot(string path)
    {
        try
        {
            ScreenshotWriter.Save(GraphicsDevice, path);
            var parameters = GraphicsDevice.PresentationParameters;
            _log.Info($"Screenshot of frame {_framesDrawn} ({parameters.BackBufferWidth}x{parameters.BackBufferHeight}) saved to {path}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Could not save the screenshot to {path}: {ex.Message}");
            ExitCode = 1;
        }
    }

    private void Finish()
    {
        _finishing = true;
        Exit();
    }

    private void ToggleFullScreen()
    {
        if (_graphics.IsFullScreen)
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowedSize.X;
            _graphics.PreferredBackBufferHeight = _windowedSize.Y;
        }
        else
        {
            var client = Window.ClientBounds;
            _windowedSize = new Point(client.Width, client.Height);
            var display = GraphicsDevice.Adapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = display.Width;
            _graphics.PreferredBackBufferHeight = display.Height;
            _graphics.IsFullScreen = true;
        }

        _graphics.ApplyChanges();
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        // The back buffer follows a user resize, but the preferred size does not; left stale, the
        // next ApplyChanges would snap the window back to it.
        var client = Window.ClientBounds;
        if (client.Width <= 0 || client.Height <= 0 || _graphics.IsFullScreen)
        {
            return;
        }

        // Where no window manager keeps the window's minimum size, the window is put back to it.
        bool tooSmall = client.Width < _smallest.X || client.Height < _smallest.Y;
        _graphics.PreferredBackBufferWidth = Math.Max(client.Width, _smallest.X);
        _graphics.PreferredBackBufferHeight = Math.Max(client.Height, _smallest.Y);
        if (tooSmall)
        {
            _graphics.ApplyChanges();
        }
    }

    private void SaveWindow()
    {
        var client = Window.ClientBounds;
        _windowMemory.Save(new Rectangle(Window.Position, new Point(client.Width, client.Height)));
    }
}
