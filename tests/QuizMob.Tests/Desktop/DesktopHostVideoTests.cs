/*
 * Follows a video on the desktop host from loading to its end by close, skip or self-closing.
 * Tests get their host from Start, which also routes the reward of each purpose into a shared
 * list, so that list shows what was paid and how often. Time moves only by Step, requests go
 * through Platform, and clicks go to the host's buttons. The outcome is then read from the break,
 * the callback counts, the saved analytics and the log.
 */
using QuizMob.Desktop;
using QuizMob.Engine.Logging;
using QuizMob.Game.Services;

namespace QuizMob.Tests.Desktop;

public sealed class DesktopHostVideoTests : IDisposable
{
    private readonly List<HostFixture> _fixtures = [];
    /// <summary>
    /// The purposes whose reward has run, in order; a skipped video must leave it empty.
    /// </summary>
    private readonly List<int> _paid = [];

    /// <summary>
    /// Normal and Videos are bracketed around a load delay of 4 seconds: not at 3.9, ready at 4.1.
    /// Ready needs a single frame, and Never has nothing even after two minutes.
    /// </summary>
    public static TheoryData<AdsMode, float, bool> Readiness => new()
    {
        { AdsMode.Ready, 1f / 60f, true },
        { AdsMode.Normal, 3.9f, false },
        { AdsMode.Normal, 4.1f, true },
        { AdsMode.Videos, 3.9f, false },
        { AdsMode.Videos, 4.1f, true },
        { AdsMode.Never, 120f, false },
    };

    [Theory]
    [MemberData(nameof(Readiness))]
    public void A_video_is_ready_after_the_load_delay_of_the_mode_and_announces_itself_once(AdsMode ads, float seconds, bool ready)
    {
        var fixture = Start(ads);
        fixture.Step(seconds);

        Assert.Equal(ready, Platform.IsVideoAdsReady());
        Assert.Equal(ready ? 1 : 0, fixture.Callbacks.CountOf(nameof(Platform.VideoAdsReadyCallBack)));
        Assert.Equal(ready, fixture.Game.Log.Contains(LogLevel.Info, "Platform VideoAdsReadyCallBack desktop"));
    }

    [Fact]
    public void A_requested_video_shows_its_break_blocks_input_and_uses_up_the_ready_video()
    {
        var fixture = Start(AdsMode.Normal);
        fixture.Step(4.1f);

        Platform.ShowVideoAds();
        fixture.Step(1.5f);

        Assert.Equal(BreakKind.Video, fixture.Host.Break.Kind);
        Assert.True(fixture.Host.BlocksInput);
        // True means the host has taken the press for itself; with no break on show the same press
        // returns false.
        Assert.True(fixture.Host.HandlePointerDown(new(0.5f, 0.5f)));
        Assert.False(Platform.IsVideoAdsReady());
        Assert.Equal(4, fixture.Host.Break.SecondsLeft);

        // A second request while the break runs is refused with a warning and must not restart the
        // countdown, which still stands at 4.
        Platform.ShowVideoAds();
        Assert.True(fixture.Game.Log.Contains(LogLevel.Warning, "while a break is on show"));
        Assert.Equal(4, fixture.Host.Break.SecondsLeft);
    }

    [Fact]
    public void In_the_attract_mode_a_video_closes_itself_with_its_reward_once_the_countdown_is_over()
    {
        var fixture = Start(AdsMode.Ready);
        // Nothing is clicked in this test. With this set, the end of the countdown closes the
        // break by itself, and it has to count as watched, not as skipped.
        fixture.Host.AutoCloseBreaks = true;
        fixture.Step(0.1f);

        Platform.ShowVideoAds();
        fixture.Step(FactBreak.VideoCountdown - 0.5f);
        Assert.True(fixture.Host.Break.IsShowing);

        fixture.Step(1f);
        Assert.False(fixture.Host.Break.IsShowing);
        Assert.Equal(1, fixture.Callbacks.CountOf(nameof(Platform.VideoAdsClosedCallBack)));
        Assert.Equal(0, fixture.Callbacks.CountOf(nameof(Platform.VideoAdsSkippedCallBack)));
    }

    [Fact]
    public void A_video_asked_for_before_one_is_ready_shows_nothing_and_warns()
    {
        var fixture = Start(AdsMode.Normal);
        fixture.Step(1f);

        Platform.ShowVideoAds();

        Assert.False(fixture.Host.Break.IsShowing);
        Assert.False(fixture.Host.BlocksInput);
        Assert.False(fixture.Host.HandlePointerDown(new(0.5f, 0.5f)));
        Assert.True(fixture.Game.Log.Contains(LogLevel.Warning, "none is ready"));
    }

    [Fact]
    public void Skipping_during_the_countdown_pays_nothing_keeps_the_purpose_and_the_next_video_loads_afresh()
    {
        var fixture = Start(AdsMode.Normal);
        fixture.Step(4.1f);
        Platform.RequestVideo(VideoPurpose.Shop);
        fixture.Step(2f);

        // Before the countdown is over the close button is dead and only the skip button ends the
        // break.
        fixture.Click(HostLayout.CloseButton);
        Assert.True(fixture.Host.Break.IsShowing);

        fixture.Click(HostLayout.SkipButton);

        Assert.False(fixture.Host.Break.IsShowing);
        Assert.Empty(_paid);
        // The purpose outlives a skip, whereas a paid close resets it to None.
        Assert.Equal(VideoPurpose.Shop, Platform.Instance.VideoAdsType);
        Assert.Equal(1, fixture.Callbacks.CountOf(nameof(Platform.VideoAdsSkippedCallBack)));
        Assert.Equal(0, fixture.Callbacks.CountOf(nameof(Platform.VideoAdsClosedCallBack)));
        Assert.True(fixture.Game.Log.Contains(LogLevel.Info, "Platform VideoAdsSkippedCallBack desktop  3"));
        // Both "show" events stand without a "success" to match, which is how a skipped video
        // reads in the analytics.
        Assert.Equal([("AD", "video_sum", "show"), ("AD", "shop", "show")], fixture.SavedTriples());

        // The 4-second load starts again at the skip: 3.9 seconds later there is no video, at 4.1
        // there is.
        fixture.Step(3.9f);
        Assert.False(Platform.IsVideoAdsReady());
        fixture.Step(0.2f);
        Assert.True(Platform.IsVideoAdsReady());
    }

    [Fact]
    public void Closing_after_the_countdown_pays_once_through_the_callback_and_the_analytics()
    {
        var fixture = Start(AdsMode.Ready);
        fixture.Step(1f / 60f);
        Platform.RequestVideo(VideoPurpose.Shop);
        fixture.Step(FactBreak.VideoCountdown + 0.05f);

        Assert.True(fixture.Host.Break.CanClose);
        // Once the countdown is over the skip button no longer ends the break, so a watched video
        // cannot lose its reward by it.
        fixture.Click(HostLayout.SkipButton);
        // Down at one point and up at another is not a click on the close button, so the break has
        // to stay.
        fixture.Host.HandlePointerDown(new(0.9f, 0.06f));
        fixture.Host.HandlePointerUp(new(0.5f, 0.5f));
        fixture.Step(1f / 60f);
        Assert.True(fixture.Host.Break.IsShowing);

        fixture.Click(HostLayout.CloseButton);
        // The second click finds no break on show and must not pay again.
        fixture.Click(HostLayout.CloseButton);
        fixture.Step(1f);

        Assert.False(fixture.Host.Break.IsShowing);
        Assert.Equal([VideoPurpose.Shop], _paid);
        Assert.Equal(VideoPurpose.None, Platform.Instance.VideoAdsType);
        Assert.Equal(1, fixture.Callbacks.CountOf(nameof(Platform.VideoAdsClosedCallBack)));
        Assert.Equal(0, fixture.Callbacks.CountOf(nameof(Platform.VideoAdsSkippedCallBack)));
        Assert.Equal([("AD", "video_sum", "show"), ("AD", "shop", "show"), ("AD", "shop", "success"), ("AD", "video_sum", "success")], fixture.SavedTriples());
        Assert.True(Platform.IsVideoAdsReady());
        // One announcement for the video just watched and one for the next, which Ready mode loads
        // during the step after closing.
        Assert.Equal(2, fixture.Callbacks.CountOf(nameof(Platform.VideoAdsReadyCallBack)));
    }

    public void Dispose()
    {
        foreach (var fixture in _fixtures)
        {
            fixture.Dispose();
        }
    }

    private HostFixture Start(AdsMode ads)
    {
        var fixture = new HostFixture(ads);
        _fixtures.Add(fixture);
        for (int purpose = 0; purpose < VideoPurpose.Count; purpose++)
        {
            // A copy for each turn of the loop. The lambdas would otherwise share the loop
            // variable and all record its final value, VideoPurpose.Count.
            int paidPurpose = purpose;
            Platform.RouteVideoReward(purpose, () => _paid.Add(paidPurpose));
        }

        return fixture;
    }
}
