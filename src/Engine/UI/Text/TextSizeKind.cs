/*
 * Selects how TextSize.Resolve combines its value with the label's size.
 */
namespace QuizMob.Engine.UI.Text;

internal enum TextSizeKind
{
    Label,
    Absolute,
    Percent,
    Offset,
}
