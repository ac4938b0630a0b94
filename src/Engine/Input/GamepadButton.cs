namespace QuizMob.Engine.Input;

/// <summary>A button of a gamepad by its usual name; a stick leaning counts as the D-pad's way.</summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    LeftShoulder,
    RightShoulder,
    Start,
    Back,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
