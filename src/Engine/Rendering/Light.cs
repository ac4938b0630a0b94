using QuizMob.Engine.Maths;

namespace QuizMob.Engine.Rendering;

/// <summary>
/// A directional light shining along its object's forward axis, like the sun. Up to three lights
/// are used at once, the brightest first; the scene's ambient colour lives in <see cref="RenderSettings"/>.
/// </summary>
public sealed class Light : Core.Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    protected internal override void OnEnable() => RenderRegistry.Of(World).Add(this);

    protected internal override void OnDisable() => RenderRegistry.Of(World).Remove(this);
}
