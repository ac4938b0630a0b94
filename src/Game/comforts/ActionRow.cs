/*
 * Holds a fixed button text and a delegate, both given at construction, so the row itself keeps no
 * setting and Press runs the delegate on each call.
 */
namespace QuizMob.Game.Comforts;

/// <summary>A row whose button does something once, as opening a confirmation.</summary>
public sealed class ActionRow : SettingRow
{
    private readonly string _label;
    private readonly Action _action;

    public ActionRow(string name, string title, string label, Action action)
    {
        Name = name;
        Title = title;
        _label = label;
        _action = action;
    }

    public override string Name { get; }

    public override string Title { get; }

    public override SettingRowKind Kind => SettingRowKind.Button;

    /// <summary>
    /// The same text on each call, so refreshing the panel's values leaves this button unchanged.
    /// </summary>
    public override string Value() => _label;

    public override void Press() => _action();
}
