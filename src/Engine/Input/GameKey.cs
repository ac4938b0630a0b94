namespace QuizMob.Engine.Input;

/// <summary>The keys a game can ask about: the keyboard's by their own name, a gamepad's by what they do.</summary>
public enum GameKey
{
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Space,
    S,
    R,
    H,
    P,
    Up,
    Down,
    Enter,

    /// <summary>Mutes and unmutes the game (the keyboard's M).</summary>
    M,

    /// <summary>A gamepad's A: presses the focused control, or holds the chosen board.</summary>
    Confirm,

    /// <summary>A gamepad's Start.</summary>
    Pause,

    /// <summary>A gamepad's directions (the D-pad or the left stick), which walk menus and choose boards.</summary>
    NavigateUp,
    NavigateDown,
    NavigateLeft,
    NavigateRight,
}
