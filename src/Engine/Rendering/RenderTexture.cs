namespace QuizMob.Engine.Rendering;

/// <summary>
/// A texture that a camera draws into instead of the screen; UI raw images can show it. Its
/// pixels live on the graphics device only.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "RenderTexture")
        : base(name, width, height)
    {
    }

    /// <summary>How many times a camera has drawn into it; 0 means it has never been drawn.</summary>
    public int FramesRendered { get; private set; }

    /// <summary>For the renderer, after a camera has drawn into it.</summary>
    internal void NoteRendered() => FramesRendered++;
}
