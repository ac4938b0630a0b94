/*
 * Selects the headpiece LookModel builds; None adds no shapes.
 */
namespace QuizMob.Scenes.Looks;

public enum Headwear
{
    None,
    Cap,
    Beanie,
    Crown,
    TopHat,
    Bow,
    Antenna,
    Horns,
    Flower,
    Helmet,
    Chef,
    Party,
}
