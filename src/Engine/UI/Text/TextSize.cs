namespace QuizMob.Engine.UI.Text;

/// <summary>
/// The font size a size tag asks for: the label's own size, an absolute size, a percentage of the
/// label's size or an offset from it. The label's size is the one auto-size chose, so only
/// absolute sizes stay put when a text is shrunk to fit.
/// </summary>
internal readonly record struct TextSize(TextSizeKind Kind, float Value)
{
    public static readonly TextSize Label = new(TextSizeKind.Label, 0f);

    public float Resolve(float labelSize) => Kind switch
    {
        TextSizeKind.Absolute => Value,
        TextSizeKind.Percent => labelSize * Value / 100f,
        TextSizeKind.Offset => labelSize + Value,
        _ => labelSize,
    };
}
