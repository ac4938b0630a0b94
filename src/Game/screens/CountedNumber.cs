using QuizMob.Engine.UI;

namespace QuizMob.Game.Screens;

/// <summary>A number on a label that is rewritten only when it changes, so a count-up writes text only on the frames its digits move.</summary>
internal sealed class CountedNumber
{
    private bool _written;

    public int Shown { get; private set; }

    public void Show(TextLabel? label, int value)
    {
        if (_written && value == Shown)
        {
            return;
        }

        _written = true;
        Shown = value;
        if (label != null)
        {
            label.Text = Amount.Short(value);
        }
    }
}
