using QuizMob.Engine.Input;

namespace QuizMob.Game.Services;

/// <summary>
/// The keys the game plays by: 1 to 4 the boards, Space the ground, S, R and H the props, P the
/// picture, Up, Down and Enter the select world and M the mute; and a gamepad's buttons: the
/// D-pad chooses, A confirms (held, it holds a board), X, Y and the shoulders are the props and
/// Start pauses.
/// </summary>
public static class GameKeys
{
    public const KeyboardKey Mute = KeyboardKey.M;

    public const GamepadButton Confirm = GamepadButton.A;
    public const GamepadButton Pause = GamepadButton.Start;
    public const GamepadButton Skip = GamepadButton.X;
    public const GamepadButton Rally = GamepadButton.Y;
    public const GamepadButton Hint = GamepadButton.LeftShoulder;
    public const GamepadButton Picture = GamepadButton.RightShoulder;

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
        KeyboardKey.M,
    ];
}
