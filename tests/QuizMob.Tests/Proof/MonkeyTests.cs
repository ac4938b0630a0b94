using QuizMob.Proof;
using QuizMob.Tests.Game.Flow.Level;

namespace QuizMob.Tests.Proof;

/// <summary>
/// The monkey's short forms: random input alternating with the player bot, which must find its
/// way back to a level every two minutes. The long form is
/// `dotnet run -c Release --project tools/Proof -- monkey` (docs/testing.md).
/// </summary>
public sealed class MonkeyTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(25, 2)]
    public void Random_input_breaks_nothing_and_the_bot_always_gets_back_to_a_level(int startLevels, int seed)
    {
        var report = MonkeyRun.Run(new MonkeyOptions(Minutes: 8, Seed: seed) { StartLevels = startLevels, RecoveryEvery = 120 });

        Assert.True(!report.Faults().Any(), report.ToString());
        Assert.True(report.Recoveries >= 2, report.ToString());
        Assert.True(report.InvariantChecks > 1000, report.ToString());
        Assert.True(report.GesturesByScreen.Count >= 3, report.ToString());
        Assert.All(report.Gestures, played => Assert.True(played > 0, report.ToString()));
    }

    [Fact]
    public void The_crowd_check_finds_a_runner_both_waiting_and_bet_and_a_bet_runner_on_no_board()
    {
        var table = new LevelTable(choices: 4);
        var director = table.Director;
        var check = new CrowdInvariant();
        table.Bet(director.right_choice_index, 3);
        Assert.True(CrowdInvariant.TakesBets(director));
        Assert.Null(check.Check(director));

        var bet = director.finishAgentList[0];
        director.agentList.Add(bet);
        Assert.Equal("a runner is both waiting and bet", check.Check(director));
        director.agentList.Remove(bet);

        director.choiceAgentLists[director.right_choice_index].Remove(bet);
        Assert.Equal("a bet runner stands in no board's list", check.Check(director));
        director.choiceAgentLists[director.right_choice_index].Add(bet);
        Assert.Equal($"board {director.right_choice_index} lists its runners out of the order they were bet", check.Check(director));
    }
}
