using QuizMob.Engine.Tweening;
using QuizMob.Engine.UI;

namespace QuizMob.Game.Screens;

/// <summary>
/// One number of the currency bar: shown on a label, and counting from where it stands to a new
/// value over <see cref="CurrencyRoot.CountUpTime"/>, out-quad. The label is rewritten only when
/// the number changes, so a count-up writes text only on the frames its digits move.
/// </summary>
internal sealed class CountedNumber
{
    private bool _written;

    /// <summary>Seconds since the count-up started; it runs while this is below the count-up time.</summary>
    public float Time { get; set; } = CurrencyRoot.Idle;

    public int Origin { get; set; }

    public int Target { get; set; }

    public int Shown { get; private set; }

    /// <summary>Shows the value at once, with nothing left to count.</summary>
    public void ShowNow(TextLabel? label, int value)
    {
        Origin = Target = value;
        Show(label, value);
    }

    /// <summary>Starts counting from the number shown to <paramref name="target"/>.</summary>
    public void CountTo(int target)
    {
        Origin = Shown;
        Target = target;
        Time = 0f;
    }

    public void Step(float deltaTime, TextLabel? label)
    {
        if (Time >= CurrencyRoot.CountUpTime)
        {
            return;
        }

        Time += deltaTime;
        float p = MathF.Min(1f, Time / CurrencyRoot.CountUpTime);
        double value = Origin + ((double)Target - Origin) * Easing.Evaluate(Ease.OutQuad, p);
        Show(label, (int)value);
    }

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
