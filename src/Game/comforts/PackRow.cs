using QuizMob.Game.State;

namespace QuizMob.Game.Comforts;

/// <summary>The question pack row: its button shows the chosen pack and opens the chooser.</summary>
public sealed class PackRow : SettingRow
{
    private readonly Action _openChooser;

    public PackRow(string name, Action openChooser)
    {
        Name = name;
        _openChooser = openChooser;
    }

    public override string Name { get; }

    public override string Title => "Questions";

    public override SettingRowKind Kind => SettingRowKind.Button;

    public override string Value() => QuestionPackShelf.Instance.ChosenName;

    public override void Press() => _openChooser();
}
