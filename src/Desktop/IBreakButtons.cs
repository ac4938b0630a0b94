namespace QuizMob.Desktop;

/// <summary>The host's break as a gamepad works it: its two buttons, each only while it works.</summary>
public interface IBreakButtons
{
    bool BlocksInput { get; }

    void PressClose();

    void PressSkip();
}
