/*
 * Launches the select screen with a chosen balance, presses an upgrade tile and compares the
 * price, the level key, the recorded writes and the host's events. The price is looked up from the
 * upgrade or the shipped cost table, so most of these tests follow a change in the table. A tile
 * is in money or video mode and lit or dim as of its last refresh, and several tests change the
 * game between that refresh and the press. The last test lets the bot do the buying.
 */
using QuizMob.Engine.UI;
using QuizMob.Game.Screens;
using QuizMob.Game.Select;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Autoplay;
using QuizMob.Scenes.Main.Screens;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

/// <summary>The three upgrades, pressed on the select screen as a player presses them: for money, refused, and for a video.</summary>
public sealed class SelectUpgradeTests
{
    /// <summary>
    /// The number is the upgrade's index in the select screen's Upgrades, and the free-video test
    /// also saves it as upgrade_video_type. The three columns must therefore stay in step with the
    /// order of that list.
    /// </summary>
    public static TheoryData<int, string, string> Upgrades => new()
    {
        { 0, SelectLayout.CountButtonName, "agent_num_level" },
        { 1, SelectLayout.ValueButtonName, "agent_value_level" },
        { 2, SelectLayout.OfflineButtonName, "idel_reward_level" },
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void AnUpgradeBoughtWithMoneyPaysItsPriceGainsALevelAndIsCounted(int type, string button, string levelKey)
    {
        var save = new SelectSave(levels: 7, money: 500).With(levelKey, 2);
        var game = save.Launch();
        var upgrade = game.Screens.selectRoot!.Upgrades[type];
        // The price and the crowd size are read before the tap because buying moves both on. After
        // the tap, Price gives the cost of the next level, which is what the tile has to show.
        int price = upgrade.Price(game.Data);
        int agentsBefore = game.Data.GetAgentNum();

        SelectSave.Tap(game, button);

        Assert.Equal(500 - price, game.Settings.GetInt("money_num"));
        Assert.Equal(3, game.Settings.GetInt(levelKey));
        Assert.Equal(1, game.Settings.GetInt("redpoint_times"));
        Assert.Contains(("UI", "button", upgrade.PressEvent), game.Host.Events);
        Assert.Contains(game.Host.Events, e => e.Title == "UPGRADE" && e.Value == "level6_10");
        Assert.Equal(1, game.Host.Events.Count(e => e == ("GUIDE", "guide4", "guide4")));
        Assert.Equal(upgrade.Price(game.Data).ToString(System.Globalization.CultureInfo.InvariantCulture), upgrade.CostText!.Text);
        // Only the first upgrade changes the number of agents, so the count and its label are
        // checked for that type alone.
        if (type == 0)
        {
            Assert.Equal(agentsBefore + 1, game.Data.GetAgentNum());
            Assert.Equal(game.Data.GetAgentNum().ToString(System.Globalization.CultureInfo.InvariantCulture), upgrade.ValueText!.Text);
        }

        // A second press must not report guide4 again, whether or not the money left pays for
        // another level.
        SelectSave.Tap(game, button);
        Assert.Equal(1, game.Host.Events.Count(e => e == ("GUIDE", "guide4", "guide4")));
    }

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void WithTooLittleMoneyTheTileIsDimAndAPressBuysAndWritesNothing(int type, string button, string levelKey)
    {
        // The first entry of the cost table is the price at level 0 for each of the three
        // upgrades, so one less is the largest balance that still has to be refused.
        int price = QuizMob.Tests.Content.ShippedTables.Main.upgrade_cost_array[0];
        var save = new SelectSave(money: price - 1);
        var game = save.Launch();
        var upgrade = game.Screens.selectRoot!.Upgrades[type];
        Assert.Equal(price, upgrade.Price(game.Data));
        Assert.Equal(SelectUpgrade.DimFace, ((Image)upgrade.Button!.TargetGraphic!).Sprite!.Name);

        SelectSave.Tap(game, button);

        // Launch emptied the record, so any entry here would have come from the press.
        Assert.Empty(save.Writes);
        Assert.Equal(0, game.Settings.GetInt(levelKey));
        Assert.DoesNotContain(game.Host.Events, e => e.Value == upgrade.PressEvent);
    }

    [Fact]
    public void MoneySpentSinceTheRefreshBuysNothingButThePressIsStillCounted()
    {
        int price = QuizMob.Tests.Content.ShippedTables.Main.upgrade_cost_array[0];
        var save = new SelectSave(money: price + 1);
        var game = save.Launch();
        Assert.True(game.Screens.selectRoot!.Upgrades[0].IsLit);
        // The balance goes from price + 1 to price - 1 without a refresh, so the tile is still lit
        // and takes the press, but the purchase itself finds too little money. The record is
        // cleared next so that the entry for this spending is not blamed on the press.
        game.Data.UseMoneyNum(2);
        save.Writes.Clear();

        SelectSave.Tap(game, SelectLayout.CountButtonName);

        Assert.Empty(save.Writes);
        Assert.Equal(price - 1, game.Data.GetMoneyNum());
        Assert.Contains(("UI", "button", "upgrade_count"), game.Host.Events);
    }

    [Fact]
    public void AnUpgradeAtItsMaximumReadsMaxKeepsItsPriceAndIgnoresPresses()
    {
        var save = new SelectSave(money: 100_000_000);
        var game = save.Launch();
        int last = game.Data.agent_num_array.Length - 1;
        // The level is set straight on the data, so UpdateUI has to be called to redraw the tile.
        // The last index of agent_num_array is the highest level.
        game.Data.agent_num_level = last;
        game.Screens.selectRoot!.UpdateUI();
        var count = game.Screens.selectRoot.Upgrades[0];
        Assert.Equal("MAX", count.ValueText!.Text);
        Assert.Equal(Amount.Short(game.Data.GetAgentNumCost()), count.CostText!.Text);
        // Clears whatever setting the level has written, leaving the record to the press alone.
        save.Writes.Clear();

        SelectSave.Tap(game, SelectLayout.CountButtonName);

        Assert.Empty(save.Writes);
        Assert.Equal(last, game.Data.agent_num_level);
    }

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void TheFreeUpgradeIsPaidByItsVideoOnceAndEndsTheOffer(int type, string button, string levelKey)
    {
        // With no money at all, a gained level can only have been paid by the video. The two keys
        // put the offer on the upgrade under test, and Launch has a video ready by default.
        var save = new SelectSave(money: 0).With("ads_state", 1).With("upgrade_video_type", type);
        var game = save.Launch();
        var upgrade = game.Screens.selectRoot!.Upgrades[type];
        Assert.True(upgrade.IsVideoMode);
        Assert.Equal("ls_icon_ads", upgrade.VideoImage!.Sprite!.Name);

        SelectSave.Tap(game, button);
        Assert.Equal(1, game.Host.CountOf("internalShowVideoAds"));
        Assert.Equal(VideoPurpose.Upgrade, Platform.Instance.VideoAdsType);
        Assert.Contains(("AD", upgrade.VideoEvent, "show"), game.Host.Events);
        Assert.False(upgrade.IsLit, "the pressed video tile dims until the video pays");

        // The closing callback is delivered twice on purpose: the second must pay nothing, so the
        // level, the badge count and the success event all stay at one.
        for (int i = 0; i < 2; i++)
        {
            ScriptedHost.Deliver(game.Game.World, "VideoAdsClosedCallBack");
            game.Game.StepFrames(1);
        }

        Assert.Equal(1, game.Settings.GetInt(levelKey));
        Assert.Equal(0, game.Settings.GetInt("money_num"));
        Assert.Equal(0, game.Settings.GetInt("ads_state"));
        Assert.Equal(1, game.Settings.GetInt("redpoint_times"));
        Assert.Equal(1, game.Host.Events.Count(e => e == ("AD", upgrade.VideoEvent, "success")));
        Assert.False(upgrade.IsVideoMode);
    }

    [Fact]
    public void AVideoTilePressedWhenTheVideoHasGoneDimsAndTheNextRefreshBringsBackMoneyMode()
    {
        var save = new SelectSave(money: 60).With("ads_state", 1).With("upgrade_video_type", 1);
        var game = save.Launch();
        var value = game.Screens.selectRoot!.Upgrades[1];
        Assert.True(value.IsVideoMode);
        // The video goes away after the tile was drawn in video mode, so the tile still offers it
        // when pressed. The press then finds none, shows no ad and dims the tile.
        game.Host.VideoReady = false;

        SelectSave.Tap(game, SelectLayout.ValueButtonName);
        Assert.Equal(0, game.Host.CountOf("internalShowVideoAds"));
        Assert.False(value.IsLit);

        // Buying another upgrade with the 60 money makes the screen refresh, and that refresh
        // takes the value tile out of video mode.
        SelectSave.Tap(game, SelectLayout.CountButtonName);
        Assert.False(value.IsVideoMode);
        Assert.Equal(1, game.Settings.GetInt("agent_num_level"));
    }

    [Fact]
    public void ThePlayerBotBuysTheCheapestAffordableUpgradesThenStartsTheLevel()
    {
        // With no video ready, the bot has only its 120 money to buy with.
        var game = new SelectSave(money: 120).Launch(videoReady: false);
        PlayerBot.Start(game.Game.World);
        game.Game.Advance(4f);

        // Each upgrade's first level, then each one's second (crowd first on equal prices), and
        // what is left buys no third.
        int[] cost = game.Data.upgrade_cost_array;
        int left = 120 - (3 * (cost[0] + cost[1]));
        // Checks the cost table against the scenario first: 120 must pay for all six purchases and
        // leave less than a third level costs. If the table changes, this fails before the level
        // checks do.
        Assert.InRange(left, 0, cost[2] - 1);
        Assert.Equal(2, game.Data.agent_num_level);
        Assert.Equal(2, game.Data.agent_value_level);
        Assert.Equal(2, game.Data.idel_reward_level);
        Assert.Equal(left, game.Data.GetMoneyNum());
        Assert.True(game.Screens.gameRoot!.SceneObject.ActiveSelf);
    }
}
