using QuizMob.Engine.Input;

namespace QuizMob.Game.Services;

/// <summary>
/// The keys the game plays by: 1 to 4 the boards, Space the ground, S, R and H the props, P the
/// picture, and Up, Down and Enter the select world.
/// </summary>
public static class GameKeys
{
    public static readonly KeyboardKey[] Boards = [KeyboardKey.Digit1, KeyboardKey.Digit2, KeyboardKey.Digit3, KeyboardKey.Digit4];

    public static readonly KeyboardKey[] All =
    [
        KeyboardKey.Digit1,
        KeyboardKey.Digit2,
        KeyboardKey.Digit3,
        KeyboardKey.Digit4,
        KeyboardKey.Space,
        KeyboardKey.S,
        KeyboardKey.R,
        KeyboardKey.H,
        KeyboardKey.P,
        KeyboardKey.Up,
        KeyboardKey.Down,
        KeyboardKey.Enter,
    ];
}
