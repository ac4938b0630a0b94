using QuizMob.Engine.Core;
using QuizMob.Engine.UI;

namespace QuizMob.Scenes.Main.Screens;

/// <summary>
/// The soft shadow under a label whose text the game changes: each frame, after the game has had
/// its say, it shows the same text as its source and only while the source shows.
/// </summary>
public sealed class EchoLabel : Component
{
    private TextLabel? _label;

    public TextLabel? Source { get; set; }

    protected override void Awake() => _label = GetComponent<TextLabel>();

    protected override void LateUpdate()
    {
        if (_label == null || Source == null)
        {
            return;
        }

        _label.Enabled = Source.IsActiveAndEnabled;
        if (!ReferenceEquals(_label.Text, Source.Text))
        {
            _label.Text = Source.Text;
        }
    }
}
