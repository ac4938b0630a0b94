using System.Numerics;
using QuizMob.Engine.Core;
using QuizMob.Engine.Input;
using QuizMob.Engine.Maths;

namespace QuizMob.Engine.UI;

/// <summary>
/// Walks the buttons on screen with a gamepad's D-pad and presses the focused one with
/// <see cref="SubmitButton"/>, as a tap on its middle would (press, release, click). A button can take the focus
/// when it is interactable and a tap on its middle would reach it, so a pop-up's buttons are the
/// only ones while it covers the screen. A direction moves to the nearest button that way; the
/// first direction after a pointer press picks the button nearest the top left, and when the
/// focused button goes away (its screen closed, a pop-up came over it) the focus moves to the new
/// screen's button nearest the top left. A gold frame round the focused button shows where the
/// focus is; the pointer hides it until a direction is pressed again. The keyboard walks the same
/// buttons: <see cref="NextKey"/> moves to the next in reading order (top to bottom, left to right,
/// round again) and <see cref="KeyboardSubmit"/> presses the focused one. While <see cref="Suspended"/> (a level in play, where the directions choose
/// boards) it does nothing and shows nothing.
/// </summary>
public sealed class FocusNavigator : Component
{
    public const string FrameName = "FocusFrame";

    /// <summary>How far the frame stands out round the button, in canvas units.</summary>
    public const float FrameOutset = 8f;

    public const float FrameThickness = 6f;

    /// <summary>A button off the line of travel counts this many times its sideways distance.</summary>
    private const float SidewaysWeight = 2f;

    /// <summary>The height of a line of reading order, in screen points: buttons a little out of line still read as one line.</summary>
    private const float RowHeight = 24f;

    /// <summary>Frames during which a focus that went away (its screen closed, a pop-up came) looks for a new button.</summary>
    private const int RefocusFrames = 60;

    private static readonly Color FrameColor = new(1f, 0.8f, 0.15f);

    private readonly List<Button> _candidates = new();
    private SceneObject? _frame;
    private bool _padInUse;
    private int _refocusLeft;

    /// <summary>The button with the focus, while the frame shows; null otherwise.</summary>
    public Button? Focused { get; private set; }

    public bool Suspended { get; set; }

    /// <summary>The button that presses the focused control.</summary>
    public GamepadButton SubmitButton { get; set; } = GamepadButton.A;

    /// <summary>The key that moves the focus to the next control.</summary>
    public KeyboardKey NextKey { get; set; } = KeyboardKey.Tab;

    /// <summary>The key that presses the focused control.</summary>
    public KeyboardKey KeyboardSubmit { get; set; } = KeyboardKey.Enter;

    protected internal override void OnEnable() => UiRegistry.For(World).FocusNavigator ??= this;

    protected internal override void OnDisable()
    {
        var registry = UiRegistry.For(World);
        if (registry.FocusNavigator == this)
        {
            registry.FocusNavigator = null;
        }

        Unfocus();
    }

    protected internal override void Update()
    {
        var input = World.Input;
        if (input.PointerPressedThisFrame)
        {
            _padInUse = false;
        }

        if (Suspended || !_padInUse)
        {
            Unfocus();
        }
        else if (Focused != null && !CanFocus(Focused))
        {
            Unfocus();
            _refocusLeft = RefocusFrames;
        }

        if (Focused == null && _refocusLeft > 0 && _padInUse && !Suspended)
        {
            _refocusLeft--;
            Refocus();
        }

        if (!Suspended && input.AnyKeyChangedThisFrame)
        {
            if (input.KeyPressedThisFrame(NextKey))
            {
                StepInReadingOrder();
            }
            else if (input.KeyPressedThisFrame(KeyboardSubmit) && Focused != null)
            {
                Press(Focused);
            }
        }

        if (Suspended || !input.AnyButtonChangedThisFrame)
        {
            return;
        }

        if (input.ButtonPressedThisFrame(GamepadButton.DPadUp))
        {
            Move(new Vector2(0f, 1f));
        }
        else if (input.ButtonPressedThisFrame(GamepadButton.DPadDown))
        {
            Move(new Vector2(0f, -1f));
        }
        else if (input.ButtonPressedThisFrame(GamepadButton.DPadLeft))
        {
            Move(new Vector2(-1f, 0f));
        }
        else if (input.ButtonPressedThisFrame(GamepadButton.DPadRight))
        {
            Move(new Vector2(1f, 0f));
        }

        if (input.ButtonPressedThisFrame(SubmitButton) && Focused != null)
        {
            Press(Focused);
        }
    }

    /// <summary>Whether a tap on the button's middle would reach it now, and it would take it.</summary>
    public bool CanFocus(Button button)
    {
        if (!button.IsInteractable() || button.SceneObject.RectTransform is not RectTransform rect)
        {
            return false;
        }

        var registry = UiRegistry.For(World);
        var centre = Centre(rect);
        var screen = World.Screen;
        if (centre.X < 0f || centre.Y < 0f || centre.X > screen.Width || centre.Y > screen.Height)
        {
            return false;
        }

        var hit = UiRaycaster.Raycast(registry, centre);
        return hit != null && PointerDispatch.FindReceiver<IPointerClickHandler>(hit.SceneObject) == button.SceneObject;
    }

    private void Move(Vector2 direction)
    {
        if (!TakeUpFocus())
        {
            return;
        }

        var next = Focused == null ? TopLeft() : Nearest(Focused, direction) ?? Focused;
        Focus(next);
    }

    private void StepInReadingOrder()
    {
        if (!TakeUpFocus())
        {
            return;
        }

        _candidates.Sort(static (a, b) => ReadingOrder(Centre(a.SceneObject.RectTransform!), Centre(b.SceneObject.RectTransform!)));
        int at = Focused == null ? -1 : _candidates.IndexOf(Focused);
        Focus(_candidates[(at + 1) % _candidates.Count]);
    }

    /// <summary>A move of the pad or the keyboard: the buttons that can take the focus now are gathered; false, with the focus put away, when there are none.</summary>
    private bool TakeUpFocus()
    {
        _padInUse = true;
        _refocusLeft = 0;
        Gather();
        if (_candidates.Count > 0)
        {
            return true;
        }

        Unfocus();
        return false;
    }

    /// <summary>Top to bottom (screen points grow upwards) by lines of <see cref="RowHeight"/>, then left to right within a line.</summary>
    private static int ReadingOrder(Vector2 a, Vector2 b)
    {
        int lines = MathF.Floor(b.Y / RowHeight).CompareTo(MathF.Floor(a.Y / RowHeight));
        return lines != 0 ? lines : a.X.CompareTo(b.X);
    }

    /// <summary>A pad player whose button went away finds the focus on the new screen's first button.</summary>
    private void Refocus()
    {
        Gather();
        if (_candidates.Count > 0)
        {
            _refocusLeft = 0;
            Focus(TopLeft());
        }
    }

    private void Gather()
    {
        _candidates.Clear();
        var buttons = UiRegistry.For(World).Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            if (CanFocus(buttons[i]))
            {
                _candidates.Add(buttons[i]);
            }
        }
    }

    private Button TopLeft()
    {
        var best = _candidates[0];
        float bestScore = float.PositiveInfinity;
        float top = World.Screen.Height;
        foreach (var candidate in _candidates)
        {
            var centre = Centre(candidate.SceneObject.RectTransform!);
            float score = (top - centre.Y) + (centre.X * 0.5f);
            if (score < bestScore)
            {
                best = candidate;
                bestScore = score;
            }
        }

        return best;
    }

    private Button? Nearest(Button from, Vector2 direction)
    {
        var origin = Centre(from.SceneObject.RectTransform!);
        Button? best = null;
        float bestScore = float.PositiveInfinity;
        foreach (var candidate in _candidates)
        {
            if (candidate == from)
            {
                continue;
            }

            var offset = Centre(candidate.SceneObject.RectTransform!) - origin;
            float along = Vector2.Dot(offset, direction);
            if (along <= 1f)
            {
                continue;
            }

            float sideways = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            float score = along + (SidewaysWeight * sideways);
            if (score < bestScore)
            {
                best = candidate;
                bestScore = score;
            }
        }

        return best;
    }

    private void Press(Button button)
    {
        var target = button.SceneObject;
        var pointer = new PointerEvent(Centre(target.RectTransform!), target);
        PointerDispatch.Down(target, pointer);
        PointerDispatch.Up(target, pointer);
        PointerDispatch.Click(target, pointer);
    }

    private void Focus(Button button)
    {
        Focused = button;
        var frame = Frame();
        frame.Transform.SetParent(button.SceneObject.Transform, worldPositionStays: false);
        var rect = frame.RectTransform!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(2f * FrameOutset, 2f * FrameOutset);
        frame.Transform.LocalScale = Vector3.One;
        frame.Transform.LocalRotation = Quaternion.Identity;
        frame.SetActive(true);
    }

    private void Unfocus()
    {
        Focused = null;
        if (_frame is { IsDestroyed: false })
        {
            _frame.SetActive(false);
            _frame.Transform.SetParent(Transform, worldPositionStays: false);
        }
    }

    /// <summary>The frame: four gold bars along the edges of a rectangle that follows its parent's.</summary>
    private SceneObject Frame()
    {
        if (_frame is { IsDestroyed: false })
        {
            return _frame;
        }

        _frame = World.CreateUiObject(FrameName, Transform);
        Bar(_frame, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -FrameThickness / 2f), new Vector2(0f, FrameThickness));
        Bar(_frame, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, FrameThickness / 2f), new Vector2(0f, FrameThickness));
        Bar(_frame, Vector2.Zero, new Vector2(0f, 1f), new Vector2(FrameThickness / 2f, 0f), new Vector2(FrameThickness, 0f));
        Bar(_frame, new Vector2(1f, 0f), Vector2.One, new Vector2(-FrameThickness / 2f, 0f), new Vector2(FrameThickness, 0f));
        return _frame;
    }

    private void Bar(SceneObject frame, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var bar = World.CreateUiObject("Edge", frame.Transform);
        var rect = bar.RectTransform!;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        var image = bar.AddComponent<Image>();
        image.Color = FrameColor;
        image.RaycastTarget = false;
    }

    private static Vector2 Centre(RectTransform rect)
    {
        var centre = rect.TransformPoint(new Vector3(rect.Rect.Center, 0f));
        return new Vector2(centre.X, centre.Y);
    }
}
