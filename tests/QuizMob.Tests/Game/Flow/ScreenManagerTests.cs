/*
 * Checks how UIManager moves between screens: which one the back key reaches, what follows a
 * finished level, and how the curtain covers the way back to the select screen. Most tests start
 * from OnSelectView, call a UIManager method or press a key, step some frames and then read which
 * screens are active. The scripted host counts banner and interstitial calls, so the order of ads
 * and screens can be checked without real ads. GetSetIndex differs from the rest: each call takes
 * the next trap kind and moves a stored counter.
 */
using QuizMob.Engine.Core;
using QuizMob.Game.Screens;
using QuizMob.Game.State;
using QuizMob.Scenes.Autoplay;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

public sealed class ScreenManagerTests
{
    private static MainSceneGame OnSelectView() => new MainSceneGame(MainSceneGame.SaveWithLevels(2)).Launch();

    [Fact]
    public void BackKeyWalksDownFromTheTopmostScreen()
    {
        var game = OnSelectView();
        var screens = game.Screens;

        game.Game.PressBack();
        game.Game.StepFrames(1);
        Assert.True(screens.exitRoot!.SceneObject.ActiveSelf, "back on the select screen asks to quit");

        game.Game.PressBack();
        // Opening shows after one frame, but closing is given half a second before the screen is
        // expected to be inactive.
        game.Game.Advance(0.5f);
        Assert.False(screens.exitRoot.SceneObject.ActiveSelf, "a second back closes the question");

        // The order matters: the offline reward opens second and so lies on top. It takes the back
        // key without closing, and the press does not reach the exit question beneath.
        screens.ShowExit();
        screens.ShowOfflineReward();
        game.Game.StepFrames(1);
        game.Game.PressBack();
        game.Game.Advance(0.5f);
        Assert.True(screens.exitRoot.SceneObject.ActiveSelf, "the offline reward on top holds the back key");
        Assert.True(screens.rewardPopRoot!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void BackKeyDuringALevelDoesNothing()
    {
        var game = OnSelectView();
        game.Screens.NewLevel();
        game.Game.StepFrames(2);
        // Checks only that the level screen stays and no quit question opens over it. The pause
        // menu is not looked at here; PauseTests covers it.
        game.Game.PressBack();
        game.Game.Advance(0.5f);
        Assert.True(game.Screens.gameRoot!.SceneObject.ActiveSelf);
        Assert.False(game.Screens.exitRoot!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TrapKindsStartWithNoneThenEachMachineThenShuffledCycles()
    {
        var game = new MainSceneGame().Launch();
        var screens = game.Screens;
        // Before any level is passed the kind is 0, and asking for it does not move the stored
        // level_times.
        Assert.Equal(0, screens.GetSetIndex());
        Assert.Equal(0, game.Data.GetLevelTimes());

        game.Data.AddLevelNum();
        // Each call advances level_times, so four calls give 1 to 4 and leave the counter at 4. An
        // extra call anywhere would shift the kinds that follow.
        Assert.Equal(new[] { 1, 2, 3, 4 }, Enumerable.Range(0, 4).Select(_ => screens.GetSetIndex()));
        Assert.Equal(4, game.Settings.GetInt("level_times", 0));
        for (int cycle = 0; cycle < 3; cycle++)
        {
            // The query is lazy: its five calls run when Assert.Equal enumerates it. Sorting
            // removes the shuffle, so the check is that each block of five holds every kind once.
            var kinds = Enumerable.Range(0, 5).Select(_ => screens.GetSetIndex()).Order();
            Assert.Equal(new[] { 0, 1, 2, 3, 4 }, kinds);
        }
    }

    /// <summary>
    /// A failed level, or a save with only one level, keeps the progress screen closed. The last
    /// two rows show that holding two or three tokens does not change the outcome.
    /// </summary>
    [Theory]
    [InlineData(false, 5, 0, "select")]
    [InlineData(true, 1, 0, "select")]
    [InlineData(true, 2, 0, "progress")]
    [InlineData(true, 5, 2, "progress")]
    [InlineData(true, 5, 3, "progress")]
    public void AfterTheFinishScreenTheProgressUnlockNeedsAPassedLevelAndALockedLook(bool passed, int levels, int tokens, string next)
    {
        var game = new MainSceneGame(MainSceneGame.SaveWithLevels(levels)).Launch();
        for (int i = 0; i < tokens; i++)
        {
            game.Data.AddCoinNum();
        }

        // Sets the result by hand in place of playing a level. The "select" rows check only that
        // the progress screen stayed shut.
        game.Screens.isPass = passed;
        game.Screens.ProgressAndDraw();
        game.Game.StepFrames(1);
        Assert.Equal(next == "progress", game.Screens.progressRoot!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void DrawOpensTheVendingMachineOnlyWithThreeTokens(int tokens, bool vending)
    {
        var game = OnSelectView();
        for (int i = 0; i < tokens; i++)
        {
            game.Data.AddCoinNum();
        }

        // With two tokens Draw starts the curtain instead, which is why the animator's object is
        // active exactly when the vending machine is not.
        game.Screens.Draw();
        game.Game.StepFrames(1);
        Assert.Equal(vending, game.Screens.vendingRoot!.SceneObject.ActiveSelf);
        Assert.Equal(!vending, game.Screens.animator!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWayBackClosesTheCurtainShowsAnyInterstitialAndOpensOnTheSelectScreen(bool interstitialReady)
    {
        var game = OnSelectView();
        // Readiness is set before SelectLevel, since the way back decides during the curtain
        // whether an interstitial is shown.
        game.Host.InterstitialReady = interstitialReady;
        var screens = game.Screens;
        screens.NewLevel();
        game.Game.StepFrames(1);

        screens.SelectLevel();
        game.Game.StepFrames(1);
        Assert.True(screens.animator!.SceneObject.ActiveSelf);
        Assert.Equal(UIManager.CoverCloseState, screens.animator.CurrentStateName);
        Assert.Equal(1, game.Host.CountOf("internalHideAdsBanner"));

        // By now the curtain has reached the point where the paths part: without an ad the select
        // screen is already open, with one it is still held back.
        game.Game.Advance(1f);
        Assert.Equal(interstitialReady ? 1 : 0, game.Host.CountOf("internalShowAdsInterstitial"));
        Assert.Equal(!interstitialReady, screens.selectRoot!.SceneObject.ActiveSelf);

        // Another 0.8 seconds brings both cases to the select screen, so the interstitial only
        // delays the way back.
        game.Game.Advance(0.8f);
        Assert.True(screens.selectRoot.SceneObject.ActiveSelf);
        Assert.True(game.Director.is_finish);
        game.Game.Advance(1.3f);
        Assert.False(screens.animator.SceneObject.ActiveSelf);
        // The count runs over the whole game, launch included, and must reach 2 once the curtain
        // is gone.
        Assert.Equal(2, game.Host.CountOf("internalShowAdsBanner"));
    }

    [Fact]
    public void RateStoresTheFlagAndFeedbackStoresNothing()
    {
        var game = OnSelectView();
        game.Screens.ShowPreRate();
        game.Screens.ShowFeedback();
        // Neither opening the rating question nor sending feedback may set the flag; only Rate
        // does, below.
        Assert.Equal(0, game.Settings.GetInt(SettingKeys.Rate, 0));
        game.Screens.Rate();
        Assert.Equal(1, game.Settings.GetInt(SettingKeys.Rate, 0));
    }

    [Fact]
    public void TheExitQuestionsQuitButtonQuitsTheGame()
    {
        var game = OnSelectView();
        game.Game.PressBack();
        game.Game.Advance(0.5f);
        game.Game.ClickAt(game.Game.CentreOf("QuitButton"));
        game.Game.StepFrames(2);
        // Quitting shows up as a flag on the world's input, which lets the test observe it while
        // its own process goes on.
        Assert.True(game.Game.World.Input.QuitRequested);
    }

    [Fact]
    public void ThePlayerBotStartsTheNextLevelFromTheSelectScreen()
    {
        var game = OnSelectView();
        PlayerBot.Start(game.Game.World);
        game.Game.Advance(2f);
        Assert.True(game.Screens.gameRoot!.SceneObject.ActiveSelf);
        Assert.False(game.Screens.selectRoot!.SceneObject.ActiveSelf);
        Assert.Contains(game.Host.Events, e => e.Name == "level_start_sum");
    }
}
