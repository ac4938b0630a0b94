using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QuizMob.Desktop;
using QuizMob.Desktop.Rendering;
using QuizMob.Engine.Core;
using QuizMob.Game.Director;

namespace QuizMob.Bench;

/// <summary>
/// Frames per second of the desktop renderer: a world (the gallery, or a level the bot plays) in
/// a window of the given size, without vertical sync, the world stepped at 1/60 s per frame. The
/// figures are those of the measured frames after a warm-up. A level is measured after the
/// levels before it were played and drawn to their ends, so the renderer has met the level's
/// meshes, textures and characters once. What the drawing allocates is counted in steady frames:
/// frames in which the level starts nothing (see <see cref="LevelFingerprint"/>) and the renderer
/// draws nothing for the first time (see <see cref="RenderStats.FirstDrawings"/>).
/// </summary>
internal sealed class RendererBenchmark : Microsoft.Xna.Framework.Game
{
    private const float FrameTime = 1f / 60f;

    private readonly string _scene;
    private readonly int _runners;
    private readonly int _warmupFrames;
    private readonly double[] _samples;
    private readonly World _world;
    private readonly bool _isLevel;
    private readonly Action _drawWorld;
    private WorldRenderer? _renderer;
    private int _levelsLeft;
    private int _levelFrames;
    private int _frame;
    private long _lastTimestamp;
    private long _bytesBefore;
    private long _measureStart;
    private TimeSpan _cpuStart;
    private long _drawingBytes;
    private long _steadyDrawingBytes;
    private int _steadyFrames;
    private int _firstDrawingFrames;

    /// <param name="levelsBefore">Levels the bot plays to their ends, drawn, before the measured one; null for a world that is no level.</param>
    public RendererBenchmark(string scene, World world, int width, int height, int runners, int? levelsBefore, int warmupFrames, int measuredFrames)
    {
        _scene = scene;
        _world = world;
        _runners = runners;
        _isLevel = levelsBefore != null;
        _levelsLeft = levelsBefore ?? 0;
        _warmupFrames = warmupFrames;
        _samples = new double[measuredFrames];
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        Window.Title = "QuizMob renderer bench";

        _drawWorld = DrawWorld;
    }

    public RendererFigures? Figures { get; private set; }

    protected override void LoadContent() => _renderer = new WorldRenderer(GraphicsDevice);

    protected override void UnloadContent() => _renderer?.Dispose();

    protected override void Draw(GameTime gameTime)
    {
        var parameters = GraphicsDevice.PresentationParameters;
        WorldRenderer.FitScreen(_world, GameArea.Fit(parameters.BackBufferWidth, parameters.BackBufferHeight));
        if (_levelsLeft > 0)
        {
            PlayLevelBefore();
            base.Draw(gameTime);
            return;
        }

        int measured = _frame - _warmupFrames;
        var before = _isLevel ? LevelFingerprint.Of(_world, GameManager.Instance!) : default;
        _drawingBytes = 0;
        _world.Tick(FrameTime, _drawWorld);
        if (measured >= 0 && measured < _samples.Length)
        {
            CountDrawing(before);
        }

        base.Draw(gameTime);

        // A frame ends when the next one begins, after the previous one was presented.
        long now = Stopwatch.GetTimestamp();
        if (measured == 0)
        {
            _measureStart = now;
            _cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
            _bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        }
        else if (measured > 0 && measured <= _samples.Length)
        {
            _samples[measured - 1] = (now - _lastTimestamp) * 1000.0 / Stopwatch.Frequency;
        }

        _lastTimestamp = now;
        _frame++;
        if (measured == _samples.Length)
        {
            Finish(now);
        }
    }

    private void PlayLevelBefore()
    {
        _world.Tick(FrameTime, _drawWorld);
        _levelFrames++;
        if (BenchLevel.Finished || _levelFrames >= BenchLevel.MaxLevelFrames)
        {
            BenchLevel.Next();
            _levelsLeft--;
            _levelFrames = 0;
        }
    }

    private void CountDrawing(LevelFingerprint before)
    {
        if (_renderer!.Stats.FirstDrawings > 0)
        {
            _firstDrawingFrames++;
        }
        else if (!_isLevel || LevelFingerprint.Of(_world, GameManager.Instance!) == before)
        {
            _steadyFrames++;
            _steadyDrawingBytes += _drawingBytes;
        }
    }

    private void DrawWorld()
    {
        var parameters = GraphicsDevice.PresentationParameters;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        _renderer!.Draw(_world, GameArea.Fit(parameters.BackBufferWidth, parameters.BackBufferHeight));
        _drawingBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
    }

    private void Finish(long now)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _bytesBefore;
        double seconds = (now - _measureStart) / (double)Stopwatch.Frequency;
        double cpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - _cpuStart).TotalSeconds;
        var sorted = (double[])_samples.Clone();
        Array.Sort(sorted);
        var stats = _renderer!.Stats;
        // The size the window really got: a display smaller than the window asked for may refuse it.
        var parameters = GraphicsDevice.PresentationParameters;
        Figures = new RendererFigures(
            _scene,
            parameters.BackBufferWidth,
            parameters.BackBufferHeight,
            _runners,
            _samples.Length,
            seconds,
            cpuSeconds,
            sorted.Average(),
            sorted[(int)(sorted.Length * 0.99)],
            stats.DrawCalls,
            stats.Triangles,
            stats.RenderersDrawn,
            stats.RenderersCulled,
            stats.Particles,
            bytes,
            _steadyFrames,
            _steadyDrawingBytes,
            _firstDrawingFrames,
            GraphicsAdapter.DefaultAdapter.Description);
        Exit();
    }
}
