/*
 * Loses questions on purpose, by betting the whole crowd on a wrong board, and follows the way
 * through the revive offer. The first test checks a single loss in detail: its delay, its events
 * and the state the revive restores. The second loses and revives all five questions, to see what
 * is logged once and what each time, and how the level ends.
 */
namespace QuizMob.Tests.Game.Flow.Level;

public sealed class LevelFailureTests
{
    [Fact]
    public void AQuestionWithNoSurvivorOpensTheReviveOfferAndAReviveGoesOnWithAFullCrowd()
    {
        var table = new LevelTable(levelsPassed: 3, choices: 4);
        var director = table.Director;
        var screens = table.Game.Screens;
        int crowd = director.agent_num;
        // Set by hand, so that the check after the revive can tell a kept value from one that was
        // reset.
        director.rally_times = 2;
        // The board after the right one, wrapping round to 0, is always a wrong one as long as
        // there are at least two.
        int wrong = (director.right_choice_index + 1) % director.choices_num;
        table.Bet(wrong, crowd);

        table.Until(() => table.Events.Exists(e => e.Name == "Q_settle1"), 3f, "the settlement");
        int settled = table.Frame;
        table.Until(() => screens.finishRoot!.SceneObject.ActiveSelf, 3f, "the revive offer");
        // The offer comes two seconds, or 120 frames, after the settlement.
        Assert.InRange(table.Frame - settled, 119, 121);
        Assert.False(screens.gameRoot!.SceneObject.ActiveSelf);
        Assert.True(director.is_finish);
        Assert.Equal(0, director.agent_num);
        Assert.Equal(0, director.reward);
        int index = table.Game.Data.question_index;
        Assert.Equal(
            new[] { ("LEVEL", "level_fail", "4"), ("LEVEL", "level_fail_sum", "4"), ("QUESTION", "Q_fail1", index.ToString()) },
            table.Events.TakeLast(3));
        Assert.DoesNotContain(table.Events, e => e.Name.Contains("perfect", StringComparison.Ordinal));

        screens.Revive();
        table.Game.Game.StepFrames(1);

        Assert.True(screens.gameRoot.SceneObject.ActiveSelf);
        Assert.Equal(1, director.question_num);
        // The revive does not repeat the lost question but goes on to the next one, with the crowd
        // back at its size before the loss.
        Assert.Equal(index + 1, table.Game.Data.question_index);
        Assert.Equal(crowd, director.agent_num);
        Assert.Equal(crowd, director.agentList.Count);
        Assert.Equal(2, director.rally_times);
        Assert.False(director.is_finish);
        table.AnswerRight();
        Assert.Equal(2, director.question_num);
    }

    [Fact]
    public void LosingTheSameLevelAgainLogsOnlyTheSumAndAReviveAfterTheFifthQuestionEndsTheLevel()
    {
        var table = new LevelTable(levelsPassed: 3);
        var director = table.Director;
        var screens = table.Game.Screens;
        for (int q = 0; q < 5; q++)
        {
            int wrong = (director.right_choice_index + 1) % director.choices_num;
            table.Bet(wrong, director.agentList.Count);
            // Each revive has to close this screen again, or the next wait would end at once,
            // before that question was lost.
            table.Until(() => screens.finishRoot!.SceneObject.ActiveSelf, 6f, "the revive offer");
            screens.Revive();
            table.Game.Game.StepFrames(1);
        }

        Assert.Equal(1, table.Events.Count(e => e.Name == "level_fail"));
        Assert.Equal(5, table.Events.Count(e => e.Name == "level_fail_sum"));
        // The same screen is open as after a loss, so isPass is what tells that the last revive
        // ended the level.
        Assert.True(screens.finishRoot!.SceneObject.ActiveSelf);
        Assert.True(screens.isPass, "the revived fifth question ends the level");
        Assert.Equal(4, table.Game.Data.level_num);
        Assert.Equal(director.agent_num, director.agentList.Count);
        Assert.Contains(table.Events, e => e == ("LEVEL", "level_pass", "4"));
    }
}
