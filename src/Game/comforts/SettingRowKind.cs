namespace QuizMob.Game.Comforts;

/// <summary>How a settings row is worked: two arrows either side of its value, or one button.</summary>
public enum SettingRowKind
{
    Stepper,
    Button,
}
