using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;

namespace QuizMob.Scenes.Gallery;

/// <summary>
/// Keeps a camera switched off and asks it to draw once every few frames: a picture in a picture
/// needs no more, and it shows drawing on demand at work.
/// </summary>
public sealed class RenderEvery : Component
{
    private Camera? _camera;
    private int _count;

    public int Frames { get; set; } = 3;

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        if (_camera != null)
        {
            _camera.Enabled = false;
            _camera.Render();
        }
    }

    protected override void Update()
    {
        if (_camera != null && ++_count >= Frames)
        {
            _count = 0;
            _camera.Render();
        }
    }
}
