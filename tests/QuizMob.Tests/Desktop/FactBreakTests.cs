/*
 * Checks the facts shown during advert breaks. FactDeck turns each bank row into a sentence card
 * with an optional picture, and its Deal picks the next card from a saved cursor and the number of
 * the next question. The first two tests use the deck alone with made-up rows. The last two run a
 * whole host, with and without content, to show that the break keeps the cursor in the settings
 * and manages without any facts.
 */
using QuizMob.Desktop;
using QuizMob.Engine.Logging;
using QuizMob.Game.Services;
using QuizMob.Game.State;

namespace QuizMob.Tests.Desktop;

public sealed class FactBreakTests
{
    /// <summary>
    /// In a cell '~' stands for a double quote and '#' for a comma, which would otherwise end the
    /// cell. '[80' is a picture number.
    /// </summary>
    private const string Bank =
        """
        id,stem,right,wrong1,wrong2,wrong3
        Q1,What is a group of lions called?,Pride,Pack,Herd,Flock
        Q2,How many petals does this flower have?[80,5,4,6,7
        Q3,Which word means ~happy~?,Glad.,Sad,,
        Q4,What do you call 1#000 grams?,A kilogram,A tonne,,
        """;

    /// <summary>
    /// Row 1 loses its '[80' from the sentence and gets picture 80. Row 2 has an answer that
    /// already ends in a full stop, so no second one is added.
    /// </summary>
    [Theory]
    [InlineData(0, "The answer to “What is a group of lions called?” is Pride.", null)]
    [InlineData(1, "The answer to “How many petals does this flower have?” is 5.", 80)]
    [InlineData(2, "The answer to “Which word means \"happy\"?” is Glad.", null)]
    [InlineData(3, "The answer to “What do you call 1,000 grams?” is A kilogram.", null)]
    public void A_question_becomes_a_sentence_with_its_right_answer_and_its_picture(int row, string sentence, int? picture)
    {
        var deck = new FactDeck(Bank + "\n");
        Assert.Equal(new FactCard(sentence, picture), deck[row]);
    }

    [Fact]
    public void The_cards_deal_every_fact_once_before_any_comes_back_and_never_one_of_the_coming_questions()
    {
        var rows = Enumerable.Range(0, 120).Select(i => $"Q{i},Question {i}?,Answer {i},Wrong,,");
        var deck = new FactDeck("id,stem,right,wrong1,wrong2,wrong3\n" + string.Join("\n", rows) + "\n");
        // Near the end of the 120 rows, so the coming questions are counted modulo the deck size
        // and may wrap round to row 0.
        const int next = 100;
        var upcoming = Enumerable.Range(next, FactDeck.UpcomingQuestions).Select(i => i % deck.Count).ToHashSet();

        // With no saved place the first card dealt is the one right after the coming questions.
        int? cursor = null;
        var dealt = new List<int>();
        // As many deals as there are facts outside the coming questions, so a full round must use
        // each of them once. The deal after that begins again with the first.
        for (int i = 0; i < deck.Count - FactDeck.UpcomingQuestions; i++)
        {
            int index = deck.Deal(cursor, next);
            dealt.Add(index);
            // The saved place is one past the card dealt, so after row 119 it is 120 and Deal has
            // to wrap it.
            cursor = index + 1;
        }

        Assert.Equal((next + FactDeck.UpcomingQuestions) % deck.Count, dealt[0]);
        Assert.Equal(dealt.Count, dealt.Distinct().Count());
        Assert.DoesNotContain(dealt, upcoming.Contains);
        Assert.Equal(dealt[0], deck.Deal(cursor, next));
    }

    [Fact]
    public void A_break_shows_a_fact_from_the_shipped_bank_and_the_next_break_goes_on_from_the_saved_place()
    {
        using var fixture = new HostFixture(AdsMode.Ready, content: true);
        var deck = new FactDeck(File.ReadAllText(Path.Combine(QuizMob.Engine.Resources.FileContentSource.FindDefault().Root, ContentTables.QuestionsPath + ContentTables.FileExtension)));
        fixture.Step(0.1f);

        Platform.ShowVideoAds();
        var first = fixture.Host.Break.Fact;
        // The save is fresh, so questions 0 up to UpcomingQuestions - 1 are still to come and the
        // first fact is the one after them.
        Assert.Equal(deck[FactDeck.UpcomingQuestions], first);
        fixture.Step(FactBreak.VideoCountdown + 0.1f);
        fixture.Click(HostLayout.CloseButton);
        Assert.Equal(FactDeck.UpcomingQuestions + 1, fixture.World.Settings.GetInt(SettingKeys.FactCursor));

        // The interstitial goes on from the cursor the video left, so the two kinds of break share
        // one place in the deck.
        fixture.Step(0.1f);
        Platform.ShowAdsInterstitial();
        Assert.Equal(deck[FactDeck.UpcomingQuestions + 1], fixture.Host.Break.Fact);
    }

    [Fact]
    public void Without_a_question_bank_the_break_still_runs_and_says_why_in_the_log()
    {
        // Built without content, so there is no bank to read. The break runs without a fact, and a
        // warning takes the place of a failure.
        using var fixture = new HostFixture(AdsMode.Ready);
        fixture.Step(0.1f);
        Platform.ShowVideoAds();

        Assert.True(fixture.Host.Break.IsShowing);
        Assert.Null(fixture.Host.Break.Fact);
        Assert.True(fixture.Game.Log.Contains(LogLevel.Warning, "The breaks have no facts"));
    }
}
