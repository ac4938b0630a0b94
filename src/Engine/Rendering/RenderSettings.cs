using QuizMob.Engine.Maths;

namespace QuizMob.Engine.Rendering;

/// <summary>The scene-wide look: ambient light, distance fog and the sky behind everything.</summary>
public sealed class RenderSettings
{
    public Color AmbientLight { get; set; } = new(0.4f, 0.42f, 0.48f);

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.75f, 0.85f, 0.95f);

    /// <summary>Distance from the camera where linear fog begins.</summary>
    public float FogStartDistance { get; set; } = 60f;

    /// <summary>Distance from the camera where the fog hides everything.</summary>
    public float FogEndDistance { get; set; } = 200f;

    /// <summary>Sky colour at the top of a camera that clears to the sky.</summary>
    public Color SkyTopColor { get; set; } = new(0.36f, 0.62f, 0.93f);

    /// <summary>Sky colour at the bottom of the picture.</summary>
    public Color SkyHorizonColor { get; set; } = new(0.86f, 0.93f, 1f);
}
