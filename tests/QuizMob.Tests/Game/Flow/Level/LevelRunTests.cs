/*
 * Plays levels from the first question to the finish screen and checks the stars, the reward, the
 * level number and the question counter left behind. Most tests answer through
 * LevelTable.AnswerRight, which bets the waiting crowd on the right board and returns once the
 * next question is asked or the game screen closes. The tutorial runs on an empty save and calls
 * the director's touch methods itself, and the last test leaves the play to PlayerBot. Rewards are
 * computed from the crowd and the value of a runner, so they follow the save.
 */
using QuizMob.Game.Director;
using QuizMob.Game.State;
using QuizMob.Scenes.Autoplay;

namespace QuizMob.Tests.Game.Flow.Level;

public sealed class LevelRunTests
{
    [Fact]
    public void FivePerfectQuestionsEndOnTheFinishScreenWithFiveStarsTheirMoneyAndTheLevelBonus()
    {
        var table = new LevelTable(levelsPassed: 2);
        var data = table.Game.Data;
        int firstIndex = data.question_index;
        int crowd = data.GetAgentNum();
        int value = data.GetAgentValue();

        for (int q = 0; q < GameManager.LEVEL_QUESTIONS; q++)
        {
            // AnswerRight returns only after the level has moved on, so the question number has to
            // match the loop on each pass.
            Assert.Equal(q, table.Director.question_num);
            table.AnswerRight();
        }

        var screens = table.Game.Screens;
        Assert.True(screens.finishRoot!.SceneObject.ActiveSelf);
        Assert.False(screens.gameRoot!.SceneObject.ActiveSelf);
        Assert.True(screens.isPass);
        Assert.All(table.Director.question_all_right, Assert.True);
        // Each perfect question pays the crowd's size on top of one value per survivor, the level half the crowd's worth.
        Assert.Equal((GameManager.LEVEL_QUESTIONS * (crowd + (crowd * value))) + (crowd * value / 2), table.Director.reward);
        // Two levels were passed in the save; finishing this one makes three.
        Assert.Equal(3, data.level_num);
        // The level's start presented the first question and moved past it; each next question did the same.
        Assert.Equal(firstIndex + GameManager.LEVEL_QUESTIONS - 1, data.question_index);
        Assert.True(table.Director.is_finish, "the level takes no input behind the finish screen");
    }

    [Fact]
    public void AQuestionThatLosesARunnerEarnsNoStarAndTheLevelNoBonus()
    {
        var table = new LevelTable(levelsPassed: 2, choices: 4);
        var director = table.Director;
        int crowd = director.agent_num;
        for (int q = 0; q < 4; q++)
        {
            table.AnswerRight();
        }

        // Takes the slot after the right one and wraps round: with the right answer in slot 3 of 4
        // it gives 0. The modulus uses the current choices_num, as later questions may have
        // another number of boards.
        int wrong = (director.right_choice_index + 1) % director.choices_num;
        table.Tap(wrong);
        // Bets only the runners still waiting, so the one on the wrong board stays there and is
        // lost.
        table.AnswerRight();

        Assert.Equal(new[] { true, true, true, true, false }, director.question_all_right);
        // A runner is worth 1 on this save. With a crowd of 10 it would be 4 × (10 + 10) + 9 = 89:
        // the last question pays its survivors only, and no level bonus is added.
        Assert.Equal((4 * (crowd + crowd)) + (crowd - 1), director.reward);
        Assert.Equal(crowd - 1, director.agent_num);
        Assert.True(table.Game.Screens.finishRoot!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void FinishingTheLastLevelLeavesTheLevelNumberThere()
    {
        var table = new LevelTable(levelsPassed: GameData.TOTAL_LEVEL);
        for (int q = 0; q < GameManager.LEVEL_QUESTIONS; q++)
        {
            table.AnswerRight();
        }

        // The pass is still reported as an event, but the saved number must not go beyond the last
        // level.
        Assert.Equal(GameData.TOTAL_LEVEL, table.Game.Data.level_num);
        Assert.Contains(table.Events, e => e == ("LEVEL", "level_pass", "61"));
    }

    [Fact]
    public void TheTutorialKeepsTheRightAnswerOnTheFirstBoardAndEndsAfterItsOneQuestion()
    {
        // With no save the launch leads straight into the guide, so there is no level to start
        // here.
        var game = new MainSceneGame().Launch();
        var director = game.Director;
        Assert.True(director.isGuide01);
        Assert.Equal(0, director.right_choice_index);
        // The choices stand in the table's order, unshuffled, which puts the right one in slot 0.
        Assert.Equal(Enumerable.Range(0, director.choices_num), director.displayIndexList);
        Assert.All(director.boardTriggers!, t => Assert.False(t.Enabled));
        // Long enough for the labels of an ordinary question to have faded in; under the guide
        // they stay hidden.
        game.Game.Advance(3f);
        Assert.Equal(0f, director.choiceTMPs[0]!.Color.A);

        // The guide opens the boards one by one; here the first one is opened as its step does.
        director.boardTriggers![0].Enabled = true;
        director.touchDownBoard(0);
        // Three seconds of holding bet the crowd, and the six after the release cover the
        // settlement, the pay and the way to the finish screen.
        game.Game.Advance(3f);
        director.touchUpBoard(0);
        game.Game.Advance(6f);

        Assert.True(game.Screens.finishRoot!.SceneObject.ActiveSelf);
        int crowd = game.Data.GetAgentNum();
        Assert.True(director.question_all_right[0]);
        // The perfect answer pays as in any level, but the tutorial adds no level bonus.
        Assert.Equal(crowd + (crowd * game.Data.GetAgentValue()), director.reward);
        Assert.Equal(1, game.Data.level_num);
        Assert.Equal(1, game.Data.question_index);
        Assert.Contains(game.Host.Events, e => e == ("LEVEL", "level_pass", "1"));
    }

    [Fact]
    public void ThePlayerBotPlaysAWholeLevelThroughTheBoardsToTheFinishScreen()
    {
        var game = new MainSceneGame(MainSceneGame.SaveWithLevels(4)).Launch();
        var bot = PlayerBot.Start(game.Game.World, rightAnswerRate: 1f, seed: 3);
        var gameRoot = game.Screens.gameRoot!;
        var questions = new HashSet<int>();
        // Gives up after 90 seconds of game time, at 60 frames a second, so a stuck bot fails the
        // check below instead of hanging the run.
        for (int i = 0; i < 60 * 90 && !game.Screens.finishRoot!.SceneObject.ActiveSelf; i++)
        {
            game.Game.StepFrames(1);
            // Question numbers are gathered only while the game screen is up, so a value left over
            // behind another screen is not counted.
            if (gameRoot.SceneObject.ActiveSelf)
            {
                questions.Add(game.Director.question_num);
            }
        }

        Assert.True(game.Screens.finishRoot!.SceneObject.ActiveSelf, "the bot reached the finish screen");
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, questions.Order());
        Assert.Equal(5, game.Data.level_num);
        Assert.True(bot.Presses > 5);
        Assert.True(game.Director.reward > 0);
    }
}
