using QuizMob.Engine.Core;
using QuizMob.Engine.Input;
using QuizMob.Engine.Maths;

namespace QuizMob.Engine.UI;

/// <summary>
/// A control that calls its click listeners when the pointer is pressed and released on it without
/// a drag between, while it and its fade groups are interactable. Its graphic (the one on its own
/// object unless another is given) is hit by the pointer and shows the state.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _pressed;

    public bool Interactable { get; set; } = true;

    public UiEvent OnClick { get; } = new();

    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;

    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public Sprite? PressedSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }

    /// <summary>Interactable itself and inside fade groups that are.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public void OnPointerDown(PointerEvent pointer)
    {
        _pressed = IsInteractable();
        ShowState();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        _pressed = false;
        ShowState();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    protected internal override void Awake() => TargetGraphic ??= SceneObject.GetComponent<Graphic>();

    /// <summary>Interactable flags change without telling anyone, so the state is shown once a frame.</summary>
    protected internal override void LateUpdate() => ShowState();

    protected internal override void OnEnable() => UiRegistry.For(World).Add(this);

    protected internal override void OnDisable()
    {
        UiRegistry.For(World).Remove(this);
        _pressed = false;
        if (TargetGraphic != null)
        {
            TargetGraphic.Tint = Color.White;
            if (TargetGraphic is Image image)
            {
                image.SwappedSprite = null;
            }
        }
    }

    private void ShowState()
    {
        var graphic = TargetGraphic;
        if (graphic == null)
        {
            return;
        }

        bool usable = IsInteractable();
        graphic.Tint = Transition != ButtonTransition.ColorTint ? Color.White
            : !usable ? DisabledColor
            : _pressed ? PressedColor
            : NormalColor;
        if (graphic is Image image)
        {
            image.SwappedSprite = Transition != ButtonTransition.SpriteSwap ? null
                : !usable ? DisabledSprite
                : _pressed ? PressedSprite
                : null;
        }
    }
}
