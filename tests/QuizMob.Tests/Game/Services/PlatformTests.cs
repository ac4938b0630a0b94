/*
 * Drives Platform, the bridge between the game and its host, from both sides: static calls go out
 * to a ScriptedHost, and callbacks come back through ScriptedHost.Deliver. A video request sets
 * VideoAdsType; the closed callback pays the reward routed for that purpose and clears it, and
 * both leave events that the tests compare. The constructor routes a recorder for each purpose, so
 * _paid lists what was rewarded and in which order. After delivering callbacks, the tests step a
 * frame before they check the result.
 */
using QuizMob.Engine.Core;
using QuizMob.Engine.Logging;
using QuizMob.Game.Services;
using QuizMob.Tests.Harness;

namespace QuizMob.Tests.Game.Services;

public class PlatformTests
{
    private readonly GameFixture _fixture = new();
    private readonly List<int> _paid = new();

    public PlatformTests()
    {
        for (int purpose = 0; purpose < VideoPurpose.Count; purpose++)
        {
            // Each closure needs its own copy: a for loop has a single variable, so without it all
            // the rewards would record VideoPurpose.Count.
            int paidPurpose = purpose;
            Platform.RouteVideoReward(purpose, () => _paid.Add(paidPurpose));
        }

        _fixture.Game.StepFrames(1);
    }

    private World World => _fixture.Game.World;

    private IEnumerable<(string Title, string Name, string Value)> Events => _fixture.Host.Events;

    public static TheoryData<int> Purposes => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8 };

    /// <summary>Each screen's flow tests check its purpose's own event name; here every purpose must be paid by the name it was asked by.</summary>
    [Theory]
    [MemberData(nameof(Purposes))]
    public void A_requested_video_once_closed_pays_the_screen_of_its_purpose_once_under_the_name_it_was_asked_by_and_clears_the_purpose(int purpose)
    {
        Assert.True(Platform.RequestVideo(purpose));
        Assert.Equal(purpose, Platform.Instance.VideoAdsType);
        Assert.Equal(1, _fixture.Host.CountOf("internalShowVideoAds"));
        // The first event is the video_sum total; the rest carry the purpose's own names. ToList
        // fixes them now, since a lazy query would later pick up the success events added by the
        // callback as well.
        var asked = Events.Skip(1).Select(e => e.Name).ToList();

        ScriptedHost.Deliver(World, nameof(Platform.VideoAdsClosedCallBack));
        _fixture.Game.StepFrames(1);

        Assert.Equal(new[] { purpose }, _paid);
        Assert.Equal(VideoPurpose.None, Platform.Instance.VideoAdsType);
        // The total encloses the names: for a single name n the order is video_sum show, n show, n
        // success, video_sum success.
        var expected = new List<(string, string, string)> { ("AD", "video_sum", "show") };
        expected.AddRange(asked.Select(name => ("AD", name, "show")));
        expected.AddRange(asked.Select(name => ("AD", name, "success")));
        expected.Add(("AD", "video_sum", "success"));
        Assert.Equal(expected, Events);
        Assert.True(_fixture.Game.Log.Contains(LogLevel.Info, "video ads callback : rewarded  " + purpose));
    }

    [Fact]
    public void Without_a_ready_video_a_request_asks_nothing_and_sets_no_purpose()
    {
        _fixture.Host.VideoReady = false;

        Assert.False(Platform.RequestVideo(VideoPurpose.Shop));

        Assert.Equal(0, _fixture.Host.CountOf("internalShowVideoAds"));
        Assert.Equal(VideoPurpose.None, Platform.Instance.VideoAdsType);
        Assert.Empty(Events);
    }

    [Fact]
    public void A_skipped_video_pays_nothing_and_keeps_its_purpose_for_the_closed_callback_that_follows()
    {
        Platform.RequestVideo(VideoPurpose.Survival);
        int requestEvents = Events.Count();
        ScriptedHost.Deliver(World, nameof(Platform.VideoAdsSkippedCallBack), "skip");
        _fixture.Game.StepFrames(1);

        Assert.Empty(_paid);
        Assert.Equal(requestEvents, Events.Count());
        Assert.Equal(VideoPurpose.Survival, Platform.Instance.VideoAdsType);
        // The message carries the host's argument and the pending purpose, 4 for Survival, with
        // two spaces between them.
        Assert.True(_fixture.Game.Log.Contains(LogLevel.Info, "Platform VideoAdsSkippedCallBack skip  4"));

        // Skipping left the purpose set, so this callback still finds it and pays.
        ScriptedHost.Deliver(World, nameof(Platform.VideoAdsClosedCallBack));
        _fixture.Game.StepFrames(1);
        Assert.Equal(new[] { VideoPurpose.Survival }, _paid);
    }

    [Fact]
    public void A_closed_callback_with_nothing_pending_or_a_second_one_pays_nothing_but_still_counts()
    {
        Platform.RequestVideo(VideoPurpose.Shop);
        ScriptedHost.Deliver(World, nameof(Platform.VideoAdsClosedCallBack));
        // The first callback cleared the purpose, so this one finds none to pay; the video_sum
        // success is logged for both.
        ScriptedHost.Deliver(World, nameof(Platform.VideoAdsClosedCallBack));
        _fixture.Game.StepFrames(1);

        Assert.Equal(new[] { VideoPurpose.Shop }, _paid);
        Assert.Equal(2, Events.Count(e => e == ("AD", "video_sum", "success")));
    }

    [Fact]
    public void A_ready_video_refreshes_the_shown_screens_in_their_fixed_order()
    {
        var refreshed = new List<string>();
        var store = World.CreateObject("StoreRoot").AddComponent<Screen>();
        var finish = World.CreateObject("FinishRoot").AddComponent<Screen>();
        var hidden = World.CreateObject("GameRoot").AddComponent<Screen>();
        hidden.SceneObject.SetActive(false);
        // Registered as finish, store, game but refreshed as store, finish: the order follows the
        // VideoReadyListener slot, not the registration. The third listener is registered too, yet
        // skipped because its object is inactive.
        Platform.ListenForVideoReady(VideoReadyListener.FinishRoot, finish, () => refreshed.Add("finish"));
        Platform.ListenForVideoReady(VideoReadyListener.StoreRoot, store, () => refreshed.Add("store"));
        Platform.ListenForVideoReady(VideoReadyListener.GameRoot, hidden, () => refreshed.Add("game"));

        ScriptedHost.Deliver(World, nameof(Platform.VideoAdsReadyCallBack), "7");
        _fixture.Game.StepFrames(1);

        Assert.Equal(new[] { "store", "finish" }, refreshed);
        Assert.True(_fixture.Game.Log.Contains(LogLevel.Info, "Platform VideoAdsReadyCallBack 7"));
    }

    [Fact]
    public void Host_calls_go_out_by_name_with_their_arguments_and_readiness_comes_back_as_answered()
    {
        // These are the opposite of the fixed answers given without a host, true for the video and
        // false for the interstitial, so the answers below must come from the host.
        _fixture.Host.VideoReady = false;
        _fixture.Host.InterstitialReady = true;

        Platform.Vibrate(50);
        Platform.ToastShort("The ad was not prepared.");
        Platform.ShowAdsBanner();
        Platform.HideAdsBanner();
        Platform.HideFakeLoading();
        Platform.Rating();
        Platform.ShowAdsInterstitial();

        Assert.False(Platform.IsVideoAdsReady());
        Assert.True(Platform.hasInterstitialAdsReady());
        // Seven calls go out under the host's method names; the eighth is the event that showing
        // the interstitial logs as well. Take(8) leaves out anything that comes after it.
        Assert.Equal(
            new[] { "vibrate", "showToastShort", "internalShowAdsBanner", "internalHideAdsBanner", "internalHideFakeLoading", "internalRating", "internalShowAdsInterstitial", "flurryLogEventMap" },
            _fixture.Host.Calls.Take(8).Select(c => c.Method));
        // Vibrate is called with an int literal, but the argument must reach the host as a long.
        Assert.Equal(50L, _fixture.Host.Calls[0].Args[0]);
        Assert.Equal("The ad was not prepared.", _fixture.Host.Calls[1].Args[0]);
        Assert.Contains(("AD", "ad_interstitial", "sum"), Events);
        Assert.True(_fixture.Game.Log.Contains(LogLevel.Info, "Platform HideFaceLoading >_<ScriptedHost"));
        Assert.True(_fixture.Game.Log.Contains(LogLevel.Info, "Platform IsVideoAdsReady >_<"));
    }

    [Fact]
    public void Without_a_host_every_call_is_skipped_and_the_readiness_answers_are_fixed()
    {
        var game = new HeadlessGame(host: _fixture.Host, settings: new QuizMob.Engine.Settings.InMemorySettingsStore());
        // The host is supplied here too, so an unchanged call count shows that the development
        // build is what holds the calls back.
        var development = new World(new WorldServices { DevelopmentBuild = true, Host = _fixture.Host, Log = game.World.Log });
        development.CreateObject(Platform.ObjectName).AddComponent<Platform>();
        int callsBefore = _fixture.Host.Calls.Count;

        Platform.ShowVideoAds();
        FlurryManager.Instance.Log("UI", "button", "screen");

        Assert.True(Platform.IsVideoAdsReady());
        Assert.False(Platform.hasInterstitialAdsReady());
        Assert.Equal(callsBefore, _fixture.Host.Calls.Count);
        Assert.True(game.Log.Contains(LogLevel.Info, "Platform ShowVideoAds >_<"));
        Assert.True(game.Log.Contains(LogLevel.Info, "development build: True"));
        // The static calls depend on the current world, so the fixture's world is put back after
        // this test has made others.
        _fixture.Game.World.MakeCurrent();
    }

    [Fact]
    public void A_second_bridge_destroys_itself_with_a_warning_and_the_first_stays()
    {
        var first = Platform.Instance;
        var second = World.CreateObject("Platform (copy)").AddComponent<Platform>();
        _fixture.Game.StepFrames(1);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, Platform.Instance);
        Assert.True(_fixture.Game.Log.Contains(LogLevel.Warning, "There is already an instance created (Platform). Destroying new one."));
    }

    [Fact]
    public void The_bridge_survives_scene_loads_and_the_two_string_log_doubles_the_category()
    {
        // The new scene builds nothing, so a bridge still alive after the load was carried over,
        // not created again.
        World.Scenes.Register(1, "GameScene", _ => { });
        World.LoadScene(1);
        _fixture.Game.StepFrames(1);

        Assert.False(Platform.Instance.IsDestroyed);
        FlurryManager.Instance.Log("GUIDE", "guide1");
        Assert.Equal(("GUIDE", "GUIDE", "guide1"), Events.Last());
    }

    [Fact]
    public void The_build_variants_are_fixed()
    {
        Assert.Equal((true, true, false, false), (Platform.isCsvVersionA(), Platform.isTimeVersionA(), Platform.isSelectVersionA(), Platform.isAduioVersionA()));
    }

    /// <summary>
    /// An empty component to own a listener; what counts is whether its object is active, which
    /// decides if the refresh runs.
    /// </summary>
    private sealed class Screen : Component
    {
    }
}
