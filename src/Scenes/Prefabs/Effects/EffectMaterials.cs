using QuizMob.Engine.Core;
using QuizMob.Engine.Rendering;

namespace QuizMob.Scenes.Prefabs.Effects;

/// <summary>Materials of particle effects: one of the particle pictures, blended normally or added for glows.</summary>
public static class EffectMaterials
{
    public static Material Particles(World world, string name, string texturePath, ShaderKind shader = ShaderKind.Transparent) =>
        new(name, shader) { MainTexture = world.Resources.Load<Texture>(texturePath) };

    /// <summary>Full colour for most of a particle's life, fading out at the end.</summary>
    public static ColorGradient FadeOut(float holdUntil) =>
        new((0f, Engine.Maths.Color.White), (holdUntil, Engine.Maths.Color.White), (1f, Engine.Maths.Color.White.WithAlpha(0f)));
}
