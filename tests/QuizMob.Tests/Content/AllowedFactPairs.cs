namespace QuizMob.Tests.Content;

/// <summary>
/// Pairs the fact check reports that an editor has read and found to be two different questions,
/// each with the reason. A pair that the check no longer reports must leave the list, and a pair
/// whose row is rewritten is read again.
/// </summary>
internal static class AllowedFactPairs
{
    public static IReadOnlyList<(string First, string Second, string Reason)> All { get; } =
    [
        ("Q0005", "Q0096", "two instruments' families: the trumpet's is brass, the xylophone's percussion"),
        ("Q0033", "Q0619", "the first letter of the Greek alphabet, and how many letters it has"),
        ("Q0059", "B0057", "where the Mona Lisa hangs, and which city the Louvre is in; the second names the museum, not the painting"),
        ("Q0102", "Q0368", "the largest planet and the hottest planet"),
        ("Q0102", "B0117", "the largest planet and the largest moon"),
        ("Q0200", "Q0425", "how many bones an adult has, and which bone is the longest"),
        ("Q0204", "Q0614", "the seconds in an hour and in a day; the day's count takes a sum the hour's does not give"),
        ("Q0221", "Q0463", "the largest organ and the largest muscle"),
        ("Q0241", "Q0414", "the planet nearest the Sun and the star nearest the Sun"),
        ("Q0366", "Q0619", "the letters of the English alphabet and of the Greek one"),
        ("Q0515", "B0096", "the tree whose bark gives cork, and the part of a tree cinnamon comes from; either answer leaves the other open"),
    ];
}
