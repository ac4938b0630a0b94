/*
 * Selects the ear pair LookModel builds; None adds no shapes.
 */
namespace QuizMob.Scenes.Looks;

public enum Ears
{
    None,
    Cat,
    Bunny,
    Bear,
    Mouse,
}
