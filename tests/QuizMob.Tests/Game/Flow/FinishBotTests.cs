using QuizMob.Scenes.Autoplay;

namespace QuizMob.Tests.Game.Flow;

public sealed class FinishBotTests
{
    /// <summary>
    /// The bot plays a run of levels that end won or lost, with a host that pays every video it is
    /// asked for. Whatever the bot chooses, each finish screen hands over and the bot is back on a
    /// level; the money a finish screen books is its level's money, plus twice it for each triple the host paid,
    /// plus a money extra when one was paid, and nothing for a level the crowd was revived in.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBotGetsOffEveryFinishScreenAndTheMoneyAddsUp(bool videoReady)
    {
        var flow = new FinishFlow(levels: 8, videoReady: videoReady);
        var screens = flow.Game.Screens;
        var bot = PlayerBot.Start(flow.Game.Game.World, seed: 3);
        bot.ThinkTime = 0.1f;
        int expected;
        int paidVideos = 0;
        int revivals = 0;
        for (int round = 0; round < 10; round++)
        {
            flow.AdvanceUntil(() => screens.gameRoot!.SceneObject.ActiveSelf, 6f, $"the bot starting level {round}");

            // The level is ended by hand below, so the bot's finger must not be down on a board then.
            flow.AdvanceUntil(() => !bot.Hands.Busy, 30f, $"the bot lifting its finger in level {round}");

            // The bot may have bought upgrades on the select screen; the finish screen's own payments count from here.
            expected = flow.Money;
            int reward = 40 + (round * 5);
            flow.EndLevel(round % 3 != 1, reward);
            int triplesBefore = flow.CountEvent("AD", "threereward", "success");
            int extrasBefore = flow.CountEvent("AD", "extrareward", "success");
            flow.AdvanceUntil(
                () =>
                {
                    if (flow.VideosAsked > paidVideos)
                    {
                        paidVideos = flow.VideosAsked;
                        flow.VideoClosed();
                    }

                    return !flow.Finish.SceneObject.ActiveSelf;
                },
                20f,
                $"the bot leaving finish screen {round}");

            bool revived = screens.gameRoot!.SceneObject.ActiveSelf;
            revivals += revived ? 1 : 0;
            bool extraPaid = flow.CountEvent("AD", "extrareward", "success") > extrasBefore;
            int triples = flow.CountEvent("AD", "threereward", "success") - triplesBefore;
            expected += revived ? 0 : reward * (1 + (2 * triples));
            expected += extraPaid && flow.Finish.extraRewardType == 2 ? flow.Finish.extraRewardNum : 0;
            Assert.Equal(expected, flow.Money);
            if (!revived)
            {
                BackToTheSelectScreen(flow);
            }
        }

        // The bot leaves the hands off, so the bar is read after its last count-up rather than mid-way through the next level's start.
        bot.Enabled = false;
        flow.ShowBarSettled();
        flow.AssertBarMatchesStore();
        Assert.Equal(videoReady, paidVideos > 0);
        Assert.True(videoReady || revivals == 0, "no revive without a video");
    }

    /// <summary>Past the screens after the finish that have no driver of their own yet.</summary>
    private static void BackToTheSelectScreen(FinishFlow flow)
    {
        var screens = flow.Game.Screens;
        flow.Game.Game.StepFrames(1);
        if (screens.progressRoot!.SceneObject.ActiveSelf)
        {
            screens.Draw();
        }

        if (screens.vendingRoot!.SceneObject.ActiveSelf)
        {
            flow.Game.Data.UseCoinNum();
            screens.SelectLevel();
        }

        flow.AdvanceUntil(() => screens.selectRoot!.SceneObject.ActiveSelf, 3f, "the select screen");
    }
}
