/*
 * Checks when the desktop host has an interstitial ready, how its break runs and which callbacks
 * and analytics it leaves behind. Step moves the host's time, Platform's static methods ask for
 * adverts as the game does, and the fixture's Callbacks count what came back. The shared fixture
 * runs in AdsMode.Normal; tests of other modes build a second one, and Platform then answers for
 * that later one.
 */
using QuizMob.Desktop;
using QuizMob.Engine.Logging;
using QuizMob.Game.Services;

namespace QuizMob.Tests.Desktop;

public sealed class DesktopHostInterstitialTests : IDisposable
{
    private readonly HostFixture _fixture = new(AdsMode.Normal);

    [Fact]
    public void An_interstitial_loads_now_and_then_shows_a_short_break_and_closes_only_after_it()
    {
        // 44.9 seconds is too early and 45.1 is enough, which pins the load delay at about 45
        // seconds.
        _fixture.Step(44.9f);
        Assert.False(Platform.hasInterstitialAdsReady());

        _fixture.Step(0.2f);
        Assert.True(Platform.hasInterstitialAdsReady());
        Assert.Equal(1, _fixture.Callbacks.CountOf(nameof(Platform.InterstitialLoadedCallBack)));

        Platform.ShowAdsInterstitial();
        Assert.Equal(BreakKind.Interstitial, _fixture.Host.Break.Kind);
        Assert.True(_fixture.Host.BlocksInput);
        Assert.False(Platform.hasInterstitialAdsReady());

        // Stops 0.1 seconds short of the end. Neither button may work yet: unlike a video, an
        // interstitial cannot be skipped during its countdown.
        _fixture.Step(FactBreak.InterstitialCountdown - 0.1f);
        _fixture.Click(HostLayout.SkipButton);
        _fixture.Click(HostLayout.CloseButton);
        Assert.True(_fixture.Host.Break.IsShowing);

        _fixture.Step(0.2f);
        _fixture.Click(HostLayout.CloseButton);

        Assert.False(_fixture.Host.Break.IsShowing);
        Assert.Equal(1, _fixture.Callbacks.CountOf(nameof(Platform.InterstitialClosedCallBack)));
        // Videos pay through their own closed callback, so an interstitial must not raise it.
        Assert.Equal(0, _fixture.Callbacks.CountOf(nameof(Platform.VideoAdsClosedCallBack)));
        Assert.Equal([("AD", "ad_interstitial", "sum")], _fixture.SavedTriples());

        // The delay starts over once the break is closed; time spent before that does not shorten
        // it.
        _fixture.Step(44.9f);
        Assert.False(Platform.hasInterstitialAdsReady());
        _fixture.Step(0.2f);
        Assert.True(Platform.hasInterstitialAdsReady());
    }

    [Fact]
    public void By_default_no_interstitial_is_ever_ready_though_videos_are()
    {
        using var calm = new HostFixture(AdsMode.Videos);
        // Far beyond the 45 seconds that would do in Normal mode, so the absence is due to the
        // mode and not to the wait.
        calm.Step(200f);

        Assert.False(Platform.hasInterstitialAdsReady());
        Assert.True(Platform.IsVideoAdsReady());
        Assert.Equal(0, calm.Callbacks.CountOf(nameof(Platform.InterstitialLoadedCallBack)));
        Assert.Equal(AdsMode.Videos, new DesktopOptions().Ads);
    }

    [Fact]
    public void An_interstitial_asked_for_while_none_is_ready_or_during_a_video_shows_nothing()
    {
        Platform.ShowAdsInterstitial();
        Assert.False(_fixture.Host.Break.IsShowing);

        // Long enough for both kinds to be ready. The video takes the screen first, and the
        // refused interstitial stays ready instead of being used up.
        _fixture.Step(45.1f);
        Platform.ShowVideoAds();
        Platform.ShowAdsInterstitial();

        Assert.Equal(BreakKind.Video, _fixture.Host.Break.Kind);
        Assert.True(Platform.hasInterstitialAdsReady());
        // The two refusals have different reasons, and each must leave its own warning.
        Assert.True(_fixture.Game.Log.Contains(LogLevel.Warning, "an interstitial was asked for but none is ready"));
        Assert.True(_fixture.Game.Log.Contains(LogLevel.Warning, "an interstitial was asked for while a break is on show"));
    }

    [Fact]
    public void Without_adverts_neither_kind_ever_loads()
    {
        using var never = new HostFixture(AdsMode.Never);
        // Longer than the load delays of both kinds in the other modes, about 4 and 45 seconds.
        never.Step(120f);

        Assert.False(Platform.IsVideoAdsReady());
        Assert.False(Platform.hasInterstitialAdsReady());
        Assert.Empty(never.Callbacks.Heard);
    }

    public void Dispose() => _fixture.Dispose();
}
