/*
 * Steps a volume held elsewhere: Step reads it, writes the new value and then runs apply, in that
 * order, so apply finds the new volume already stored.
 */
namespace QuizMob.Game.Comforts;

/// <summary>A volume in tenths from 0 to 100%, applied to the sound as it changes.</summary>
public sealed class VolumeRow : SettingRow
{
    public const float StepSize = 0.1f;

    private readonly Func<float> _read;
    private readonly Action<float> _write;
    private readonly Action _apply;

    public VolumeRow(string name, string title, Func<float> read, Action<float> write, Action apply)
    {
        Name = name;
        Title = title;
        _read = read;
        _write = write;
        _apply = apply;
    }

    public override string Name { get; }

    public override string Title { get; }

    public override SettingRowKind Kind => SettingRowKind.Stepper;

    public override string Value() => $"{MathF.Round(_read() * 100f):0}%";

    public override void Step(int direction)
    {
        // Rounding to whole tenths first keeps float error from building up: 0.68 with direction 5
        // gives 7 + 1 = 8, written as 0.8.
        float tenths = MathF.Round(_read() / StepSize) + Math.Sign(direction);
        _write(Math.Clamp(tenths * StepSize, 0f, 1f));
        _apply();
    }
}
