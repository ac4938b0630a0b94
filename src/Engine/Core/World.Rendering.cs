using QuizMob.Engine.Rendering;

namespace QuizMob.Engine.Core;

/// <summary>The world's drawing settings; what there is to draw is in <see cref="RenderRegistry"/>.</summary>
public sealed partial class World
{
    /// <summary>Ambient light, fog, the sky and the screen size that cameras draw for.</summary>
    public RenderSettings RenderSettings { get; } = new();

    /// <summary>The quality level 0 to 3, which the game sets from the device tier.</summary>
    public QualitySettings QualitySettings { get; } = new();

    /// <summary>This world's main camera (see <see cref="RenderRegistry.MainCamera"/>), or none.</summary>
    public Camera? MainCamera => RenderRegistry.Of(this).MainCamera;
}
