namespace QuizMob.Game.Comforts;

/// <summary>
/// One row of the settings panel: a title, the value it shows, and what its controls do. The
/// panel builds each row's controls from its kind and shows every value again after any change,
/// so a new setting is a new row type in <see cref="SettingsRows"/> and nothing else.
/// </summary>
public abstract class SettingRow
{
    /// <summary>The row's name in the scene: its controls are named after it.</summary>
    public abstract string Name { get; }

    public abstract string Title { get; }

    public abstract SettingRowKind Kind { get; }

    /// <summary>The value as shown, or the button's text.</summary>
    public abstract string Value();

    /// <summary>A stepper's arrows: −1 for less, +1 for more.</summary>
    public virtual void Step(int direction)
    {
    }

    /// <summary>A button row's press.</summary>
    public virtual void Press()
    {
    }
}
