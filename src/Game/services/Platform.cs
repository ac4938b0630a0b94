using QuizMob.Engine.Core;
using QuizMob.Engine.Host;

namespace QuizMob.Game.Services;

/// <summary>
/// The game's one door to the host activity: adverts, analytics, toasts, vibration and the rating
/// page go out by method name, and the host answers through the named callbacks of this
/// component on the main thread. Pays a closed rewarded video to the screen its purpose names.
/// </summary>
public sealed class Platform : Component
{
    public const string ObjectName = "Platform";

    public static Platform Instance
    {
        get
        {
            var world = World.Require();
            var state = PlatformState.Of(world);
            // The state may still refer to a component that has been destroyed, so the flag is
            // tested as well as null.
            if (state.Instance is { IsDestroyed: false })
            {
                return state.Instance;
            }

            state.Instance = world.FindComponent<Platform>();
            if (state.Instance == null)
            {
                var holder = world.CreateObject(ObjectName);
                world.DontDestroyOnLoad(holder);
                // Awake works on either side of this assignment: before it, the component
                // registers itself, and after it, the component finds itself registered and only
                // runs Init.
                state.Instance = holder.AddComponent<Platform>();
            }

            return state.Instance;
        }
    }

    /// <summary>The purpose of the rewarded video in flight, or -1: what its closed callback pays.</summary>
    public int VideoAdsType { get; private set; } = VideoPurpose.None;

    /// <summary>
    /// Looked up from the current World on each access and not kept in a static field, so a new
    /// World starts with its own state.
    /// </summary>
    private static PlatformState State => PlatformState.Of(World.Require());

    private static Engine.Logging.Log GameLog => World.Require().Log;

    public static bool isCsvVersionA() => true;

    public static bool isTimeVersionA() => true;

    /// <summary>Whether the select screen lies over the scrolling select world; the build's default is no, a run may choose it.</summary>
    public static bool isSelectVersionA() => State.SelectWorld;

    /// <summary>Chooses the select-world variant for this world's run, before its scenes load.</summary>
    public static void UseSelectWorld(World world, bool on) => PlatformState.Of(world).SelectWorld = on;

    public static bool isAduioVersionA() => false;

    /// <summary>Names the operation that pays a video purpose; each screen routes its own when it is built.</summary>
    public static void RouteVideoReward(int purpose, Action reward) => State.Rewards[purpose] = reward;

    /// <summary>Names the refresh of a screen's video buttons, run when a video becomes ready while the screen is shown.</summary>
    public static void ListenForVideoReady(VideoReadyListener listener, Component screen, Action refresh) =>
        State.ReadyListeners[(int)listener] = (screen, refresh);

    /// <summary>
    /// A screen's one way to ask for a rewarded video: when one is ready, the purpose names what
    /// the video pays once it closes, the host is asked to show it and the request is logged under
    /// the purpose's name. Answers false, asking nothing, when no video is ready.
    /// </summary>
    public static bool RequestVideo(int purpose)
    {
        if (!IsVideoAdsReady())
        {
            return false;
        }

        Instance.VideoAdsType = purpose;
        ShowVideoAds();
        var eventName = VideoPurpose.EventName(purpose);
        if (eventName != null)
        {
            FlurryManager.Instance.Log(FlurryManager.AD, eventName, "show");
        }

        return true;
    }

    public static void ShowVideoAds()
    {
        GameLog.Info("Platform ShowVideoAds >_<");
        // The host is not told the purpose; VideoAdsType must be set beforehand, because the
        // closed callback pays by that value alone.
        State.CurrentActivity?.Call(HostMethods.ShowVideoAds);
        FlurryManager.Instance.Log(FlurryManager.AD, "video_sum", "show");
    }

    public static bool IsVideoAdsReady()
    {
        GameLog.Info("Platform IsVideoAdsReady >_<");
        var activity = State.CurrentActivity;
        // With no activity the answer is true, so video buttons can still be offered without a
        // host. hasInterstitialAdsReady answers false in the same case.
        return activity == null || activity.CallBool(HostMethods.IsVideoAdsReady);
    }

    public static void ShowAdsInterstitial()
    {
        GameLog.Info("Platform ShowInterstitial >_<");
        State.CurrentActivity?.Call(HostMethods.ShowAdsInterstitial);
        FlurryManager.Instance.Log(FlurryManager.AD, "ad_interstitial", "sum");
    }

    public static bool hasInterstitialAdsReady() => State.CurrentActivity?.CallBool(HostMethods.HasInterstitialAdsReady) ?? false;

    public static void ShowAdsBanner() => State.CurrentActivity?.Call(HostMethods.ShowAdsBanner);

    public static void HideAdsBanner() => State.CurrentActivity?.Call(HostMethods.HideAdsBanner);

    public static void HideFakeLoading()
    {
        var activity = State.CurrentActivity;
        GameLog.Info("Platform HideFaceLoading >_<" + activity);
        activity?.Call(HostMethods.HideFakeLoading);
    }

    public static void Rating()
    {
        var state = State;
        if (state.Instance == null)
        {
            // The property is read for its effect: it finds or creates the bridge, whose Init is
            // what fills CurrentActivity, read below through the same state object.
            _ = Instance;
            GameLog.Info("Platform Rating test: bridge created on demand");
        }

        GameLog.Info("Platform Rating >_<");
        state.CurrentActivity?.Call(HostMethods.Rating);
    }

    public static void FlurryLogEventMap(string title, string name, string value) =>
        State.CurrentActivity?.Call(HostMethods.LogEvent, title, name, value);

    public static void ToastShort(string toastString) => State.CurrentActivity?.Call(HostMethods.ToastShort, toastString);

    public static void Vibrate(long vibrate_time) => State.CurrentActivity?.Call(HostMethods.Vibrate, vibrate_time);

    public void VideoAdsReadyCallBack(string adsType)
    {
        GameLog.Info("Platform VideoAdsReadyCallBack " + adsType);
        foreach (var (screen, refresh) in State.ReadyListeners)
        {
            // A slot no screen has registered holds a null screen and fails this test. Screen and
            // refresh are stored together, so the refresh is present whenever the screen is.
            if (screen is { IsDestroyed: false } && screen.SceneObject.ActiveSelf)
            {
                refresh!();
            }
        }
    }

    public void VideoAdsClosedCallBack(string adsType)
    {
        int purpose = VideoAdsType;
        GameLog.Info("video ads callback : " + adsType + "  " + purpose);
        if (purpose is >= 0 and < VideoPurpose.Count)
        {
            State.Rewards[purpose]?.Invoke();
            var eventName = VideoPurpose.EventName(purpose);
            if (eventName != null)
            {
                FlurryManager.Instance.Log(FlurryManager.AD, eventName, "success");
            }
        }

        VideoAdsType = VideoPurpose.None;
        FlurryManager.Instance.Log(FlurryManager.AD, "video_sum", "success");
    }

    public void VideoAdsSkippedCallBack(string adsType) =>
        GameLog.Info("Platform VideoAdsSkippedCallBack " + adsType + "  " + VideoAdsType);

    public void InterstitialClosedCallBack(string s)
    {
    }

    public void InterstitialLoadedCallBack(string s)
    {
    }

    protected override void Awake()
    {
        var state = State;
        if (state.Instance == null || state.Instance.IsDestroyed)
        {
            state.Instance = this;
            World.DontDestroyOnLoad(SceneObject);
            Init();
        }
        else if (state.Instance != this)
        {
            // A second bridge, such as one placed in a scene loaded later, removes itself without
            // running Init, and the registered one keeps serving.
            GameLog.Warning("There is already an instance created (" + state.Instance.SceneObject.Name + "). Destroying new one.");
            World.Destroy(SceneObject);
        }
        else
        {
            Init();
        }
    }

    protected override void OnApplicationQuit()
    {
        World.Destroy(SceneObject);
        State.Instance = null;
    }

    private void Init()
    {
        var state = State;
        GameLog.Info("Platform Init, development build: " + World.IsDevelopmentBuild);
        if (World.IsDevelopmentBuild)
        {
            // A development build works without a host even if the World has one: commands are
            // dropped and IsVideoAdsReady answers true.
            state.CurrentActivity = null;
            return;
        }

        // The activity is taken once and then kept. NoHostActivity is left as null, so the null
        // checks in the static methods cover that case too.
        if (state.CurrentActivity == null && World.Host is not NoHostActivity)
        {
            state.CurrentActivity = World.Host;
            GameLog.Info("Platform activity: " + state.CurrentActivity);
        }
    }
}
