namespace QuizMob.Tests.Game.Flow.Level;

public sealed class CannonCrowdTests
{
    /// <summary>
    /// A big crowd packed onto a wrong board under the cannons: the ball flies between the
    /// runners' heads onto the panel and throws them all, so the board is empty for the next
    /// question. (Stopped on their heads, the ball never struck, and the struck-off runners stayed
    /// on the board's books to be lost a second time.)
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_cannon_ball_reaches_the_panel_through_a_crowd_and_strikes_it(int wrongAfterRight)
    {
        var table = new LevelTable(trapKind: 3, choices: 4, save: s => s.SetInt("agent_num_level", 45));
        var director = table.Director;
        int right = director.right_choice_index;
        int wrong = (right + wrongAfterRight) % 4;
        table.Bet(wrong, 36);
        var struck = director.choiceAgentLists[wrong].ToList();
        table.Bet(right, director.agentList.Count);
        table.Until(() => table.Events.Exists(e => e.Name.StartsWith("Q_settle", StringComparison.Ordinal)), 6f, "the settlement");
        table.Until(() => director.choiceAgentLists[wrong].Count == 0, 3f, "the cannon's strike on the crowded board");

        Assert.Equal(36, struck.Count);
        Assert.All(struck, r => Assert.False(r.rb!.IsKinematic, "every runner of the board is thrown"));
        table.Until(() => director.question_num == 1, 6f, "the next question");
        Assert.Equal(director.agentList.Count, director.agent_num);
    }
}
