using QuizMob.Engine.Maths;

namespace QuizMob.Scenes.Looks;

/// <summary>
/// One of the 18 appearances of a runner. The 3D model, the store picture and the death splash
/// are all made from this, so they always match.
/// </summary>
public sealed record CharacterLook(
    int Index,
    string Name,
    BodyShape Shape,
    Color Body,
    Color Belly,
    Color Accent,
    Headwear Headwear,
    Ears Ears,
    BackPiece Back)
{
    /// <summary>The colour of the splash the runner leaves when it is knocked out.</summary>
    public Color Splash => Body;
}
