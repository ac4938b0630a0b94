namespace QuizMob.Engine.Input;

/// <summary>The keyboard keys a game can ask about, by the key's own name.</summary>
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
}
