using System.Numerics;

namespace QuizMob.Engine.Input;

/// <summary>
/// The player's input as the game sees it in one frame: a single pointer (the mouse, or one
/// finger), the keyboard's keys, a gamepad's buttons, the back key, the Left and Right keys, the
/// mouse wheel, the window losing the focus and a request to quit. The host reports events as they
/// happen, from any thread; they take effect together at the start of the next frame, and a press
/// and release within one frame are both seen.
/// </summary>
public sealed class InputState
{
    private readonly Lock _gate = new();
    private readonly Queue<PointerChange> _queued = new();
    private readonly Queue<KeyChange> _queuedKeys = new();
    private readonly Queue<ButtonChange> _queuedButtons = new();
    private PressBits _keys;
    private int _queuedBackPresses;
    private bool _queuedQuit;
    private bool _queuedFocusLost;
    private bool _queuedFocusGained;
    private PressBits _buttons;
    private int _queuedLeft;
    private int _queuedRight;
    private float _queuedWheel;

    /// <summary>Pointer position in window pixels, origin at the top left.</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public bool PointerPressedThisFrame { get; private set; }

    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>Where the pointer went down this frame (valid while <see cref="PointerPressedThisFrame"/>).</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>Where the pointer came up this frame (valid while <see cref="PointerReleasedThisFrame"/>).</summary>
    public Vector2 ReleasePosition { get; private set; }

    public bool BackPressedThisFrame { get; private set; }

    /// <summary>The Left arrow key went down this frame.</summary>
    public bool LeftPressedThisFrame { get; private set; }

    /// <summary>The Right arrow key went down this frame.</summary>
    public bool RightPressedThisFrame { get; private set; }

    /// <summary>Mouse wheel notches turned this frame: positive away from the player, negative towards.</summary>
    public float WheelThisFrame { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>The window lost the focus since the last frame (the player switched to something else).</summary>
    public bool FocusLostThisFrame { get; private set; }

    /// <summary>The window got the focus back since the last frame.</summary>
    public bool FocusGainedThisFrame { get; private set; }

    /// <summary>Only one finger is tracked while this is off; the desktop has one pointer either way.</summary>
    public bool MultiTouchEnabled { get; set; } = true;

    public void ReportPointerMove(Vector2 position) => Enqueue(new PointerChange(position, null));

    public void ReportPointerDown(Vector2 position) => Enqueue(new PointerChange(position, true));

    public void ReportPointerUp(Vector2 position) => Enqueue(new PointerChange(position, false));

    public void ReportKeyDown(KeyboardKey key) => Enqueue(new KeyChange(key, true));

    public void ReportKeyUp(KeyboardKey key) => Enqueue(new KeyChange(key, false));

    /// <summary>Some key went down or up this frame (a cheap test before asking about each key).</summary>
    public bool AnyKeyChangedThisFrame => _keys.AnyChanged;

    public bool KeyPressedThisFrame(KeyboardKey key) => _keys.Pressed((int)key);

    public bool KeyReleasedThisFrame(KeyboardKey key) => _keys.Released((int)key);

    public bool KeyHeld(KeyboardKey key) => _keys.Held((int)key);

    public void ReportButtonDown(GamepadButton button) => Enqueue(new ButtonChange(button, true));

    public void ReportButtonUp(GamepadButton button) => Enqueue(new ButtonChange(button, false));

    /// <summary>Some gamepad button went down or up this frame.</summary>
    public bool AnyButtonChangedThisFrame => _buttons.AnyChanged;

    public bool ButtonPressedThisFrame(GamepadButton button) => _buttons.Pressed((int)button);

    public bool ButtonReleasedThisFrame(GamepadButton button) => _buttons.Released((int)button);

    public bool ButtonHeld(GamepadButton button) => _buttons.Held((int)button);

    public void ReportFocusLost()
    {
        lock (_gate)
        {
            _queuedFocusLost = true;
        }
    }

    public void ReportFocusGained()
    {
        lock (_gate)
        {
            _queuedFocusGained = true;
        }
    }

    public void ReportBack()
    {
        lock (_gate)
        {
            _queuedBackPresses++;
        }
    }

    public void ReportLeft()
    {
        lock (_gate)
        {
            _queuedLeft++;
        }
    }

    public void ReportRight()
    {
        lock (_gate)
        {
            _queuedRight++;
        }
    }

    public void ReportWheel(float notches)
    {
        lock (_gate)
        {
            _queuedWheel += notches;
        }
    }

    public void ReportQuit()
    {
        lock (_gate)
        {
            _queuedQuit = true;
        }
    }

    internal void BeginFrame()
    {
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        _keys.BeginFrame();
        _buttons.BeginFrame();
        lock (_gate)
        {
            while (_queued.Count > 0)
            {
                Apply(_queued.Dequeue());
            }

            while (_queuedKeys.Count > 0)
            {
                Apply(_queuedKeys.Dequeue());
            }

            while (_queuedButtons.Count > 0)
            {
                Apply(_queuedButtons.Dequeue());
            }

            BackPressedThisFrame = _queuedBackPresses > 0;
            _queuedBackPresses = 0;
            LeftPressedThisFrame = _queuedLeft > 0;
            RightPressedThisFrame = _queuedRight > 0;
            WheelThisFrame = _queuedWheel;
            _queuedLeft = 0;
            _queuedRight = 0;
            _queuedWheel = 0f;
            QuitRequested |= _queuedQuit;
            FocusLostThisFrame = _queuedFocusLost;
            FocusGainedThisFrame = _queuedFocusGained;
            _queuedFocusLost = false;
            _queuedFocusGained = false;
        }
    }

    private void Enqueue(PointerChange change)
    {
        lock (_gate)
        {
            _queued.Enqueue(change);
        }
    }

    private void Enqueue(KeyChange change)
    {
        lock (_gate)
        {
            _queuedKeys.Enqueue(change);
        }
    }

    private void Apply(KeyChange change) => _keys.Apply((int)change.Key, change.Down);

    private void Enqueue(ButtonChange change)
    {
        lock (_gate)
        {
            _queuedButtons.Enqueue(change);
        }
    }

    private void Apply(ButtonChange change) => _buttons.Apply((int)change.Button, change.Down);

    private void Apply(PointerChange change)
    {
        PointerPosition = change.Position;
        if (change.Down == true && !PointerHeld)
        {
            PointerHeld = true;
            PointerPressedThisFrame = true;
            PressPosition = change.Position;
        }
        else if (change.Down == false && PointerHeld)
        {
            PointerHeld = false;
            PointerReleasedThisFrame = true;
            ReleasePosition = change.Position;
        }
    }

    private readonly record struct PointerChange(Vector2 Position, bool? Down);

    private readonly record struct KeyChange(KeyboardKey Key, bool Down);

    private readonly record struct ButtonChange(GamepadButton Button, bool Down);
}
