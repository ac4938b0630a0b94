using Microsoft.Xna.Framework.Graphics;

namespace QuizMob.Desktop.Rendering;

/// <summary>Blend states for premultiplied colours.</summary>
public static class BlendStates
{
    /// <summary>Adds the (premultiplied) colour onto what lies behind, for glows and sparks.</summary>
    public static readonly BlendState Additive = new()
    {
        Name = "PremultipliedAdditive",
        ColorSourceBlend = Blend.One,
        AlphaSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One,
        AlphaDestinationBlend = Blend.One,
    };

    public static BlendState For(QuizMob.Engine.Rendering.ShaderKind shader) => shader switch
    {
        QuizMob.Engine.Rendering.ShaderKind.Additive => Additive,
        QuizMob.Engine.Rendering.ShaderKind.Transparent => BlendState.AlphaBlend,
        _ => BlendState.Opaque,
    };
}
