/*
 * Boots the main scene from a prepared save, taps the select screen's controls as a player would,
 * and checks the visible objects, the stored settings and the calls that reached the host.
 * Behaviour that must happen once is checked by launching a second game over the same store, which
 * stands for a restart. Fades are checked after advancing game time slightly beyond their length.
 */
using System.Numerics;
using QuizMob.Engine.UI;
using QuizMob.Game.Select;
using QuizMob.Game.State;
using QuizMob.Scenes.Main.Screens;

namespace QuizMob.Tests.Game.Flow;

/// <summary>What the select screen shows and what its other controls do: guides, level number, tokens, badge, vibration, start.</summary>
public sealed class SelectScreenTests
{
    [Fact]
    public void TheUpgradeGuideComesOnceAtFiveMoneyAndOnlyTheUpgradesCanBePressedUnderIt()
    {
        // Four money is one short of the five the guide waits for. The flag must stay 0 here, or
        // the guide would be used up before it was ever seen.
        var poor = new SelectSave(money: 4).With(SettingKeys.GuideSelect, 0).Launch();
        Assert.False(poor.Screens.selectRoot!.guideBoard!.SceneObject.ActiveSelf);
        Assert.Equal(0, poor.Settings.GetInt(SettingKeys.GuideSelect));

        // Sixty money brings up the guide and also pays for the crowd upgrade pressed further
        // down.
        var save = new SelectSave(money: 60).With(SettingKeys.GuideSelect, 0);
        var game = save.Launch();
        var select = game.Screens.selectRoot!;
        Assert.True(select.guideBoard!.SceneObject.ActiveSelf);
        Assert.True(select.touchCover!.SceneObject.ActiveSelf);
        // The flag is already written while the guide is showing, so quitting before it is put
        // away does not bring it back.
        Assert.Equal(1, game.Settings.GetInt(SettingKeys.GuideSelect));

        SelectSave.Tap(game, SelectLayout.StartButtonName);
        Assert.True(select.SceneObject.ActiveSelf, "the cover keeps the start button from the player");
        Assert.False(game.Screens.gameRoot!.SceneObject.ActiveSelf);

        SelectSave.Tap(game, SelectLayout.CountButtonName);
        // The extra 0.1 s carries the clock past the end of the fade, since the board and cover
        // are switched off only by then.
        game.Game.Advance(SelectRoot.GuideFadeTime + 0.1f);
        Assert.False(select.touchCover.SceneObject.ActiveSelf);
        Assert.False(select.guideBoard.SceneObject.ActiveSelf);
        Assert.Equal(1, game.Data.agent_num_level);

        // No data is passed between the two games except the store, so the guide can stay away
        // only because of the saved flag.
        var again = new MainSceneGame(save.Store).Launch();
        Assert.False(again.Screens.selectRoot!.guideBoard!.SceneObject.ActiveSelf, "shown once in the player's life");
    }

    [Fact]
    public void ATapOnTheGuidesCoverPutsTheGuideAwaySoAPlayerWhoCannotPayCanStillPlay()
    {
        var game = new SelectSave(money: 20).With(SettingKeys.GuideSelect, 0).Launch();
        var select = game.Screens.selectRoot!;
        Assert.True(select.touchCover!.SceneObject.ActiveSelf);

        // A bare window point is used in place of a named control, because the cover itself has to
        // take this tap. The upgrades stay unbought, and the start button must work afterwards all
        // the same.
        game.Game.ClickAt(new Vector2(600f, 700f));
        game.Game.Advance(SelectRoot.GuideFadeTime + 0.1f);
        Assert.False(select.touchCover.SceneObject.ActiveSelf);
        Assert.False(select.guideBoard!.SceneObject.ActiveSelf);

        SelectSave.Tap(game, SelectLayout.StartButtonName);
        Assert.True(game.Screens.gameRoot!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(1, "Level 2")]
    [InlineData(5, "Level 6")]
    [InlineData(59, "Level 60")]
    [InlineData(60, "Level 60")]
    public void TheLevelPlateShowsTheNextLevelNeverPastTheLast(int levels, string shown)
    {
        // The plate reads levels passed plus one, capped at 60: 5 passed gives Level 6, 59 gives
        // Level 60, and 60 still gives Level 60.
        var game = new SelectSave(levels).Launch();
        Assert.Equal(shown, game.Screens.selectRoot!.levelNumText!.Text);
    }

    [Theory]
    [InlineData(150f, 44f)]
    [InlineData(106f, 0f)]
    [InlineData(80f, 0f)]
    public void TheUpgradesStandClearOfABannerBandTallerThanTheLayoutAllows(float band, float lift)
    {
        var game = new SelectSave().Launch();
        var screens = game.Screens;
        // The band is changed after boot, so Open has to run again to lay the group out. The lift
        // is the part of the band above 106, never below zero: 150 gives 44, 106 gives 0, and 80
        // gives 0 and not -26.
        screens.localPoint = screens.localPoint with { Y = band };
        screens.selectRoot!.Open();
        Assert.Equal(new Vector2(0f, lift), screens.selectRoot.bottomGroup!.AnchoredPosition);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheTokenSlotsShowTheTokensOwned(int tokens)
    {
        var game = new SelectSave().With("coin_num", tokens).Launch();
        var shown = game.Screens.selectRoot!.coinImages.Select(c => c.SceneObject.ActiveSelf);
        // Slot i is lit when i is below the token count, so two tokens give on, on, off.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < tokens), shown);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(-1, false)]
    public void WithEveryLookUnlockedTheStoreBadgeShowsOnlyForALookNotSeenYet(int unseenLook, bool badge)
    {
        var save = new SelectSave().With("gold_num", 100_000);
        for (int look = 0; look < 18; look++)
        {
            // With all 18 looks unlocked, the large gold balance leaves nothing to buy that could
            // light the badge, so only the looked flags decide. An unseenLook of -1 matches no
            // index and marks them all as seen.
            save.With("character_unlocked_" + look, 1).With("character_looked_" + look, look == unseenLook ? 0 : 1);
        }

        var game = save.Launch();
        Assert.Equal(badge, game.Screens.selectRoot!.shopRedPoint!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheVibrationSwitchTurnsVibrationOffAndOnAndBuzzesWhenOn()
    {
        var game = new SelectSave().Launch();
        var face = (Image)game.Screens.selectRoot!.vibrateButton!.TargetGraphic!;
        Assert.Equal("ls_icon_shock", face.Sprite!.Name);

        SelectSave.Tap(game, SelectLayout.VibrateButtonName);
        Assert.Equal(0, game.Settings.GetInt("vibrate_switch"));
        Assert.Equal("ls_icon_shock0", face.Sprite!.Name);
        // Switching off must not buzz, so the single call found after the second tap can only come
        // from switching on.
        Assert.Equal(0, game.Host.CountOf("vibrate"));

        SelectSave.Tap(game, SelectLayout.VibrateButtonName);
        Assert.Equal(1, game.Settings.GetInt("vibrate_switch"));
        Assert.Equal("ls_icon_shock", face.Sprite!.Name);
        var buzz = Assert.Single(game.Host.Calls, c => c.Method == "vibrate");
        Assert.Equal(50L, buzz.Args[0]);
    }

    [Fact]
    public void ThePlayButtonFollowsTheStartGuideCountsThePressAndStartsTheLevel()
    {
        var save = new SelectSave();
        var game = save.Launch();
        // The save sets no start guide key, which is why the finger shows on this first launch.
        // The press on start writes that key, and the second launch reads it.
        Assert.True(game.Screens.selectRoot!.startGuideFinger!.SceneObject.ActiveSelf);

        SelectSave.Tap(game, SelectLayout.StartButtonName);

        Assert.True(game.Screens.gameRoot!.SceneObject.ActiveSelf);
        Assert.False(game.Screens.selectRoot.SceneObject.ActiveSelf);
        Assert.Equal(1, game.Settings.GetInt(SettingKeys.GuideStart));
        Assert.Contains(("GUIDE", "guide5", "guide5"), game.Host.Events);
        Assert.Contains(("UI", "button", "button_start"), game.Host.Events);

        var again = new MainSceneGame(save.Store).Launch();
        Assert.False(again.Screens.selectRoot!.startGuideFinger!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheLockNoticeFadesInAndOut()
    {
        var game = new SelectSave().Launch();
        var select = game.Screens.selectRoot!;
        // The notice starts transparent, so the full alpha checked later is the work of ShowLock.
        Assert.Equal(0f, select.lockGroup!.Alpha);

        select.ShowLock();
        game.Game.Advance(SelectRoot.LockFadeTime + 0.05f);
        Assert.Equal(1f, select.lockGroup.Alpha);

        select.HideLock();
        game.Game.Advance(SelectRoot.LockFadeTime + 0.05f);
        Assert.Equal(0f, select.lockGroup.Alpha);
    }
}
