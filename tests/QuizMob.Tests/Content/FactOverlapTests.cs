/*
 * Runs the overlap finder on the shipped questions and holds its reports against the editor's list
 * of allowed pairs. The first two tests keep report and list in step from both sides: a pair
 * reported but not listed fails, and so does a pair listed but not reported. The others add an
 * invented row to the shipped ones to show that the thresholds catch real repeats and let
 * look-alikes through, so a change to the thresholds or the filler words is tested here.
 */
namespace QuizMob.Tests.Content;

public class FactOverlapTests
{
    [Fact]
    public void No_fact_is_asked_twice_within_or_across_the_banks()
    {
        // Joins takes the two ids in either order, so the order within an allowed pair does not
        // matter.
        var unexplained = new FactOverlapFinder(QuestionRow.Shipped()).Find()
            .Where(o => !AllowedFactPairs.All.Any(p => o.Joins(p.First, p.Second)))
            .Select(o => o.ToString())
            .ToList();

        Assert.True(unexplained.Count == 0, "Facts asked twice:\n" + string.Join('\n', unexplained));
    }

    /// <summary>
    /// Keeps the list from going stale: an entry that outlived its overlap could later hide a new
    /// one between the same two ids.
    /// </summary>
    [Fact]
    public void Every_allowed_pair_is_still_reported_and_gives_its_reason()
    {
        var found = new FactOverlapFinder(QuestionRow.Shipped()).Find();
        Assert.All(AllowedFactPairs.All, p =>
        {
            Assert.False(string.IsNullOrWhiteSpace(p.Reason), $"{p.First} and {p.Second} are allowed without a reason");
            Assert.True(found.Any(o => o.Joins(p.First, p.Second)), $"{p.First} and {p.Second} are no longer reported; take them off the list");
        });
    }

    /// <summary>A question planted in a bank beside the shipped ones, the shipped row it repeats, and the rule that must catch it.</summary>
    public static TheoryData<string, string, string, string, string> Planted => new()
    {
        { "variant", "Which city is Australia's capital?", "Canberra", "Q0258", FactOverlapFinder.AlikeStemsReason },
        { "main", "An animal that eats only plants is called a what?", "Herbivore", "B0003", FactOverlapFinder.AlikeStemsReason },
        { "variant", "Which ocean on Earth is the largest?", "The Pacific", "Q0357", FactOverlapFinder.AlikeStemsReason },
        { "main", "Which TITAN held up the sky in Greek myth?", "Atlas", "Q0306", FactOverlapFinder.SameAnswerReason },
        { "variant", "Canberra is the capital city of which country?", "Australia", "Q0258", FactOverlapFinder.NamedAnswerReason },
    };

    /// <summary>
    /// The rule is checked as well as the pair, so reordering the rules in the finder can fail this
    /// test even if the same pairs are found.
    /// </summary>
    [Theory]
    [MemberData(nameof(Planted))]
    public void A_planted_near_duplicate_is_reported_naming_both_rows(string bank, string stem, string right, string repeated, string rule)
    {
        var planted = new QuestionRow(bank, "PLANTED", stem, right);
        // The planted row is part of the list the finder weighs, so its own words count towards
        // their rarity.
        var found = new FactOverlapFinder([.. QuestionRow.Shipped(), planted]).Find();

        var pair = Assert.Single(found, o => o.Joins("PLANTED", repeated));
        Assert.Equal(rule, pair.Why);
        Assert.Contains($"{bank} PLANTED '{stem}'", pair.ToString(), StringComparison.Ordinal);
        Assert.Contains(repeated, pair.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Near misses: stems that share a common frame, or an answer other questions may have, must
    /// stay below the thresholds against all shipped rows.
    /// </summary>
    [Theory]
    [InlineData("How many strings does a ukulele have?", "4")]
    [InlineData("Who is the Greek goddess of the harvest?", "Demeter")]
    [InlineData("Which planet takes 88 days to go around the Sun?", "Mercury")]
    public void A_different_question_on_a_shared_frame_or_answer_is_not_reported(string stem, string right)
    {
        var planted = new QuestionRow("main", "PLANTED", stem, right);
        var found = new FactOverlapFinder([.. QuestionRow.Shipped(), planted]).Find();

        // The planted row may end up on either side of an overlap, so both ids are checked.
        Assert.DoesNotContain(found, o => o.First.Id == "PLANTED" || o.Second.Id == "PLANTED");
    }
}
