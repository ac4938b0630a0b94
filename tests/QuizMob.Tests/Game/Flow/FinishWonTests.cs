/*
 * Follows a won level through the finish screen: booking, collecting, tripling by video, the
 * vending token, the rating question and the opening effects. The reward is stored the moment the
 * level ends, while the currency bar keeps showing the old total until coins have flown into it.
 * Money checks therefore look at the store first and at the bar only after it has settled.
 * FinishFlow supplies the game, the presses and the host's video reports, and CoinsInFlight tells
 * how large a payout was animated.
 */
using System.Numerics;
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Game.State;
using QuizMob.Scenes.Main.Screens;

namespace QuizMob.Tests.Game.Flow;

public sealed class FinishWonTests
{
    [Fact]
    public void AWonLevelBooksItsMoneyAtOnceAndCollectingFliesItIntoTheBarThenHandsOver()
    {
        var flow = new FinishFlow();
        // The counters are read before the level ends, as winning raises each of them by one.
        var data = flow.Game.Data;
        int tokens = data.GetCoinNum();
        int reminders = data.GetRedpointTimes();

        flow.Won(120);
        Assert.Equal(flow.StartMoney + 120, flow.Money);
        // Read from the settings store as well as through the game data, to show that the booking
        // was saved and not just held in memory.
        Assert.Equal(flow.StartMoney + 120, flow.Game.Settings.GetInt("money_num"));
        Assert.Equal(tokens + 1, flow.Game.Settings.GetInt("coin_num"));
        Assert.Equal(reminders + 1, flow.Game.Settings.GetInt("redpoint_times"));
        Assert.Equal("120", flow.Finish.rewardNumTMP!.Text);
        Assert.True(flow.Finish.titleCompletedText!.SceneObject.ActiveSelf);
        Assert.False(flow.Finish.titleFailed!.SceneObject.ActiveSelf);
        Assert.True(flow.Bar.SceneObject.ActiveSelf);
        // The bar lags on purpose: it still shows the starting money although the store already
        // holds 120 more.
        Assert.Equal(flow.StartMoney, flow.Bar.ShownMoney);

        flow.Press(FinishLayout.RewardNoThanksName);
        Assert.Equal(0, flow.VideosAsked);
        Assert.Equal(flow.StartMoney + 120, flow.Money);
        Assert.Equal(flow.StartMoney, flow.Bar.ShownMoney);
        float handOver = flow.AdvanceUntil(() => !flow.Finish.SceneObject.ActiveSelf, 3f, "the hand-over after the coins");
        // The ten coins of a plain collect set this time. Much shorter would cut the flight off,
        // and longer would keep the player waiting.
        Assert.InRange(handOver, 1.4f, 1.55f);
        Assert.True(flow.Game.Screens.progressRoot!.SceneObject.ActiveSelf, "a passed level with looks still locked goes on to the progress unlock");
        Assert.True(flow.Bar.SceneObject.ActiveSelf, "the progress unlock shows the bar again");

        flow.ShowBarSettled();
        flow.AssertBarMatchesStore();
        Assert.Equal(flow.StartMoney + 120, flow.Money);
    }

    /// <summary>
    /// The level's own 100 is booked on winning, so the video adds twice that: 100 + 200 = 300. Two
    /// closed reports still pay once.
    /// </summary>
    [Fact]
    public void TripleByVideoPaysThreeTimesTheRewardOnceThoughTheHostCallsBackTwice()
    {
        var flow = new FinishFlow();
        flow.Won(100);
        flow.Press(FinishLayout.RewardButtonName);
        Assert.Equal(1, flow.VideosAsked);
        Assert.Equal(VideoPurpose.ThreeReward, Platform.Instance.VideoAdsType);
        Assert.Equal(1, flow.CountEvent("AD", "threereward", "show"));
        Assert.Equal(flow.StartMoney + 100, flow.Money);

        flow.VideoClosed(times: 2);
        Assert.Equal(flow.StartMoney + 300, flow.Money);
        Assert.Equal(flow.StartMoney + 300, flow.Game.Settings.GetInt("money_num"));
        Assert.Equal(1, flow.CountEvent("AD", "threereward", "success"));
        Assert.True(flow.Finish.is_video);
        // A tripled reward flies thirty coins where a plain collect flies ten, which is why the
        // hand-over below takes about 0.9 s longer.
        Assert.Equal(30, CoinsInFlight(flow));

        float handOver = flow.AdvanceUntil(() => !flow.Finish.SceneObject.ActiveSelf, 3f, "the hand-over after 30 coins");
        Assert.InRange(handOver, 2.3f, 2.45f);
        // A further report after the screen has closed must not pay either.
        flow.VideoClosed();
        Assert.Equal(flow.StartMoney + 300, flow.Money);
        flow.ShowBarSettled();
        flow.AssertBarMatchesStore();
    }

    [Fact]
    public void AVideoThatClosesAfterTheRewardWasCollectedPaysNothingMore()
    {
        var flow = new FinishFlow();
        flow.Won(100);
        flow.Press(FinishLayout.RewardButtonName);
        // A skipped video leaves its purpose pending, so a closed report could still arrive for
        // it. The test then collects the plain reward first to show that this settles the matter.
        flow.Game.Game.World.SendMessage("Platform", "VideoAdsSkippedCallBack", "skipped");
        flow.Game.Game.StepFrames(1);
        Assert.Equal(VideoPurpose.ThreeReward, Platform.Instance.VideoAdsType);

        flow.Press(FinishLayout.RewardNoThanksName);
        flow.VideoClosed();
        Assert.Equal(flow.StartMoney + 100, flow.Money);
        Assert.False(flow.Finish.is_video);
        // Ten coins, not thirty: the flight is the plain one and the late report did not start
        // another.
        Assert.Equal(10, CoinsInFlight(flow));
        Assert.Equal(VideoPurpose.None, Platform.Instance.VideoAdsType);
    }

    /// <summary>
    /// Without a video the collect button is at full size by 2.1 s. With one ready it is still
    /// hidden at 4.3 s, which gives the video offer time to be seen.
    /// </summary>
    [Fact]
    public void WithoutAVideoTheTripleButtonWigglesAndTheCollectComesSooner()
    {
        var flow = new FinishFlow(videoReady: false);
        flow.Won(80);
        var collect = flow.Finish.rewardNoThxBtn!.Transform;
        flow.Advance(1.65f);
        Assert.Equal(0f, collect.LocalScale.X);
        flow.Advance(0.45f);
        Assert.Equal(1f, collect.LocalScale.X, 3);

        Assert.Equal("conmon_btn_blue0", ((QuizMob.Engine.UI.Image)flow.Finish.rewardBtn!.TargetGraphic!).Sprite!.Name);
        Assert.Equal("conmon_btn_ad0", flow.Finish.videoIamge!.Sprite!.Name);
        // The repeating shake belongs to a ready video, so no sequence exists here. The wiggle
        // below is only the answer to a press.
        Assert.Null(flow.Finish.rewardVideoBtnSeq);
        flow.Press(FinishLayout.RewardButtonName);
        // The angle is read early in the wiggle, while the button is still turned. It could be
        // back at zero if read later.
        flow.Advance(0.05f);
        Assert.NotEqual(0f, flow.Finish.rewardBtn.Transform.LocalEulerAngles.Z);
        Assert.Equal(0, flow.VideosAsked);
        Assert.Equal(flow.StartMoney + 80, flow.Money);
    }

    /// <summary>
    /// Counterpart of the case without a video: the collect button comes later, the button has its
    /// lit sprite and the shake sequence is running.
    /// </summary>
    [Fact]
    public void AReadyVideoShakesTheTripleButtonAndTheCollectWaitsThreeSeconds()
    {
        var flow = new FinishFlow();
        flow.Won(80);
        var collect = flow.Finish.rewardNoThxBtn!.Transform;
        flow.Advance(4.3f);
        Assert.Equal(0f, collect.LocalScale.X);
        flow.Advance(0.45f);
        Assert.Equal(1f, collect.LocalScale.X, 3);
        Assert.Equal("conmon_btn_blue", ((QuizMob.Engine.UI.Image)flow.Finish.rewardBtn!.TargetGraphic!).Sprite!.Name);
        Assert.True(flow.Finish.rewardVideoBtnSeq is { IsActive: true });
    }

    /// <summary>
    /// With nothing to fly there is no wait. Press steps a single frame after its click, so the
    /// screen must close within that frame.
    /// </summary>
    [Fact]
    public void ALevelRewardOfNothingHandsOverAtOnceWithoutCoins()
    {
        var flow = new FinishFlow();
        flow.Won(0);
        flow.Press(FinishLayout.RewardNoThanksName);
        Assert.False(flow.Finish.SceneObject.ActiveSelf);
        Assert.Equal(0, CoinsInFlight(flow));
        Assert.Equal(flow.StartMoney, flow.Money);
    }

    /// <summary>
    /// The token count is capped at three: holding 2 gives 3, and holding 3 stays at 3. In the
    /// capped case the third token pops in again although none was added.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    public void PassingAddsAVendingTokenUpToThreeAndTheNewestPopsIn(int held, int after)
    {
        var save = MainSceneGame.SaveWithLevels(FinishFlow.PlainLevel);
        save.SetInt("coin_num", held);
        var flow = new FinishFlow(save: save);
        flow.Won(10);
        Assert.Equal(after, flow.Game.Data.GetCoinNum());
        // Slots count from zero, so the newest of three tokens is at index 2.
        var newest = flow.Finish.coins[after - 1];
        Assert.True(newest.SceneObject.ActiveSelf);
        // Slots past the held count stay hidden. With one token these are indexes 1 and 2; with
        // three the loop does not run.
        for (int i = after; i < 3; i++)
        {
            Assert.False(flow.Finish.coins[i].SceneObject.ActiveSelf);
        }

        // Caught partway through the pop, when the token is neither hidden nor full size. By 0.6 s
        // it has settled at 1.
        flow.Advance(0.1f);
        Assert.InRange(newest.Transform.LocalScale.X, 0.01f, 0.9f);
        flow.Advance(0.5f);
        Assert.Equal(1f, newest.Transform.LocalScale.X, 3);
    }

    /// <summary>
    /// The first number is the count of levels before this one, so 2 makes this the third and 19
    /// the twentieth. Starting from 3 makes a fourth, which does not ask. An existing rating or a
    /// lost level also stops the question.
    /// </summary>
    [Theory]
    [InlineData(2, true, 0, true)]
    [InlineData(19, true, 0, true)]
    [InlineData(3, true, 0, false)]
    [InlineData(2, true, 1, false)]
    [InlineData(2, false, 0, false)]
    public void TheRatingQuestionFollowsTheThirdFifthTenthAndTwentiethPassedLevelUntilRated(int levels, bool won, int rated, bool asked)
    {
        var save = MainSceneGame.SaveWithLevels(levels);
        save.SetInt(SettingKeys.Rate, rated);
        // No video is ready, so a lost level skips the revive offer and reaches its board at once,
        // as a won one does.
        var flow = new FinishFlow(save: save, videoReady: false);
        if (won)
        {
            flow.Won(10);
        }
        else
        {
            flow.Lost(10);
        }

        flow.Game.Game.StepFrames(1);
        Assert.Equal(asked, flow.Game.Screens.preRateRoot!.SceneObject.ActiveSelf);
        // The flag is down in every case, asked or not, so it cannot carry a question over to a
        // later level.
        Assert.False(flow.Finish.can_rate);
    }

    [Fact]
    public void AFullyCompletedLevelSetsOffTheConfetti()
    {
        var flow = new FinishFlow();
        flow.Won(10, fullComplete: true);
        flow.Game.Game.StepFrames(2);
        Assert.True(flow.Finish.fullCompleteEffect!.IsPlaying);
        // The request flag is cleared once the confetti has started, so the next finish screen
        // does not replay it.
        Assert.False(flow.Finish.isFullComplete);
    }

    [Fact]
    public void TheCompletedTitleSlidesTogetherFromBothSides()
    {
        var flow = new FinishFlow();
        flow.Won(10);
        var bottom = flow.Finish.titleCompletedBottom!.RectTransform;
        var text = flow.Finish.titleCompletedText!.RectTransform;
        // Ending the level steps no frames, so both halves are still at their starting places, 720
        // to either side, and meet at zero about a second later.
        Assert.Equal(new Vector2(720f, 0f), bottom.AnchoredPosition);
        Assert.Equal(-720f, text.AnchoredPosition.X);
        flow.Advance(1.05f);
        Assert.Equal(0f, bottom.AnchoredPosition.X, 2);
        Assert.Equal(0f, text.AnchoredPosition.X, 2);
    }

    /// <summary>
    /// Counts the coins under the bar's GemFly holder, and a missing holder counts as none. Callers
    /// read it one frame after the payout starts, while the whole batch is still there.
    /// </summary>
    internal static int CoinsInFlight(FinishFlow flow)
    {
        var holder = flow.Bar.Transform.Find("GemFly");
        return holder == null ? 0 : holder.ChildCount;
    }
}
