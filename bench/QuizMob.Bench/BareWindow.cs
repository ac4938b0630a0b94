using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using QuizMob.Desktop;

namespace QuizMob.Bench;

/// <summary>
/// The least a MonoGame window can do: clear itself each frame, paced as the game's window is
/// (vertical sync asked for, the game's frame pacer), for the processor time a window costs at all.
/// </summary>
internal sealed class BareWindow : Microsoft.Xna.Framework.Game
{
    private readonly FramePacer _pacer = new(WindowSystem.DefaultRefreshRate);
    private readonly WindowSystem _windowSystem = WindowSystem.Open();
    private readonly int _frames;

    public BareWindow(int width, int height, int frames)
    {
        _frames = frames;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = true,
        };
        IsFixedTimeStep = false;
        Window.Title = "QuizMob bench: a bare window";
    }

    public int FramesDrawn { get; private set; }

    protected override void LoadContent() => _pacer.FramesPerSecond = _windowSystem.RefreshRate(Window.Handle);

    protected override void Update(GameTime gameTime)
    {
        _pacer.WaitForNextFrame();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
        if (++FramesDrawn >= _frames)
        {
            Exit();
        }
    }
}
