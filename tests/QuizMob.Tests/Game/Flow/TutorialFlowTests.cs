/*
 * Plays the tutorial by pressing real screen points, so that a refused touch is refused by the
 * game itself and not by the test. The long test walks the guide's steps by time: it touches too
 * early, waits out the delay, then makes the touch the step wants, with finishAgentList showing
 * how many runners have been bet. The other two let the bot play it, and relaunch from a
 * half-played save. The helpers at the end turn boards into window points and run the frames a
 * touch needs.
 */
using System.Numerics;
using QuizMob.Engine.Rendering;
using QuizMob.Engine.Settings;
using QuizMob.Game.Director;
using QuizMob.Game.Screens;
using QuizMob.Scenes.Autoplay;

namespace QuizMob.Tests.Game.Flow;

/// <summary>The tutorial level from a fresh save, played as a player would, trying the touches the guide refuses at each step.</summary>
public sealed class TutorialFlowTests
{

    [Fact]
    public void AFreshSavePlaysTheTutorialStepByStepAndLandsOnTheSelectViewWithTheFirstLevel()
    {
        var game = new MainSceneGame().Launch();
        var director = game.Director;
        var hud = game.Screens.gameRoot!;
        Assert.True(director.isGuide01);
        Assert.True(hud.SceneObject.ActiveSelf);
        Assert.Equal(2, director.choices_num);
        Assert.Equal(0, director.right_choice_index);
        int crowd = director.agent_num;
        // Step 1 uses up GUIDE_RIGHT_BETS + 1 runners, so the crowd must be larger or nobody would
        // be left to bet in step 2.
        Assert.True(crowd > GameManager.GUIDE_RIGHT_BETS + 1);

        TouchBothBoards(game);
        TapScreen(game);
        Assert.Empty(director.finishAgentList);
        Assert.False(hud.guideGroup!.SceneObject.ActiveSelf);

        // Step 0: read the question; the board takes a tap only after three seconds.
        game.Game.Advance(1.55f);
        Assert.True(hud.guideGroup.SceneObject.ActiveSelf);
        Assert.Equal(GameRoot.STEP01_TEXT, hud.guideText!.Text);
        Assert.True(hud.guideArrow!.SceneObject.ActiveSelf);
        Assert.Equal(0f, director.choiceTMPs[0]!.Color.A);
        // The board has been up for less than three seconds here, so the tap must not close it;
        // the two seconds below carry it past that limit.
        game.Game.Advance(1f);
        TapScreen(game);
        TouchBothBoards(game);
        Assert.True(hud.guideGroup.SceneObject.ActiveSelf);
        Assert.Empty(director.finishAgentList);

        game.Game.Advance(2f);
        TapScreen(game);
        game.Game.Advance(0.4f);
        Assert.False(hud.guideGroup.SceneObject.ActiveSelf);
        game.Game.Advance(0.55f);
        Assert.Equal(1f, director.choiceTMPs[0]!.Color.A, 0.01f);

        // Step 1: bet on the right answer; for three seconds no board, then only board 0.
        game.Game.Advance(0.45f);
        Assert.Equal(1, director.guide_step);
        Assert.StartsWith(GameRoot.STEP02_TEXT, hud.guideText.Text, StringComparison.Ordinal);
        TouchBothBoards(game);
        Assert.Empty(director.finishAgentList);
        game.Game.Advance(3f);
        Assert.True(hud.guideFinger!.SceneObject.ActiveSelf);
        TouchBoard(game, 1);
        Assert.Empty(director.finishAgentList);

        // The hold goes on for 1.5 seconds, yet the count stops at GUIDE_RIGHT_BETS + 1: with that
        // bet the guide moves to step 2, and board 0 takes no more runners.
        HoldBoard(game, 0, 1.5f);
        Assert.Equal(GameManager.GUIDE_RIGHT_BETS + 1, director.finishAgentList.Count);
        Assert.Equal(2, director.guide_step);
        Assert.StartsWith(GameRoot.STEP03_TEXT, hud.guideText.Text, StringComparison.Ordinal);

        // Step 2: bet the rest on another answer; for three seconds no board, then only board 1.
        TouchBothBoards(game);
        Assert.Equal(GameManager.GUIDE_RIGHT_BETS + 1, director.finishAgentList.Count);
        game.Game.Advance(3f);
        TouchBoard(game, 0);
        Assert.Equal(GameManager.GUIDE_RIGHT_BETS + 1, director.finishAgentList.Count);
        HoldBoard(game, 1, 1.5f);
        Assert.Equal(crowd, director.finishAgentList.Count);
        Assert.True(director.is_finish);

        AdvanceUntil(game, () => hud.guideBoard2!.SceneObject.ActiveSelf, 10f, "the settlement shows the closing board");
        AdvanceUntil(game, () => !hud.SceneObject.ActiveSelf, 15f, "the tutorial ends after its one question");
        Assert.Equal(1, game.Data.level_num);

        // The bot takes over to get through the screens between the tutorial's end and the select
        // view.
        PlayerBot.Start(game.Game.World);
        AdvanceUntil(game, () => game.Screens.selectRoot!.SceneObject.ActiveSelf, 40f, "the player reaches the select view");
        Assert.Equal(1, game.Data.level_num);
        var guideEvents = game.Host.Events.Where(e => e.Title == "GUIDE").Select(e => e.Name).ToList();
        Assert.Equal(["guide1", "guide2", "guide3"], guideEvents.Take(3));
        // Equal counts with and without duplicates mean that no guide event was reported twice.
        Assert.Equal(guideEvents.Distinct().Count(), guideEvents.Count);
    }

    /// <summary>
    /// Here the guide events are compared as a whole list, so the bot must cause these three and no
    /// others before the game view closes.
    /// </summary>
    [Fact]
    public void ThePlayerBotFollowsTheGuideThroughTheTutorial()
    {
        var game = new MainSceneGame().Launch();
        PlayerBot.Start(game.Game.World);
        AdvanceUntil(game, () => !game.Screens.gameRoot!.SceneObject.ActiveSelf, 40f, "the bot finishes the tutorial");
        Assert.Equal(1, game.Data.level_num);
        Assert.Equal(["guide1", "guide2", "guide3"], game.Host.Events.Where(e => e.Title == "GUIDE").Select(e => e.Name));
    }

    /// <summary>
    /// Both launches share one settings store, so the second sees whatever the first saved. The
    /// first is left in step 1 with some runners bet; the second must still start at level 0,
    /// question 0, no money and guide step 0, which shows that a half-played tutorial leaves no
    /// progress behind.
    /// </summary>
    [Fact]
    public void QuittingInTheMiddleOfTheTutorialStartsItAgainAtTheNextLaunch()
    {
        var saves = new InMemorySettingsStore();
        var first = new MainSceneGame(saves).Launch();
        first.Game.Advance(4.6f);
        TapScreen(first);
        first.Game.Advance(4.5f);
        HoldBoard(first, 0, 0.5f);
        Assert.NotEmpty(first.Director.finishAgentList);

        var second = new MainSceneGame(saves).Launch();
        var director = second.Director;
        Assert.Equal(0, second.Data.level_num);
        Assert.Equal(0, second.Data.question_index);
        Assert.Equal(0, second.Data.money_num);
        Assert.True(director.isGuide01);
        Assert.Equal(0, director.guide_step);
        Assert.Empty(director.finishAgentList);
        Assert.True(second.Screens.gameRoot!.SceneObject.ActiveSelf);
        second.Game.Advance(1.55f);
        Assert.Equal(GameRoot.STEP01_TEXT, second.Screens.gameRoot.guideText!.Text);
        Assert.DoesNotContain(second.Host.Events, e => e.Name == "guide1");
    }

    /// <summary>
    /// Goes from the world through the main camera to the screen and then to window coordinates,
    /// which the presses take. It is worked out anew for each press, so it follows the camera as it
    /// stands at that moment.
    /// </summary>
    private static Vector2 WindowPointOfBoard(MainSceneGame game, int board)
    {
        var world = game.Game.World;
        var point = RenderRegistry.Of(world).MainCamera!.WorldToScreenPoint(game.Director.boardTriggers![board].Transform.Position);
        return world.Screen.ScreenToWindow(new Vector2(point.X, point.Y));
    }

    private static void TouchBoard(MainSceneGame game, int board) => HoldBoard(game, board, 0.05f);

    private static void TouchBothBoards(MainSceneGame game)
    {
        TouchBoard(game, 0);
        TouchBoard(game, 1);
    }

    /// <summary>
    /// Time passes between press and release, so a long hold can bet several runners; the last
    /// frame lets the game take in the release before the caller checks anything.
    /// </summary>
    private static void HoldBoard(MainSceneGame game, int board, float seconds)
    {
        var point = WindowPointOfBoard(game, board);
        game.Game.PressAt(point);
        game.Game.Advance(seconds);
        game.Game.ReleaseAt(point);
        game.Game.StepFrames(1);
    }

    private static void TapScreen(MainSceneGame game)
    {
        game.Game.ClickAt(game.Game.World.Screen.ScreenToWindow(new Vector2(360f, 640f)));
        game.Game.StepFrames(1);
    }

    /// <summary>
    /// Checks the condition before waiting, so one that already holds costs no game time. It looks
    /// again after each 0.1 seconds, and a state shorter than that can be missed; at the limit the
    /// test fails with the given text.
    /// </summary>
    private static void AdvanceUntil(MainSceneGame game, Func<bool> done, float seconds, string what)
    {
        for (float waited = 0f; !done(); waited += 0.1f)
        {
            Assert.True(waited < seconds, what);
            game.Game.Advance(0.1f);
        }
    }
}
