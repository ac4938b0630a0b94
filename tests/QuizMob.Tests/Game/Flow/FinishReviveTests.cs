/*
 * Covers what follows a lost level: a revive offer with a countdown when a video is ready, or the
 * failed board straight away when none is. The offer ends in one of three ways. Running out or
 * declining opens the failed board and books the level's money, while a watched video returns the
 * crowd to the level with nothing booked. FinishFlow ends the level and delivers the host's
 * callbacks.
 */
using QuizMob.Game.Services;
using QuizMob.Scenes.Main.Screens;

namespace QuizMob.Tests.Game.Flow;

public sealed class FinishReviveTests
{
    [Fact]
    public void TheReviveCountdownRunsFiveToZeroThenTheFailedBoardBooksTheLevelsMoney()
    {
        var flow = new FinishFlow();
        int tokens = flow.Game.Data.GetCoinNum();
        flow.Lost(45);
        var finish = flow.Finish;
        Assert.True(finish.reviveGroup!.ActiveSelf);
        Assert.False(finish.finishGroup!.ActiveSelf);
        // Nothing is booked while the offer stands, because a revived level must not have been
        // paid.
        Assert.Equal(flow.StartMoney, flow.Money);

        // Sampled once a frame. The list gets a text only when it changes, while the dictionary
        // entry is overwritten, so it ends up with the last fill seen under each number.
        var shown = new List<string>();
        var fillWhileShown = new Dictionary<string, float>();
        int vibrationsBefore = flow.Host.CountOf("vibrate");
        flow.AdvanceUntil(
            () =>
            {
                string text = finish.countdownTMP!.Text;
                if (shown.Count == 0 || shown[^1] != text)
                {
                    shown.Add(text);
                }

                fillWhileShown[text] = MathF.Round(finish.heart!.FillAmount, 2);

                return !finish.reviveGroup.ActiveSelf;
            },
            5.2f,
            "the end of the countdown");

        Assert.Equal(new[] { "5", "4", "3", "2", "1", "0" }, shown);
        // By the end of each number the heart has lost another fifth: 5 ends at 0.8, 4 at 0.6, and
        // 1 at 0. The final 0 has nothing left to drain.
        Assert.Equal(new[] { 0.8f, 0.6f, 0.4f, 0.2f, 0f, 0f }, shown.Select(text => fillWhileShown[text]));
        // One vibration for each of the six numbers, zero included.
        Assert.Equal(6, flow.Host.CountOf("vibrate") - vibrationsBefore);
        Assert.True(finish.finishGroup.ActiveSelf);
        Assert.True(finish.titleFailed!.SceneObject.ActiveSelf);
        Assert.False(finish.titleCompletedText!.SceneObject.ActiveSelf);
        Assert.False(finish.coinsGroup!.ActiveSelf);
        Assert.Equal(flow.StartMoney + 45, flow.Money);
        // A lost level earns no vending token, unlike a passed one.
        Assert.Equal(tokens, flow.Game.Data.GetCoinNum());

        flow.Press(FinishLayout.RewardNoThanksName);
        flow.AdvanceUntil(() => !finish.SceneObject.ActiveSelf, 2f, "the hand-over after the coins");
        Assert.False(flow.Game.Screens.progressRoot!.SceneObject.ActiveSelf, "a lost level never opens the progress unlock");
        flow.ShowBarSettled();
        flow.AssertBarMatchesStore();
    }

    [Fact]
    public void WithoutAVideoALostLevelOpensStraightOnTheFailedBoard()
    {
        var flow = new FinishFlow(videoReady: false);
        flow.Lost(30);
        Assert.False(flow.Finish.reviveGroup!.ActiveSelf);
        Assert.True(flow.Finish.titleFailed!.SceneObject.ActiveSelf);
        Assert.Equal(flow.StartMoney + 30, flow.Money);
    }

    /// <summary>
    /// The closed report comes twice but must revive once: one success event, the level active
    /// again and the money unchanged.
    /// </summary>
    [Fact]
    public void AWatchedReviveVideoSendsTheCrowdBackIntoTheLevelWithNothingBooked()
    {
        var flow = new FinishFlow();
        flow.Lost(45);
        flow.Press(FinishLayout.ReviveVideoName);
        Assert.Equal(VideoPurpose.Survival, Platform.Instance.VideoAdsType);
        Assert.Equal(1, flow.CountEvent("AD", "survival", "show"));

        flow.VideoClosed(times: 2);
        Assert.False(flow.Finish.SceneObject.ActiveSelf);
        Assert.True(flow.Game.Screens.gameRoot!.SceneObject.ActiveSelf);
        Assert.Equal(flow.StartMoney, flow.Money);
        Assert.Equal(1, flow.CountEvent("AD", "survival", "success"));
    }

    /// <summary>
    /// The countdown keeps running after the video is asked for. Once it has run out, the loss is
    /// final and paid, so the late report must neither reopen the level nor add a second 45.
    /// </summary>
    [Fact]
    public void AReviveVideoThatClosesAfterTheCountdownRanOutLeavesTheLevelLostAndPaidOnce()
    {
        var flow = new FinishFlow();
        flow.Lost(45);
        flow.Press(FinishLayout.ReviveVideoName);
        flow.AdvanceUntil(() => !flow.Finish.reviveGroup!.ActiveSelf, 5.2f, "the end of the countdown");
        Assert.Equal(flow.StartMoney + 45, flow.Money);

        flow.VideoClosed();
        Assert.True(flow.Finish.SceneObject.ActiveSelf);
        Assert.True(flow.Finish.titleFailed!.SceneObject.ActiveSelf);
        Assert.False(flow.Game.Screens.gameRoot!.SceneObject.ActiveSelf);
        Assert.Equal(flow.StartMoney + 45, flow.Money);
    }

    [Fact]
    public void TheDeclineAppearsAfterThreeSecondsAndEndsTheOfferAtOnce()
    {
        var flow = new FinishFlow();
        flow.Lost(20);
        var decline = flow.Finish.reviveNoThxBtn!.Transform;
        // Just before three seconds the decline button is still at scale zero. Press waits for it
        // to grow, clicks and steps one frame, so the checks that follow hold within a frame of
        // the click.
        flow.Advance(2.95f);
        Assert.Equal(0f, decline.LocalScale.X);
        flow.Press(FinishLayout.ReviveNoThanksName);
        Assert.False(flow.Finish.reviveGroup!.ActiveSelf);
        Assert.True(flow.Finish.titleFailed!.SceneObject.ActiveSelf);
        // Ending the offer early leaves the countdown at -1, below the 0 that a full run shows
        // last.
        Assert.Equal(-1f, flow.Finish.countdown);
        Assert.Equal(flow.StartMoney + 20, flow.Money);
    }
}
