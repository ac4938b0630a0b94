/*
 * Checks the offline reward from the time away to the money booked. SelectSave sets when the
 * reward was last collected and launches the game at a fixed clock, so the amount offered is known
 * beforehand. The tests then collect it plainly, through a video whose callbacks they deliver by
 * hand, or by letting the player bot decide. Collecting and the video's payment draw on the same
 * pending reward_num, which is why several tests repeat or reorder them to prove that it is paid
 * once. No money is held at the start unless the test asks for it.
 */
using System.Numerics;
using QuizMob.Engine.UI;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Autoplay;
using QuizMob.Scenes.Main.Screens;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Flow;

/// <summary>The money earned while the game was closed, offered at launch: how much, collected, tripled, and never for a clock set back.</summary>
public sealed class OfflineRewardTests
{
    /// <summary>The offline income at upgrade level 0 in the shipped table.</summary>
    private const int IncomePerMinute = 2;

    /// <summary>The collect button grows in after the video offer has been seen.</summary>
    private static readonly float CollectShows = NoThanks.LongWait + NoThanks.ScaleTime + 0.1f;

    /// <summary>
    /// Part minutes are dropped: 59 s gives nothing and 61 s gives one minute, 2. The cap is 240
    /// minutes, so four and five hours both give 480. A negative span, from a clock set back, gives
    /// 0 rather than a debt.
    /// </summary>
    [Theory]
    [InlineData(59, 0)]
    [InlineData(61, IncomePerMinute)]
    [InlineData(3600, IncomePerMinute * 60)]
    [InlineData(4 * 3600, IncomePerMinute * 240)]
    [InlineData(5 * 3600, IncomePerMinute * 240)]
    [InlineData(-3600, 0)]
    public void ALaunchOffersWholeMinutesOfIncomeUpToFourHoursAndNothingForAClockSetBack(int secondsAway, int amount)
    {
        var game = new SelectSave().CollectedAgo(TimeSpan.FromSeconds(secondsAway)).Launch();
        var pop = game.Screens.rewardPopRoot!;

        // Guards the constant the expected amounts are built on: if the shipped table changes,
        // this fails first and names the cause.
        Assert.Equal(IncomePerMinute, game.Data.GetIdelReward());
        Assert.Equal(amount > 0, pop.SceneObject.ActiveSelf);
        Assert.Equal(amount, pop.reward_num);
        if (amount > 0)
        {
            Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), pop.rewardTMP!.Text);
        }
    }

    [Fact]
    public void TheSpanIsTakenInWrappedThirtyTwoBitSeconds()
    {
        // A moment whose whole seconds have just wrapped past the top of a signed 32-bit count.
        long seconds = (14L << 32) + int.MaxValue + 1L + 30L;
        // The low 32 bits of the moment are 2^31 + 30, read as −2147483618, while an hour earlier
        // is still positive, 2147480078. Their difference, −4294963696, wraps round to 3600, so a
        // subtraction in 32 bits still finds the hour.
        int collected = unchecked((int)(seconds - 3600));
        // Confirms that the two times really lie on opposite sides of the wrap; otherwise the test
        // would pass without trying it.
        Assert.True(GameData.WrappedSeconds(seconds * 10_000_000L) < 0 && collected > 0);

        var game = new SelectSave().With("LastColletTime", collected).Launch(clockTicks: seconds * 10_000_000L);

        Assert.Equal(IncomePerMinute * 60, game.Screens.rewardPopRoot!.reward_num);
    }

    [Fact]
    public void CollectingBooksTheMoneyAndTheTimeAtOnceThenThePopUpCloses()
    {
        var save = new SelectSave(money: 7).CollectedAgo(TimeSpan.FromHours(2));
        var game = save.Launch();
        var pop = game.Screens.rewardPopRoot!;
        // The collect button starts at scale 0 while the video is on offer, so the test has to
        // wait before it taps.
        Assert.Equal(0f, pop.collectButton!.Transform.LocalScale.X);
        game.Game.Advance(CollectShows);

        SelectSave.Tap(game, RewardPopLayout.CollectButtonName);

        // Money and time are both checked before any closing animation runs, so a game closed
        // during it neither loses the reward nor offers it again. Here 7 + 2 × 120 = 247.
        Assert.Equal(7 + (IncomePerMinute * 120), game.Settings.GetInt("money_num"));
        Assert.Equal(GameData.WrappedSeconds(SelectSave.Now.Ticks), game.Settings.GetInt("LastColletTime"));
        Assert.Equal(0, pop.reward_num);
        Assert.False(pop.is_video);
        game.Game.Advance(RewardPopRoot.CloseTime + 0.1f);
        Assert.False(pop.SceneObject.ActiveSelf);
        Assert.True(game.Screens.selectRoot!.Upgrades[0].IsLit, "the select screen shows the money collected");
    }

    [Fact]
    public void TheVideoTriplesTheRewardAndPaysOnceHoweverOftenTheHostCallsBack()
    {
        var game = new SelectSave().CollectedAgo(TimeSpan.FromHours(5)).Launch();
        var pop = game.Screens.rewardPopRoot!;
        Assert.Equal(RewardPopRoot.ReadyFace, ((Image)pop.videoButton!.TargetGraphic!).Sprite!.Name);

        SelectSave.Tap(game, RewardPopLayout.VideoButtonName);
        Assert.Equal(VideoPurpose.Offline, Platform.Instance.VideoAdsType);
        Assert.Contains(("AD", "offline", "show"), game.Host.Events);

        // One payment is due however many callbacks come: five hours are capped at 480, tripled to
        // 1440, with a single success event.
        for (int i = 0; i < 3; i++)
        {
            ScriptedHost.Deliver(game.Game.World, "VideoAdsClosedCallBack");
            game.Game.StepFrames(1);
        }

        Assert.Equal(3 * IncomePerMinute * 240, game.Settings.GetInt("money_num"));
        Assert.True(pop.is_video);
        Assert.Equal(1, game.Host.Events.Count(e => e == ("AD", "offline", "success")));
    }

    [Fact]
    public void AVideoThatClosesAfterThePlainCollectionPaysNothingMore()
    {
        var game = new SelectSave().CollectedAgo(TimeSpan.FromHours(1)).Launch();
        SelectSave.Tap(game, RewardPopLayout.VideoButtonName);
        game.Game.Advance(CollectShows);
        SelectSave.Tap(game, RewardPopLayout.CollectButtonName);
        // The second tap lands while the pop-up is still closing and must add nothing.
        SelectSave.Tap(game, RewardPopLayout.CollectButtonName);

        ScriptedHost.Deliver(game.Game.World, "VideoAdsClosedCallBack");
        game.Game.StepFrames(1);

        Assert.Equal(IncomePerMinute * 60, game.Settings.GetInt("money_num"));
        // The money alone could not tell a late video that paid three times nothing from one that
        // was ignored; is_video still false shows it was ignored.
        Assert.False(game.Screens.rewardPopRoot!.is_video, "the late video did not run the reward at all");
    }

    [Fact]
    public void WithoutAVideoTheButtonIsGreyWigglesWhenPressedAndBrightensWhenOneArrives()
    {
        var game = new SelectSave().CollectedAgo(TimeSpan.FromHours(1)).Launch(videoReady: false);
        var pop = game.Screens.rewardPopRoot!;
        var face = (Image)pop.videoButton!.TargetGraphic!;
        Assert.Equal("conmon_btn_blue0", face.Sprite!.Name);
        Assert.Equal("conmon_btn_ad0", pop.videoImage!.Sprite!.Name);
        Assert.Null(pop.videoBtnSeq);

        // A press without a video only wiggles the button: no video is asked for and no purpose is
        // left behind for a later callback to pay out.
        SelectSave.Tap(game, RewardPopLayout.VideoButtonName);
        game.Game.StepFrames(2);
        Assert.NotEqual(0f, pop.videoButton.Transform.LocalEulerAngles.Z);
        Assert.Equal(0, game.Host.CountOf("internalShowVideoAds"));
        Assert.Equal(VideoPurpose.None, Platform.Instance.VideoAdsType);

        // The host is made ready before the callback is delivered, so the game finds a video if it
        // asks again while handling it.
        game.Host.VideoReady = true;
        ScriptedHost.Deliver(game.Game.World, "VideoAdsReadyCallBack");
        game.Game.StepFrames(1);
        Assert.Equal(RewardPopRoot.ReadyFace, face.Sprite!.Name);
        Assert.Equal(RewardPopRoot.ReadyIcon, pop.videoImage.Sprite!.Name);
        Assert.NotNull(pop.videoBtnSeq);
    }

    [Fact]
    public void WithoutAVideoTheCollectButtonComesAtOnce()
    {
        var game = new SelectSave().CollectedAgo(TimeSpan.FromHours(1)).Launch(videoReady: false);
        // The long wait is left out here, since there is no video to offer first; only the growing
        // in takes time.
        game.Game.Advance(NoThanks.ScaleTime * 2f + 0.05f);
        Assert.Equal(Vector3.One, game.Screens.rewardPopRoot!.collectButton!.Transform.LocalScale);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(540, 960)]
    [InlineData(1080, 1280)]
    public void ThePlayerBotCollectsTheOfflineRewardBeforeItTurnsToTheSelectScreen(int width, int height)
    {
        var game = new SelectSave().CollectedAgo(TimeSpan.FromMinutes(10)).Launch(videoReady: false);
        // Resized before the bot starts, so its taps must find the buttons at the new size, in a
        // tall window as well as in a nearly square one.
        game.Game.World.Screen.Resize(width, height);
        PlayerBot.Start(game.Game.World);
        game.Game.Advance(5f);

        Assert.Equal(IncomePerMinute * 10, MoneyWithUpgrades(game.Data));
        Assert.False(game.Screens.rewardPopRoot!.SceneObject.ActiveSelf);
        Assert.True(game.Screens.gameRoot!.SceneObject.ActiveSelf, "then it plays on");
    }

    [Fact]
    public void ThePlayerBotCollectsPlainWhenTheVideoItAskedForNeverPays()
    {
        // The first bot seed that chooses the video; the scripted host never closes it.
        for (int seed = 1; ; seed++)
        {
            var game = new SelectSave().CollectedAgo(TimeSpan.FromMinutes(10)).Launch();
            PlayerBot.Start(game.Game.World, seed: seed);
            game.Game.Advance(CollectShows);
            if (game.Host.CountOf("internalShowVideoAds") == 0)
            {
                Assert.True(seed < 20, "no seed took the video");
                continue;
            }

            // Asking for the video pays nothing by itself. Only when the bot's patience runs out
            // does it take the plain amount, 2 × 10 = 20.
            Assert.Equal(0, game.Settings.GetInt("money_num"));
            game.Game.Advance(VideoOfferDriver.Patience + 1f);
            Assert.Equal(IncomePerMinute * 10, MoneyWithUpgrades(game.Data));
            return;
        }
    }

    /// <summary>The money held and what the upgrades bought since the save's start cost, as the bot spends the reward on them.</summary>
    private static int MoneyWithUpgrades(GameData data)
    {
        // The bot may spend the reward before the test looks, so the cost of the upgrades is added
        // back. Going from level k to k + 1 costs entry k, so level 2 adds entries 0 and 1. This
        // holds only for a save whose upgrades all began at level 0.
        int total = data.GetMoneyNum();
        foreach (int level in (ReadOnlySpan<int>)[data.agent_num_level, data.agent_value_level, data.idel_reward_level])
        {
            for (int k = 0; k < level; k++)
            {
                total += data.upgrade_cost_array[k];
            }
        }

        return total;
    }
}
