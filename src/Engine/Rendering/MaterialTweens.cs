using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Tweening;

namespace QuizMob.Engine.Rendering;

/// <summary>Tweens of a material's colour, run by the world the material is shown in; the material is their target.</summary>
public static class MaterialTweens
{
    public static ValueTween<Color, ColorOps> TweenColor(this Material material, World world, Color end, float duration) =>
        world.Tweens.To(() => material.Color, c => material.Color = c, end, duration, material);

    public static ValueTween<float, FloatOps> TweenAlpha(this Material material, World world, float end, float duration) =>
        world.Tweens.To(() => material.Color.A, a => material.Color = material.Color.WithAlpha(a), end, duration, material);
}
