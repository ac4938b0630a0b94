namespace QuizMob.Scenes.Looks;

/// <summary>What a runner wears on its back or trails behind it.</summary>
public enum BackPiece
{
    None,
    Cape,
    Backpack,
    Tail,
    Wings,
    Scarf,
}
