using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QuizMob.Desktop.Rendering;
using QuizMob.Engine.Core;
using QuizMob.Engine.Logging;
using QuizMob.Game.Services;

namespace QuizMob.Desktop;

/// <summary>
/// The desktop window: a resizable portrait window whose 9:16 game area is centred between
/// black bars, ticking the world once per drawn frame. The desktop host is advanced just before
/// each tick, and its overlay is drawn over the game area; while it blocks input the pointer goes
/// to it instead of the game. A vibration shakes the game area, not the host's overlay.
/// </summary>
public sealed class QuizMobGame : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly World _world;
    private readonly DesktopHostActivity _host;
    private readonly DesktopOptions _options;
    private readonly Log _log;
    private readonly DesktopInput _input;
    private readonly Action _drawFrame;
    private ShapeDrawer? _shapes;
    private FontSystem? _fonts;
    private HostOverlay? _overlay;
    private WorldRenderer? _renderer;
    private Point _windowedSize;
    private int _framesDrawn;
    private bool _finishing;
    private bool _demoVideoPending;

    public QuizMobGame(World world, DesktopHostActivity host, DesktopOptions options, Log log, AudioProbe audio)
    {
        _world = world;
        _host = host;
        _demoVideoPending = options.DemoVideo;
        Audio = audio;
        _options = options;
        _log = log;
        _input = new DesktopInput(world.Input, host);
        _drawFrame = DrawFrame;

        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        _windowedSize = GameArea.InitialWindowSize(display.Width, display.Height);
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
    }

    /// <summary>Whether sound can be played, found out before the window opened.</summary>
    public AudioProbe Audio { get; }

    /// <summary>The process exit code once <see cref="Microsoft.Xna.Framework.Game.Run()"/> returns.</summary>
    public int ExitCode { get; private set; }

    protected override void LoadContent()
    {
        _shapes = new ShapeDrawer(GraphicsDevice);
        _fonts = GameFonts.Load(GameFonts.Folder);
        _overlay = new HostOverlay(_shapes, _fonts);
        _renderer = new WorldRenderer(GraphicsDevice);
        var parameters = GraphicsDevice.PresentationParameters;
        _log.Info($"Window {parameters.BackBufferWidth}x{parameters.BackBufferHeight}, graphics profile {GraphicsDevice.GraphicsProfile}.");
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _fonts?.Dispose();
        _shapes?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        var client = Window.ClientBounds;
        _input.Poll(GameArea.Fit(client.Width, client.Height));
        if (_input.FullScreenToggled)
        {
            ToggleFullScreen();
        }

        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        float seconds = (float)gameTime.ElapsedGameTime.TotalSeconds;
        _host.Update(seconds);
        if (_demoVideoPending && _host.VideoReady)
        {
            AskForDemoVideo();
        }

        var parameters = GraphicsDevice.PresentationParameters;
        WorldRenderer.FitScreen(_world, GameArea.Fit(parameters.BackBufferWidth, parameters.BackBufferHeight));
        _world.Tick(seconds, _drawFrame);
        _framesDrawn++;

        if (!_finishing && _options.Frames is int frames && _framesDrawn >= frames)
        {
            if (_options.ScreenshotPath is string path)
            {
                SaveScreenshot(path);
            }

            Finish();
        }
        else if (!_finishing && _world.Input.QuitRequested)
        {
            Finish();
        }

        base.Draw(gameTime);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // A closed window ends the process right after this; one last frame without drawing lets
        // the game see the quit (and save) first.
        if (!_world.Input.QuitRequested)
        {
            _world.Input.ReportQuit();
            _world.Tick(0f);
        }

        base.OnExiting(sender, args);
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

        var shake = _host.Shake.Offset;
        var shaken = area;
        shaken.Offset((int)MathF.Round(shake.X), (int)MathF.Round(shake.Y));
        if (!_renderer.Draw(_world, shaken))
        {
            device.Viewport = new Viewport(shaken);
            _shapes.Begin();
            TitleBackdrop.Draw(_shapes, area.Width, area.Height);
            _shapes.End();
        }

        device.Viewport = new Viewport(area);
        _overlay.Draw(_host, area.Width, area.Height);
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
        if (client.Width > 0 && client.Height > 0)
        {
            _graphics.PreferredBackBufferWidth = client.Width;
            _graphics.PreferredBackBufferHeight = client.Height;
        }
    }
}
