using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Tweening;

namespace QuizMob.Engine.UI;

/// <summary>
/// Tweens of UI elements. Rectangle tweens have the rectangle transform as their target, so
/// <see cref="TransformTweens.KillTweens"/> stops them with the transform's other tweens.
/// </summary>
public static class UiTweens
{
    public static ValueTween<Vector2, Vector2Ops> TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        Tweens(rect).To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration, rect);

    public static ValueTween<float, FloatOps> TweenAnchoredX(this RectTransform rect, float end, float duration) =>
        Tweens(rect).To(
            () => rect.AnchoredPosition.X,
            x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x },
            end,
            duration,
            rect);

    public static ValueTween<float, FloatOps> TweenAnchoredY(this RectTransform rect, float end, float duration) =>
        Tweens(rect).To(
            () => rect.AnchoredPosition.Y,
            y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y },
            end,
            duration,
            rect);

    public static ValueTween<Vector2, Vector2Ops> TweenSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        Tweens(rect).To(() => rect.SizeDelta, v => rect.SizeDelta = v, end, duration, rect);

    private static TweenManager Tweens(Component component) => component.World.Tweens;

    private static TweenManager Tweens(Transform transform) => transform.SceneObject.World.Tweens;
}
