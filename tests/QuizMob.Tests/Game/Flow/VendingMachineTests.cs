/*
 * Runs the vending machine of prize balls through whole plays: three tokens are spent on entering,
 * a tap draws a ball, and a prize is gold or a character look. SaveWithTokens prepares the
 * settings, OpenMachine launches the game and brings the machine up in place of the select screen,
 * and TapMachine and AdvanceUntil then drive it by clicks and frames. A ball is first taken, which
 * pays it, and only later opened, so the tests wait on takenPrizeList for the payment and on
 * open_num with isOpening for the end of the show.
 */
using QuizMob.Engine.Settings;
using QuizMob.Game.Select;
using QuizMob.Game.Services;
using QuizMob.Scenes.Autoplay;
using QuizMob.Scenes.Main.Screens;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

public sealed class VendingMachineTests
{
    /// <summary>Long enough for a ball to be rolled for, taken, dropped, opened and shown.</summary>
    private const float OneBallSeconds = 6.5f;

    /// <summary>
    /// draw_times holds the plays already begun, and opening the machine adds one, so 7 here gives
    /// play 8. Looks that are not listed get no key, which reads as locked.
    /// </summary>
    private static InMemorySettingsStore SaveWithTokens(int drawTimes = 0, int unlockedIndex = 0, params int[] unlockedLooks)
    {
        var save = MainSceneGame.SaveWithLevels(3);
        save.SetInt("coin_num", 3);
        save.SetInt("draw_times", drawTimes);
        save.SetInt("unlocked_index", unlockedIndex);
        foreach (int look in unlockedLooks)
        {
            save.SetInt("character_unlocked_" + look, 1);
        }

        return save;
    }

    private static (MainSceneGame Game, VendingRoot Machine) OpenMachine(ISettingsStore save, bool videoReady = true)
    {
        var game = new MainSceneGame(save, new ScriptedHost { VideoReady = videoReady }).Launch();

        // As after a level: the select screen is closed until the machine hands back to it.
        game.Screens.selectRoot!.Close();
        game.Screens.Draw();
        game.Game.StepFrames(1);
        var machine = game.Screens.vendingRoot!;
        Assert.True(machine.SceneObject.ActiveSelf);
        return (game, machine);
    }

    private static void TapMachine(MainSceneGame game, int taps)
    {
        for (int i = 0; i < taps; i++)
        {
            game.Game.ClickAt(game.Game.CentreOf(VendingLayout.PushButtonName));
            game.Game.StepFrames(2);
        }
    }

    /// <summary>
    /// Checks before each frame and once more after the last, so the wait ends as soon as done
    /// holds and a timeout fails the test. At 60 frames a second, 3 * OneBallSeconds is 19.5
    /// seconds, or 1170 frames.
    /// </summary>
    private static void AdvanceUntil(MainSceneGame game, Func<bool> done, float seconds)
    {
        for (int frame = 0; frame < seconds * 60f && !done(); frame++)
        {
            game.Game.StepFrames(1);
        }

        Assert.True(done(), "the machine did not get there in time");
    }

    [Fact]
    public void EnteringSpendsTheTokensAndThreeTapsOpenThreeBallsPaidIntoTheStore()
    {
        var (game, machine) = OpenMachine(SaveWithTokens());
        Assert.Equal(0, game.Settings.GetInt("coin_num", -1));
        Assert.Equal(1, game.Settings.GetInt("draw_times", -1));

        // One tap more than the three a play allows at first; the fourth must not draw.
        TapMachine(game, 4);
        Assert.Equal(3, machine.draw_num);
        AdvanceUntil(game, () => machine.open_num == 3 && !machine.isOpening, 3 * OneBallSeconds);

        // The first play hides its look in the sixth ball, so these three are gold.
        Assert.Equal(6, machine.ballNumList.Count);
        Assert.All(machine.takenPrizeList, prize => Assert.Contains(prize, new[] { 20, 30, 40 }));
        Assert.Equal(machine.takenPrizeList.Sum(), game.Settings.GetInt("gold_num", -1));
        Assert.Equal(machine.takenPrizeList.Sum(), game.Data.GetGoldNum());
        // Nine balls less three leaves six, and one of those holds the look, so five gold prizes
        // remain.
        Assert.Equal(5, machine.drawGoldList.Count);
        Assert.True(machine.moreCoinsGroup!.ActiveSelf, "a ready video offers three more taps");
        Assert.False(machine.tapGroup!.ActiveSelf);
    }

    /// <summary>
    /// The next look is chosen among those still locked: with 5 and 8 unlocked it is 7, with none
    /// unlocked it is 5, and with a single one locked it is that one wherever the index stands. The
    /// index rises by one in each row, 20 to 21 in the last, though there are only 17 looks.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 8 }, 0, 7, 1)]
    [InlineData(new int[0], 0, 5, 1)]
    [InlineData(new[] { 5, 8, 7, 2, 1, 4, 3, 6, 9, 11, 13, 15, 17, 10, 12, 14 }, 3, 16, 4)]
    [InlineData(new[] { 8, 7, 2, 1, 4, 3, 6, 9, 11, 13, 15, 17, 10, 12, 14, 16 }, 20, 5, 21)]
    public void ALookBallGivesTheNextStillLockedLookAndWearsIt(int[] unlocked, int unlockedIndex, int expectedLook, int indexAfter)
    {
        // Play 8 of every ten has its look in the second ball opened.
        var (game, machine) = OpenMachine(SaveWithTokens(drawTimes: 7, unlockedIndex: unlockedIndex, unlocked));
        // Look and index are settled on entering, before a tap; the look itself stays locked until
        // its ball is taken.
        Assert.Equal(expectedLook, machine.character_num);
        Assert.Equal(2, machine.draw_character_num);
        Assert.Equal(indexAfter, game.Settings.GetInt("unlocked_index", -1));
        Assert.Equal(0, game.Settings.GetInt("character_unlocked_" + expectedLook, 0));

        TapMachine(game, 2);
        // Waits for the second ball to be taken, not opened, because unlocking, wearing and the
        // event belong to that earlier moment.
        AdvanceUntil(game, () => machine.takenPrizeList.Count == 2, 2 * OneBallSeconds);
        Assert.Equal(VendingRoot.CharacterPrize, machine.takenPrizeList[1]);
        Assert.Equal(1, game.Settings.GetInt("character_unlocked_" + expectedLook, 0));
        Assert.Equal(expectedLook, game.Settings.GetInt("character_index", -1));
        Assert.Contains(("ROLE", "role_" + expectedLook, "unlock_draw"), game.Host.Events);
        Assert.DoesNotContain(expectedLook, game.Data.unLockedCharacterList);

        AdvanceUntil(game, () => machine.open_num == 2 && !machine.isOpening, 2 * OneBallSeconds);
        Assert.Equal(VendingRoot.BestGetSprite, machine.topPrizeBottom!.Sprite?.Name);
    }

    [Fact]
    public void WithEveryLookUnlockedThePlayIsNineGoldPrizesWithTheFortyOnShow()
    {
        var looks = Enumerable.Range(1, 17).ToArray();
        var (game, machine) = OpenMachine(SaveWithTokens(drawTimes: 0, unlockedIndex: 0, looks));
        // With no look left to win, -1 says that no ball holds one, and unlocked_index stays where
        // it was.
        Assert.Equal(-1, machine.draw_character_num);
        Assert.Equal(0, game.Settings.GetInt("unlocked_index", -1));
        Assert.Equal(VendingRoot.GoldPrizeSprite, machine.topPrizeImage!.Sprite?.Name);
        Assert.True(machine.topPrizeNum!.SceneObject.ActiveSelf);

        for (int batch = 0; batch < 3; batch++)
        {
            TapMachine(game, 3);
            AdvanceUntil(game, () => machine.open_num == 3 * (batch + 1) && !machine.isOpening, 3 * OneBallSeconds);
            if (batch < 2)
            {
                game.Game.Advance(0.5f);
                game.Game.ClickAt(game.Game.CentreOf(VendingLayout.MoreVideoButtonName));
                game.Game.StepFrames(1);
                Assert.Equal(VideoPurpose.Draw, Platform.Instance.VideoAdsType);
                ScriptedHost.Deliver(game.Game.World, "VideoAdsClosedCallBack");
                game.Game.Advance(1f);
                Assert.False(machine.isDrawing, "the video gave three more taps");
            }
        }

        // Five twenties, three thirties and one forty: 100 + 90 + 40 = 230 gold. The list is
        // sorted first, so the order in which the balls came out does not matter.
        Assert.Equal(new[] { 20, 20, 20, 20, 20, 30, 30, 30, 40 }, machine.takenPrizeList.Order());
        Assert.Equal(230, game.Settings.GetInt("gold_num", -1));
        Assert.Equal(VendingRoot.BestGetSprite, machine.topPrizeBottom!.Sprite?.Name);
        Assert.True(machine.continueButton!.SceneObject.ActiveSelf, "after the ninth ball the play ends, video or not");
        Assert.False(machine.moreCoinsGroup!.ActiveSelf);
        // Videos are watched after the first and second batch only, hence two shows and two
        // successes for nine balls.
        Assert.Equal(2, game.Host.Events.Count(e => e == ("AD", "draw", "show")));
        Assert.Equal(2, game.Host.Events.Count(e => e == ("AD", "draw", "success")));
    }

    [Fact]
    public void ABallIsPaidWhenItLeavesTheMachineSoLeavingMidDropLosesNothingAndNothingIsPaidTwice()
    {
        var save = SaveWithTokens(drawTimes: 7, unlockedIndex: 0);
        var (game, machine) = OpenMachine(save);
        TapMachine(game, 2);
        // ballAni showing while open_num is still 0 marks the drop: the ball is out but not yet
        // opened, and its gold must already be saved.
        AdvanceUntil(game, () => machine.ballAni!.SceneObject.ActiveSelf, OneBallSeconds);
        Assert.Equal(0, machine.open_num);
        int gold = game.Settings.GetInt("gold_num", -1);
        Assert.Equal(machine.takenPrizeList[0], gold);

        AdvanceUntil(game, () => machine.takenPrizeList.Count == 2 && machine.ballAni!.SceneObject.ActiveSelf && machine.open_num == 1, 2 * OneBallSeconds);
        Assert.Equal(1, save.GetInt("character_unlocked_5", 0));

        // The game is closed here, the second ball still dropping; a new launch keeps both prizes.
        var again = new MainSceneGame(save).Launch();
        // The second ball was a look, so the gold is still that of the first. The new launch reads
        // the same store object, as a restart would read the saved settings.
        Assert.Equal(gold, again.Data.GetGoldNum());
        Assert.True(again.Data.isCharacterUnlocked(5));
        Assert.Equal(5, again.Data.GetCharacterIndex());

        AdvanceUntil(game, () => machine.open_num == 2 && !machine.isOpening, OneBallSeconds);
        // The first game plays on to the end of the drop; opening must not pay again what taking
        // has paid.
        Assert.Equal(gold, game.Data.GetGoldNum());
    }

    [Fact]
    public void WithNoVideoReadyTheThirdBallEndsThePlayAndContinueLeavesOnce()
    {
        var (game, machine) = OpenMachine(SaveWithTokens(drawTimes: 5), videoReady: false);
        TapMachine(game, 3);
        AdvanceUntil(game, () => machine.open_num == 3 && !machine.isOpening, 3 * OneBallSeconds);
        Assert.False(machine.moreCoinsGroup!.ActiveSelf);
        game.Game.Advance(0.5f);

        // The point is kept for the second click, which lands a frame later, when the machine is
        // already leaving.
        var point = game.Game.CentreOf(VendingLayout.ContinueButtonName);
        game.Game.ClickAt(point);
        game.Game.StepFrames(1);
        game.Game.ClickAt(point);
        game.Game.Advance(3f);
        Assert.True(game.Screens.selectRoot!.SceneObject.ActiveSelf);
        Assert.False(machine.SceneObject.ActiveSelf);
        Assert.Equal(1, game.Host.CountOf("internalHideAdsBanner"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ThePlayerBotTapsTheBallsAndGoesBackToTheSelectScreen(int seed)
    {
        var (game, machine) = OpenMachine(SaveWithTokens());
        PlayerBot.Start(game.Game.World, seed: seed);
        // OpenMachine closed the select screen, so seeing it active means the machine handed back.
        // A video is ready here, yet the bot is to stop after three balls.
        AdvanceUntil(game, () => game.Screens.selectRoot!.SceneObject.ActiveSelf, 90f);
        Assert.Equal(3, machine.open_num);
        Assert.Equal(machine.takenPrizeList.Sum(), game.Data.GetGoldNum());
    }
}
