/*
 * Tells RichItem entries apart, so one list can hold a line's mixed content.
 */
namespace QuizMob.Engine.UI.Text;

internal enum RichItemKind
{
    Character,
    Space,
    Sprite,
    LineBreak,
}
