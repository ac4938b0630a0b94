using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Maths;
using QuizMob.Engine.Tweening;

namespace QuizMob.Engine.UI;

/// <summary>
/// Tweens of UI elements. Rectangle tweens have the rectangle transform as their target, so
/// <see cref="TransformTweens.KillTweens"/> stops them with the transform's other tweens; colour,
/// alpha and fill tweens have their image, label or fade group as target, a separate one.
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

    public static ValueTween<Color, ColorOps> TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens(graphic).To(() => graphic.Color, c => graphic.Color = c, end, duration, graphic);

    public static ValueTween<float, FloatOps> TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tweens(graphic).To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), end, duration, graphic);

    public static ValueTween<float, FloatOps> TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tweens(group).To(() => group.Alpha, a => group.Alpha = a, end, duration, group);

    public static ValueTween<float, FloatOps> TweenFillAmount(this Image image, float end, float duration) =>
        Tweens(image).To(() => image.FillAmount, f => image.FillAmount = f, end, duration, image);

    /// <summary>Kills the tweens whose target is this image or label.</summary>
    public static int KillTweens(this Graphic graphic) => Tweens(graphic).Kill(graphic);

    /// <summary>Kills the tweens whose target is this fade group.</summary>
    public static int KillTweens(this CanvasGroup group) => Tweens(group).Kill(group);

    private static TweenManager Tweens(Component component) => component.World.Tweens;

    private static TweenManager Tweens(Transform transform) => transform.SceneObject.World.Tweens;
}
