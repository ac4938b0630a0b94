namespace QuizMob.Tests.Content;

/// <summary>
/// Pairs the fact check reports that an editor has read and found to be two different questions,
/// each with the reason. A pair that the check no longer reports must leave the list.
/// </summary>
internal static class AllowedFactPairs
{
    public static IReadOnlyList<(string First, string Second, string Reason)> All { get; } =
    [
    ];
}
