/*
 * Plays the finish screen's extra-reward step, which a won level shows before its normal reward
 * group when its table row offers an extra. FinishFlow picks the level, ends it as won and presses
 * the buttons, and the scripted host answers for the video. The extra is booked when the host
 * reports the video closed, not on the press. Both the paid route and the close button lead on to
 * the reward group.
 */
using QuizMob.Game.Screens;
using QuizMob.Game.Services;
using QuizMob.Scenes.Main.Screens;

namespace QuizMob.Tests.Game.Flow;

public sealed class FinishExtraRewardTests
{
    /// <summary>Levels of the shipped extra-reward table, one per type, with what each pays (none of them asks for a rating).</summary>
    public static TheoryData<int, int, string, int> Extras => new()
    {
        { 1, 1, "prop_hint_num", 1 },
        { 8, 2, "money_num", 300 },
        { 6, 3, "gold_num", 60 },
        { 3, 4, "prop_skip_num", 1 },
        { 5, 5, "prop_rally_num", 1 },
    };

    /// <summary>
    /// Runs once per extra type. The level's own 60 is booked as soon as the level is won, whatever
    /// happens to the extra.
    /// </summary>
    [Theory]
    [MemberData(nameof(Extras))]
    public void TheExtraRewardByVideoIsBookedOnceThenTheRewardGroupFollows(int levels, int type, string key, int amount)
    {
        var flow = new FinishFlow(levels);
        flow.Won(60);
        var finish = flow.Finish;
        Assert.Equal(type, finish.extraRewardType);
        Assert.True(finish.extraGroup!.ActiveSelf);
        Assert.False(finish.rewardGroup!.SceneObject.ActiveSelf);
        // Read after the win, so for money_num the level's 60 is already included and the 300
        // comes on top. A prop key not yet written counts as 3. The later reads default to 0
        // instead, so they pass only if the new amount was really stored: a first hint must read 3
        // + 1 = 4.
        int before = flow.Game.Settings.GetInt(key, key.StartsWith("prop", StringComparison.Ordinal) ? 3 : 0);
        Assert.Equal(flow.StartMoney + 60, flow.Money);

        flow.Press(FinishLayout.ExtraCollectName);
        Assert.Equal(VideoPurpose.ExtraReward, Platform.Instance.VideoAdsType);
        Assert.Equal(1, flow.CountEvent("AD", "extrareward", "show"));
        // The host reports the same video closed twice. The second report must find nothing left
        // to pay, so the amount is added once and one success event is logged.
        flow.VideoClosed(times: 2);
        Assert.Equal(before + amount, flow.Game.Settings.GetInt(key, 0));
        // Only money (type 2) and gold (type 3) send coins flying to the bar; props are booked
        // without them.
        Assert.Equal(type is 2 or 3 ? 10 : 0, FinishWonTests.CoinsInFlight(flow));
        Assert.Equal(1, flow.CountEvent("AD", "extrareward", "success"));

        flow.AdvanceUntil(() => finish.rewardGroup.SceneObject.ActiveSelf, 1.8f, "the reward group after the extra reward");
        Assert.False(finish.extraGroup.ActiveSelf);
        flow.Press(FinishLayout.RewardNoThanksName);
        flow.AdvanceUntil(() => !finish.SceneObject.ActiveSelf, 2f, "the hand-over");
        // Read again after the hand-over, to show that collecting the level reward did not book
        // the extra a second time.
        Assert.Equal(before + amount, flow.Game.Settings.GetInt(key, 0));
        flow.ShowBarSettled();
        flow.AssertBarMatchesStore();
    }

    /// <summary>
    /// Level 6 offers 60 gold, so a gold count of 0 proves that the extra was not paid.
    /// </summary>
    [Fact]
    public void ClosingTheExtraRewardPaysNothingExtraAndOpensTheRewardGroup()
    {
        var flow = new FinishFlow(6);
        flow.Won(60);
        var close = flow.Finish.extraCloseBtn!.Transform;
        // The close button is still at scale zero just before four seconds. Press then waits for
        // it to reach full size before it clicks.
        flow.Advance(3.95f);
        Assert.Equal(0f, close.LocalScale.X);
        flow.Press(FinishLayout.ExtraCloseName);
        flow.Advance(0.45f);
        Assert.True(flow.Finish.rewardGroup!.SceneObject.ActiveSelf);
        Assert.Equal(0, flow.Game.Data.GetGoldNum());
        Assert.Equal(flow.StartMoney + 60, flow.Money);

        // No video was asked for here, so a stray closed report must not pay the declined gold.
        flow.VideoClosed();
        Assert.Equal(0, flow.Game.Data.GetGoldNum());
    }

    /// <summary>
    /// The close is pressed again while the group's back ease still holds it at full size or above,
    /// as a quick finger does: the group shrinks once, no bigger than its own overshoot, and the
    /// reward group opens on time.
    /// </summary>
    [Fact]
    public void PressingCloseAgainWhileTheExtraGroupShrinksDoesNotRestartTheShrink()
    {
        var flow = new FinishFlow(6, videoReady: false);
        flow.Won(60);
        var group = flow.Finish.extraGroup!.Transform;
        var close = flow.Finish.extraCloseBtn!.Transform;
        flow.Press(FinishLayout.ExtraCloseName);
        int presses = 1;
        float peak = group.LocalScale.X;
        // Press has already stepped one frame after its click, so the clock starts at one sixtieth
        // of a second.
        float waited = 1f / 60f;
        while (!flow.Finish.rewardGroup!.SceneObject.ActiveSelf && waited < 1f)
        {
            // Clicks again at most every 0.1 s. FullSize also checks the parents, so the clicks
            // stop once the group itself has shrunk below full size.
            if (FinishFlow.FullSize(close) && waited >= 0.1f * presses)
            {
                flow.Game.Game.ClickAt(flow.Game.Game.CentreOf(FinishLayout.ExtraCloseName));
                presses++;
            }

            flow.Game.Game.StepFrames(1);
            waited += 1f / 60f;
            peak = MathF.Max(peak, group.LocalScale.X);
        }

        // Guards the test itself: without a second press the checks below would say nothing about
        // a restarted shrink.
        Assert.True(presses >= 2, "the close was pressed again while the group was still full size");
        // A back ease swells by about a tenth before it shrinks. The limit of 1.11 leaves room for
        // one such overshoot, not for another that starts from an already enlarged group.
        Assert.InRange(peak, 1f, 1.11f);
        Assert.InRange(waited, FinishRoot.ExtraCloseTime - 0.05f, FinishRoot.ExtraCloseTime + 0.05f);
        Assert.False(flow.Finish.extraGroup.ActiveSelf);
    }

    /// <summary>
    /// With no video ready the press only shows a toast. The host gets no video request, no purpose
    /// is left pending, and the group stays open so that the player can still close it.
    /// </summary>
    [Fact]
    public void WithoutAVideoTheExtraButtonSaysTheAdWasNotPreparedAndAsksForNothing()
    {
        var flow = new FinishFlow(6, videoReady: false);
        flow.Won(60);
        Assert.Equal("win_collect_btn0", ((QuizMob.Engine.UI.Image)flow.Finish.extraCollectBtn!.TargetGraphic!).Sprite!.Name);
        flow.Press(FinishLayout.ExtraCollectName);
        Assert.Contains(flow.Host.Calls, c => c.Method == "showToastShort" && (string)c.Args[0] == "The ad was not prepared.");
        Assert.Equal(0, flow.VideosAsked);
        Assert.Equal(VideoPurpose.None, Platform.Instance.VideoAdsType);
        Assert.True(flow.Finish.extraGroup!.ActiveSelf);
    }

    [Fact]
    public void AVideoBecomingReadyWhileTheBoardIsShownLightsTheVideoButtonsUp()
    {
        var flow = new FinishFlow(6, videoReady: false);
        flow.Won(60);
        flow.Advance(1.5f);
        Assert.Null(flow.Finish.extraVideoBtnSeq);

        // The host's flag is set before the callback is delivered, so code that asks the host
        // while handling it finds a video ready.
        flow.Host.VideoReady = true;
        QuizMob.Tests.Harness.ScriptedHost.Deliver(flow.Game.Game.World, "VideoAdsReadyCallBack");
        flow.Game.Game.StepFrames(1);
        Assert.Equal("win_collect_btn", ((QuizMob.Engine.UI.Image)flow.Finish.extraCollectBtn!.TargetGraphic!).Sprite!.Name);
        // The reward group is still hidden at this point, yet its button has to change too, as it
        // is shown next.
        Assert.Equal("conmon_btn_blue", ((QuizMob.Engine.UI.Image)flow.Finish.rewardBtn!.TargetGraphic!).Sprite!.Name);
        Assert.True(flow.Finish.extraVideoBtnSeq is { IsActive: true });
    }
}
