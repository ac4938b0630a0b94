/*
 * Seeds a save through SelectSave, launches it and compares three views of the offer: the on/off
 * state, the stored upgrade number and the video mode of each tile. The numbers are 0 for the
 * crowd's count, 1 for its value and 2 for the offline reward, with -1 for none. One counter,
 * redpoint_times, serves both directions: with the offer off it must reach 5 to switch it on, and
 * with the offer on it switches it off at 2. Both switches set the counter back to 0.
 */
using QuizMob.Game.Select;
using QuizMob.Game.State;
using QuizMob.Scenes.Main.Screens;

namespace QuizMob.Tests.Game.Flow;

/// <summary>The free-upgrade video offer: when it switches on, which upgrade it goes to, and when it switches off.</summary>
public sealed class SelectFreeUpgradeOfferTests
{
    /// <summary>
    /// The highest level wins: 2, 2, 5 gives upgrade 2. On a tie the lower number wins, so 0, 4, 4
    /// gives 1 and 3, 3, 3 gives 0.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 3, 0)]
    [InlineData(2, 3, 3, 1)]
    [InlineData(2, 2, 5, 2)]
    [InlineData(0, 4, 4, 1)]
    public void TheOfferGoesToTheFurthestUpgradeCrowdFirstOnEqualLevels(int count, int value, int offline, int offered)
    {
        // The counter is saved at its threshold of 5, so the launch itself switches the offer on
        // and no upgrade has to be bought.
        var save = new SelectSave()
            .With("redpoint_times", 5)
            .With("agent_num_level", count)
            .With("agent_value_level", value)
            .With("idel_reward_level", offline);
        var game = save.Launch();

        Assert.True(game.Data.GetAdsState());
        Assert.Equal(0, game.Data.GetRedpointTimes());
        // The fallback -9 is neither an upgrade nor the -1 for none, so a value that was never
        // stored fails the check.
        Assert.Equal(offered, game.Settings.GetInt(SettingKeys.UpgradeVideoType, -9));
        var modes = game.Screens.selectRoot!.Upgrades.Select(u => u.IsVideoMode).ToArray();
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == offered), modes);
    }

    [Fact]
    public void WithEveryUpgradeAtItsMaximumTheOfferGoesToNoneAndNoTileTakesVideos()
    {
        var game = new SelectSave(money: 10).Launch();
        var data = game.Data;
        // The last index of each array is the maximum level, which leaves no upgrade that could
        // take a video.
        data.agent_num_level = data.agent_num_array.Length - 1;
        data.agent_value_level = data.agent_value_array.Length - 1;
        data.idel_reward_level = data.idel_reward_array.Length - 1;
        for (int i = 0; i < 5; i++)
        {
            data.AddRedpointTimes();
        }

        // The counter alone changes nothing on screen; UpdateUI is the step that turns the five
        // points into an offer.
        game.Screens.selectRoot!.UpdateUI();

        Assert.True(data.GetAdsState());
        Assert.Equal(-1, game.Settings.GetInt(SettingKeys.UpgradeVideoType, -9));
        Assert.All(game.Screens.selectRoot.Upgrades, u => Assert.False(u.IsVideoMode));
    }

    [Fact]
    public void TheFifthPaidUpgradeSwitchesTheOfferOnOnlyOnceAVideoIsReady()
    {
        var save = new SelectSave(money: 1000).With("redpoint_times", 4);
        var game = save.Launch(videoReady: false);

        // This purchase takes the counter from 4 to 5, but without a video it stays at 5 and is
        // not reset, so the offer is still due.
        SelectSave.Tap(game, SelectLayout.OfflineButtonName);
        Assert.False(game.Data.GetAdsState(), "no video ready: the offer waits");
        Assert.Equal(5, game.Data.GetRedpointTimes());

        game.Host.VideoReady = true;
        // The next purchase finds a video ready and switches the offer on. Two offline purchases
        // have put that upgrade ahead, so it gets the offer.
        SelectSave.Tap(game, SelectLayout.OfflineButtonName);
        Assert.True(game.Data.GetAdsState());
        Assert.Equal(0, game.Data.GetRedpointTimes());
        Assert.Equal(2, game.Settings.GetInt(SettingKeys.UpgradeVideoType, -9));
        Assert.True(game.Screens.selectRoot!.Upgrades[2].IsVideoMode);

        // A purchase made while the offer is on must not count towards the next one.
        SelectSave.Tap(game, SelectLayout.CountButtonName);
        Assert.Equal(0, game.Data.GetRedpointTimes());
    }

    [Fact]
    public void TwoFinishedLevelsWithTheOfferOnSwitchItOffAndTheTilesShowMoney()
    {
        // The offer is saved as on with the counter already at 2, so the launch is enough to
        // switch it off.
        var game = new SelectSave(money: 100).With("ads_state", 1).With("upgrade_video_type", 0).With("redpoint_times", 2).Launch();

        Assert.False(game.Data.GetAdsState());
        Assert.Equal(0, game.Data.GetRedpointTimes());
        Assert.All(game.Screens.selectRoot!.Upgrades, u => Assert.False(u.IsVideoMode));
    }

    [Fact]
    public void WhileNoVideoIsReadyTheOfferedTileStaysInMoneyMode()
    {
        var game = new SelectSave(money: 100).With("ads_state", 1).With("upgrade_video_type", 0).Launch(videoReady: false);

        // The offer itself stays on; only the tile falls back to money while there is no video to
        // show.
        Assert.True(game.Data.GetAdsState());
        Assert.False(game.Screens.selectRoot!.Upgrades[0].IsVideoMode);
    }

    [Fact]
    public void AnOfferedUpgradeBoughtToItsMaximumWithMoneyGetsNoVideoLevelPastIt()
    {
        var game = new SelectSave(money: 100).With("ads_state", 1).With("upgrade_video_type", 2).Launch();
        var data = game.Data;
        Assert.True(game.Screens.selectRoot!.Upgrades[2].IsVideoMode);

        // Raises the level directly, as though bought with money, while the tile is in video mode.
        // The refresh must drop that mode, or a video could push the level past the end of the
        // array.
        data.idel_reward_level = data.idel_reward_array.Length - 1;
        game.Screens.selectRoot.UpdateUI();

        Assert.False(game.Screens.selectRoot.Upgrades[2].IsVideoMode);
        Assert.Equal("MAX", game.Screens.selectRoot.Upgrades[2].ValueText!.Text);
    }
}
