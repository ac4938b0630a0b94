using QuizMob.Engine.Resources;

namespace QuizMob.Game.State;

/// <summary>
/// The three table layouts: how many cells a row needs, which cells are numbers, and what else a
/// row must hold for the game to use it.
/// </summary>
public sealed record TableKind(string Name, int MinimumCells, int[] RequiredNumbers, int[] OptionalNumbers, Action<TextAsset, int, string[]>? CheckRow = null)
{
    public static readonly TableKind Questions = new("question table", 6, [], [], QuestionRowCheck.Check);

    public static readonly TableKind LevelUpgrade = new("level-upgrade table", 5, [4], [1, 2, 3]);

    public static readonly TableKind ExtraRewards = new("extra-reward table", 3, [1, 2], []);
}
