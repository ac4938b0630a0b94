using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Input;
using QuizMob.Engine.Tweening;

namespace QuizMob.Game.Screens;

/// <summary>
/// A button's press animation: it sinks a little while held and springs back when let go.
/// Screens switch it off while they scale the button in themselves, so the two never fight
/// over the scale; it animates under its own name, so killing the button's transform tweens
/// (its shake) leaves it alone.
/// </summary>
public sealed class PressScale : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float PressedScale = 0.92f;
    public const float DownTime = 0.06f;
    public const float UpTime = 0.18f;

    private Func<Vector3>? _read;
    private Action<Vector3>? _write;

    public void OnPointerDown(PointerEvent pointer) => ScaleTo(PressedScale, DownTime, Ease.OutQuad);

    public void OnPointerUp(PointerEvent pointer) => ScaleTo(1f, UpTime, Ease.OutBack);

    protected override void Awake()
    {
        _read = () => Transform.LocalScale;
        _write = scale => Transform.LocalScale = scale;
    }

    protected override void OnDisable() => World.Tweens.Kill(this);

    private void ScaleTo(float scale, float duration, Ease ease)
    {
        if (_read == null || _write == null)
        {
            return;
        }

        World.Tweens.Kill(this);
        World.Tweens.To(_read, _write, new Vector3(scale), duration, this).SetEase(ease);
    }
}
