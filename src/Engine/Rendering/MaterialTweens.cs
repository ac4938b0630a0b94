using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Tweening;

namespace QuizMob.Engine.Rendering;

/// <summary>Tweens of a material's colour; the material is their target.</summary>
public static class MaterialTweens
{
    public static ValueTween<Color, ColorOps> TweenColor(this Material material, Color end, float duration) =>
        World.Require().Tweens.To(() => material.Color, c => material.Color = c, end, duration, material);

    public static ValueTween<float, FloatOps> TweenAlpha(this Material material, float end, float duration) =>
        World.Require().Tweens.To(() => material.Color.A, a => material.Color = material.Color.WithAlpha(a), end, duration, material);
}
