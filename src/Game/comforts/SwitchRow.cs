/*
 * Keeps no copy of the setting: Value asks the read delegate on every call and Press just runs the
 * toggle, so the text is right as long as both delegates work on one flag.
 */
namespace QuizMob.Game.Comforts;

/// <summary>An on/off setting: its button shows the state and turns it over.</summary>
public sealed class SwitchRow : SettingRow
{
    private readonly Func<bool> _read;
    private readonly Action _toggle;

    public SwitchRow(string name, string title, Func<bool> read, Action toggle)
    {
        Name = name;
        Title = title;
        _read = read;
        _toggle = toggle;
    }

    public override string Name { get; }

    public override string Title { get; }

    public override SettingRowKind Kind => SettingRowKind.Button;

    public override string Value() => _read() ? "On" : "Off";

    public override void Press() => _toggle();
}
