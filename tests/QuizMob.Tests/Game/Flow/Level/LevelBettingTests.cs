/*
 * Checks how bets are placed and taken back in a running level: single taps, a held finger, the
 * lock after the last bet, the recall by a tap on the ground, and the money shown on the boards. A
 * bet moves a runner from the director's agentList to finishAgentList and to the list of its
 * board. While is_finish is set, taps have no effect; it is set by the last bet and by a recall,
 * and cleared when the runners are back. Times are counted in frames, 60 to the second.
 */
using QuizMob.Game.Director;

namespace QuizMob.Tests.Game.Flow.Level;

public sealed class LevelBettingTests
{
    [Fact]
    public void ATapSendsOneRunnerToARandomSpotOfThatBoardEachLaterOnePushingThroughTheEarlier()
    {
        var table = new LevelTable(choices: 4);
        var director = table.Director;
        int vibrations = table.Vibrations;

        table.Tap(2);
        var first = Assert.Single(director.finishAgentList);
        Assert.Same(first, Assert.Single(director.choiceAgentLists[2]));
        // Priorities count down from 99 in the order of betting, and a lower number goes first, so
        // a later runner pushes through those already standing there.
        Assert.Equal(99, first.agent!.AvoidancePriority);
        Assert.Equal(vibrations + 1, table.Vibrations);
        var board = director.boardTriggers![2].Transform.Position;
        var spot = first.agent.Destination;
        Assert.InRange(spot.X, board.X - 6.885f, board.X + 6.885f);
        // The spot keeps half a unit from the board's edges in depth: on a board 4 wide it lies at
        // most 1.5 from the middle.
        Assert.InRange(spot.Z, board.Z - ((director.cur_board_width / 2f) - 0.5f), board.Z + ((director.cur_board_width / 2f) - 0.5f));
        Assert.Equal(7f, spot.Y, 2);

        table.Tap(2);
        Assert.Equal(98, director.finishAgentList[1].agent!.AvoidancePriority);
        Assert.Equal(director.agent_num - 2, director.agentList.Count);
        // The director must already have moved on to a runner that has not been bet, or the next
        // tap would send the same one twice.
        Assert.DoesNotContain(director.curAgent, director.finishAgentList);
    }

    [Fact]
    public void HoldingABoardBetsAtAnIntervalThatShrinksFromSevenTenthsToTwoHundredths()
    {
        var table = new LevelTable(save: s => s.SetInt("agent_num_level", 30));
        var director = table.Director;
        var point = table.BoardWindowPoint(0);
        var bets = new List<int>();
        table.Game.Game.PressAt(point);
        for (int i = 0; i < 60 && director.agentList.Count > 0; i++)
        {
            int before = director.finishAgentList.Count;
            table.Game.Game.StepFrames(1);
            // Notes the frame once for each runner bet in it, so two bets in one frame would show
            // up as a gap of 0.
            for (int k = before; k < director.finishAgentList.Count; k++)
            {
                bets.Add(table.Frame);
            }
        }

        table.Game.Game.ReleaseAt(point);
        var offsets = bets.Select(f => f - bets[0]).ToList();
        // At 60 frames a second: 0, 0.4, 0.6 and 0.7 s, then the floor of 0.02 s, which takes two frames.
        Assert.Equal(new[] { 0, 24, 36, 42 }, offsets.Take(4));
        // Pairs each offset from the fifth on with the one before it, for example 44 with 42, and
        // asks for a gap of exactly two frames.
        Assert.All(offsets.Skip(4).Zip(offsets.Skip(3)), pair => Assert.Equal(2, pair.First - pair.Second));
        // Without enough bets, the check above would pass on an empty or very short list.
        Assert.True(offsets.Count > 8);
    }

    [Fact]
    public void AHoldThatOutlastsTheCrowdStopsQuietlyWhenTheLastRunnerIsBet()
    {
        var table = new LevelTable();
        var director = table.Director;
        int crowd = director.agent_num;

        table.Hold(director.right_choice_index, 3f);

        Assert.Equal(crowd, director.finishAgentList.Count);
        Assert.Empty(director.agentList);
        Assert.True(director.is_finish);
        // The question is locked now, so a further tap must neither vibrate nor add a bet.
        int vibrations = table.Vibrations;
        table.Tap(director.right_choice_index);
        Assert.Equal(vibrations, table.Vibrations);
        Assert.Equal(crowd, director.finishAgentList.Count);
    }

    [Fact]
    public void TheQuestionLocksAtTheLastBetAndSettlesHalfASecondAfterTheLastRunnerLands()
    {
        var table = new LevelTable();
        var director = table.Director;
        var point = table.BoardWindowPoint(director.right_choice_index);
        table.Game.Game.PressAt(point);
        table.Until(() => director.agentList.Count == 0, 5f, "the last bet");
        Assert.True(director.is_finish);
        Assert.True(director.is_moveto);
        table.Game.Game.ReleaseAt(point);

        table.Until(() => director.finishAgentList.TrueForAll(r => r.agent!.HasArrived), 3f, "the landing");
        int landed = table.Frame;
        table.Until(() => table.Events.Exists(e => e.Name.StartsWith("Q_settle", StringComparison.Ordinal)), 2f, "the settlement");

        // Half a second is 30 frames; the range leaves a little room for the frame in which the
        // landing is noticed.
        Assert.InRange(table.Frame - landed, 29, 32);
    }

    [Fact]
    public void ATapOnTheGroundCallsTheBetRunnersBackAndTheSameQuestionTakesBetsAgain()
    {
        var table = new LevelTable(choices: 4);
        var director = table.Director;
        int question = table.Game.Data.question_index;
        table.Bet(1, 3);
        table.Bet(3, 2);
        // A copy, because the recall empties the director's own list.
        var bet = director.finishAgentList.ToList();
        table.Game.Game.Advance(1f);
        Assert.NotEqual(string.Empty, director.choiceMoneyTMPs[1]!.Text);

        table.TapGround();

        Assert.Empty(director.finishAgentList);
        Assert.All(director.choiceAgentLists, Assert.Empty);
        Assert.All(bet, r => Assert.Contains(r, director.agentList));
        // The runners keep the priorities from their bets on the way back, in betting order.
        Assert.Equal(new[] { 99, 98, 97, 96, 95 }, bet.Select(r => r.agent!.AvoidancePriority));
        Assert.All(director.choiceMoneyTMPs, l => Assert.Equal(string.Empty, l!.Text));
        Assert.True(director.is_finish && director.is_moveback);
        // A tap during the walk back must be ignored, as the question is still locked.
        table.Tap(0);
        Assert.Empty(director.finishAgentList);

        table.Until(() => !director.is_finish, 3f, "the walk back");
        Assert.All(bet, r => Assert.InRange(r.Transform.Position.Z, -16.5f, -7.5f));
        Assert.Equal(question, table.Game.Data.question_index);
        table.Tap(0);
        Assert.Single(director.finishAgentList);
    }

    [Fact]
    public void AGroundTapWithNobodyBetLocksTheQuestionForOneWalkBackAndThenOpensIt()
    {
        var table = new LevelTable();
        var director = table.Director;

        // The lock is set even with nobody to call back. It has to clear by itself within a few
        // frames, or the question would stay shut.
        table.TapGround();
        Assert.True(director.is_finish);
        table.Game.Game.StepFrames(3);

        Assert.False(director.is_finish);
        Assert.Equal(0, director.question_num);
    }

    [Fact]
    public void EachBoardsMoneyCountsUpAsItsRunnersLand()
    {
        var table = new LevelTable(choices: 4, save: s => s.SetInt("agent_value_level", 6));
        var director = table.Director;
        Assert.Equal(7, table.Game.Data.GetAgentValue());
        for (int i = 0; i < 3; i++)
        {
            // Three runners worth 7 each make 21. The board shows no money until they land, so the
            // amount is checked both right after the taps and 1.5 s later.
            table.Tap(1);
        }

        Assert.Equal(string.Empty, director.choiceMoneyTMPs[1]!.Text);
        table.Game.Game.Advance(1.5f);

        Assert.Equal("21" + GameManager.MONEY_ICON, director.choiceMoneyTMPs[1]!.Text);
        Assert.Equal(string.Empty, director.choiceMoneyTMPs[0]!.Text);
    }

    [Fact]
    public void ACrowdOfMoreThanAHundredGivesItsLaterRunnersTheTopPriority()
    {
        var table = new LevelTable(save: s => s.SetInt("agent_num_level", 60));
        var director = table.Director;
        Assert.Equal(70, director.agent_num);
        // The crowd has just 70 runners, so the list is padded with 120 repeats of one of them.
        // Counting down from 99 would then give 99 - 120 = -21, and the priority has to stop at 0
        // instead.
        director.finishAgentList.AddRange(Enumerable.Repeat(director.agentList[0], 120));

        director.move(0);

        Assert.Equal(0, director.choiceAgentLists[0][0].agent!.AvoidancePriority);
    }
}
